using System.Threading;

namespace Vintermoor.Foundation.Physics;

/// <summary>Spreads a loop over the thread pool and waits for it. Unlike <see cref="Parallel"/>, it allocates nothing.</summary>
/// <param name="work">Does one index. It must not throw.</param>
internal sealed class BatchRunner(Action<int> work, int batchSize) : IThreadPoolWorkItem
{
    private int count;
    private int unclaimed;
    private int unfinished;

    public void Run(int indexCount)
    {
        var batches = (indexCount + batchSize - 1) / batchSize;
        (count, unfinished) = (indexCount, batches);

        // Written last: a worker called for an earlier run may turn up at any moment, and is welcome from here on.
        Volatile.Write(ref unclaimed, batches);
        var workers = Math.Min(batches, Environment.ProcessorCount) - 1;
        for (var i = 0; i < workers; i++) ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);

        // The caller works too, so a busy pool delays it by one batch at most.
        Execute();
        var wait = new SpinWait();
        while (Volatile.Read(ref unfinished) > 0) wait.SpinOnce(sleep1Threshold: -1);
    }

    public void Execute()
    {
        while (Interlocked.Decrement(ref unclaimed) is var batch and >= 0)
        {
            var end = Math.Min(count, (batch + 1) * batchSize);
            for (var index = batch * batchSize; index < end; index++) work(index);
            Interlocked.Decrement(ref unfinished);
        }
    }
}
