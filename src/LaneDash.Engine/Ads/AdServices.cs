namespace LaneDash.Engine;

/// <summary>
/// The advertising services the game reaches. Outside a session nothing is ready; a session installs its
/// stand-ins and puts these back when it ends.
/// </summary>
public static class AdServices
{
    public static IAdMediation mediation = AdMediationStandIn.Off();
    public static IBannerAdClient bannerClient = BannerClientStandIn.Off();

    internal static void Reset()
    {
        mediation = AdMediationStandIn.Off();
        bannerClient = BannerClientStandIn.Off();
    }
}
