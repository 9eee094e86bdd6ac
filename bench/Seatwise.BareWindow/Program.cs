using System.Globalization;
using Seatwise.BareWindow;

// The floor the game's start-up and idle cost are measured against: a MonoGame window of the game's
// size that only clears and presents, 60 frames a second.
var quitAfter = args is ["--quit-after", var seconds] ? double.Parse(seconds, CultureInfo.InvariantCulture) : (double?)null;
using var game = new BareGame(quitAfter);
game.Run();
