using System.Numerics;

namespace LaneDash.Desktop.Rendering;

/// <summary>
/// The unit sphere and cylinder as quads, for every number of sides a shape may get, built once at start-up.
/// A quad sends four vertices where the library's own round shapes send three a triangle and a row of pole
/// caps besides, and nothing is worked out with sines while a frame is drawn: under a software renderer the
/// round shapes' vertices cost more than their pixels. Every quad is counter-clockwise seen from outside.
/// </summary>
static class RoundMeshes
{
    public const int FewestSides = 6, MostSphereSides = 32, MostCylinderSides = 16;

    static readonly UnitMesh[] spheres = Build(MostSphereSides, Sphere);
    static readonly UnitMesh[] cylinders = Build(MostCylinderSides, Cylinder);

    public static UnitMesh SphereQuads(int sides) => spheres[Math.Clamp(sides, FewestSides, MostSphereSides)];

    public static UnitMesh CylinderQuads(int sides) => cylinders[Math.Clamp(sides, FewestSides, MostCylinderSides)];

    static UnitMesh[] Build(int most, Func<int, UnitMesh> mesh)
    {
        var meshes = new UnitMesh[most + 1];
        for (int sides = FewestSides; sides <= most; sides++) meshes[sides] = mesh(sides);
        return meshes;
    }

    /// <summary>
    /// Diameter 1 about the origin; rings of latitude half as many as the sides, so its quads are near square. Each
    /// corner's normal points out from the middle, so the sphere shades smoothly.
    /// </summary>
    static UnitMesh Sphere(int sides)
    {
        int rings = sides / 2;
        var quads = new List<Vector3>(rings * sides * 4);
        for (int ring = 0; ring < rings; ring++)
        {
            float low = -MathF.PI / 2f + MathF.PI * ring / rings, high = -MathF.PI / 2f + MathF.PI * (ring + 1) / rings;
            for (int side = 0; side < sides; side++)
            {
                float a = Turn(side, sides), b = Turn(side + 1, sides);
                // up the meridian first, then along the parallel: counter-clockwise from outside
                quads.Add(OnSphere(low, a));
                quads.Add(OnSphere(high, a));
                quads.Add(OnSphere(high, b));
                quads.Add(OnSphere(low, b));
            }
        }
        Vector3[] corners = [.. quads];
        return new UnitMesh(corners, corners);
    }

    static Vector3 OnSphere(float latitude, float longitude) =>
        0.5f * new Vector3(MathF.Cos(latitude) * MathF.Cos(longitude), MathF.Sin(latitude), MathF.Cos(latitude) * MathF.Sin(longitude));

    /// <summary>
    /// Diameter 1 and height 1 about the origin, upright; each cap quad is two neighbouring fan triangles. Its sides
    /// are flat faces, each with the normal halfway round between its edges, as a faceted shape shows.
    /// </summary>
    static UnitMesh Cylinder(int sides)
    {
        var quads = new List<Vector3>(sides * 8);
        var normals = new List<Vector3>(sides * 2);
        for (int side = 0; side < sides; side++)
        {
            float a = Turn(side, sides), b = Turn(side + 1, sides);
            quads.Add(OnRim(a, -0.5f));
            quads.Add(OnRim(a, 0.5f));
            quads.Add(OnRim(b, 0.5f));
            quads.Add(OnRim(b, -0.5f));
            normals.Add(2f * OnRim((a + b) / 2f, 0f));
        }
        var top = new Vector3(0f, 0.5f, 0f);
        var bottom = -top;
        // an odd count of sides leaves the last cap quad half empty, folded onto its first rim point
        for (int side = 0; side < sides; side += 2)
        {
            float a = Turn(side, sides), b = Turn(side + 1, sides), c = Turn(Math.Min(side + 2, sides), sides);
            // seen from above the turns run clockwise, so the top goes backwards round the rim
            quads.Add(top);
            quads.Add(OnRim(c, 0.5f));
            quads.Add(OnRim(b, 0.5f));
            quads.Add(OnRim(a, 0.5f));
            normals.Add(Vector3.UnitY);
            quads.Add(bottom);
            quads.Add(OnRim(a, -0.5f));
            quads.Add(OnRim(b, -0.5f));
            quads.Add(OnRim(c, -0.5f));
            normals.Add(-Vector3.UnitY);
        }
        return new UnitMesh([.. quads], [.. normals]);
    }

    static Vector3 OnRim(float angle, float y) => new(0.5f * MathF.Cos(angle), y, 0.5f * MathF.Sin(angle));

    static float Turn(int step, int steps) => 2f * MathF.PI * step / steps;
}
