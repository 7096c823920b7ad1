using LaneDash.Flow;

namespace LaneDash.Screens;

/// <summary>
/// The base of every screen: the state it serves and whether it sits over the screen beneath.
/// Screens react to being shown or hidden through their own activation and first-frame handlers.
/// </summary>
public abstract class BaseMenu : Behaviour
{
    public GameManager.GameState state;
    public bool isPopup;
    /// <summary>The recipe of this screen's tree; the manager copies it when screens are templates.</summary>
    public Template? template;

    public virtual void BackBtnPressed() => MenuManager.Instance?.PopMenu();

    public virtual void NextButtonPressed() { }

    // called by the manager around every show and hide; kept as fixed points of the protocol
    public void MenuWillAppear() { }
    public void MenuDidAppear() { }
    public void MenuWillDisappear() { }
    public void MenuDidDisappear() { }
}
