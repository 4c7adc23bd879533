namespace Vantrel.Common;

/// <summary>Lets asynchronous work run one at a time, in order of arrival. Not re-entrant.</summary>
public sealed class AsyncLock
{
    private readonly SemaphoreSlim semaphore = new(1, 1);

    /// <summary>Completes once the lock is held; disposing the result releases it.</summary>
    public async Task<IDisposable> LockAsync()
    {
        await semaphore.WaitAsync();
        return new Handler(semaphore);
    }

    private sealed class Handler(SemaphoreSlim semaphore) : IDisposable
    {
        private bool disposed;

        public void Dispose()
        {
            if (!Interlocked.Exchange(ref disposed, true))
                semaphore.Release();
        }
    }
}
