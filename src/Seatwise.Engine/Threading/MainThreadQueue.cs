using System.Collections.Concurrent;
using Seatwise.Engine.Logging;

namespace Seatwise.Engine.Threading;

/// <summary>
/// Work handed to the main thread from any thread; the frame loop runs it in order, once a frame.
/// Work posted while the queue runs waits for the next frame.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _queue = new();

    public void Post(Action action) => _queue.Enqueue(action);

    public bool IsEmpty => _queue.IsEmpty;

    internal void RunPending()
    {
        var count = _queue.Count;
        for (var i = 0; i < count && _queue.TryDequeue(out var action); i++)
        {
            try
            {
                action();
            }
            catch (Exception ex)
            {
                Log.Error($"{ex.GetType().Name}: {ex.Message} (main-thread work)\n{ex.StackTrace}");
            }
        }
    }
}
