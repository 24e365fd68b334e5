namespace Corvane.Testing;

/// <summary>Work run on a new thread, never the test's own, waited for to the end.</summary>
public static class OwnThread
{
    /// <summary>Runs <paramref name="work"/> on a thread of its own; what it threw, or null, for the test's thread to rethrow.</summary>
    public static Exception? Run(Action work)
    {
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                work();
            }
#pragma warning disable CA1031 // the failure is handed back to the test's thread, which rethrows it
            catch (Exception e)
#pragma warning restore CA1031
            {
                failure = e;
            }
        });
        thread.Start();
        thread.Join();
        return failure;
    }
}
