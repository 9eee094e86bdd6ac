using Seatwise.Engine.Logging;
using Seatwise.Engine.Runtime;
using Seatwise.Engine.Threading;
using Seatwise.Services.Threading;

namespace Seatwise.Game.Analytics;

/// <summary>
/// Hands service continuations to the engine's main-thread queue of one runtime. Made on the main
/// thread, used from any thread.
/// </summary>
public sealed class EngineMainThreadQueue(MainThreadQueue queue) : IMainThreadQueue
{
    /// <summary>The queue of the runtime that is running now.</summary>
    public static EngineMainThreadQueue OfCurrentRuntime() => new(GameRuntime.Current.MainThread);

    public void Post(Action action) => queue.Post(action);

    public void ReportFault(Exception exception) =>
        Log.Error($"{exception.GetType().Name}: {exception.Message} (a service continuation on the main thread)\n{exception.StackTrace}");
}
