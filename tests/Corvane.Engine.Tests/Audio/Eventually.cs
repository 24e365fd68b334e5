namespace Corvane.Engine.Tests.Audio;

internal static class Eventually
{
    /// <summary>Waits up to two seconds for something another thread does.</summary>
    public static void True(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(2);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "timed out waiting");
            Thread.Sleep(1);
        }
    }
}
