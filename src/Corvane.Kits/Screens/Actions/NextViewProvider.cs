namespace Brolt.Kit.DynamicView;

/// <summary>Calls its completion once with the screen to show after a successful account action.</summary>
public delegate void NextViewProvider(Action<DynamicViewSceneManager.DynamicViewType, string?> completion);
