using System.Numerics;
using LaneDash.Track;
using static LaneDash.Content.ModelBuilder;

namespace LaneDash.Content;

/// <summary>
/// The platform pieces of the track: ground, rails and sleepers in each lane, and sides that differ from
/// piece to piece so the eye reads the speed. A piece holds one obstacle block and the free slot before the next.
/// </summary>
public static class PlatformPieces
{
    public const float Length = 150f;
    public const float StationLength = 100f;
    public const float SleeperGap = 5f;
    /// <summary>Height of the ground the runner stands on.</summary>
    public const float FloorTop = 0f;
    const float Verge = 8.5f; // x where the sides begin
    internal const float LawnHalfWidth = 30f, BedHalfWidth = 1.4f, LawnUnderBed = 0.05f;

    /// <summary>The gravel of each lane, what an obstacle or a pick-up is seen against.</summary>
    public static Material TrackBed => Gravel;

    internal static readonly Material Grass = Paint(0x7FA35B);
    static readonly Material Gravel = Paint(0xA89F91), Rail = Paint(0x9AA1AA),
        Sleeper = Paint(0x8B6B4A), Concrete = Paint(0xB9B4AA), Trunk = Paint(0x6D4C33), Leaves = Paint(0x4E8F3A),
        LeavesLight = Paint(0x6DB04B), Fence = Paint(0xE8E2D0), Roof = Paint(0x8E3B2F), Pole = Paint(0x5A5F66);
    static readonly Material[] Walls = [Paint(0xE9C46A), Paint(0xF4A261), Paint(0x90BEDE), Paint(0xE76F51), Paint(0xC9ADA7)];
    static readonly Material Window = new(Color.Hex(0x2D4059), new Texture("window", Color.Hex(0x9FC9EB), Color.Hex(0x2D4059), TexturePattern.Stripes));

    /// <summary>The pieces of the chain, used in this order when a run lays it.</summary>
    public static readonly Template[] All =
    [
        Piece("Platform Walls", Walled),
        Piece("Platform Town", Town),
        Piece("Platform Woods", Woods),
        Piece("Platform Fields", Fields),
    ];

    /// <summary>The stretch the runner stands on in the menus; the chain begins where it ends.</summary>
    public static readonly Template Station = new("Station", () => Ground("Station", StationLength, Walled));

    /// <summary>
    /// The name goes to both the template and the object it builds.
    /// </summary>
    static Template Piece(string name, Action<GameObject, float, float> sides) => new(name, () =>
    {
        var piece = Ground(name, Length, sides);
        // Placed at the far end under the name PlatformManager defines, so a change to Length
        // moves it along with the floor.
        Part(piece, PlatformManager.SpawnPointName, new Vector3(0f, 0f, Length));
        Part(piece, "Destroy Point", new Vector3(0f, 0f, Length)).AddComponent<DestroyPointOnPlatform>();
        return piece;
    });

    static GameObject Ground(string name, float length, Action<GameObject, float, float> sides)
    {
        var piece = new GameObject(name);
        var floor = piece.AddComponent<BoxVolume>();
        floor.center = new Vector3(0f, FloorTop - 0.5f, length / 2f);
        floor.size = new Vector3(40f, 1f, length);
        Lawn(piece, floor.center, length);
        foreach (float lane in Tuning.LanePositions) Track(piece, lane, length);
        sides(piece, -1f, length);
        sides(piece, +1f, length);
        return piece;
    }

    /// <summary>
    /// Grass from side to side but under the gravel beds, where it would never be seen: under a software renderer
    /// each hidden pixel of it still costs a depth test, and it hid more pixels than it showed. Each strip reaches a
    /// little under the beds beside it, so no seam opens at their edges.
    /// </summary>
    static void Lawn(GameObject piece, Vector3 floorCenter, float length)
    {
        float from = -LawnHalfWidth;
        foreach (float lane in Tuning.LanePositions)
        {
            Strip(from, lane - BedHalfWidth + LawnUnderBed);
            from = lane + BedHalfWidth - LawnUnderBed;
        }
        Strip(from, LawnHalfWidth);

        void Strip(float left, float right) =>
            Box(piece, floorCenter with { X = (left + right) / 2f }, new Vector3(right - left, 1f, length), Grass);
    }

    static void Track(GameObject piece, float x, float length)
    {
        Box(piece, new Vector3(x, 0.01f, length / 2f), new Vector3(2 * BedHalfWidth, 0.04f, length), Gravel);
        Box(piece, new Vector3(x - 0.75f, 0.14f, length / 2f), new Vector3(0.14f, 0.24f, length), Rail);
        Box(piece, new Vector3(x + 0.75f, 0.14f, length / 2f), new Vector3(0.14f, 0.24f, length), Rail);
        for (float z = SleeperGap / 2f; z < length; z += SleeperGap)
            Box(piece, new Vector3(x, 0.05f, z), new Vector3(2.2f, 0.1f, 0.55f), Sleeper);
    }

