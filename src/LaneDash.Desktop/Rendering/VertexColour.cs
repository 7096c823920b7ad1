namespace LaneDash.Desktop.Rendering;

/// <summary>
/// The fragment shader of everything drawn in colours already worked out at the vertices: under a software renderer
/// every step a pixel takes costs, so a pixel only takes its colour.
/// </summary>
static class VertexColour
{
    public const string FragmentSource = """
        #version 330
        in vec4 shade;
        out vec4 finalColor;
        void main()
        {
            finalColor = shade;
        }
        """;
}
