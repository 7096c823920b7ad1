using LaneDash.Services;

namespace LaneDash.Tests.Ads;

/// <summary>The facade over recording services, with its static state and the log cleared.</summary>
sealed class FacadeStage : IDisposable
{
    public readonly RecordingMediation ads = new();
    public readonly RecordingNative native = new();
    public readonly RecordingLinkOpener links = new();

    public FacadeStage()
    {
        AdsUtility.CPCheck = 0;
        AdsUtility.RewardedcallbackObj = null;
        AdsUtility.BigbannerView = null;
        AdsUtility.bigBannerView_request = null;
        AdServices.mediation = ads;
        AdServices.bannerClient = BannerClientStandIn.Off();
        NativeClasses.utility = native;
        App.links = links;
        PrefStore.Current = new PreferenceStore(null);
        Log.Clear();
    }

    /// <summary>Log lines written through the facade, without its prefix.</summary>
    public string[] FacadeLines() =>
        Log.Lines.Where(l => l.StartsWith(AdsUtility.LogPrefix, StringComparison.Ordinal))
            .Select(l => l[AdsUtility.LogPrefix.Length..]).ToArray();

    public void Dispose() => App.ResetForLaunch();
}
