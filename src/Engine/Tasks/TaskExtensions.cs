using RailHaul.Engine.Core;

namespace RailHaul.Engine.Tasks;

public static class TaskExtensions
{
    /// <summary>
    /// Lets a task run without awaiting it; a failure is logged, a cancellation ends quietly.
    /// </summary>
    public static async void Forget(this Task task, Log log)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception e)
        {
            log.Exception(e);
        }
    }

    /// <summary>Awaits a task and reports whether it ran to completion (false when it was cancelled).</summary>
    public static async Task<bool> SuppressCancellation(this Task task)
    {
        try
        {
            await task;
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }
}