    /// <summary>Low concrete walls with posts, as along a cutting.</summary>
    static void Walled(GameObject piece, float side, float length)
    {
        Box(piece, new Vector3(side * (Verge + 0.5f), 1.6f, length / 2f), new Vector3(1f, 3.2f, length), Concrete);
        // On a 150 piece posts stand at 10, 40, 70, 100 and 130, with a pole 15 after each, the
        // last at 145. The loop tests only the post, so a length of 80 would put the last pole at
        // 85, past the end.
        for (float z = 10f; z < length; z += 30f)
        {
            Box(piece, new Vector3(side * (Verge + 0.5f), 3.6f, z), new Vector3(1.3f, 0.8f, 1.3f), Concrete);
            Primitive(piece, Shape.Cylinder, new Vector3(side * (Verge - 0.6f), 4f, z + 15f), new Vector3(0.25f, 8f, 0.25f), Pole);
            Box(piece, new Vector3(side * (Verge - 1.6f), 7.8f, z + 15f), new Vector3(2.2f, 0.2f, 0.2f), Pole);
        }
    }

    /// <summary>Houses of different heights and colours with rows of windows.</summary>
    static void Town(GameObject piece, float side, float length)
    {
        int n = 0;
        // Houses are 18 deep and 24 apart, leaving gaps of 6. Stopping 10 short of the end allows
        // starts from 6 to 126 on a 150 piece, so the last house ends at 144.
        for (float z = 6f; z < length - 10f; z += 24f, n++)
        {
            // The remainder is taken before the multiplication, so heights are 8, 11.5, 15 or
            // 18.5. The added 3 keeps the two sides from matching: the first house is 8 high on
            // the left and 18.5 on the right.
            float height = 8f + (n * 7 + (side > 0 ? 3 : 0)) % 4 * 3.5f;
            float x = side * (Verge + 5f);
            var wall = Walls[(n + (side > 0 ? 2 : 0)) % Walls.Length];
            Box(piece, new Vector3(x, height / 2f, z + 9f), new Vector3(8f, height, 18f), wall);
            Box(piece, new Vector3(x, height + 0.6f, z + 9f), new Vector3(8.6f, 1.2f, 18.6f), Roof);
            // Taller houses get more rows: 2 at height 8, 5 at height 18.5. The offset of 4.05
            // sets the panes just outside the wall's track-facing side, whose half width is 4, so
            // they are not buried in it.
            for (float wy = 2.5f; wy < height - 1f; wy += 3f)
                Box(piece, new Vector3(x - side * 4.05f, wy, z + 9f), new Vector3(0.1f, 1.3f, 14f), Window);
        }
        Props.SwingingSign(piece, new Vector3(side * (Verge - 0.5f), 0f, length * 0.4f));
    }

    /// <summary>Trees in two rows behind a white fence.</summary>
    static void Woods(GameObject piece, float side, float length)
    {
        Fences(piece, side, Verge, length);
        int n = 0;
        for (float z = 4f; z < length; z += 13f, n++)
        {
            // Trees cycle through three distances and, below, four heights; the pairing repeats
            // only after 12 trees, which is the number a 150 piece holds.
            float x = side * (Verge + 3f + (n % 3) * 2.5f);
            float h = 3f + (n % 4);
            Primitive(piece, Shape.Cylinder, new Vector3(x, h / 2f, z), new Vector3(0.6f, h, 0.6f), Trunk);
            // The crown reaches down to h - 0.3, overlapping the trunk's top so that no gap shows.
            Primitive(piece, Shape.Sphere, new Vector3(x, h + 1.6f, z), new Vector3(4.2f, 3.8f, 4.2f), n % 2 == 0 ? Leaves : LeavesLight);
        }
        Props.Bird(piece, new Vector3(side * (Verge + 4f), 10f, length * 0.6f));
    }

    /// <summary>Open fields: a fence, hay bales and tall signal poles.</summary>
    static void Fields(GameObject piece, float side, float length)
    {
        Fences(piece, side, Verge, length);
        // Bales lie at 12, 47, 82 and 117 on a 150 piece, each with a signal pole 17 further on,
        // the last at 134.
        for (float z = 12f; z < length; z += 35f)
        {
            Primitive(piece, Shape.Cylinder, new Vector3(side * (Verge + 6f), 0.9f, z), new Vector3(1.8f, 1.8f, 1.8f), Paint(0xD9B44A));
            Primitive(piece, Shape.Cylinder, new Vector3(side * (Verge + 4f), 5f, z + 17f), new Vector3(0.3f, 10f, 0.3f), Pole);
            Primitive(piece, Shape.Sphere, new Vector3(side * (Verge + 4f), 10.2f, z + 17f), new Vector3(0.7f), Paint(0xE4572E));
        }
        Props.Windmill(piece, new Vector3(side * (Verge + 14f), 0f, length * 0.5f));
        Props.Cow(piece, new Vector3(side * (Verge + 2.5f), 0f, length * 0.8f));
    }

    /// <summary>
    /// Takes x as a distance without sign; side decides which edge it falls on.
    /// </summary>
    static void Fences(GameObject piece, float side, float x, float length)
    {
        Box(piece, new Vector3(side * x, 0.9f, length / 2f), new Vector3(0.12f, 0.15f, length), Fence);
        Box(piece, new Vector3(side * x, 0.45f, length / 2f), new Vector3(0.12f, 0.15f, length), Fence);
        // Leaves out a post at the very end, because the next fenced piece puts one at its own 0
        // and the two would coincide.
        for (float z = 0f; z < length; z += 7.5f)
            Box(piece, new Vector3(side * x, 0.6f, z), new Vector3(0.2f, 1.2f, 0.2f), Fence);
    }
}
