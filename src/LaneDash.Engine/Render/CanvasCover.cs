namespace LaneDash.Engine;

/// <summary>
/// The last canvas image that hides the whole picture: a plain, opaque, square-cornered, fully filled image at least
/// as big as it, drawn over the 3D scene. Nothing drawn before it can show, the scene included, so a renderer starts
/// there: a splash or an ad's card then costs its own pixels only.
/// </summary>
public static class CanvasCover
{
    // an image laid out from the picture's own edges lands on them to within float rounding
    const float Rounding = 0.01f;

    /// <returns>the covering image's index in the canvas list, or -1 when anything drawn may show</returns>
    public static int Find(DrawList list, in RectF picture)
    {
        // what a canvas draws under the scene hides none of it
        for (int i = list.uiCount - 1; i >= list.uiUnderSceneCount; i--)
            if (Covers(list.ui[i], picture)) return i;
        return -1;
    }

    static bool Covers(in UiDraw d, in RectF picture) =>
        d.kind == UiDrawKind.Image && d.fill >= 1f && d.color.a == 255 && d.cornerRadius <= 0f
        && d.picture is { kind: not PictureKind.Icon, texture: null }
        && d.rect.x <= picture.x + Rounding && d.rect.y <= picture.y + Rounding
        && d.rect.x + d.rect.w >= picture.x + picture.w - Rounding
        && d.rect.y + d.rect.h >= picture.y + picture.h - Rounding;
}
