namespace LaneDash.Screens;

/// <summary>The character selection screen.</summary>
public sealed class Character_Selection : BaseMenu
{
}
