using System.Numerics;
using LaneDash.Content;
using LaneDash.Flow;
using LaneDash.Runner;

namespace LaneDash.Tests.Support;

/// <summary>The shipped scene with a run in progress with the chosen character: on the run screen, playing, the runner on the ground.</summary>
sealed class RunFixture : IDisposable
{
    public readonly TestWorld t;
    public PlayerScript runner => PlayerScript.instance!;
    public GameManager gm => GameManager.Instance!;

    /// <param name="obstacles">false lays the track without blocks, for tests that wait long</param>
    /// <param name="install">the test's own services, put in place after the launch reset</param>
    public RunFixture(int character = 0, bool obstacles = true, Action? install = null)
    {
        t = new TestWorld(() =>
        {
            PrefStore.SetInt(StoredKeys.PlayerSelect, character);
            PlayScene.Build();
        }, install);
        t.Frames(1);
        if (!obstacles)
        {
            var blocks = LaneDash.Track.BlockManager.instance!;
            blocks.firstBlock = null;
            blocks.blockTemplates.Clear();
        }
        GamePlayManager.StartRunSequence();
        t.Frames(1);
        gm.currentState = GameManager.GameState.HUDController;
        Game.gameState = Game.GameState.Playing;
        t.Frames(10); // lands on the ground
    }

    public Vector3 position => runner.transform.position;

    public void Frames(int n) => t.Frames(n);

    public void Dispose() => t.Dispose();
}
