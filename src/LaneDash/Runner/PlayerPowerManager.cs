using LaneDash.Platform;

namespace LaneDash.Runner;

/// <summary>The runner's power-up flags that movement, input and the score keeper read.</summary>
public sealed class PlayerPowerManager : Behaviour
{
    public static PlayerPowerManager? instance;

    public bool isJetpackEnabled;
    public bool isJetPackJustTurnedOff;
    public bool isUnicornRunPower;
    public bool isDoubleCoinsEnabled;
    public bool isMagnetEnabled;

    protected override void Created() => instance = this;
}
