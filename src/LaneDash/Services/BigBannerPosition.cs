/*
 * Picks the side edge from which AdsUtility.showBigBanner insets the banner, by a twentieth of the
 * width.
 */
namespace LaneDash.Services;

public enum BigBannerPosition
{
    Left = 0,
    Right = 1,
}
