using VlogClicker.Economy;

namespace VlogClicker.State;

// The shop's texts and buttons.
public sealed partial class Score
{
    /// <summary>Price, description and level labels of every entry.</summary>
    public void updateCosts()
    {
        var n = Math.Min(shopItems.Count, shopItemsText.Length);
        for (var i = 0; i < n; i++)
        {
            var item = shopItems[i];
            var price = item.itsBonus ? item.cost * shopItems[item.itemIndex].bonusCounter : item.cost;
            shopItemsText[i].text = GetSuffixValue(price);
            shopItemsOpis[i].text = item.opis;
            shopItemsLevel[i].text = item.levelOfItem.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    private void EnableAffordableShopEntries()
    {
        var n = Math.Min(shopItems.Count, shopBttns.Length);
        for (var i = 0; i < n; i++) shopBttns[i].interactable = score >= shopItems[i].cost;
    }

    private float[] shownIncomeTexts = [];

    /// <summary>What one more purchase of each entry adds, per second or per tap, at the current multipliers.</summary>
    private void RefreshShopIncomeTexts()
    {
        var n = Math.Min(shopItems.Count, shopItemsOpis.Length);
        if (shownIncomeTexts.Length != n) shownIncomeTexts = new float[n];
        for (var i = 0; i < n; i++)
        {
            var item = shopItems[i];
            var v = Earned(item.itsItemPerSec ? item.bonusPerSec : item.bonusIncrease);
            // The label is rewritten only when its figure changed, so an idle frame allocates nothing.
            if (shownIncomeTexts[i].Equals(v) && shopItemsOpis[i].text.Length > 0 && shopItemsOpis[i].text[0] == '+') continue;
            shownIncomeTexts[i] = v;
            shopItemsOpis[i].text = "+" + GetSuffixValue(v);
        }
    }

    /// <summary>The prestige button appears once the gate entry of the current level is bought.</summary>
    private void ShowPrestigeButtonWhenEarned()
    {
        var level = PrestigeLevel;
        if (showBtnUpdate || level > 4) return;
        var gate = Scenes.ShopCatalog.GateOf(level);
        if (gate >= 0 && gate < shopItems.Count && shopItems[gate].levelOfItem > 0) obnuleniyeButton.SetActive(true);
    }
}
