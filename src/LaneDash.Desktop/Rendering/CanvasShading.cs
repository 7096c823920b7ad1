using Raylib_cs;
using static Raylib_cs.Raylib;

namespace LaneDash.Desktop.Rendering;

/// <summary>
/// Which shader the canvas draws through: plain shapes take their vertices' colour and nothing else, texts keep the
/// library's own shader that samples their glyphs. The library's shader samples its one white pixel for every pixel of
/// a plain shape too, a large share of what a pixel costs under a software renderer. Each change flushes the batch, so
/// the canvas changes only where a run of one kind meets the other, and what was drawn first stays under.
/// </summary>
sealed class CanvasShading : IDisposable
{
    const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 shade;
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            shade = vertexColor;
        }
        """;

    readonly Shader flat = LoadShaderFromMemory(VertexSource, VertexColour.FragmentSource);
    bool plain;

    /// <summary>What comes next is plain shapes.</summary>
    public void Shapes()
    {
        if (plain) return;
        Batch.Flush();
        BeginShaderMode(flat);
        plain = true;
    }

    /// <summary>What comes next samples a texture; also where the canvas leaves the library's shader as it found it.</summary>
    public void Textured()
    {
        if (!plain) return;
        Batch.Flush();
        EndShaderMode();
        plain = false;
    }

    public void Dispose() => UnloadShader(flat);
}
