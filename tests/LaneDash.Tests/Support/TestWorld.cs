using LaneDash.Flow;

namespace LaneDash.Tests.Support;

/// <summary>
/// A world that starts as a launch does (a fresh clock, seed and in-memory store, the game's statics as a new
/// process has them), stepped by hand at 60 frames a second.
/// </summary>
sealed class TestWorld : IDisposable
{
    public readonly World world;

    /// <param name="install">puts the test's own services in place after the reset, before the scene is built</param>
    public TestWorld(Action? build = null, Action? install = null)
    {
        App.ResetForLaunch();
        LaunchState.Reset();
        install?.Invoke();
        world = new World("Test", build ?? (() => { }));
        world.Begin();
    }

    public void Frames(int count, float seconds = 1f / 60f)
    {
        for (int i = 0; i < count; i++) world.Frame(seconds);
    }

    /// <summary>Runs frames until that much real time has passed.</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds * 60f - 1e-3f));

    public void Dispose()
    {
        world.End();
        App.ResetForLaunch();
    }
}
