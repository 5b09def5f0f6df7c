using System.Globalization;
using VlogClicker.Economy;
using VlogClicker.Platform;
using VlogClicker.Scenes;

namespace VlogClicker.State;

// The shop: buying, its texts and buttons, its two tabs.
public sealed partial class Score
{
    public string raiting_improvements_purchased = "leaderboard_improvements_purchased";
    public string raiting_equipment_purchased = "leaderboard_equipment_purchased";
    public string dostizh_first_improvements = "achievement_5_gear";
    public string dostizh_start_of_the_race = "achievement_20_gear";
    public string dostizh_pumped_up = "achievement_50_gear";
    public string dostizh_popular = "achievement_100_gear";
    public string dostizh_first_equipment = "achievement_5_upgrades";
    public string dostizh_thermal_paste = "achievement_20_upgrades";
    public string dostizh_powerful = "achievement_50_upgrades";
    public string dostizh_equipped = "achievement_100_upgrades";
    public string dostizh_internet_star = "achievement_all_gear";
    public string dostizh_own_studio = "achievement_all_upgrades";

    public SceneObject shopEquip = null!, shopUpgrades = null!;
    public Image equipButton = null!, upgradesButton = null!;
    public string activeImage = "activeImage", greyImage = "greyImage";
    public Text opisShopUpgradesAndEquip = null!;
    public SceneObject littleObnuleniyeOnBtn_1 = null!, littleObnuleniyeOnBtn_2 = null!, littleObnuleniyeOnBtn_3 = null!;
    public SceneObject littleObnuleniyeOnBtn_4 = null!, littleObnuleniyeOnBtn_5 = null!;

    public void BuyBttn(int index)
    {
        var e = shopItems[index];
        var gateOfThisLevel = ShopCatalog.GateOf(PrestigeLevel) == index;
        var levelBefore = e.levelOfItem;
        if (e.itsBonus && score >= e.cost * shopItems[e.itemIndex].bonusCounter)
        {
            var p = e.cost * shopItems[e.itemIndex].bonusCounter;
            if (p > 0)
            {
                score -= p;
                BonusTimer(e.timeOfBonus, index);
            }
            else
            {
                Services.Log.Info("Нечего улучшать то!");
            }
        }
        // A price grown past the largest float can never be paid, not even by a balance grown as far.
        else if (score >= e.cost && float.IsFinite(e.cost))
        {
            if (e.itsItemPerSec) e.bonusCounter += 1;
            score -= e.cost;
            var factor = PrestigeLevel + 1;
            channel_views_int = Counter.Add(channel_views_int, (long)e.channel_views * factor);
            channel_likes_int = Counter.Add(channel_likes_int, (long)e.channel_likes * factor);
            channel_followers_int = Counter.Add(channel_followers_int, (long)e.channel_followers * factor);
            channel_comments_int = Counter.Add(channel_comments_int, (long)e.channel_comments * factor);
            channel_reposts_int = Counter.Add(channel_reposts_int, (long)e.channel_reposts * factor);
            if (e.needCostMultiplier) e.cost = e.cost * e.costMultiplier;
            e.levelOfItem += 1;
            if (!e.itsItemPerSec) scoreIncrease = TapBaseOfEntries();
            if (e.itsItemPerSec)
            {
                valueOfSnaryazheniyaScore = Counter.Add(valueOfSnaryazheniyaScore, 1);
                Services.Games.ReportScore(valueOfSnaryazheniyaScore, raiting_improvements_purchased);
            }
            else
            {
                valueOfUlucheniyaScore = Counter.Add(valueOfUlucheniyaScore, 1);
                Services.Games.ReportScore(valueOfUlucheniyaScore, raiting_equipment_purchased);
            }
        }
        else
        {
            BuyRefused(index);
        }
        updateCosts();
        AnnouncePurchaseAchievements(e);
        ItemsOnYourScreen();
        // The purchase that opens the prestige is kept at once.
        if (gateOfThisLevel && e.levelOfItem > levelBefore) SaveAfterMilestone();
    }

    public const string RefusedTrigger = "refused";

    /// <summary>The animator of each shop row, which shakes it when a press is turned down.</summary>
    public Animator[] shopRowShake = [];

    /// <summary>A press the balance does not cover: the log line, a short shake of the row and a muted thud.</summary>
    public void BuyRefused(int index)
    {
        Services.Log.Info("Не хватает денег!");
        if (index < shopRowShake.Length) shopRowShake[index].SetTrigger(RefusedTrigger);
        Sounds.Play(Services, myFxBIG.Preload(Sounds.Refused.Asset), myFxBIG.volume * RefusedVolume);
    }

    // Under the other effects: it tells, it does not scold.
    private const float RefusedVolume = 0.55f;

