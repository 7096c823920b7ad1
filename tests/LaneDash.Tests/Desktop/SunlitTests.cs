/*
 * Places flat-faced meshes with awkward matrices and compares the normal Sunlit gives for each
 * face with one worked out from the face's transformed corners. Turning a mesh normal by the
 * matrix alone would fail here: stretching and shearing tilt it off the face, and mirroring
 * reverses the corners' winding.
 */
using System.Numerics;
using LaneDash.Desktop.Rendering;
using RlColor = Raylib_cs.Color;

namespace LaneDash.Tests.Desktop;

public class SunlitTests
{
    static readonly Matrix4x4 Turn = Matrix4x4.CreateFromYawPitchRoll(0.3f, 0.1f, 0.2f);
    static readonly Matrix4x4 Ahead = Matrix4x4.CreateTranslation(-2.5f, 1.8f, 17f);

    public static TheoryData<string, Matrix4x4> Placings => new()
    {
        { "stretched and turned", Matrix4x4.CreateScale(2.6f, 5.8f, 24f) * Turn * Ahead },
        { "mirrored", Matrix4x4.CreateScale(-1f, 1f, 1f) * Ahead },
        { "mirrored, stretched and turned", Matrix4x4.CreateScale(0.4f, -3f, 1.5f) * Turn * Ahead },
        { "sheared", new Matrix4x4(1f, 0f, 0f, 0f, 0.8f, 1f, 0f, 0f, 0f, 0f, 1f, 0f, 0f, 0f, 0f, 1f) * Ahead },
        { "squashed flat", Matrix4x4.CreateScale(1.2f, 0f, 0.9f) * Turn * Ahead },
    };

    static readonly UnitMesh[] FlatMeshes = [UnitMesh.Cube, RoundMeshes.CylinderQuads(6), RoundMeshes.CylinderQuads(7), RoundMeshes.CylinderQuads(16)];

    [Theory]
    [MemberData(nameof(Placings))]
    public void Every_flat_face_is_lit_by_the_normal_square_to_it_and_pointing_out_however_the_shape_is_placed(string how, Matrix4x4 world)
    {
        var light = new Sunlit(world, new RlColor(200, 120, 40, 255), glowing: false);
        foreach (var mesh in FlatMeshes)
            for (int q = 0; q < mesh.normals.Length; q++)
            {
                var c = new Vector3[4];
                for (int k = 0; k < 4; k++) c[k] = Vector3.Transform(mesh.corners[q * 4 + k], world);
                // The cross product of the diagonals is square to the face and does not vanish
                // when just two neighbouring corners coincide.
                var across = Vector3.Cross(c[2] - c[0], c[3] - c[1]);
                var normal = light.Normal(mesh.normals[q]);
                string face = $"{how}: face {q} of {mesh.normals.Length}";
                // A face without area has no direction, and normalising its zero vector would give
                // NaN; Sunlit has to answer with zero for it.
                if (across.Length() < 1e-5f)
                {
                    Assert.True(normal == Vector3.Zero, $"{face} is squashed flat but lit as {normal}");
                    continue;
                }
                var square = Vector3.Normalize(across);
                // Positive when square points away from the shape's middle, which is where the
                // matrix puts the mesh's origin. Its sign undoes the flipped winding of a mirrored
                // shape.
                float outward = Vector3.Dot(square, (c[0] + c[1] + c[2] + c[3]) / 4f - world.Translation);
                // a shape squashed flat has its two big faces in one plane, one lit from each side
                var expected = square * MathF.Sign(MathF.Abs(outward) > 1e-4f ? outward : Vector3.Dot(square, normal));
                Assert.True(Vector3.Dot(normal, expected) > 0.9999f, $"{face} is lit as {normal}, faces {expected}");
            }
    }
}
