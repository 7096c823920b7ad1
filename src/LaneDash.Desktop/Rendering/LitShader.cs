using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace LaneDash.Desktop.Rendering;

/// <summary>
/// Lambert lighting from a fixed sun plus ambient, and linear distance fog. Spheres bring normals of their own and
/// shade smoothly; every other face's normal comes from screen derivatives of the position, so flat primitives
/// need no normals and mirroring cannot flip them;
/// positions are relative to the camera, small numbers whose derivatives stay exact however far the run goes.
/// </summary>
sealed class LitShader : IDisposable
{
    const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        out vec3 eyePos;
        out vec4 tint;
        out float unlit;
        out vec3 roundNormal;
        void main()
        {
            // the batch has already placed vertices, relative to the camera
            eyePos = vertexPosition;
            tint = vertexColor;
            // glowing shapes say so in every vertex, so they share a draw with the lit ones
            unlit = vertexTexCoord.x;
            roundNormal = vertexNormal;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string FragmentSource = """
        #version 330
        in vec3 eyePos;
        in vec4 tint;
        in float unlit;
        in vec3 roundNormal;
        uniform vec3 sunDirection;
        uniform float ambient;
        uniform vec3 fogColor;
        uniform vec3 fog; // start, end, on
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(cross(dFdx(eyePos), dFdy(eyePos)));
            if (dot(n, eyePos) > 0.0) n = -n;
            // a round shape brings its own normals, so it shades smoothly instead of in facets
            if (length(roundNormal) > 0.5) n = normalize(roundNormal);
            float lambert = ambient + (1.0 - ambient) * max(dot(n, sunDirection), 0.0);
            vec3 lit = tint.rgb * lambert;
            vec3 glow = min(tint.rgb * 1.3 + 0.12, vec3(1.0));
            vec3 c = mix(lit, glow, unlit);
            float near = clamp((fog.y - length(eyePos)) / max(fog.y - fog.x, 1e-3), 0.0, 1.0);
            c = mix(c, mix(fogColor, c, near), fog.z);
            finalColor = vec4(c, tint.a);
        }
        """;

    static readonly Vector3 SunDirection = Vector3.Normalize(new Vector3(0.35f, 0.9f, -0.45f));
    const float Ambient = 0.55f;

    readonly Shader shader;
    readonly int sunLoc, ambientLoc, fogColorLoc, fogLoc;

    public LitShader()
    {
        shader = LoadShaderFromMemory(VertexSource, FragmentSource);
        sunLoc = GetShaderLocation(shader, "sunDirection");
        ambientLoc = GetShaderLocation(shader, "ambient");
        fogColorLoc = GetShaderLocation(shader, "fogColor");
        fogLoc = GetShaderLocation(shader, "fog");
        SetShaderValue(shader, sunLoc, SunDirection, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, ambientLoc, Ambient, ShaderUniformDataType.Float);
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
