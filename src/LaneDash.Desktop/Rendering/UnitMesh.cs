using System.Numerics;

namespace LaneDash.Desktop.Rendering;

/// <summary>
/// A unit primitive's flat quads, counter-clockwise seen from outside, with the normals the sun lights them by: one a
/// quad where faces are flat, one a corner where the shape is round and shades smoothly.
/// </summary>
sealed class UnitMesh(Vector3[] corners, Vector3[] normals)
{
    /// <summary>One unit on each side about the origin.</summary>
    public static readonly UnitMesh Cube = CubeQuads();

    public readonly Vector3[] corners = corners;
    public readonly Vector3[] normals = normals;
    /// <summary>Square to each quad and out of it, by its turn, to tell the quads turned away from the camera.</summary>
    public readonly Vector3[] faces = Faces(corners);

    public bool Flat => normals.Length * 4 == corners.Length;

    static Vector3[] Faces(Vector3[] corners)
    {
        var faces = new Vector3[corners.Length / 4];
        for (int q = 0; q < faces.Length; q++)
        {
            var c = corners.AsSpan(q * 4, 4);
            faces[q] = Vector3.Cross(c[2] - c[0], c[3] - c[1]);
        }
        return faces;
    }

    static UnitMesh CubeQuads()
    {
        var corners = new Vector3[24];
        var normals = new Vector3[6];
        int n = 0;
        // each face counter-clockwise seen from outside: u then v round the face's outward axis
        for (int axis = 0; axis < 3; axis++)
            for (int sign = 1; sign >= -1; sign -= 2)
            {
                var normal = Axis(axis) * sign;
                normals[n / 4] = normal;
                var u = Axis((axis + 1) % 3) * sign;
                var v = Axis((axis + 2) % 3);
                foreach (var (a, b) in new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) })
                    corners[n++] = (normal + u * a + v * b) * 0.5f;
            }
        return new UnitMesh(corners, normals);
    }

    static Vector3 Axis(int i) => i == 0 ? Vector3.UnitX : i == 1 ? Vector3.UnitY : Vector3.UnitZ;
}
