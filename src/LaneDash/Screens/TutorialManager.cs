using LaneDash.Flow;

namespace LaneDash.Screens;

/// <summary>Hint arrows for a new player, shown where the scene asks, until the tutorial is switched off for good.</summary>
public sealed class TutorialManager : Behaviour
{
    public const float HintSeconds = 2f;

    public static TutorialManager? Instance;
    public static int Setvalue;

    public UiImage? upArrow, DownArrow;
    public GameObject? LeftRight;
    public bool isTutorialPlay = true;
    /// <summary>The stored key that records the end of the tutorial.</summary>
    public string value = StoredKeys.Tutorial;

    public int countValue
    {
        get => PrefStore.GetInt(StoredKeys.SETCOUNT);
        set => PrefStore.SetInt(StoredKeys.SETCOUNT, value);
    }

    protected override void Created()
    {
        Instance = this;
        if (!PrefStore.HasKey(value)) PrefStore.SetInt(value, 0);
        else isTutorialPlay = PrefStore.GetInt(value) == 0;
        Setvalue = countValue;
    }

    public void JumpText() => Show(upArrow?.gameObject);
    public void SlideText() => Show(DownArrow?.gameObject);
    public void TiltLeftRight() => Show(LeftRight);

    /// <summary>A second hint within the first one's time shows too; the first hide then hides both.</summary>
    void Show(GameObject? hint)
    {
        if (!isTutorialPlay) return;
        hint?.SetActive(true);
        CallLater(nameof(DisAbleText), HintSeconds);
    }

    public void DisAbleText()
    {
        upArrow?.gameObject.SetActive(false);
        DownArrow?.gameObject.SetActive(false);
        LeftRight?.SetActive(false);
    }

    public void GameOver() => DisAbleText();

    public void TutorailOff()
    {
        PrefStore.SetInt(value, 1);
        isTutorialPlay = false;
    }
}
