namespace LaneDash.Engine;

/// <summary>A perspective camera. Only objects in its culling mask and nearer than the far plane are drawn.</summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    public float fieldOfView = 60f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;
    /// <summary>One bit per layer.</summary>
    public int cullingMask = -1;
    public Color backgroundColor = Color.Hex(0x87CEEB);
    /// <summary>Moves the picture and not the camera: a shake the game's rules, which read the camera's position, never see.</summary>
    public System.Numerics.Vector3 viewOffset;
    /// <summary>Moves the picture too, for a drawn camera move between views that the rules never see either.</summary>
    public System.Numerics.Vector3 viewMove;
    /// <summary>Degrees the picture is wider than the camera's own field of view, which the rules keep reading.</summary>
    public float viewWidening;

    public bool Sees(int layer) => (cullingMask & (1 << layer)) != 0;

    /// <summary>Where it stands and looks, as the game's rules take it.</summary>
    public CameraView view
    {
        get
        {
            var t = transform;
            return new CameraView
            {
                position = t.position, forward = t.forward, up = t.up,
                fieldOfView = fieldOfView, near = nearClipPlane, far = farClipPlane,
                background = backgroundColor,
            };
        }
    }

    /// <summary>Where the picture is taken from: the rules' view with the shake and the widening on it.</summary>
    public CameraView drawnView
    {
        get
        {
            var v = view;
            v.position += viewOffset + viewMove;
            v.fieldOfView += viewWidening;
            return v;
        }
    }

    /// <summary>The camera on the active object tagged "MainCamera".</summary>
    public static Camera? main
    {
        get
        {
            if (!World.hasCurrent) return null;
            var o = World.current.FindWithTag(MainCameraTag);
            return o?.GetComponent<Camera>();
        }
    }
}
