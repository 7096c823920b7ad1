namespace LaneDash.Services;

/// <summary>A screen that rewards the player once a rewarded video has been watched to the end.</summary>
public interface RewardedVideoListenrer
{
    void RewardedVideoComplete();
}
