namespace LaneDash.Runner;

/// <summary>Shows a particle effect when the scene's trigger, such as a moment of a clip, calls for it.</summary>
public sealed class AnimParticleScript : Behaviour
{
    public GameObject? particleObj;

    public void animParticleFunc() => particleObj?.SetActive(true);
}
