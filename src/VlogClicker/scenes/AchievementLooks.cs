using VlogClicker.Platform;

namespace VlogClicker.Scenes;

/// <summary>Where a row of the achievements page stands.</summary>
public enum AchievementStanding { NotReached, Reached, Claimed }

/// <summary>How a row's claim button looks in one standing: its fill and rim, and whether it reads "claimed" with the check mark.</summary>
public sealed record AchievementLook(Rgba Fill, Rgba Outline, bool ReadsClaimed);

/// <summary>
/// The three looks of a claim button, so a glance tells them apart: grey while out of reach (the
/// renderer mutes a button that takes no taps), bright green while a reward waits, and a pale chip with
/// a green rim, the check mark and "claimed" once it is paid.
/// </summary>
public static class AchievementLooks
{
    // Dark enough to read on the muted chip of a button that takes no more taps.
    public static readonly Rgba ClaimedInk = Rgba.Hex(0x024632);

    // The reward line: a plain dark amber, as an outlined yellow blurs at the size of a row's small print.
    public static readonly Rgba RewardInk = Rgba.Hex(0x8A4B00);

    public static readonly AchievementLook NotReached = new(Rgba.Hex(0xA9B0C0), UiKit.Navy, ReadsClaimed: false);
    public static readonly AchievementLook Reached = new(UiKit.Green, UiKit.Navy, ReadsClaimed: false);
    public static readonly AchievementLook Claimed = new(UiKit.Paper, UiKit.Green, ReadsClaimed: true);

    public static AchievementLook Of(AchievementStanding standing) => standing switch
    {
        AchievementStanding.Claimed => Claimed,
        AchievementStanding.Reached => Reached,
        _ => NotReached,
    };
}
