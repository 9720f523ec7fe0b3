/*
 * Lets a test decide when background work completes: Run only queues the work and returns an
 * unfinished task, and FinishAll runs it on the caller's thread.
 */
using Salon.Engine.Services;

namespace Salon.TestSupport;

/// <summary>Background work that finishes only when the test says, as on a slow machine.</summary>
public sealed class HeldWork : IBackgroundWork
{
    private readonly List<Action> _held = new();

    public int Waiting => _held.Count;

    public Task<T> Run<T>(Func<T> work)
    {
        var done = new TaskCompletionSource<T>();
        _held.Add(() =>
        {
            try
            {
                done.SetResult(work());
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
        });
        return done.Task;
    }

    public void FinishAll()
    {
        // Copied and cleared first, so work queued by these actions waits for the next call.
        var held = _held.ToArray();
        _held.Clear();
        foreach (var work in held) work();
    }
}
