using Corvane.Engine.Core;

namespace Corvane.Testing;

/// <summary>Keeps the game's background file writer busy on a file of its own until released, as a slow disk would.</summary>
public sealed class BusyWriter : IDisposable
{
    private readonly ManualResetEventSlim _release = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("corvane-busy-writer-").FullName;

    public BusyWriter()
    {
        using var started = new ManualResetEventSlim();
        BackgroundWrites.Replace(Path.Combine(_folder, "slow.dat"), () =>
        {
            started.Set();
            _release.Wait();
            return [1];
        });
        if (!started.Wait(TimeSpan.FromSeconds(10)))
        {
            throw new TimeoutException("The background writer never took the slow file.");
        }
    }

    public void Release() => _release.Set();

    public void Dispose()
    {
        Release();
        BackgroundWrites.Flush();
        Directory.Delete(_folder, recursive: true);
        _release.Dispose();
    }
}
