/*
 * Keeps one shared manager that holds the run's settings and announces screen changes through an
 * event. Tuning.ApplyTo overwrites several field defaults, for example playerStartSpeed from 50 to
 * 35, so editing those defaults here does not change a tuned run. The class's other half uses
 * these fields to run the double-tap power.
 */
namespace LaneDash.Flow;

/// <summary>The global controller: the screen state, the run's tuning values and the state-change event.</summary>
public sealed partial class GameManager : Behaviour
{
    /// <summary>The screen state: which screen is on top of the screen stack.</summary>
    public enum GameState
    {
        MainMenu = 0,
        STORE = 1,
        RATEUSPOPUP = 2,
        DOUBLETAPPOPUP = 3,
        PAUSEMENU = 4,
        HUDController = 5,
        CharacterSelection = 6,
        GameOver = 7,
        HighScorePanel = 8,
        ExitPopup = 9,
    }

    public delegate void OnGameStateChange(GameState g);

    public const string Tag = "GameManager";

    public static GameManager? Instance;

    public GameStats? gameStats;
    public int powerDuration = 7;
    /// <summary>
    /// Stays 0 until Tuning.ApplyTo sets it; EndLater uses it as the delay before a unicorn run
    /// ends.
    /// </summary>
    public int unicronPowerDuration;
    public float[] lanePositions = [-1f, 0f, 1f];
    public float jumpHeight = 40f;
    public float gravity = 120f;
    public float jetPackHeight = 30f;
    public float playerStartSpeed = 50f;
    public float speedBoostDueToJetPack = 2f;
    public float playerLeftRightSpeed = 30f;
    public float gapBetweenCoins = 6f;
    public int numberOfUpperCoins;
    public Material? CurrentPlayerActive;
    public List<Texture> Colors = new();
    public bool isExitCall;
    public GameState initialState = GameState.MainMenu;
    public GameState previousState;
    public event OnGameStateChange? GameStateChanged;
    public GameState currentState;
    public NavigationManager navigationManager = new();
    public GameObject? speedparticles;

    protected override void Created()
    {
        // The static outlives a scene, so a dead instance is replaced while a live one keeps its
        // place.
        if (Instance == null || !Instance.isAlive) Instance = this;
        currentState = initialState;
        if (GameObject.CountWithTag(Tag) > 1) GameObject.Destroy(gameObject);
        Instance.GameStateChanged += HandleGameStateChanged;
    }

    public void ChangeGameStateTo(GameState g)
    {
        // Listeners run before the copy below, so they still read the earlier previousState, and a
        // currentState they write is what gets copied.
        GameStateChanged?.Invoke(g);
        previousState = currentState;
    }

    public void HandleGameStateChanged(GameState g) { }

    public void TotalCoinsUpdate(int value) { }
}
