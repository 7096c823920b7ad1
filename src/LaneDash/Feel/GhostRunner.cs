using System.Numerics;
using LaneDash.Flow;
using LaneDash.Runner;
using static LaneDash.Content.ModelBuilder;

namespace LaneDash.Feel;

/// <summary>
/// Keeps the run's way step by step, and shows the best kept run on this track as a pale see-through runner: where
/// that run was at the distance the runner has come, standing, sliding or in the air as it was. With no ghost
/// for the run, or ghosts switched off, its look stays off and each step costs a test.
/// </summary>
public sealed class GhostRunner : Behaviour
{
    const float SlideHeight = 0.45f;

    static readonly Material Body = new(Color.Hex(0xCFE8FF).WithAlpha(120));
    static readonly Material Face = new(Color.Hex(0xFFFFFF).WithAlpha(150));

    /// <summary>The ghost's shapes, under an object of their own that only this switches.</summary>
    public GameObject? look;

    public static GhostRunner? instance;

    public bool showing { get; private set; }

    protected override void Created() => instance = this;

    public static GhostRunner Build()
    {
        var ghost = new GameObject("Ghost Runner").AddComponent<GhostRunner>();
        var look = new GameObject("Look", ghost.gameObject);
        Box(look, new Vector3(0f, 0.45f, 0f), new Vector3(0.6f, 0.9f, 0.35f), Body);
        Box(look, new Vector3(0f, 1.25f, 0f), new Vector3(0.8f, 0.75f, 0.45f), Body);
        Primitive(look, Shape.Sphere, new Vector3(0f, 1.85f, 0f), new Vector3(0.55f), Face);
        look.SetActive(false);
        ghost.look = look;
        return ghost;
    }

    protected override void FrameStep()
    {
        var runner = PlayerScript.instance;
        if (runner == null) return;
        var at = runner.transform.position;
        if (Game.gameState == Game.GameState.Playing) GhostRuns.recording.Add(at, PoseOf(runner));
        bool on = GhostRuns.shown is { } ghost && Game.gameState != Game.GameState.Start && ghost.At(at.Z, out var place, out var pose) && Place(place, pose);
        if (on == showing) return;
        showing = on;
        look?.SetActive(on);
    }

    bool Place(Vector3 place, GhostPose pose)
    {
        transform.position = place;
        transform.localScale = new Vector3(1f, pose == GhostPose.Slide ? SlideHeight : 1f, 1f);
        return true;
    }

    static GhostPose PoseOf(PlayerScript runner) =>
        runner.isRolling ? GhostPose.Slide : runner.controller is { isGrounded: false } ? GhostPose.Air : GhostPose.Run;
}
