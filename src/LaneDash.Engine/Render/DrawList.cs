using System.Numerics;

namespace LaneDash.Engine;

public struct ShapeDraw
{
    /// <summary>Places the unit primitive (a box, sphere or cylinder one unit across, centred on its origin), relative to the camera.</summary>
    public Matrix4x4 transform;
    /// <summary>Radius of a sphere round the shape, and how far ahead of the camera its centre is.</summary>
    public float radius, depth;
    public Shape shape;
    public Color color;
    public Color accent;
    public TexturePattern pattern;
    /// <summary>The renderer that drew it, the same in every list, so two lists can be blended; 0 for none.</summary>
    public int id;
}

public struct TextDraw
{
    /// <summary>Relative to the camera.</summary>
    public Vector3 position;
    public string text;
    public Color color;
    public float size;
    /// <summary>As for shapes: the text that drew it, the same in every list; 0 for none.</summary>
    public int id;
}

/// <summary>Focus: the frame round the control the keyboard or gamepad has reached.</summary>
public enum UiDrawKind { Image, Text, Slider, Focus }

public struct UiDraw
{
    public UiDrawKind kind;
    /// <summary>Window pixels, top-left origin, y down.</summary>
    public RectF rect;
    public Color color;
    public Color background;
    public float fill;
    public FillDirection fillDirection;
    public float cornerRadius;
    public Picture picture;
    /// <summary>Empty when the text is a number; format `number` then, without allocating.</summary>
    public string text;
    public bool isNumber;
    public int number;
    public float fontPixels;
    public TextAlign align;
    public GameObject owner;
    public bool raycastTarget;
}

public struct CameraView
{
    /// <summary>In the world; the list's shapes and texts are placed relative to it.</summary>
    public Vector3 position;
    public Vector3 forward;
    public Vector3 up;
    public float fieldOfView;
    public float near;
    public float far;
    public Color background;
}

/// <summary>Everything one frame draws, gathered by the game side so any renderer can replay it.</summary>
public sealed class DrawList
{
    public ShapeDraw[] shapes = new ShapeDraw[4096];
    public int shapeCount;
    public TextDraw[] texts = new TextDraw[32];
    public int textCount;
    public UiDraw[] ui = new UiDraw[256];
    public int uiCount;
    public CameraView camera;
    public bool hasCamera;
    public bool fogEnabled;
    public float fogStart, fogEnd;
    public Color fogColor;
    /// <summary>The first this many canvas items are drawn under the 3D models (a canvas through the camera), the rest over them.</summary>
    public int uiUnderSceneCount;

    public void Clear()
    {
        shapeCount = textCount = uiCount = 0;
        hasCamera = false;
        uiUnderSceneCount = 0;
    }

    /// <summary>Makes this list a copy of another, growing its storage only when the other holds more.</summary>
    public void CopyFrom(DrawList other)
    {
        if (shapes.Length < other.shapeCount) shapes = new ShapeDraw[other.shapes.Length];
        if (texts.Length < other.textCount) texts = new TextDraw[other.texts.Length];
        if (ui.Length < other.uiCount) ui = new UiDraw[other.ui.Length];
        Array.Copy(other.shapes, shapes, other.shapeCount);
        Array.Copy(other.texts, texts, other.textCount);
        Array.Copy(other.ui, ui, other.uiCount);
        shapeCount = other.shapeCount;
        textCount = other.textCount;
        uiCount = other.uiCount;
        camera = other.camera;
        hasCamera = other.hasCamera;
        fogEnabled = other.fogEnabled;
        fogStart = other.fogStart;
        fogEnd = other.fogEnd;
        fogColor = other.fogColor;
        uiUnderSceneCount = other.uiUnderSceneCount;
    }

    internal ref ShapeDraw AddShape()
    {
        if (shapeCount == shapes.Length) Array.Resize(ref shapes, shapes.Length * 2);
        return ref shapes[shapeCount++];
    }

    internal ref TextDraw AddText()
    {
        if (textCount == texts.Length) Array.Resize(ref texts, texts.Length * 2);
        return ref texts[textCount++];
    }

    internal ref UiDraw AddUi()
    {
        if (uiCount == ui.Length) Array.Resize(ref ui, ui.Length * 2);
        return ref ui[uiCount++];
    }
}
