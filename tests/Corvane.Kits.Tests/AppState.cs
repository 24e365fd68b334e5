using Corvane.Engine.Core;

namespace Corvane.Kits.Tests;

/// <summary>A fresh app over an empty data folder, installed for one test and removed after it.</summary>
public sealed class AppState : IDisposable
{
    public const string Collection = "process-wide app state";

    public AppState()
    {
        DataPath = Directory.CreateTempSubdirectory("corvane-test-").FullName;
        EngineApp.Install(new EngineApp(DataPath, Path.Combine(DataPath, "assets")));
    }

    public string DataPath { get; }

    /// <summary>A data file's path, once the writes asked for so far have reached it, as a later run would find it.</summary>
    public string PathOf(string fileName)
    {
        BackgroundWrites.Flush();
        return DataPath + fileName;
    }

    public void Dispose() => Corvane.Testing.TestFolders.Delete(DataPath);
}
