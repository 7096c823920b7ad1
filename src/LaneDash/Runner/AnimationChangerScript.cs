namespace LaneDash.Runner;

/// <summary>Keeps a scene model lively by playing one of its clips at random every 1.8 s.</summary>
public sealed class AnimationChangerScript : Behaviour
{
    public const float FirstChange = 0.7f, ChangeEvery = 1.8f;

    public string[] animNames = [];

    protected override void FirstFrame() => CallRepeating(nameof(AnimChanger), FirstChange, ChangeEvery);

    public void AnimChanger()
    {
        if (animNames.Length == 0) return;
        GetComponent<ModelAnimation>()?.Play(animNames[Rng.Range(0, animNames.Length)]);
    }
}
