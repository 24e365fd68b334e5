using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Game.Scenes.Theme;

namespace Corvane.Game.Scenes;

/// <summary>The main scene, where the player spends the game.</summary>
public static class MainScene
{
    public static void Build(Scene scene)
    {
        var canvas = scene.CreateObject("MainCanvas");
        canvas.AddComponent(new Canvas());
        var background = new SceneObject("Background", canvas);
        background.Layout.Stretch();
        background.AddComponent(new Image { Color = Palette.NightLight, GradientColor = Palette.Night });
    }
}
