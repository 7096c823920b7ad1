using LaneDash.Flow;

namespace LaneDash.Services;

/// <summary>
/// The consent popup on the main menu: the player accepts, then confirms with OK, which starts the ad service
/// with consent given. Each control exists in a form shown before acceptance and one shown after.
/// </summary>
public sealed class GDRPPopupCallbacks : Behaviour
{
    public GameObject? AccetptButton, OkButton, AfterAccetpt, AfterOk;
    /// <summary>The privacy-policy page opened by the popup's privacy control.</summary>
    public string privacyLink = "";

    protected override void FirstFrame()
    {
        if (!PrefStore.HasKey(StoredKeys.GDRPEnable)) PrefStore.SetInt(StoredKeys.GDRPEnable, 0);
    }

    public void AcceptedButtonClicked()
    {
        AccetptButton?.SetActive(false);
        OkButton?.SetActive(false);
        AfterAccetpt?.SetActive(true);
        AfterOk?.SetActive(true);
    }

    public void OnOkButtonClicked()
    {
        gameObject.SetActive(false);
        PrefStore.SetInt(StoredKeys.GDRPEnable, 1);
        // accepting here answers a decline stored before, or the next launch would hold to it
        if (!Consent.PersonalisedAdsAllowed) Consent.StoreAnswer(Consent.Accepted);
        AdServices.mediation.Initialize(true);
    }

    public void OnPrivacyButtonClicked() => App.OpenLink(privacyLink);
}
