namespace LaneDash.Track;

/// <summary>The camera test of an obstacle or a coin.</summary>
public sealed class DestroyObstacle : PooledCameraTest;
