using System.Numerics;
using LaneDash.Flow;
using LaneDash.Screens;
using LaneDash.Services;
using LaneDash.Track;

namespace LaneDash.Runner;

/// <summary>What touching something on the track does: death, coins, pick-ups and the bounce off a side.</summary>
public sealed class PlayerCollisionDetector : Behaviour
{
    /// <summary>
    /// Compared with object tags exactly as spelled; AutoPilot sorts barricades by the same
    /// constants. A tag without a case in TriggerContact has no effect there.
    /// </summary>
    public static class Tags
    {
        public const string Train = "Train";
        public const string LargeBarigade = "LargeBarigade";
        public const string SmallBarigade = "SmallBarigade";
        public const string SideCollider = "Side Collider";
        public const string Coin = "Coin";
        public const string MagnetPower = "MagnetPower";
        public const string JatPackPower = "JatPackPower";
        public const string DoubleCoin = "DoubleCoin";
        public const string CoinCollector = "CoinCollector";
    }

    public const string DeathClip = "DeathOne";
    const float FaceGap = 0.01f;

    static PlayerCollisionDetector? instance;

    public Vector3 posPlayer;
    public IContactFeedback? feedback;

    public static PlayerCollisionDetector? Instance => SceneLookup.Refresh(ref instance);

    static PlayerPowerManager? Power => PlayerPowerManager.instance;
    static bool UnicornRun => Power?.isUnicornRunPower ?? false;
    /// <summary>
    /// Without a power manager the runner counts as unprotected. A flight without the unicorn run
    /// neither kills nor smashes, so the contact passes without effect.
    /// </summary>
    static bool Unprotected => !(Power?.isJetpackEnabled ?? false) && !UnicornRun;
    static bool Sliding => PlayerScript.instance?.isRolling ?? false;

    protected override void TriggerContact(GameObject other)
    {
        if (ObstacleKinds.Tagged(other.tag) is { } obstacle)
        {
            if (!obstacle.Kills(Sliding)) return;
            if (Unprotected) Die(other);
            if (UnicornRun) Smash(other);
            return;
        }
        switch (other.tag)
        {
            case Tags.Coin:
                feedback?.CoinTaken(other);
                GamePlayGUI.instance?.OnCoinCollected();
                var ding = SoundFxManager.instance?.coinCollectSound;
                ding?.Stop();
                ding?.Play();
                other.SetActive(false);
                break;
            case Tags.MagnetPower:
                feedback?.PowerTaken(other);
                Power?.EnableMagnet();
                PickUpCue();
                other.SetActive(false); // back to its pool
                break;
            case Tags.JatPackPower:
                feedback?.PowerTaken(other);
                var run = GamePlayManager.Instance;
                run?.playerSaveParticle?.SetActive(true);
                var sound = SoundManager.Instance;
                if (sound?.BGM != null) sound.BGM.volume = 0.1f;
                sound?.Play_OneShot(sound._Slide);
                Power?.EnableJetPack();
                // a second pick-up restarts the quiet spell
                CancelCalls(nameof(BgSoundVolumeHigh));
                CallLater(nameof(BgSoundVolumeHigh), 2.5f);
                break;
            case Tags.DoubleCoin:
                feedback?.PowerTaken(other);
                Power?.EnableDoubleCoin();
                PickUpCue();
                other.SetActive(false); // back to its pool
                break;
            case Tags.SideCollider:
                var runner = PlayerScript.instance;
                if (runner != null) runner.currentLane = runner.previousLane;
                feedback?.SideBumped(other);
                break;
        }
    }

    static void PickUpCue()
    {
        GamePlayManager.Instance?.playerSaveParticle?.SetActive(true);
        var sound = SoundManager.Instance;
        sound?.Play_OneShot(sound._Slide);
    }

    void Die(GameObject obstacle)
    {
        // Moves the runner before GameIsOver is called, so the game ends with the body already at
        // the face.
        var back = StopAtFace(obstacle);
        var follower = FollowPlayerScript.instance;
        posPlayer = (follower != null ? follower.transform.position : transform.position) + back;
        // Called ahead of the runner check, so the run ends even when there is no PlayerScript to
        // mark as dying or to animate.
        GamePlayManager.Instance?.GameIsOver();
        var runner = PlayerScript.instance;
        if (runner == null) return;
        runner.isDieing = true;
        runner.playerFBX?.GetComponent<ModelAnimation>()?.Play(DeathClip);
    }

    /// <summary>
    /// A crash is found once the runner has run into the obstacle; one that came in through the front is put back
    /// against its face, so the crash is seen there and not from inside. Returns how far it was moved.
    /// </summary>
    Vector3 StopAtFace(GameObject obstacle)
    {
        var body = PlayerScript.instance?.controller;
        var hit = obstacle.GetComponent<BoxVolume>();
        if (body?.sweptFrom is not { } before || hit == null) return Vector3.Zero;
        float face = hit.worldBounds.min.Z, front = body.worldBounds.max.Z;
        if (before.max.Z > face || front <= face) return Vector3.Zero; // it came in from a side
        var back = new Vector3(0f, 0f, face - FaceGap - front);
        transform.position += back;
        // the score counts the way run, so the step back takes no point the player has seen
        if (GamePlayGUI.instance != null) GamePlayGUI.instance.crashSetBack -= back.Z;
        return back;
    }

    /// <summary>The unicorn run smashes what it hits; the second runner's power saves it once instead.</summary>
    void Smash(GameObject obstacle)
    {
        // With selection 1 the obstacle stays active and DoubleTapSavePlayer deals with the hit.
        // Missing game stats count as selection 0, which smashes.
        if ((GameManager.Instance?.gameStats?.PlayerSelect ?? 0) == 1) HudController.Instance?.DoubleTapSavePlayer();
        else
        {
            feedback?.Smashed(obstacle);
            obstacle.SetActive(false);
        }
        // Both outcomes show the effect and take the double-tap control off the HUD.
        DoubleTapPowerSpriteAnim();
        HudController.Instance?.doubleTapPower?.SetActive(false);
    }

    public void DoubleTapPowerSpriteAnim()
    {
        HudController.Instance?.doubleTapSpriteAnim?.SetActive(true);
        CallLater(nameof(DeactiveDoulbeTapSpriteAnim), 2.5f);
    }

    /// <summary>
    /// Public and without parameters because CallLater reaches it by name, as it does
    /// BgSoundVolumeHigh.
    /// </summary>
    public void DeactiveDoulbeTapSpriteAnim() => HudController.Instance?.doubleTapSpriteAnim?.SetActive(false);

    public void BgSoundVolumeHigh()
    {
        var music = SoundManager.Instance?.BGM;
        if (music != null) music.volume = 1f;
    }
}
