namespace LaneDash.Track;

/// <summary>The camera test of a pick-up the runner left behind; pick-ups are pooled like the obstacles.</summary>
public sealed class DestroyPowerUp : PooledCameraTest;
