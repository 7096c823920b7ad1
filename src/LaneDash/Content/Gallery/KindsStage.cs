using System.Numerics;
using LaneDash.Flow;
using LaneDash.Runner;
using LaneDash.Track;
using Tags = LaneDash.Runner.PlayerCollisionDetector.Tags;

namespace LaneDash.Content.Gallery;

/// <summary>
/// Every obstacle and pick-up a runner must tell apart, stood on the track just ahead of the runner, for one
/// picture of them side by side; and the same picture with each of them and the gravel in a flat colour of its
/// own, which says where each lies in the first.
/// </summary>
public static class KindsStage
{
    /// <summary>One model of a kind, in a lane (0 is the left) so far ahead of the runner, and its flat colour.</summary>
    public sealed record Stood(string kind, int lane, float ahead, Color marker, Func<Vector3, GameObject?> lay);

    // the flat colours have each channel off, half or full, so they stay apart however the glow brightens them

    /// <summary>The gravel's flat colour.</summary>
    public static readonly Color TrackMarker = new(0, 0, 255);

    /// <summary>The pick-ups nearest, floating over the gravel, and the trains, the tallest, at the back, so none hides another.</summary>
    public static readonly IReadOnlyList<Stood> All =
    [
        new("magnet", 0, 13f, new(255, 0, 255), at => PickUp(TrackTemplates.Magnet, at)),
        new("jetpack", 1, 19f, new(0, 128, 255), at => PickUp(TrackTemplates.Jetpack, at)),
        new("double coins", 2, 13f, new(0, 255, 255), at => PickUp(TrackTemplates.DoubleCoins, at)),
        new("small barricade", 0, 24f, new(255, 0, 0), at => Take(ObstacleKinds.SmallBarricade, at)),
        new("large barricade", 2, 24f, new(0, 255, 0), at => Take(ObstacleKinds.LargeBarricade, at)),
        new("train", 0, 36f, new(128, 0, 0), at => Take(ObstacleKinds.RedTrain, at)),
        new("slanted train", 1, 36f, new(0, 128, 0), at => Take(ObstacleKinds.SlantedTrain, at)),
        new("train", 2, 36f, new(128, 0, 255), at => Take(ObstacleKinds.GreenTrain, at)),
    ];

    static readonly string[] Cleared = [Tags.Coin, Tags.MagnetPower, Tags.JatPackPower, Tags.DoubleCoin];

    static readonly List<(Stood what, GameObject model)> standing = new();

    public static bool allStanding => standing.Count == All.Count && standing.TrueForAll(s => s.model.activeInHierarchy);

    /// <summary>Takes away what the run laid ahead, then stands each model in its place.</summary>
    public static void Stand()
    {
        standing.Clear();
        var lanes = GameManager.Instance?.lanePositions;
        var runner = PlayerScript.instance?.transform.position;
        if (lanes == null || runner is not { } from) return;
        foreach (var o in World.current.objects.ToArray())
            if (o.activeSelf && (Cleared.Contains(o.tag) || ObstacleKinds.Tagged(o.tag) != null)) o.SetActive(false);
        foreach (var what in All)
        {
            var model = what.lay(new Vector3(lanes[what.lane], 0f, from.Z + what.ahead));
            if (model != null) standing.Add((what, model));
        }
    }

    /// <summary>Each stood model and the gravel in its flat colour; everything else black, shadows, sky and canvas gone.</summary>
    public static void Mark()
    {
        var roots = World.current.objects.Where(o => o.parent == null).ToList();
        Fog.enabled = false;
        if (Camera.main is { } camera) camera.backgroundColor = Color.Black;
        var black = Flat(Color.Black);
        var gravel = Flat(TrackMarker);
        foreach (var look in Every<ShapeRenderer>(roots))
        {
            if (look.material.effectiveColor.a < 255) look.shown = false;
            else look.material = look.material == PlatformPieces.TrackBed ? gravel : black;
        }
        foreach (var (what, model) in standing)
        {
            var flat = Flat(what.marker);
            foreach (var look in Every<ShapeRenderer>([model])) look.material = flat;
        }
        foreach (var text in Every<Text3D>(roots)) text.shown = false;
        foreach (var image in Every<UiImage>(roots)) image.enabled = false;
        foreach (var label in Every<UiText>(roots)) label.enabled = false;
    }

    static List<T> Every<T>(IEnumerable<GameObject> roots) where T : class
    {
        var found = new List<T>();
        foreach (var root in roots) root.GetComponentsInChildren(found);
        return found;
    }

    static Material Flat(Color c) => new(c, new Texture("marker", Color.White, Color.White, TexturePattern.Glow));

    static GameObject? Take(ObstacleKind kind, Vector3 at)
    {
        var model = ObjectPoolingManager.instance is { } pools ? kind.pool(pools)?.GetObject() : null;
        if (model == null) return null;
        model.transform.position = at;
        model.SetActive(true);
        return model;
    }

    static GameObject? PickUp(Template template, Vector3 at) =>
        PowerUpGenerator.instance?.Lay(template, at + new Vector3(0f, Screens.HudController.PickUpHeight, 0f));
}
