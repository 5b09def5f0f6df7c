using VlogClicker.Economy;

namespace VlogClicker.State;

// The tap area: coins, the floating text, the lifetime tap counter and its leaderboard.
public sealed partial class Score
{
    public string raiting_number_of_clicks = "leaderboard_number_of_clicks";
    public string dostizh_click = "achievement_500_clicks";
    public string dostizh_another_click = "achievement_1500_clicks";
    public string dostizh_middle_click = "achievement_5k_clicks";
    public string dostizh_big_click = "achievement_20k_clicks";
    public string dostizh_luxury_click = "achievement_50k_clicks";
    public string dostizh_super_click = "achievement_100k_clicks";

    /// <summary>Tap counts (before the tap) that announce a tap achievement, with what the notice shows.</summary>
    private static readonly (int countBefore, string key, string image, string analyticsName, Func<Score, string> id)[] TapAchievements =
    [
        (499, "dostizh_3", "five_zero_zero_click", "500_click", s => s.dostizh_click),
        (1499, "dostizh_4", "one_five_k_click", "1500_click", s => s.dostizh_another_click),
        (4999, "dostizh_5", "five_k_click", "5_k_click", s => s.dostizh_middle_click),
        (19999, "dostizh_6", "two_zero_k_click", "20_k_click", s => s.dostizh_big_click),
        (49999, "dostizh_7", "five_zero_k_click", "50_k_click", s => s.dostizh_luxury_click),
        (99999, "dostizh_8", "one_zero_zero_k_click", "100_k_click", s => s.dostizh_super_click),
    ];

    /// <summary>The tap value at the current multipliers: base × P × C × 2.</summary>
    public float TapValue => scoreIncrease * PrestigeMultiplier * CharacterFactor * 2f;

    public void OnClick()
    {
        foreach (var a in TapAchievements)
            if (a.countBefore == clickNumTextScore) ShowAchievementNotice(a.key, a.image, a.analyticsName, a.id(this));
        var value = TapValue;
        score += value;
        clickTextPool[clickNum]?.StartMotion(value);
        clickNum++;
        if (clickNum == clickTextPool.Length) clickNum = 0;
        clickNumTextScore++;
        Services.Games.ReportScore(clickNumTextScore, raiting_number_of_clicks);
    }

    private void FillClickPool()
    {
        for (var i = 0; i < clickTextPool.Length; i++)
        {
            var copy = Scene.Instantiate(clickTemplate, clickParent);
            copy.SetActive(true);
            clickTextPool[i] = copy.GetRequired<ClickObj>();
        }
    }
}
