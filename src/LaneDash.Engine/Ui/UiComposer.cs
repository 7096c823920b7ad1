namespace LaneDash.Engine;

/// <summary>Lays out every active canvas and appends its pictures and texts to a draw list, parents first.</summary>
static class UiComposer
{
    static readonly RectF ReferenceRect = new(0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight);

    public static void Compose(World world, DrawList list)
    {
        var focus = world.ui.focus;
        var shownOn = focus.shownOn;
        bool onScene = focus.focused?.pressable != null;
        // the frame of a canvas control goes with its control; a scene object has no place among the canvas's
        // pictures, though it may hang under a canvas
        var onCanvas = onScene ? null : shownOn;
        // a canvas through the camera lies under the 3D models and an overlay over them, in whatever order they
        // were made: a full-window card over a menu drawn through the camera still hides the whole picture
        AddCanvases(world, list, onCanvas, CanvasMode.ThroughCamera);
        list.uiUnderSceneCount = list.uiCount;
        // the frame round a scene object goes over the scene, as the object does
        if (onScene && shownOn is { activeInHierarchy: true })
        {
            var at = focus.focused!.Value.info;
            Add(list, UiDrawKind.Focus, new RectF(at.x, at.y, at.w, at.h), shownOn);
        }
        AddCanvases(world, list, onCanvas, CanvasMode.Overlay);
    }

    static void AddCanvases(World world, DrawList list, GameObject? focused, CanvasMode mode)
    {
        var canvases = world.canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c.gameObject.activeInHierarchy && c.renderMode == mode) Walk(c.gameObject, ReferenceRect, list, focused);
        }
    }

    static void Walk(GameObject o, RectF parent, DrawList list, GameObject? focused)
    {
        if (!o.activeInHierarchy) return;
        var r = o.GetComponent<UiRect>();
        var rect = r != null ? r.Resolve(parent) : parent;
        var window = Screen.ReferenceToWindow(rect);
        int first = list.uiCount;
        DrawnTransition? transition = null;
        var comps = o.componentList;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case DrawnTransition dt:
                    transition = dt;
                    break;
                case UiImage img when img.enabled:
                {
                    ref var d = ref Add(list, UiDrawKind.Image, window, o);
                    d.color = img.color;
                    d.fill = Math.Clamp(img.fillAmount, 0f, 1f);
                    d.fillDirection = img.fillDirection;
                    d.cornerRadius = img.cornerRadius * Screen.uiScale;
                    d.picture = img.picture;
                    d.raycastTarget = img.raycastTarget;
                    break;
                }
                case UiSlider s:
                {
                    ref var d = ref Add(list, UiDrawKind.Slider, window, o);
                    d.color = s.fillColor;
                    d.background = s.backgroundColor;
                    d.fill = s.normalizedValue;
                    break;
                }
                case UiText t when t.enabled:
                {
                    ref var d = ref Add(list, UiDrawKind.Text, window, o);
                    d.color = t.color;
                    d.isNumber = t.showsNumber;
                    d.number = t.number;
                    d.text = t.showsNumber ? "" : t.text;
                    // a text too long for its box is drawn smaller, never past the box
                    d.fontPixels = TextMetrics.FittedSize(t, rect.w, rect.h, parent.h) * Screen.uiScale;
                    d.align = t.alignment;
                    break;
                }
            }
        }
        var kids = o.childList;
        for (int i = 0; i < kids.Count; i++) Walk(kids[i], rect, list, focused);
        // right after the control and its label, so a popup drawn later covers the frame as it covers the control
        if (o == focused) Add(list, UiDrawKind.Focus, window, o).cornerRadius = (o.GetComponent<UiImage>()?.cornerRadius ?? 0f) * Screen.uiScale;
        if (transition is { showsPlain: false }) Transition(list, first, window, transition);
    }

    /// <summary>Fades and scales what the object and its descendants drew, about the object's middle.</summary>
    static void Transition(DrawList list, int first, in RectF about, DrawnTransition t)
    {
        float a = Math.Clamp(t.alpha, 0f, 1f), k = t.scale;
        var mid = about.center;
        for (int i = first; i < list.uiCount; i++)
        {
            ref var d = ref list.ui[i];
            var r = d.rect;
            d.rect = new RectF(mid.X + (r.x - mid.X) * k, mid.Y + (r.y - mid.Y) * k, r.w * k, r.h * k);
            d.cornerRadius *= k;
            d.fontPixels *= k;
            d.color = d.color with { a = (byte)(d.color.a * a) };
            d.background = d.background with { a = (byte)(d.background.a * a) };
        }
    }

    static ref UiDraw Add(DrawList list, UiDrawKind kind, in RectF window, GameObject owner)
    {
        ref var d = ref list.AddUi();
        d = default;
        d.kind = kind;
        d.rect = window;
        d.owner = owner;
        d.picture = Picture.Solid;
        return ref d;
    }
}
