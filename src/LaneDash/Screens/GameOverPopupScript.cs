using System.Numerics;

namespace LaneDash.Screens;

/// <summary>A score popup standing in the scene; it may be placed by a scene, and nothing shows it.</summary>
public sealed class GameOverPopupScript : Behaviour
{
    public static GameOverPopupScript? instance;

    public Vector3 displayPosition;
    public Text3D? scoreText;

    protected override void Created() => instance = this;

    protected override void FirstFrame()
    {
        displayPosition = new Vector3(-50f, 0f, 0f);
        transform.position = displayPosition;
        if (scoreText != null) scoreText.text = "Score\n" + RunEnd.Score;
    }

    public void RestartButtonClicked() => World.current.RequestReload();

    public void MainMenuButtonClicked() => World.current.RequestReload();
}
