using System.Collections;

namespace LaneDash.Runner;

/// <summary>A flip-book on a user-interface image, on game time; each activation starts it from the first picture.</summary>
public sealed class SpriteAnimation : Behaviour
{
    public UiImage? image;
    public List<Picture> sprites = new();
    public float animationSpeed = 0.1f;
    public bool isLoop;

    protected override void Activated() => StartRoutine(Animate());

    IEnumerator Animate()
    {
        // an empty book would turn its pages forever without waiting
        if (sprites.Count == 0) yield break;
        var wait = new WaitGameSeconds(animationSpeed);
        do
        {
            for (int i = 0; i < sprites.Count; i++)
            {
                if (image != null) image.picture = sprites[i];
                yield return wait;
            }
        } while (isLoop);
    }
}
