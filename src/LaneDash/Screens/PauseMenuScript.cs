using LaneDash.Platform;

namespace LaneDash.Screens;

/// <summary>The pause screen over the frozen run.</summary>
public sealed class PauseMenuScript : BaseMenu
{
    public void ResumeCallBack()
    {
        Clock.timeScale = 1f;
        MenuManager.Instance?.PopMenu();
    }
}
