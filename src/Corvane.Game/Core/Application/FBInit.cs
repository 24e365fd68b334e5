using Corvane.Engine.Scenes;
using Corvane.Platform.Social;

namespace GuitarApplication;

/// <summary>Asks the social network SDK to start when its scene starts.</summary>
public sealed class FBInit : SceneComponent
{
    protected override void OnBegin() => SocialSdk.Init(World.Alerts);
}
