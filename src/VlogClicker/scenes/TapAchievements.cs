/*
 * Holds the tap-count milestones as data, each tying a count to its notice, image and analytics
 * name, with a delegate that reads the identifier from the Score passed in, so the shared table
 * keeps no Score itself.
 */
using VlogClicker.State;

namespace VlogClicker.Scenes;

/// <summary>A tap count that announces an achievement on the tap that passes it.</summary>
public sealed record TapAchievement(int CountBefore, string NoticeKey, string Image, string AnalyticsName, Func<Score, string> Identifier);

public static class TapAchievements
{
    /// <summary>
    /// CountBefore is one below the milestone: 499 goes with 500_click. Rows run in ascending
    /// count.
    /// </summary>
    public static readonly IReadOnlyList<TapAchievement> All =
    [
        new(499, "dostizh_3", "five_zero_zero_click", "500_click", s => s.dostizh_click),
        new(1499, "dostizh_4", "one_five_k_click", "1500_click", s => s.dostizh_another_click),
        new(4999, "dostizh_5", "five_k_click", "5_k_click", s => s.dostizh_middle_click),
        new(19999, "dostizh_6", "two_zero_k_click", "20_k_click", s => s.dostizh_big_click),
        new(49999, "dostizh_7", "five_zero_k_click", "50_k_click", s => s.dostizh_luxury_click),
        new(99999, "dostizh_8", "one_zero_zero_k_click", "100_k_click", s => s.dostizh_super_click),
    ];
}
