using System.Numerics;
using LaneDash.Desktop.Rendering;

namespace LaneDash.Tests.Desktop;

public class UnitMeshTests
{
    /// <summary>
    /// Quads turned away from the camera are left out before they are sent: a quad that faced inwards would leave a
    /// hole where the shape's near side should be.
    /// </summary>
    [Theory]
    [InlineData("cube", 0)]
    [InlineData("cylinder", 6)]
    [InlineData("cylinder", 7)]
    [InlineData("cylinder", 16)]
    [InlineData("sphere", 6)]
    [InlineData("sphere", 32)]
    public void Every_quad_faces_out_of_the_shape(string shape, int sides)
    {
        var mesh = shape switch
        {
            "cylinder" => RoundMeshes.CylinderQuads(sides),
            "sphere" => RoundMeshes.SphereQuads(sides),
            _ => UnitMesh.Cube,
        };
        for (int q = 0; q < mesh.faces.Length; q++)
        {
            var c = mesh.corners.AsSpan(q * 4, 4);
            var middle = (c[0] + c[1] + c[2] + c[3]) / 4f;
            Assert.True(Vector3.Dot(mesh.faces[q], middle) > 0f, $"{shape} of {sides} sides: quad {q} faces inwards");
        }
    }
}
