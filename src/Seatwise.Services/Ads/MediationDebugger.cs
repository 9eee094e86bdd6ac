namespace Seatwise.Services.Ads;

/// <summary>
/// A network's mediation debugger on the stage: a title and lines of text taken when it opened
/// (networks, start state, each format's last load). The game's overlay draws it and calls
/// <see cref="Close"/> when the player taps it.
/// </summary>
public sealed class MediationDebugger
{
    private readonly AdStage _stage;
    private int _closed;

    internal MediationDebugger(string title, IReadOnlyList<string> lines, AdStage stage)
    {
        Title = title;
        Lines = lines;
        _stage = stage;
    }

    /// <summary>The panel's heading.</summary>
    public string Title { get; }

    /// <summary>What the panel says, one entry a line.</summary>
    public IReadOnlyList<string> Lines { get; }

    /// <summary>True until <see cref="Close"/>.</summary>
    public bool IsOpen => Volatile.Read(ref _closed) == 0;

    /// <summary>Takes the panel off the stage; a second call does nothing.</summary>
    public void Close()
    {
        if (Interlocked.Exchange(ref _closed, 1) == 0)
        {
            _stage.RemoveDebugger(this);
        }
    }
}
