namespace LaneDash.Flow;

/// <summary>Values that must survive a reload of the scene: the restart request and the rate-us counter.</summary>
public sealed class ScriptDontDestory : Behaviour
{
    public const string Tag = "ObjectDontDestory";

    static ScriptDontDestory? instance;

    public bool checkFromGameOver;
    public int rateUsCounter;

    public static ScriptDontDestory? Instance => SceneLookup.Refresh(ref instance);

    protected override void Created()
    {
        if (GameObject.CountWithTag(Tag) < 2) GameObject.DontDestroyOnLoad(gameObject);
        else GameObject.Destroy(gameObject);
    }
}
