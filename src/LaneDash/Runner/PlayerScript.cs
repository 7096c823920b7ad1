using System.Numerics;
using LaneDash.Flow;
using LaneDash.Services;

namespace LaneDash.Runner;

/// <summary>
/// Moves the runner: forward on three lanes, lane changes, jumps, slides, and the lift and ceiling of a flight.
/// It moves only while the run state is Playing.
/// </summary>
public sealed class PlayerScript : Behaviour
{
    /// <summary>
    /// Indices into animationsNameOfPlayer, so the order of names in that array must match them.
    /// </summary>
    public const int JumpClip = 1, RunClip = 2, SlideClip = 4;
    public const float VerticalSpeedFloor = -80f;
    public const float FlightLift = 0.8f;
    public const float AirSlideGravity = 1000f;
    public const int LowestLane = 0, HighestLane = 2;
    public const float RunAfterLaneChange = 0.2f, RunAfterSlide = 0.7f;

    public static PlayerScript? instance;

    public Transform? myTransform;
    public CharacterController? controller;
    public GameObject[] players = [];
    public GameObject? playerFBX;
    public GameObject? unicornFBX;
    public GameObject? jetPackObject;
    public GameObject[] dogHead = [];
    public float speed;
    public float gravity;
    public bool isGrounded;
    /// <summary>
    /// Index into the manager's lanePositions; ChangeLane keeps it between LowestLane and
    /// HighestLane.
    /// </summary>
    public int currentLane = 1;
    public int previousLane;
    public Vector3 moveDirection;
    public float speedBoostDueToJetPack = 1f;
    /// <summary>
    /// A factor on the lift, not a flag: 0 leaves no upward speed, 1 gives the full FlightLift.
    /// </summary>
    public int isJetPackActive;
    public bool isRolling;
    public bool isDieing;
    public bool hasJumpedFromGround;
    public bool jumpJustPressed;
    public string[] animationsNameOfPlayer = [];
    public string[] differenRunAnimations = [];

    protected override void Created()
    {
        instance = this;
        myTransform = transform;
    }

    protected override void FirstFrame()
    {
        var gm = GameManager.Instance;
        ShowSelectedModel();
        previousLane = currentLane;
        if (gm != null)
        {
            gravity = gm.gravity;
            speed = gm.playerStartSpeed;
        }
        CallRepeating(nameof(RunAnimationChanger), 2f, 2f);
    }

    // a runner chosen on the selection screen runs at once, without a reload
    protected override void Activated()
    {
        // With no model picked yet there is nothing to swap, and FirstFrame makes the first
        // choice.
        if (playerFBX != null) ShowSelectedModel();
    }

    /// <summary>Shows the selected runner's model in its own skin and hides the others.</summary>
    void ShowSelectedModel()
    {
        var gm = GameManager.Instance;
        int select = gm?.gameStats?.PlayerSelect ?? 0;
        if (select < 0 || select >= players.Length) return;
        // Only the model held in playerFBX is switched off; other entries stay as they are, so
        // playerFBX must name the visible one until it is replaced below.
        for (int i = 0; i < players.Length; i++)
            if (i != select && players[i] == playerFBX) players[i].SetActive(false);
        players[select].SetActive(true);
        playerFBX = players[select];
        if (gm?.CurrentPlayerActive != null && select < gm.Colors.Count) gm.CurrentPlayerActive.mainTexture = gm.Colors[select];
    }

    static bool Flying => PlayerPowerManager.instance?.isJetpackEnabled ?? false;
    static bool JustLanded => PlayerPowerManager.instance?.isJetPackJustTurnedOff ?? false;

    protected override void FrameStep()
    {
        var loop = SoundManager.Instance?.otherLoop;
        if (Game.gameState != Game.GameState.Playing)
        {
            loop?.Stop();
            return;
        }
        var gm = GameManager.Instance;
        if (controller == null || myTransform == null || gm == null) return;
        float dt = Clock.deltaTime;
        isGrounded = controller.isGrounded;
        if (Flying) loop?.Stop();
        if (controller.isGrounded && !jumpJustPressed)
        {
            var local = new Vector3(0f, speedBoostDueToJetPack * isJetPackActive * FlightLift, speedBoostDueToJetPack);
            moveDirection = myTransform.TransformDirection(local) * speed;
        }
        // after the run's own speed is taken up again, so it leaves the ground as any jump from it does
        JumpOnLanding();
        jumpJustPressed = false;
        if (!Flying) moveDirection.Y -= gravity * dt;
        moveDirection.Y = MathF.Max(moveDirection.Y, VerticalSpeedFloor);
        controller.Move(moveDirection * dt);

        var pos = myTransform.position;
        float targetX = gm.lanePositions[currentLane];
        float step = gm.playerLeftRightSpeed * dt;
        pos.X = MathF.Abs(targetX - pos.X) <= step ? targetX : pos.X + MathF.CopySign(step, targetX - pos.X);
        pos.Y = Math.Clamp(pos.Y, 0f, gm.jetPackHeight);
        myTransform.position = pos;

        if (hasJumpedFromGround && controller.isGrounded)
        {
            hasJumpedFromGround = false;
            if (gravity == gm.gravity) PlayerAnimationController.instance?.PlayRunAnimation();
            if (PlayerPowerManager.instance != null) PlayerPowerManager.instance.isJetPackJustTurnedOff = false;
        }
        // the ground ends the heavy pull of a slide begun in the air, also one begun in a fall with no jump to
        // land, so every jump from the ground is a full one
        if (controller.isGrounded) gravity = gm.gravity;
        // after the power's flight no jump can land to give jumps back, so touching the ground does
        if (controller.isGrounded && !Flying && JustLanded) PlayerPowerManager.instance!.isJetPackJustTurnedOff = false;

        // a paused run stands still and makes no sound, whatever screen stopped the clock
        bool running = controller.isGrounded && Clock.timeScale > 0f;
        var sound = SoundManager.Instance;
        if (running && loop != null && !loop.isPlaying) sound?.Play_OtherLoop(sound.horseFootSound);
        if (!running) loop?.Stop();
    }

