namespace LaneDash.Engine;

/// <summary>A picture made in code: a base colour with an optional second colour in a pattern.</summary>
public sealed record Texture(string name, Color baseColor, Color accentColor = default, TexturePattern pattern = TexturePattern.Plain);

public enum TexturePattern { Plain, Stripes, Checker, Glow }

/// <summary>Surface of a shape; several renderers may share one, so changing its texture reskins all of them.</summary>
public sealed class Material
{
    public Color color = Color.White;
    public Texture? mainTexture;

    public Material() { }
    public Material(Color color, Texture? texture = null)
    {
        this.color = color;
        mainTexture = texture;
    }

    public Color effectiveColor => mainTexture == null ? color : mainTexture.baseColor * color;
}
