namespace LaneDash.Engine;

/// <summary>
/// Copies of the latest frames' draw lists, in storage taken up front, so a host can record while it runs without
/// allocating and play the frames back later. The tape keeps the newest frames that fit: a frame coming in pushes
/// out the oldest until there is room, so a long run costs no more memory than a short one.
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

    /// <summary>One kind of item of every kept frame, oldest first, running on round the end of its array.</summary>
    struct Items<T>(int capacity)
    {
        public readonly T[] ring = new T[capacity];
        public int end, used;

        public readonly bool Holds(int n) => n <= ring.Length;
        public readonly bool HasRoom(int n) => used + n <= ring.Length;

        public int Add(T[] from, int n)
        {
            int at = end;
            int first = Math.Min(n, ring.Length - at);
            Array.Copy(from, 0, ring, at, first);
            Array.Copy(from, first, ring, 0, n - first);
            end = (at + n) % ring.Length;
            used += n;
            return at;
        }

        public readonly void CopyOut(int at, int n, T[] into)
        {
            int first = Math.Min(n, ring.Length - at);
            Array.Copy(ring, at, into, 0, first);
            Array.Copy(ring, 0, into, first, n - first);
        }
    }

    readonly Frame[] frames;
    Items<ShapeDraw> shapes;
    Items<TextDraw> texts;
    Items<UiDraw> ui;
    int oldest;

    /// <summary>Frames kept, at most the frame count the tape was made for.</summary>
    public int count { get; private set; }
    /// <summary>Frames pushed out by newer ones, or too big for the tape at all.</summary>
    public long dropped { get; private set; }

    public DrawListTape(int frames, int shapes, int texts, int ui)
    {
        this.frames = new Frame[frames];
        this.shapes = new Items<ShapeDraw>(shapes);
        this.texts = new Items<TextDraw>(texts);
        this.ui = new Items<UiDraw>(ui);
    }

    /// <summary>Takes a copy of the list as the newest frame; false when it is bigger than the whole tape.</summary>
    public bool Record(DrawList list)
    {
        if (!shapes.Holds(list.shapeCount) || !texts.Holds(list.textCount) || !ui.Holds(list.uiCount))
        {
            dropped++;
            return false;
        }
        while (count == frames.Length || !shapes.HasRoom(list.shapeCount) || !texts.HasRoom(list.textCount)
               || !ui.HasRoom(list.uiCount))
            DropOldest();
        ref var f = ref frames[(oldest + count++) % frames.Length];
        f.shapeCount = list.shapeCount;
        f.textCount = list.textCount;
        f.uiCount = list.uiCount;
        f.shapeStart = shapes.Add(list.shapes, list.shapeCount);
        f.textStart = texts.Add(list.texts, list.textCount);
        f.uiStart = ui.Add(list.ui, list.uiCount);
        f.camera = list.camera;
        f.hasCamera = list.hasCamera;
        f.fogEnabled = list.fogEnabled;
        f.fogStart = list.fogStart;
        f.fogEnd = list.fogEnd;
        f.fogColor = list.fogColor;
        f.uiUnderSceneCount = list.uiUnderSceneCount;
        return true;
    }

    void DropOldest()
    {
        ref readonly var f = ref frames[oldest];
        shapes.used -= f.shapeCount;
        texts.used -= f.textCount;
        ui.used -= f.uiCount;
        oldest = (oldest + 1) % frames.Length;
        count--;
        dropped++;
    }

    /// <summary>
    /// Puts kept frame i (0 the oldest) into the list as it was when recorded, making room in the list if it has to.
    /// </summary>
    public void Play(int i, DrawList into)
    {
        ref readonly var f = ref frames[(oldest + i) % frames.Length];
        into.Clear();
        if (into.shapes.Length < f.shapeCount) into.shapes = new ShapeDraw[f.shapeCount];
        if (into.texts.Length < f.textCount) into.texts = new TextDraw[f.textCount];
        if (into.ui.Length < f.uiCount) into.ui = new UiDraw[f.uiCount];
        shapes.CopyOut(f.shapeStart, f.shapeCount, into.shapes);
        texts.CopyOut(f.textStart, f.textCount, into.texts);
        ui.CopyOut(f.uiStart, f.uiCount, into.ui);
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
