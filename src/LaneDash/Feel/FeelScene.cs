/*
 * Builds the feedback objects once and wires them together by reference, after which each
 * component runs on its own steps. The runner must already carry its collision detector and the
 * camera its view. One particle pool serves contacts, bounce and powers, and one screen flash
 * serves contacts and crashes, so both are built before the components that take them.
 */
using System.Numerics;
using LaneDash.Content;
using LaneDash.Runner;

namespace LaneDash.Feel;

/// <summary>
/// The run's feedback around the rules: the runner's shadow, the bursts and flashes of contacts, the powers' field
/// and puffs, the speed tiers felt, what a crash looks and sounds like, and screens and the run coming in drawn.
/// </summary>
public static class FeelScene
{
    const float RunnerShadow = 1.6f;
    const int ParticlePool = 160;

    public static void Build(GameObject runner, GameObject camera, GameObject canvas)
    {
        // The shadow's scale follows the runner's height: at 7 units up it is 0.7, so the 1.6
        // patch is drawn 1.12 wide.
        BlobShadows.Round(runner, Vector3.Zero, RunnerShadow).AddComponent<FollowingShadow>();
        var flash = ScreenFlash.Build(canvas);
        Captions.Build(canvas);
        var particles = Particles.Build(ParticlePool);

        var contacts = runner.AddComponent<ContactFeedback>();
        contacts.particles = particles;
        contacts.flash = flash;
        contacts.coinRun = SoundBank.CoinRun;
        // Throws if the runner has no detector yet, so that must be added before this call.
        runner.GetComponent<PlayerCollisionDetector>()!.feedback = contacts;

        var bounce = runner.AddComponent<RunnerBounce>();
        bounce.models = runner.FindChild("Models");
        bounce.particles = particles;
        var lean = runner.AddComponent<RunnerLean>();
        lean.models = bounce.models;
        contacts.lean = lean;
        contacts.knock = SoundBank.SideKnock;
        runner.AddComponent<StridePace>();
        GraceRing(runner);
        GhostRunner.Build();

        var powers = runner.AddComponent<PowerFeedback>();
        powers.particles = particles;
        powers.field = PowerFeedback.Field(runner);

        var speed = new GameObject("Speed Feedback");
        var feel = speed.AddComponent<SpeedFeedback>();
        feel.view = camera.GetComponent<Camera>();
        // always running and shown or hidden shape by shape, so showing them mid-run switches nothing on
        var streaks = RunnerProps.SpeedLines(runner);
        streaks.name = "Tier Speed Lines";
        streaks.SetActive(true);
        var looks = new List<ShapeRenderer>();
        streaks.GetComponentsInChildren(looks);
        // A copy taken once: shapes added under the streaks later are not in it.
        feel.streaks = [.. looks];
        feel.thrust = new GameObject("Jet Thrust", speed).AddComponent<AudioSource>();
        feel.thrust.clip = SoundBank.JetThrust;
        feel.thrust.loop = true;
        feel.chime = SoundBank.TierChime;

        var crash = new GameObject("Crash Feedback").AddComponent<CrashFeedback>();
        crash.view = camera.GetComponent<Camera>();
        crash.flash = flash;
        crash.thud = SoundBank.CrashThud;
        // Set last because the crash object is built after the contacts; left null, a side bump
        // would simply give no jolt.
        contacts.jolt = crash;

        var screens = new GameObject("Screen Transitions");
        screens.AddComponent<ScreenTransitions>();
        screens.AddComponent<RunIntroMove>().view = camera.GetComponent<Camera>();
    }

    /// <summary>
    /// The halo spaces its lights evenly by array length, so eight sit 45 degrees apart.
    /// </summary>
    static void GraceRing(GameObject runner)
    {
        var ring = new GameObject("Grace Halo", runner);
        var halo = ring.AddComponent<GraceHalo>();
        var glow = TrackParts.Glow(0x9FF3FF);
        halo.lights = new ShapeRenderer[GraceHalo.Lights];
        for (int i = 0; i < GraceHalo.Lights; i++)
        {
            halo.lights[i] = ModelBuilder.Primitive(ring, Shape.Sphere, Vector3.Zero, new Vector3(0.28f), glow);
            // Must match the halo's initial off state, since it switches lights only on a change;
            // one left on would stay lit until a grace ended.
            halo.lights[i].shown = false;
        }
    }
}