    /// <summary>The purchase rows of the achievement notice, tested after every purchase attempt, in table order.</summary>
    private void AnnouncePurchaseAchievements(Item e)
    {
        var all = Achievements.All;
        for (var n = 0; n < all.Count; n++)
        {
            var a = all[n];
            var due = a.Counts switch
            {
                Counts.GearBought => e.itsItemPerSec && valueOfSnaryazheniyaScore == a.Threshold && AchievementUnclaimed(a.N),
                Counts.UpgradesBought => !e.itsItemPerSec && valueOfUlucheniyaScore == a.Threshold && AchievementUnclaimed(a.N),
                _ => false,
            };
            if (due) ShowAchievementNotice(a);
        }
        if (!allSnaryazheniya && EveryEntryBought(perSecond: true)) ShowAchievementNotice(Achievements.All[0]);
        if (!allUlucsheniya && EveryEntryBought(perSecond: false)) ShowAchievementNotice(Achievements.All[1]);
    }

    private bool EveryEntryBought(bool perSecond)
    {
        foreach (var item in shopItems)
            if (item.itsItemPerSec == perSecond && item.levelOfItem <= 0) return false;
        return true;
    }

    // A purchase formats only the labels whose figure it changed.
    private ShownText<float>[]? shownPrices;
    private ShownText<int>[]? shownLevels;

    /// <summary>Price, description and level labels of every entry.</summary>
    public void updateCosts()
    {
        shownPrices ??= ShownText<float>.Each(shopItemsText, GetSuffixValue);
        shownLevels ??= ShownText<int>.Each(shopItemsLevel, level => level.ToString(CultureInfo.InvariantCulture));
        var n = Math.Min(shopItems.Count, shopItemsText.Length);
        for (var i = 0; i < n; i++)
        {
            var item = shopItems[i];
            shownPrices[i].Show(ShownPrice(item));
            shopItemsOpis[i].text = item.opis;
            shownLevels[i].Show(item.levelOfItem);
        }
    }

    private void EnableAffordableShopEntries()
    {
        var n = Math.Min(shopItems.Count, shopBttns.Length);
        for (var i = 0; i < n; i++) shopBttns[i].interactable = Covers(shopItems[i]);
    }

    /// <summary>Whether the balance pays one more unit of an ordinary entry.</summary>
    private static bool Covers(Item item) => score >= item.cost && float.IsFinite(item.cost);

    // The label gets its figure back after a purchase wrote the description over it, without formatting it again.
    private ShownText<float>[]? shownIncomes;

    /// <summary>What one more purchase of each entry adds, per second or per tap, at the current multipliers.</summary>
    private void RefreshShopIncomeTexts()
    {
        shownIncomes ??= ShownText<float>.Each(shopItemsOpis, income => "+" + GetSuffixValue(income));
        var n = Math.Min(shopItems.Count, shopItemsOpis.Length);
        for (var i = 0; i < n; i++)
        {
            var item = shopItems[i];
            shownIncomes[i].Show(Earned(item.itsItemPerSec ? item.bonusPerSec : item.bonusIncrease));
        }
    }

    public void showShopEquip()
    {
        SelectTab(shopEquip, equipButton, shopUpgrades, upgradesButton);
        changeKeyLocalizedNullNumbers(opisShopUpgradesAndEquip, "ulucheniya_opis");
    }

    public void showShopUpgrades()
    {
        SelectTab(shopUpgrades, upgradesButton, shopEquip, equipButton);
        changeKeyLocalizedNullNumbers(opisShopUpgradesAndEquip, "oborudovaniye_opis");
    }

    /// <summary>A panel's two tabs: the chosen page shown with its button lit, the other hidden and grey.</summary>
    private void SelectTab(SceneObject page, Image button, SceneObject otherPage, Image otherButton)
    {
        page.SetActive(true);
        otherPage.SetActive(false);
        button.sprite = activeImage;
        otherButton.sprite = greyImage;
    }

    /// <summary>The mark on the gate entry of level N (0 up to the last but one): littleObnuleniyeOnBtn_1 ...</summary>
    public ref SceneObject PrestigeMarker(int level)
    {
        switch (level)
        {
            case 0: return ref littleObnuleniyeOnBtn_1;
            case 1: return ref littleObnuleniyeOnBtn_2;
            case 2: return ref littleObnuleniyeOnBtn_3;
            case 3: return ref littleObnuleniyeOnBtn_4;
            case 4: return ref littleObnuleniyeOnBtn_5;
        }
        throw new ArgumentOutOfRangeException(nameof(level), level, "no gate at this level");
    }

    /// <summary>The small prestige mark sits on the gate entry of the current level; none at the last level.</summary>
    private void ShowPrestigeMarkers()
    {
        var level = PrestigeLevel;
        for (var l = 0; l < PrestigeLevels.Last; l++) PrestigeMarker(l).SetActive(l == level);
    }

    /// <summary>The prestige button appears once the gate entry of the current level is bought.</summary>
    private void ShowPrestigeButtonWhenEarned()
    {
        var level = PrestigeLevel;
        if (showBtnUpdate || level >= PrestigeLevels.Last) return;
        var gate = ShopCatalog.GateOf(level);
        if (gate >= 0 && gate < shopItems.Count && shopItems[gate].levelOfItem > 0) obnuleniyeButton.SetActive(true);
    }
}
