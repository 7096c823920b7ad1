namespace LaneDash.Screens;

/// <summary>The upgrade store screen.</summary>
public sealed class _StoreManagers : BaseMenu
{
}
