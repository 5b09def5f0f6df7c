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

    /// <summary>The tap value at the current multipliers: base × P × C × 2.</summary>
    public float TapValue => Earned(scoreIncrease);

    /// <summary>
    /// The tap base of the entries: 1 plus each bought tap increment × its level, in list order. A
    /// purchase and the scene start both take it from here, so single precision rounds the same sum
    /// the same way and a restart never moves the value.
    /// </summary>
    public float TapBaseOfEntries()
    {
        var tapBase = 1f;
        foreach (var item in shopItems)
            if (item.bonusIncrease != 0 && item.levelOfItem != 0)
                tapBase += item.bonusIncrease * item.levelOfItem;
        return tapBase;
    }

    public void OnClick()
    {
        // Tested on the count before this tap: the tap that reaches the count announces it.
        var all = Scenes.Achievements.All;
        for (var n = 0; n < all.Count; n++)
            if (all[n].Counts == Scenes.Counts.Taps && all[n].Threshold - 1 == clickNumTextScore) ShowAchievementNotice(all[n]);
        var value = TapValue;
        score += value;
        clickTextPool[clickNum]?.StartMotion(value);
        clickNum++;
        if (clickNum == clickTextPool.Length) clickNum = 0;
        clickNumTextScore = Counter.Add(clickNumTextScore, 1);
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
