using Corvane.Engine.Core;

namespace Corvane.Testing;

/// <summary>Removes a test's folders even while the game's background work (decoded notes kept on disk) still writes there.</summary>
public static class TestFolders
{
    public static void Delete(string path)
    {
        BackgroundWrites.Flush();
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                if (Directory.Exists(path))
                {
                    Directory.Delete(path, recursive: true);
                }

                return;
            }
            catch (IOException) when (attempt < 50)
            {
                Thread.Sleep(20);
            }
        }
    }
}
