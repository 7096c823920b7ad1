namespace LaneDash.Tests.Consent;

/// <summary>The desktop ad service as consent starts it: again at any time, reporting on the frame thread.</summary>
public class AdStartTests
{
    [Fact]
    public void A_new_initialise_takes_the_new_flag_and_success_arrives_with_the_next_frame()
    {
        using var t = new TestWorld();
        var events = new FrameEvents();
        var ads = new AdMediationStandIn(null, events, null);
        int succeeded = 0;
        ads.initializationSucceeded += () => succeeded++;

        ads.Initialize(true);
        ads.Initialize(false);
        Assert.False(ads.consentGiven);
        Assert.Equal(0, succeeded);

        events.Deliver(t.world);
        Assert.Equal(2, succeeded);
        ads.Initialize(true);
        Assert.True(ads.consentGiven);
    }
}
