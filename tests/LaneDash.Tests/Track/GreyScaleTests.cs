using System.Numerics;
using LaneDash.Content;
using LaneDash.Track;

namespace LaneDash.Tests.Track;

/// <summary>
/// The obstacles and pick-ups as a player who sees no colour sees them: each shape of a kind drawn in grey (its
/// colour's luminance), against the grey of the track bed it stands on.
/// </summary>
public class GreyScaleTests
{
    /// <summary>The kinds a player must tell apart, each with the models that show it.</summary>
    static readonly (string kind, Template[] models)[] Kinds =
    [
        ("train", [ObstacleKinds.RedTrain.model, ObstacleKinds.GreenTrain.model]),
        ("slanted train", [ObstacleKinds.SlantedTrain.model]),
        ("small barricade", [ObstacleKinds.SmallBarricade.model]),
        ("large barricade", [ObstacleKinds.LargeBarricade.model]),
        ("magnet", [TrackTemplates.Magnet]),
        ("jetpack", [TrackTemplates.Jetpack]),
        ("double coins", [TrackTemplates.DoubleCoins]),
    ];

    /// <summary>What the eye needs between a shape and what lies behind it, for a shape that is not text.</summary>
    internal const double LeastContrast = 3.0;
    /// <summary>At least this share of a kind's face stands out from the track in grey.</summary>
    internal const float LeastStandingOut = 0.25f;

    static double Luminance(Color c) => Luminance(c.r, c.g, c.b);

    /// <summary>The grey a colour is seen as: its relative luminance, 0 black to 1 white.</summary>
    internal static double Luminance(byte r, byte g, byte b)
    {
        static double Linear(byte v) => v / 255.0 <= 0.04045 ? v / 255.0 / 12.92 : Math.Pow((v / 255.0 + 0.055) / 1.055, 2.4);
        return 0.2126 * Linear(r) + 0.7152 * Linear(g) + 0.0722 * Linear(b);
    }

    internal static double Contrast(double a, double b) => (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);

    /// <summary>Each shape the model draws: its grey, and its face as the runner sees it coming, width times height.</summary>
    static List<(double grey, float face, Vector3 low, Vector3 high)> Drawn(Template model)
    {
        var o = model.Instantiate();
        o.SetActive(true);
        var looks = new List<ShapeRenderer>();
        o.GetComponentsInChildren(looks);
        var shapes = new List<(double, float, Vector3, Vector3)>();
        foreach (var look in looks.Where(l => l.shown && l.gameObject.activeInHierarchy))
        {
            var m = look.worldMatrix;
            var half = new Vector3(new Vector3(m.M11, m.M12, m.M13).Length(), new Vector3(m.M21, m.M22, m.M23).Length(), new Vector3(m.M31, m.M32, m.M33).Length()) / 2f;
            shapes.Add((Luminance(look.material.effectiveColor), half.X * half.Y * 4f, m.Translation - half, m.Translation + half));
        }
        return shapes;
    }

    public static TheoryData<string> KindNames => new(Kinds.Select(k => k.kind));

    [Theory]
    [MemberData(nameof(KindNames))]
    public void Each_kind_stands_out_from_the_track_in_grey(string kind)
    {
        using var t = new TestWorld();
        double track = Luminance(PlatformPieces.TrackBed.effectiveColor);
        foreach (var model in Kinds.Single(k => k.kind == kind).models)
        {
            var shapes = Drawn(model);
            float all = shapes.Sum(s => s.face), standing = shapes.Where(s => Contrast(s.grey, track) >= LeastContrast).Sum(s => s.face);
            Assert.True(standing / all >= LeastStandingOut,
                $"{model.name}: only {standing / all:P0} of its face has {LeastContrast}:1 against the track in grey");
        }
    }

    const int ProfileSamples = 6;
    const float Unlike = 0.25f;

    /// <summary>
    /// A kind's outline as its grey picture shows it: how wide, tall and long, and how tall at even steps along
    /// its length, which tells a ramp from a flat roof.
    /// </summary>
    static float[] Outline(Template model)
    {
        var shapes = Drawn(model);
        var low = shapes.Aggregate(new Vector3(float.MaxValue), (a, s) => Vector3.Min(a, s.low));
        var high = shapes.Aggregate(new Vector3(float.MinValue), (a, s) => Vector3.Max(a, s.high));
        var size = high - low;
        var outline = new List<float> { size.X, size.Y, size.Z };
        for (int i = 0; i < ProfileSamples; i++)
        {
            float z = low.Z + size.Z * (i + 0.5f) / ProfileSamples;
            outline.Add(shapes.Where(s => s.low.Z <= z && s.high.Z >= z).Select(s => s.high.Y - low.Y).DefaultIfEmpty(0f).Max());
        }
        return [.. outline];
    }

    [Fact]
    public void No_two_kinds_share_an_outline_in_grey()
    {
        using var t = new TestWorld();
        var outlines = Kinds.Select(k => (k.kind, outline: Outline(k.models[0]))).ToList();
        foreach (var a in outlines)
            foreach (var b in outlines.Where(b => string.CompareOrdinal(b.kind, a.kind) > 0))
            {
                bool unlike = a.outline.Zip(b.outline).Any(p => MathF.Abs(p.First - p.Second) > Unlike * MathF.Max(MathF.Max(p.First, p.Second), 0.01f));
                Assert.True(unlike, $"{a.kind} and {b.kind} share an outline: {string.Join(" ", a.outline.Select(v => v.ToString("0.0")))}");
            }
    }
}
