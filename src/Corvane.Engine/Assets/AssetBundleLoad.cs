namespace Corvane.Engine.Assets;

/// <summary>A bundle being read in the background; a routine waits on <see cref="IsDone"/>.</summary>
public sealed class AssetBundleLoad(Task<AssetBundle?> task) : Routines.IWait
{
    public bool IsDone => task.IsCompleted;

    /// <summary>The bundle, or null when it could not be read; null until done.</summary>
    public AssetBundle? Bundle => task.IsCompletedSuccessfully ? task.Result : null;

    public bool KeepWaiting(Core.GameTime time) => !IsDone;
}
