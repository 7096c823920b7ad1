namespace LaneDash.Screens;

/// <summary>A scene object that, pressed, clicks and runs an operation of another component a moment later.</summary>
public sealed class MyButtonScript : Behaviour
{
    public const float Delay = 0.2f;

    public Behaviour? scriptToCall;
    public string methodToInvoke = "";
    public AudioSource? soundOnClick;

    protected override void Created()
    {
        var pressable = gameObject.GetComponent<Pressable>() ?? gameObject.AddComponent<Pressable>();
        pressable.onPress = Pressed;
    }

    public void Pressed()
    {
        if (scriptToCall == null) return;
        soundOnClick?.Play();
        scriptToCall.CallLater(methodToInvoke, Delay);
    }
}
