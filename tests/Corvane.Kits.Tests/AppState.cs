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

    public string PathOf(string fileName) => DataPath + fileName;

    public void Dispose() => Corvane.Testing.TestFolders.Delete(DataPath);
}
