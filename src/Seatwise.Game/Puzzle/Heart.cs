using Seatwise.Engine.Animation;
using Seatwise.Engine.Core;

namespace Seatwise.Game.Puzzle;

/// <summary>The level's hearts; each wrong drop plays the next heart's loss animation.</summary>
public sealed class Heart : Component
{
    public List<PresetAnimation> hearts = [];

    private int _heartLoseCount;

    /// <summary>Loses one heart; true when that was the last one.</summary>
    public bool OnHeartLose()
    {
        if (_heartLoseCount >= hearts.Count) return false;
        hearts[_heartLoseCount].Restart(fromCurrent: true);
        _heartLoseCount++;
        return _heartLoseCount >= hearts.Count;
    }
}
