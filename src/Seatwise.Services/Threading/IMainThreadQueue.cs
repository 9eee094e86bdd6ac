namespace Seatwise.Services.Threading;

/// <summary>
/// The game's main-thread work queue as the services see it. <see cref="Post"/> may be called from
/// any thread; the host runs the posted actions on the main thread in a later frame step.
/// </summary>
public interface IMainThreadQueue
{
    /// <summary>Queues an action to run on the main thread.</summary>
    void Post(Action action);

    /// <summary>
    /// Reports an exception thrown by a continuation run through this queue. The continuation's task
    /// faults with it too, but service callers seldom read that task, so the queue must make it seen.
    /// </summary>
    void ReportFault(Exception exception);
}
