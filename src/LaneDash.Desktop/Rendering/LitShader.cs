using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace LaneDash.Desktop.Rendering;

/// <summary>
/// Linear fog by depth in front of the camera over colours already lit per face or corner (<see cref="Sunlit"/>),
/// worked out at the vertices: under a software renderer every step a pixel takes costs, so a pixel only takes its
/// colour. Depth, unlike the distance from the eye, is even across a flat face, so the corners' fog is each pixel's
/// own once faces are cut where the fade starts and ends (<see cref="FogCut"/>).
/// </summary>
sealed class LitShader : IDisposable
{
    const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec3 fogColor;
        uniform vec3 fog; // start, end, on
        out vec4 shade;
        void main()
        {
            // the batch has already placed vertices, relative to the camera; w is the depth in front of it
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            float near = clamp((fog.y - gl_Position.w) / max(fog.y - fog.x, 1e-3), 0.0, 1.0);
            shade = vec4(mix(vertexColor.rgb, mix(fogColor, vertexColor.rgb, near), fog.z), vertexColor.a);
        }
        """;

    readonly Shader shader;
    readonly int fogColorLoc, fogLoc;

    public LitShader()
    {
        shader = LoadShaderFromMemory(VertexSource, VertexColour.FragmentSource);
        fogColorLoc = GetShaderLocation(shader, "fogColor");
        fogLoc = GetShaderLocation(shader, "fog");
    }

    public void Begin(DrawList list)
    {
        var fc = list.fogColor;
        SetShaderValue(shader, fogColorLoc, new Vector3(fc.r, fc.g, fc.b) / 255f, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, fogLoc, new Vector3(list.fogStart, list.fogEnd, list.fogEnabled ? 1f : 0f), ShaderUniformDataType.Vec3);
        Batch.Flush();
        BeginShaderMode(shader);
    }

    public static void End()
    {
        Batch.Flush();
        EndShaderMode();
    }

    public void Dispose() => UnloadShader(shader);
}
