/*
 * Builds the MenuManager object, switches it to template mode and fills its menus list with one
 * screen from each factory, all under the same canvas. The tutorial goes under that canvas too but
 * is not added to the list, so a new screen has to be added here to be registered.
 */
using LaneDash.Screens;

namespace LaneDash.Content;

/// <summary>The screen manager, every screen's template and the tutorial's hints under the canvas. Needs the GameManager built first.</summary>
public static class ScreensScene
{
    public static MenuManager Build(GameObject canvas)
    {
        var manager = new GameObject("MenuManager") { tag = MenuManager.Tag }.AddComponent<MenuManager>();
        manager.mode = MenuManager.Mode.Templates;
        manager.menus.Add(MainMenuFactory.Create(canvas));
        manager.menus.Add(StoreFactory.Create(canvas));
        manager.menus.Add(PauseMenuFactory.Create(canvas));
        manager.menus.Add(HudFactory.Create(canvas));
        manager.menus.Add(CharacterSelectionFactory.Create(canvas));
        manager.menus.Add(GameOverFactory.Create(canvas));
        manager.menus.Add(HighScorePanelFactory.Create(canvas));
        manager.menus.Add(ExitPopupFactory.Create(canvas));
        TutorialFactory.Create(canvas);
        return manager;
    }
}
