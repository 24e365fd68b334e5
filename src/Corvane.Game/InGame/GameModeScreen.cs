using Corvane.Engine.Scenes;

namespace InGame;

/// <summary>The song screen's container: the in-game layer, the end screen, the pause menu and the run behind them.</summary>
public sealed class GameModeScreen : SceneComponent
{
    public SceneObject InGameScreen { get; set; } = null!;

    public EndGameScreen EndGameScreen { get; set; } = null!;

    public GameSceneManager GameSceneManager { get; set; } = null!;

    public PauseMenuImpl PauseMenu { get; set; } = null!;

    protected override void OnBegin()
    {
        InGameScreen.SetActive(true);
        EndGameScreen.Object.SetActive(false);
        PauseMenu.SetVisible(false);
    }
}
