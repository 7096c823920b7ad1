/*
 * Drives the consent popup frame by frame through ConsentStage and checks the stored consent key,
 * the controls on offer and the calls the ad service receives. A stage counts as one launch and
 * sets up the store behind the static PrefStore, so it has to exist before a key is set or read.
 */
using LaneDash.Content;
using LaneDash.Flow;

namespace LaneDash.Tests.Consent;

/// <summary>The consent popup on the main menu: accept, then OK, remembered across launches.</summary>
public class ConsentPopupTests
{
    [Fact]
    public void Accept_then_ok_is_stored_for_the_next_launch_and_starts_ads_with_consent()
    {
        using var dir = new TempDirectory();
        var file = dir.File(PreferenceStore.FileName);
        var store = new PreferenceStore(file);
        using (var s = new ConsentStage(store))
        {
            s.popup.SetActive(true);
            s.t.Frames(1);
            Assert.True(PrefStore.HasKey(StoredKeys.GDRPEnable));
            // The default of -1 tells a stored 0 from a missing key.
            Assert.Equal(0, PrefStore.GetInt(StoredKeys.GDRPEnable, -1));
            Assert.Equal(["OnPrivacyButtonClicked", "AcceptedButtonClicked"], s.Controls());

            s.Press("AcceptedButtonClicked");
            Assert.Equal(["OnPrivacyButtonClicked", "OnOkButtonClicked"], s.Controls());
            // Accepting only swaps the buttons; ads start with OK.
            Assert.Empty(s.ads.calls);

            s.Press("OnOkButtonClicked");
            Assert.False(s.popup.activeSelf);
            Assert.Equal(["init consent"], s.ads.calls);
            Assert.Empty(s.Controls());
        }
        // The first store is closed before the file is opened again, so the 1 below comes from
        // disk.
        store.Dispose();
        using var relaunched = new PreferenceStore(file);
        Assert.Equal(1, relaunched.GetInt(StoredKeys.GDRPEnable));
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData(1, 1)]
    public void The_popup_only_creates_a_missing_key(int? stored, int afterFirstFrame)
    {
        using var s = new ConsentStage();
        // With null the key stays missing and the popup writes 0; a stored 1 must survive.
        if (stored is int v) PrefStore.SetInt(StoredKeys.GDRPEnable, v);
        s.popup.SetActive(true);
        s.t.Frames(1);
        Assert.Equal(afterFirstFrame, PrefStore.GetInt(StoredKeys.GDRPEnable, -1));
    }

    [Fact]
    public void The_privacy_control_opens_the_privacy_page()
    {
        using var s = new ConsentStage();
        s.popup.SetActive(true);
        s.t.Frames(1);
        s.Press("OnPrivacyButtonClicked");
        Assert.Equal([Links.PrivacyPage], s.links.Opened);
        Assert.True(s.popup.activeSelf);
    }
}
