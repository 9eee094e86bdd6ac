using Seatwise.Engine.Core;

namespace Seatwise.Game.Shell;

/// <summary>Marks the object that holds the scene's audio sources; it has no behaviour of its own.</summary>
public sealed class AudioManager : Component;
