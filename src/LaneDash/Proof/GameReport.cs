/*
 * Pairs the name of each report section with a delegate that reads the live game state when it is
 * invoked and writes it as JSON. Nothing is cached, so the values are those of the moment of
 * writing. Absent game objects give defaults or empty objects.
 */
using System.Text.Json;
using LaneDash.Flow;
using LaneDash.Runner;
using LaneDash.Screens;
using LaneDash.Track;

namespace LaneDash.Proof;

/// <summary>The game's own fields in the run report: states, score, coins and where the runner is.</summary>
public static class GameReport
{
    /// <summary>
    /// A delegate writes one JSON value without its name, so the caller has to write the property
    /// name first.
    /// </summary>
    public static readonly IReadOnlyList<(string name, Action<Utf8JsonWriter> write)> Sections =
    [
        ("screenState", w => w.WriteStringValue((GameManager.Instance?.currentState ?? GameManager.GameState.MainMenu).ToString())),
        ("runState", w => w.WriteStringValue(Game.gameState.ToString())),
        ("score", w => w.WriteNumberValue(GamePlayGUI.instance?.score ?? 0)),
        ("coinsCollected", w => w.WriteNumberValue(GamePlayGUI.instance?.coinsCollected ?? 0)),
        ("runner", WriteRunner),
        ("runnerOffscreenFrames", w => w.WriteNumberValue(RunnerInView.offscreenFrames)),
        ("pools", WritePools),
    ];

    static void WritePools(Utf8JsonWriter w)
    {
        w.WriteStartObject();
        var m = ObjectPoolingManager.instance;
        if (m != null && m.isAlive)
        {
            // Counts take in pooled members that are inactive; a missing pool reads 0.
            w.WriteNumber("coin", m.coinPool?.objectArrayList.Count ?? 0);
            foreach (var kind in ObstacleKinds.All) w.WriteNumber(kind.reportKey, kind.pool(m)?.objectArrayList.Count ?? 0);
        }
        w.WriteEndObject();
    }

    static void WriteRunner(Utf8JsonWriter w)
    {
        var runner = PlayerScript.instance;
        w.WriteStartObject();
        // Without a live runner the section is still a valid, empty object.
        if (runner != null && runner.isAlive)
        {
            var p = runner.transform.position;
            // Rounded to three decimals, so 1.23456 is written as about 1.235.
            w.WriteNumber("x", MathF.Round(p.X, 3));
            w.WriteNumber("y", MathF.Round(p.Y, 3));
            w.WriteNumber("z", MathF.Round(p.Z, 3));
            w.WriteNumber("lane", runner.currentLane);
            w.WriteBoolean("grounded", runner.controller?.isGrounded ?? false);
        }
        w.WriteEndObject();
    }
}
