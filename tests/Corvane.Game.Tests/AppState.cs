using Corvane.Engine.Core;

namespace Corvane.Game.Tests;

/// <summary>A fresh app over empty data and assets folders, installed for one test and removed after it.</summary>
internal sealed class AppState : IDisposable
{
    public const string Collection = "process-wide app state";

    public AppState(string version = "1.0.0")
    {
        Root = Directory.CreateTempSubdirectory("corvane-game-test-").FullName;
        DataPath = Directory.CreateDirectory(Path.Combine(Root, "data")).FullName;
        AssetsPath = Directory.CreateDirectory(Path.Combine(Root, "assets")).FullName;
        App = new EngineApp(DataPath, AssetsPath) { Version = version };
        EngineApp.Install(App);
    }

    public EngineApp App { get; }

    public string Root { get; }

    public string DataPath { get; }

    public string AssetsPath { get; }

    /// <summary>A data file's path, once the writes asked for so far have reached it, as a later run would find it.</summary>
    public string PathOf(string fileName)
    {
        BackgroundWrites.Flush();
        return DataPath + fileName;
    }

    /// <summary>Installs a new app over the same folders, as a later run of the game sees them.</summary>
    public void Relaunch(string version)
    {
        BackgroundWrites.Flush();
        EngineApp.Install(new EngineApp(DataPath, AssetsPath) { Version = version });
    }

    public void Dispose() => Corvane.Testing.TestFolders.Delete(Root);
}
