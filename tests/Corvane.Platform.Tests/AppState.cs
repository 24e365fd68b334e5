using Corvane.Engine.Core;

namespace Corvane.Platform.Tests;

/// <summary>A fresh app over an empty data folder, installed for one test and removed after it.</summary>
public sealed class AppState : IDisposable
{
    public const string Collection = "process-wide app state";

    public AppState()
    {
        DataPath = Directory.CreateTempSubdirectory("corvane-test-").FullName;
        EngineApp.Install(new EngineApp(DataPath, DataPath));
    }

    public string DataPath { get; }

    public void Dispose() => Directory.Delete(DataPath, recursive: true);
}
