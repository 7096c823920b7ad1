using LaneDash.Runner;

namespace LaneDash.Content;

/// <summary>
/// The run's banners and hints, stacked as a column under the runner with the card that rides beside its first
/// row. Where the runner's box in the picture reaches the column, as at a jump's landing while the camera still
/// lags above, the column goes over the runner's head, and comes back once the place under it has stayed clear.
/// </summary>
public sealed class RunnerClearColumn : Behaviour
{
    /// <summary>How long the place under the runner stays clear before the column goes back there.</summary>
    public const float BackAfter = 0.5f;

    public UiRect[] members = [];
    public UiRect? beside;
    /// <summary>Layout units from the middle of the screen: the first row under the runner, and the lowest edge over it.</summary>
    public float underTop, overFloor, step;
    /// <summary>Room kept round the runner's box.</summary>
    public float margin;

    public bool isOver { get; private set; }
    double underBlockedAt = double.NegativeInfinity;

    static readonly RectF Layout = new(0f, 0f, Canvas.ReferenceWidth, Canvas.ReferenceHeight);

    protected override void AfterFrameStep()
    {
        float overTop = OverTop();
        if (!RunnerRect(out var runner))
        {
            isOver = false;
            Place(underTop);
            return;
        }
        bool underClear = Clear(underTop, runner), overClear = Clear(overTop, runner);
        if (!underClear) underBlockedAt = Clock.realTime;
        if (isOver) isOver = !(underClear && (!overClear || Clock.realTime - underBlockedAt >= BackAfter));
        else isOver = !underClear && overClear;
        Place(isOver ? overTop : underTop);
    }

    /// <summary>The first row's height over the runner: the shown rows and the card end just above the lowest edge.</summary>
    float OverTop()
    {
        int shown = 0;
        float lowest = 0f;
        for (int i = 0; i < members.Length; i++)
        {
            if (!members[i].gameObject.activeSelf) continue;
            lowest = members[i].sizeDelta.Y / 2f;
            shown++;
        }
        float top = overFloor + lowest + Math.Max(0, shown - 1) * step;
        return beside != null && beside.gameObject.activeSelf ? MathF.Max(top, overFloor + beside.sizeDelta.Y / 2f) : top;
    }

    static bool RunnerRect(out RectF rect)
    {
        rect = default;
        var body = PlayerScript.instance?.controller;
        var camera = Camera.main;
        if (body == null || camera == null || !body.gameObject.activeInHierarchy) return false;
        return new ViewFit(camera.drawnView, ViewFit.PictureAspect).LayoutRect(body.worldBounds, out rect);
    }

    void Place(float top)
    {
        float y = top;
        for (int i = 0; i < members.Length; i++)
        {
            var m = members[i];
            if (!m.gameObject.activeSelf) continue;
            m.anchoredPosition = m.anchoredPosition with { Y = y };
            y -= step;
        }
        if (beside != null) beside.anchoredPosition = beside.anchoredPosition with { Y = top };
    }

    bool Clear(float top, in RectF runner)
    {
        var keepOut = new RectF(runner.x - margin, runner.y - margin, runner.w + 2f * margin, runner.h + 2f * margin);
        float y = top;
        for (int i = 0; i < members.Length; i++)
        {
            var m = members[i];
            if (!m.gameObject.activeSelf) continue;
            if (Overlap(At(m, y), keepOut)) return false;
            y -= step;
        }
        return beside == null || !beside.gameObject.activeSelf || !Overlap(At(beside, top), keepOut);
    }

    static RectF At(UiRect m, float y)
    {
        var r = m.Resolve(Layout);
        return new RectF(r.x, r.y + y - m.anchoredPosition.Y, r.w, r.h);
    }

    public static bool Overlap(in RectF a, in RectF b) =>
        a.x < b.x + b.w && b.x < a.x + a.w && a.y < b.y + b.h && b.y < a.y + a.h;
}
