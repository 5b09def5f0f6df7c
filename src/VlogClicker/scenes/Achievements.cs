/*
 * Holds the sixteen achievements as fixed rows and decides whether a score has reached one.
 * IsReached takes its source from Counts: the two "all" kinds read flags of the Score passed in
 * and ignore Threshold, while the others compare a static counter of Score with Threshold, the
 * exact number included. The last arm is a catch-all, so a kind added to Counts without its own
 * arm would be measured by the upgrades counter.
 */
using VlogClicker.State;

namespace VlogClicker.Scenes;

/// <summary>What an achievement counts.</summary>
public enum Counts { AllGear, AllUpgrades, Taps, GearBought, UpgradesBought }

/// <summary>
/// One of the sixteen achievements: what it counts and from which count it is reached, the reward
/// and the fixed text that shows it, and what the notice, analytics and the games service are told.
/// </summary>
public sealed record Achievement(int N, Counts Counts, int Threshold, float Reward, string RewardText, string NoticeKey, string Image,
    string AnalyticsName, Func<Score, string> Identifier)
{
    /// <summary>
    /// The text keys follow N itself, so row 2 reads "ach_name_2", while its NoticeKey is typed in
    /// the row and runs one ahead: "dostizh_3". Renumbering a row therefore moves it to other
    /// texts.
    /// </summary>
    public string NameKey => "ach_name_" + N;
    public string OpisKey => "ach_opis_" + N;

    /// <summary>Whether the player has reached it, by the lifetime counters that only grow.</summary>
    public bool IsReached(Score s) => Counts switch
    {
        Counts.AllGear => s.allSnaryazheniya,
        Counts.AllUpgrades => s.allUlucsheniya,
        Counts.Taps => Score.clickNumTextScore >= Threshold,
        Counts.GearBought => Score.valueOfSnaryazheniyaScore >= Threshold,
        _ => Score.valueOfUlucheniyaScore >= Threshold,
    };
}

public static class Achievements
{
    /// <summary>
    /// Reward and RewardText are typed separately and must change together: 2.5e10f is shown as
    /// "25.00B". The first two rows carry Threshold 0 only to fill the place. Identifier is a
    /// function of the Score, so the id is read when asked for and not when the table is built. The
    /// closing a =&gt; a.N hands over each row's number.
    /// </summary>
    public static readonly IReadOnlyList<Achievement> All = TableRows.Numbered<Achievement>(nameof(Achievements),
    [
        new(0, Counts.AllGear, 0, 5e23f, "500.00Sx", "dostizh_1", "all_uluchs", "all_uluch", s => s.dostizh_internet_star),
        new(1, Counts.AllUpgrades, 0, 5e30f, "5.00No", "dostizh_2", "all_equip", "all_oborud", s => s.dostizh_own_studio),
        new(2, Counts.Taps, 500, 5000f, "5.00K", "dostizh_3", "five_zero_zero_click", "500_click", s => s.dostizh_click),
        new(3, Counts.Taps, 1500, 50000f, "50.00K", "dostizh_4", "one_five_k_click", "1500_click", s => s.dostizh_another_click),
        new(4, Counts.Taps, 5000, 2500000f, "2.50M", "dostizh_5", "five_k_click", "5_k_click", s => s.dostizh_middle_click),
        new(5, Counts.Taps, 20000, 2.5e10f, "25.00B", "dostizh_6", "two_zero_k_click", "20_k_click", s => s.dostizh_big_click),
        new(6, Counts.Taps, 50000, 5e14f, "500.00T", "dostizh_7", "five_zero_k_click", "50_k_click", s => s.dostizh_luxury_click),
        new(7, Counts.Taps, 100000, 5e19f, "50.00Qn", "dostizh_8", "one_zero_zero_k_click", "100_k_click", s => s.dostizh_super_click),
        new(8, Counts.GearBought, 5, 5000f, "5.00K", "dostizh_9", "five_uluchs", "5_uluch", s => s.dostizh_first_improvements),
        new(9, Counts.GearBought, 20, 50000f, "50.00K", "dostizh_10", "two_zero_uluchs", "20_uluch", s => s.dostizh_start_of_the_race),
        new(10, Counts.GearBought, 50, 500000f, "500.00K", "dostizh_11", "five_zero_uluchs", "50_uluch", s => s.dostizh_pumped_up),
        new(11, Counts.GearBought, 100, 50000000f, "50.00M", "dostizh_12", "one_zero_zero_uluchs", "100_uluch", s => s.dostizh_popular),
        new(12, Counts.UpgradesBought, 5, 5000f, "5.00K", "dostizh_13", "five_equip", "5_oborud", s => s.dostizh_first_equipment),
        new(13, Counts.UpgradesBought, 20, 50000f, "50.00K", "dostizh_14", "two_zero_equip", "20_oborud", s => s.dostizh_thermal_paste),
        new(14, Counts.UpgradesBought, 50, 500000f, "500.00k", "dostizh_15", "five_zero_equip", "50_oborud", s => s.dostizh_powerful),
        new(15, Counts.UpgradesBought, 100, 50000000f, "50.00M", "dostizh_16", "one_zero_zero_equip", "100_oborud", s => s.dostizh_equipped),
    ], a => a.N);
}
