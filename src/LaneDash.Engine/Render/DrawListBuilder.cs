namespace LaneDash.Engine;

/// <summary>
/// Gathers what the main camera sees and the canvas into a draw list, culling by mask and view volume.
/// Shapes and texts are placed relative to the camera, so their numbers stay small however far a run has gone
/// and a surface far down the track is drawn as precisely as one at the start.
/// </summary>
public static class DrawListBuilder
{
    public static void Build(World world, DrawList list)
    {
        list.Clear();
        list.fogEnabled = Fog.enabled;
        list.fogStart = Fog.start;
        list.fogEnd = Fog.end;
        list.fogColor = Fog.color;
        var cam = Camera.main;
        if (cam != null)
        {
            list.hasCamera = true;
            list.camera = cam.drawnView;
            AddShapes(world, cam, list);
            AddTexts(world, cam, list);
        }
        UiComposer.Compose(world, list);
    }

    static void AddShapes(World world, Camera cam, DrawList list)
    {
        var renderers = world.renderers;
        var view = new ViewVolume(list.camera, Screen.viewport.w / Screen.viewport.h,
            list.fogEnabled ? list.fogEnd : float.PositiveInfinity);
        var eye = list.camera.position;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.shown) continue;
            var o = r.gameObject;
            if (!o.activeInHierarchy || !cam.Sees(o.layer)) continue;
            var m = r.worldMatrix;
            float radius = ViewVolume.Radius(m);
            if (!view.Shows(m.Translation, radius, out float depth)) continue;
            m.Translation -= eye;
            ref var d = ref list.AddShape();
            d.id = r.drawId;
            d.transform = m;
            d.radius = radius;
            d.depth = depth;
            d.shape = r.shape;
            var tex = r.material.mainTexture;
            d.color = r.material.effectiveColor;
            d.accent = tex == null ? d.color : tex.accentColor * r.material.color;
            d.pattern = tex?.pattern ?? TexturePattern.Plain;
        }
    }

    static void AddTexts(World world, Camera cam, DrawList list)
    {
        var texts = world.texts3D;
        var eye = list.camera.position;
        for (int i = 0; i < texts.Count; i++)
        {
            var t = texts[i];
            if (!t.shown || !t.gameObject.activeInHierarchy || !cam.Sees(t.gameObject.layer)) continue;
            ref var d = ref list.AddText();
            d.id = t.drawId;
            d.position = t.transform.position - eye;
            d.text = t.text;
            d.color = t.color;
            d.size = t.characterSize;
        }
    }
}
