namespace Seatwise.Services.Ads;

/// <summary>
/// A network's mediation debugger on the stage: a title and lines of text (networks, start state,
/// each format's last load), kept current while it is open. The game's overlay draws it and calls
/// <see cref="Close"/> when the player taps it.
/// </summary>
public sealed class MediationDebugger
{
    private readonly AdStage _stage;
    private IReadOnlyList<string> _lines;
    private int _closed;
    private int _revision;

    internal MediationDebugger(string title, IReadOnlyList<string> lines, AdStage stage)
    {
        Title = title;
        _lines = lines;
        _stage = stage;
    }

    /// <summary>The panel's heading.</summary>
    public string Title { get; }

    /// <summary>What the panel says, one entry a line.</summary>
    public IReadOnlyList<string> Lines => Volatile.Read(ref _lines);

    /// <summary>Goes up by one each time the lines change.</summary>
    public int Revision => Volatile.Read(ref _revision);

    /// <summary>True until <see cref="Close"/>.</summary>
    public bool IsOpen => Volatile.Read(ref _closed) == 0;

    internal void Update(IReadOnlyList<string> lines)
    {
        Volatile.Write(ref _lines, lines);
        Interlocked.Increment(ref _revision);
        _stage.NotifyChanged();
    }

    /// <summary>Takes the panel off the stage; a second call does nothing.</summary>
    public void Close()
    {
        if (Interlocked.Exchange(ref _closed, 1) == 0)
        {
            _stage.RemoveDebugger(this);
        }
    }
}