    // a jump pressed in the air a moment before landing, which the forgiving-jumps assist keeps for the landing
    double jumpPressedInAirAt = double.NegativeInfinity;

    void JumpOnLanding()
    {
        if (!controller!.isGrounded || Clock.gameTime - jumpPressedInAirAt > Assists.ForgivingSeconds) return;
        jumpPressedInAirAt = double.NegativeInfinity;
        UpSwiped();
    }

    public void UpSwiped()
    {
        if (controller != null && !controller.isGrounded && Assists.forgivingJumps) jumpPressedInAirAt = Clock.gameTime;
        if (Flying || JustLanded || controller == null || !controller.isGrounded) return;
        SoundFxManager.instance?.jumpSounds?.Play();
        jumpJustPressed = true;
        moveDirection.Y += GameManager.Instance?.jumpHeight ?? 0f;
        CancelPendingRun();
        PlayOnModel(JumpClip);
        StopOnModel(RunClip);
        hasJumpedFromGround = true;
    }

    public void DownSwiped()
    {
        if (JustLanded || Flying) return;
        var sound = SoundManager.Instance;
        if (sound != null)
        {
            sound.oneshot?.Stop();
            sound.Play_OneShot(sound._jumpSound);
        }
        // Pulls an airborne runner down quickly; FrameStep restores the normal gravity when the
        // jump lands.
        if (controller != null && !controller.isGrounded) gravity = AirSlideGravity;
        isRolling = true;
        moveDirection.Y -= GameManager.Instance?.jumpHeight ?? 0f;
        PlayOnModel(SlideClip);
        var anim = PlayerAnimationController.instance;
        if (anim == null) return;
        // Restarts the wait for a repeated slide. Without it, a second slide 0.5 seconds after the
        // first would be cut off after 0.2 seconds by the first one's run.
        anim.CancelPendingRun();
        anim.CallLater(nameof(PlayerAnimationController.PlayRunAnimation), RunAfterSlide);
    }

    public void RightSwiped() => ChangeLane(+1);
    public void LeftSwiped() => ChangeLane(-1);

    void ChangeLane(int by)
    {
        if ((by > 0 && currentLane >= HighestLane) || (by < 0 && currentLane <= LowestLane)) return;
        SoundFxManager.instance?.jumpSound?.Play();
        previousLane = currentLane;
        currentLane += by;
        // the run clip comes back soon after a lane change on the ground, and ends a slide in progress with it
        if (isGrounded)
            PlayerAnimationController.instance?.CallLater(nameof(PlayerAnimationController.PlayRunAnimation), RunAfterLaneChange);
    }

    /// <summary>
    /// Clears the obstacles in the runner's lane over the way it runs in that many seconds, for a revive that
    /// runs on without collisions: it would pass through them with the camera inside.
    /// </summary>
    public void ClearWayAhead(float seconds)
    {
        var gm = GameManager.Instance;
        if (controller == null || gm == null) return;
        var body = controller.worldBounds;
        // The zone spans both the body's present place and its target lane, because the runner may
        // be between lanes. A body from -0.5 to 0.5 heading for a lane at 2 gives -0.5 to 2.5.
        float lane = gm.lanePositions[currentLane], half = body.size.X * 0.5f;
        // Distance covered in that time: speed 10 with boost 1 over 1.5 seconds gives 15, counted
        // from the front of the body.
        float reach = speed * speedBoostDueToJetPack * seconds;
        var zone = new Bounds(
            new Vector3(MathF.Min(body.min.X, lane - half), float.MinValue, body.min.Z),
            new Vector3(MathF.Max(body.max.X, lane + half), float.MaxValue, body.max.Z + reach));
        LaneDash.Track.ObjectPoolingManager.instance?.ClearObstacles(zone);
    }

    static void CancelPendingRun() => PlayerAnimationController.instance?.CancelPendingRun();

    /// <summary>A random run variant every two seconds while simply running.</summary>
    public void RunAnimationChanger()
    {
        var power = PlayerPowerManager.instance;
        // Flights, jumps, slides and dying have their own clips, which a new run variant would
        // interrupt.
        if ((power != null && (power.isUnicornRunPower || power.isJetpackEnabled))
            || hasJumpedFromGround || isRolling || isDieing || differenRunAnimations.Length == 0) return;
        string clip = differenRunAnimations[Rng.Range(0, differenRunAnimations.Length)];
        int select = GameManager.Instance?.gameStats?.PlayerSelect ?? 0;
        if (select < 0 || select >= players.Length) return;
        var anim = players[select].GetComponent<ModelAnimation>();
        if (anim == null) return;
        anim.defaultClip = clip;
        anim.PlayDefault();
    }

    /// <summary>Plays one of the named clips of the active model.</summary>
    public void PlayOnModel(int clipIndex)
    {
        // An index past the end of the names is ignored, so a shorter list plays nothing instead
        // of failing.
        if (clipIndex < animationsNameOfPlayer.Length) playerFBX?.GetComponent<ModelAnimation>()?.Play(animationsNameOfPlayer[clipIndex]);
    }

    public void StopOnModel(int clipIndex)
    {
        if (clipIndex < animationsNameOfPlayer.Length) playerFBX?.GetComponent<ModelAnimation>()?.Stop(animationsNameOfPlayer[clipIndex]);
    }
}
