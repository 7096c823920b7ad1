namespace LaneDash.Engine;

/// <summary>
/// Copies of many frames' draw lists, in storage taken up front, so a host can record while it runs without
/// allocating and play the frames back later. The tape keeps a prefix of the run: once a frame does not
/// fit, no later frame is taken either.
/// </summary>
public sealed class DrawListTape
{
    struct Frame
    {
        public int shapeStart, shapeCount, textStart, textCount, uiStart, uiCount, uiUnderSceneCount;
        public CameraView camera;
        public bool hasCamera, fogEnabled;
        public float fogStart, fogEnd;
        public Color fogColor;
    }

    readonly Frame[] frames;
    readonly ShapeDraw[] shapes;
    readonly TextDraw[] texts;
    readonly UiDraw[] ui;
    int shapeEnd, textEnd, uiEnd;

    public int count { get; private set; }
    /// <summary>A frame came that did not fit; the tape holds the frames before it.</summary>
    public bool full { get; private set; }

    public DrawListTape(int frames, int shapes, int texts, int ui)
    {
        this.frames = new Frame[frames];
        this.shapes = new ShapeDraw[shapes];
        this.texts = new TextDraw[texts];
        this.ui = new UiDraw[ui];
    }

    /// <summary>Takes a copy of the list; false when it does not fit.</summary>
    public bool Record(DrawList list)
    {
        if (full || count == frames.Length || shapeEnd + list.shapeCount > shapes.Length
            || textEnd + list.textCount > texts.Length || uiEnd + list.uiCount > ui.Length)
        {
            full = true;
            return false;
        }
        ref var f = ref frames[count++];
        f.shapeStart = shapeEnd;
        f.shapeCount = list.shapeCount;
        f.textStart = textEnd;
        f.textCount = list.textCount;
        f.uiStart = uiEnd;
        f.uiCount = list.uiCount;
        f.camera = list.camera;
        f.hasCamera = list.hasCamera;
        f.fogEnabled = list.fogEnabled;
        f.fogStart = list.fogStart;
        f.fogEnd = list.fogEnd;
        f.fogColor = list.fogColor;
        f.uiUnderSceneCount = list.uiUnderSceneCount;
        Array.Copy(list.shapes, 0, shapes, shapeEnd, list.shapeCount);
        Array.Copy(list.texts, 0, texts, textEnd, list.textCount);
        Array.Copy(list.ui, 0, ui, uiEnd, list.uiCount);
        shapeEnd += list.shapeCount;
        textEnd += list.textCount;
        uiEnd += list.uiCount;
        return true;
    }

    /// <summary>Puts recorded frame i into the list as it was when recorded, making room in the list if it has to.</summary>
    public void Play(int i, DrawList into)
    {
        ref readonly var f = ref frames[i];
        into.Clear();
        if (into.shapes.Length < f.shapeCount) into.shapes = new ShapeDraw[f.shapeCount];
        if (into.texts.Length < f.textCount) into.texts = new TextDraw[f.textCount];
        if (into.ui.Length < f.uiCount) into.ui = new UiDraw[f.uiCount];
        Array.Copy(shapes, f.shapeStart, into.shapes, 0, f.shapeCount);
        Array.Copy(texts, f.textStart, into.texts, 0, f.textCount);
        Array.Copy(ui, f.uiStart, into.ui, 0, f.uiCount);
        into.shapeCount = f.shapeCount;
        into.textCount = f.textCount;
        into.uiCount = f.uiCount;
        into.camera = f.camera;
        into.hasCamera = f.hasCamera;
        into.fogEnabled = f.fogEnabled;
        into.fogStart = f.fogStart;
        into.fogEnd = f.fogEnd;
        into.fogColor = f.fogColor;
        into.uiUnderSceneCount = f.uiUnderSceneCount;
    }
}
