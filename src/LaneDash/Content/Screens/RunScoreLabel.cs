
namespace LaneDash.Content;

/// <summary>A label that shows the run's score whenever its screen comes up.</summary>
public sealed class RunScoreLabel : Behaviour
{
    protected override void Activated() =>
        GetComponent<UiText>()?.SetNumber(LaneDash.Screens.GamePlayGUI.instance?.score ?? 0);
}
