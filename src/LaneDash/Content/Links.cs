using LaneDash.Services;

namespace LaneDash.Content;

/// <summary>
/// Every page and address the game links to. They lie on domains reserved for examples until real ones exist,
/// and are opened through <see cref="App.OpenLink"/>.
/// </summary>
public static class Links
{
    public const string StorePage = AdsUtility.StorePage + App.identifier;
    public const string DeveloperPage = "https://store.example.com/developer/lanedash-team";
    public const string NightLinesPage = "https://store.example.com/app/com.example.lanedash.nightlines";
    public const string HarbourRunPage = "https://store.example.com/app/com.example.lanedash.harbourrun";
    public const string BramblewayPage = "https://store.example.com/app/com.example.brambleway";
    public const string PrivacyPage = "https://lanedash.example.org/privacy";
    /// <summary>The policy as plain text, fetched by the consent screen.</summary>
    public const string PrivacyText = "https://lanedash.example.org/privacy.txt";
    public const string FeedbackAddress = "feedback@lanedash.example.com";
}
