using LaneDash.Flow;
using LaneDash.Services;

namespace LaneDash.Screens;

/// <summary>
/// The upgrade store: six levels of longer duration for the magnet, the jetpack and double coins, each level
/// priced from one shared cost table by the number of levels already bought.
/// </summary>
public sealed class _StoreManagers : BaseMenu
{
    public const float LevelStep = 0.167f, NoticeSeconds = 0.5f;
    /// <summary>Levels of each pickup on sale: six steps fill its bar.</summary>
    public const int Levels = 6;

    public int firstpowerClick, secondPowerClick, thirdPowerClick, FourthPowerClick, fivethPowerClick, sixthPowerClick;
    public UiImage? MagnetBar, fireBar, DoubleCoinsBar;
    public UiText? magnetCoinText, jetCoinText, doubleCoinText;
    public List<UiText> lifeTimecoins = new();
    public GameObject? notEnoughCoin;
    public float _MagnetsTime, _FlyingTime, _DoubleCoinsDistance;

    static GameStats? Stats => RunEnd.Stats;

    protected override void FirstFrame()
    {
        // every opening is a new store; starting the bonus over would store less time than was already paid for
        StoreUpgrade.Magnet.Resume(this);
        StoreUpgrade.FlyingJet.Resume(this);
        StoreUpgrade.DoubleCoins.Resume(this);
        UpdatePowerUps();
    }

    int CostOfLevel(int bought) => bought switch
    {
        0 => firstpowerClick,
        1 => secondPowerClick,
        2 => thirdPowerClick,
        3 => FourthPowerClick,
        4 => fivethPowerClick,
        _ => sixthPowerClick,
    };

    public void UpdatePowerUps()
    {
        var stats = Stats;
        if (stats == null) return;
        if (lifeTimecoins.Count > 0) lifeTimecoins[0].SetNumber(stats.CoinsCount);
        Refresh(stats, StoreUpgrade.Magnet, MagnetBar, magnetCoinText);
        Refresh(stats, StoreUpgrade.FlyingJet, fireBar, jetCoinText);
        Refresh(stats, StoreUpgrade.DoubleCoins, DoubleCoinsBar, doubleCoinText);
    }

    void Refresh(GameStats stats, StoreUpgrade upgrade, UiImage? bar, UiText? costText)
    {
        // past the sixth level the cost stays the sixth; taking it from the table every time means an edited
        // price in the file is never what a purchase charges
        upgrade.setCost(stats, CostOfLevel(upgrade.bought(stats)));
        costText?.SetNumber(upgrade.cost(stats));
        SetFill(bar, upgrade.level(stats));
    }

    static void SetFill(UiImage? bar, float level)
    {
        if (bar != null) bar.fillAmount = Math.Clamp(level, 0f, 1f);
    }

    public void BuyMagnet() => Buy(StoreUpgrade.Magnet, MagnetBar);

    public void BuyFlyingJet() => Buy(StoreUpgrade.FlyingJet, fireBar);

    public void BuyDoubleCoins() => Buy(StoreUpgrade.DoubleCoins, DoubleCoinsBar);

    void Buy(StoreUpgrade upgrade, UiImage? bar)
    {
        var stats = Stats;
        if (stats == null) return;
        int coins = stats.CoinsCount;
        UpdatePowerUps();
        if (coins < upgrade.cost(stats))
        {
            if (bar != null && bar.fillAmount != 1f)
            {
                notEnoughCoin?.SetActive(true);
                CancelCalls(nameof(ShowPopUp));
                CallLater(nameof(ShowPopUp), NoticeSeconds);
            }
            return;
        }
        float level = upgrade.level(stats);
        if (level >= 1f) return;
        level += LevelStep;
        upgrade.setLevel(stats, level);
        SetFill(bar, level);
        int price = upgrade.cost(stats);
        upgrade.setBought(stats, upgrade.bought(stats) + 1);
        UpdatePowerUps();
        PrefStore.SetFloat(upgrade.levelCopyKey, level);
        stats.CoinsCount = coins - price;
        // the refresh above showed the total before the payment
        if (lifeTimecoins.Count > 0) lifeTimecoins[0].SetNumber(stats.CoinsCount);
        ref float bonus = ref upgrade.bonus(this);
        bonus += upgrade.secondsPerLevel;
        PrefStore.SetFloat(upgrade.bonusKey, bonus);
        PrefStore.SetInt(upgrade.costCopyKey, upgrade.cost(stats));
    }

    public void ShowPopUp() => notEnoughCoin?.SetActive(false);

    public void CloseStoreCallBack()
    {
        PrefStore.SetInt(StoredKeys.Index, 1);
        AdsUtility.showAd(1);
        MenuManager.Instance?.PopMenu();
    }
}
