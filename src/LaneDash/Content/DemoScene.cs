/*
 * Builds a small running scene in code and animates it with two behaviours. Build sets the fog,
 * lays the ground pieces end to end along +z, and wires a box runner, a camera and a title.
 * DemoRunner moves the body in its frame step, then shifts the passed pieces of the list Build
 * handed it, so the same objects serve as endless ground. DemoFollowCamera places the camera in
 * the later step, from the position the runner has just reached.
 */
using System.Numerics;
using LaneDash.Platform;

namespace LaneDash.Content;

/// <summary>A small scene that proves the pipeline: a box runs along the middle lane over recycled ground.</summary>
public static class DemoScene
{
    public const float LaneWidth = 3f;
    public const float PieceLength = 40f;
    /// <summary>
    /// The chain is 8 × 40 = 320 long. A piece stays until its far edge is 20 behind the runner, so
    /// ground still reaches at least 320 - 60 = 260 ahead, which is 272 from the camera and beyond
    /// the fog's end.
    /// </summary>
    public const int PieceCount = 8;

    static readonly Material Ground = new(Color.Hex(0x6B8E5A));
    static readonly Material Rail = new(Color.Hex(0x8A8F98));
    static readonly Material Sleeper = new(Color.Hex(0x7A5A3A));
    static readonly Material LeftWall = new(Color.Hex(0xC0504D));
    static readonly Material RightWall = new(Color.Hex(0x4F81BD));
    static readonly Material Runner = new(Color.Hex(0xF2C14E));

    public static void Build()
    {
        Fog.enabled = true;
        Fog.start = 60f;
        Fog.end = 260f;
        Fog.color = Color.Hex(0xBFD8F0);

        var pieces = new List<GameObject>();
        for (int i = 0; i < PieceCount; i++) pieces.Add(GroundPiece(i * PieceLength));

        var runner = new GameObject("Runner");
        // Half the body's height of 2, so its underside starts level with the floor's top at 0.
        runner.transform.position = new Vector3(0f, 1f, 0f);
        var body = runner.AddComponent<CharacterController>();
        body.size = new Vector3(1f, 2f, 1f);
        Box(runner, Vector3.Zero, new Vector3(1f, 2f, 1f), Runner);
        var run = runner.AddComponent<DemoRunner>();
        run.body = body;
        run.pieces = pieces;

        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var cam = camera.AddComponent<Camera>();
        cam.farClipPlane = 300f;
        cam.fieldOfView = 60f;
        // Matching the fog lets fully faded ground merge into the background without an edge.
        cam.backgroundColor = Fog.color;
        var follow = camera.AddComponent<DemoFollowCamera>();
        follow.target = runner.transform;

        var canvas = new GameObject("Canvas") { layer = GameObject.UiLayer };
        canvas.AddComponent<Canvas>();
        var title = new GameObject("Title", canvas) { layer = GameObject.UiLayer };
        title.AddComponent<UiRect>().Anchor(0f, 1f, 1f, 1f).Place(0f, -120f, 0f, 140f);
        var text = title.AddComponent<UiText>();
        text.text = "LaneDash";
        text.fontSize = 110f;
        text.color = Color.White;
    }

    static GameObject GroundPiece(float z)
    {
        var piece = new GameObject("Ground Piece");
        piece.transform.position = new Vector3(0f, 0f, z);
        var floor = piece.AddComponent<BoxVolume>();
        // Half a length ahead, so the piece's own position is its near edge, which the recycling
        // test in DemoRunner relies on.
        floor.center = new Vector3(0f, -0.5f, PieceLength / 2f);
        floor.size = new Vector3(LaneWidth * 5f, 1f, PieceLength);
        Box(piece, new Vector3(0f, -0.5f, PieceLength / 2f), new Vector3(LaneWidth * 5f, 1f, PieceLength), Ground);
        for (int lane = -1; lane <= 1; lane++)
        {
            float x = lane * LaneWidth;
            Box(piece, new Vector3(x - 0.7f, 0.1f, PieceLength / 2f), new Vector3(0.15f, 0.2f, PieceLength), Rail);
            Box(piece, new Vector3(x + 0.7f, 0.1f, PieceLength / 2f), new Vector3(0.15f, 0.2f, PieceLength), Rail);
            // Sleepers fall at 1, 5, up to 37; the next piece's first lies at 41, so the spacing
            // of 4 carries across the joint.
            for (float s = 1f; s < PieceLength; s += 4f)
                Box(piece, new Vector3(x, 0.02f, s), new Vector3(2f, 0.1f, 0.6f), Sleeper);
        }
        // red on the left, blue on the right: a mirrored renderer shows at a glance
        Box(piece, new Vector3(-LaneWidth * 2.5f - 1f, 3f, PieceLength / 2f), new Vector3(2f, 6f, PieceLength - 6f), LeftWall);
        Box(piece, new Vector3(LaneWidth * 2.5f + 1f, 3f, PieceLength / 2f), new Vector3(2f, 6f, PieceLength - 6f), RightWall);
        return piece;
    }

    /// <summary>
    /// Adds only something to see, as a child that moves with its holder; contact comes from the
    /// BoxVolume or CharacterController set separately.
    /// </summary>
    static void Box(GameObject on, Vector3 offset, Vector3 size, Material material)
    {
        var part = new GameObject("Shape", on);
        var r = part.AddComponent<ShapeRenderer>();
        r.offset = offset;
        r.size = size;
        r.material = material;
    }
}

/// <summary>Runs forward under gravity and moves the ground piece it has passed to the front of the chain.</summary>
public sealed class DemoRunner : Behaviour
{
    public CharacterController? body;
    public List<GameObject> pieces = new();
    public float speed = 20f;
    float fall;

    protected internal override void FrameStep()
    {
        if (body == null) return;
        // On the ground a steady -1 keeps pressing the body down instead of letting fall speed
        // build up.
        fall = body.isGrounded ? -1f : fall - 30f * Clock.deltaTime;
        body.Move(new Vector3(0f, fall * Clock.deltaTime, speed * Clock.deltaTime));
        float z = transform.position.Z;
        for (int i = 0; i < pieces.Count; i++)
        {
            var p = pieces[i].transform;
            // A piece at 0 moves once the runner passes 60, landing at 320, exactly where the
            // piece at 280 ends.
            if (p.position.Z + DemoScene.PieceLength < z - 20f)
                p.position += new Vector3(0f, 0f, DemoScene.PieceLength * DemoScene.PieceCount);
        }
    }
}

/// <summary>Keeps the camera behind and above its target.</summary>
public sealed class DemoFollowCamera : Behaviour
{
    public Transform? target;
    public Vector3 offset = new(0f, 7f, -12f);

    protected internal override void AfterFrameStep()
    {
        if (target == null) return;
        transform.position = target.position + offset;
        transform.rotation = Euler.FromDegrees(15f, 0f, 0f);
    }
}
