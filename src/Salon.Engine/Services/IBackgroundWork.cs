namespace Salon.Engine.Services;

/// <summary>
/// Where slow work that touches no world state runs (a photo encoded and written): off the frame in the window,
/// in place in runs without a window, so that their frames stay the same from run to run. A routine waits for the
/// task frame by frame and takes its result on the main thread.
/// </summary>
public interface IBackgroundWork
{
    Task<T> Run<T>(Func<T> work);
}

/// <summary>Does the work at once, in the caller's frame: the task is finished when it is returned.</summary>
public sealed class InPlaceWork : IBackgroundWork
{
    public static readonly InPlaceWork Instance = new();

    public Task<T> Run<T>(Func<T> work)
    {
        try
        {
            return Task.FromResult(work());
        }
        catch (Exception e)
        {
            return Task.FromException<T>(e);
        }
    }
}

/// <summary>Does the work on the thread pool while the frames go on.</summary>
public sealed class ThreadPoolWork : IBackgroundWork
{
    public Task<T> Run<T>(Func<T> work) => Task.Run(work);
}
