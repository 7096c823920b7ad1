
namespace LaneDash.Feel;

/// <summary>
/// A pick-up's model and shadow: gone the moment it is taken, even where the pick-up itself stays on the track,
/// and back when its pool lays it again.
/// </summary>
public sealed class PickUpLook : Behaviour
{
    public GameObject? model, shadow;

    protected override void Activated() => Show(true);

    public void Taken() => Show(false);

    void Show(bool on)
    {
        model?.SetActive(on);
        shadow?.SetActive(on);
    }
}
