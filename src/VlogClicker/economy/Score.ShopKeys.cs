using VlogClicker.Economy;
using VlogClicker.Platform;

namespace VlogClicker.State;

// Shift and Ctrl on a buy button, and the line over each button: the ×10 mark or the time the income needs.
public sealed partial class Score
{
    public const int ShiftBuys = 10;

    /// <summary>
    /// A Ctrl press buys at most this many: an entry whose price does not grow would otherwise never end
    /// against an infinite balance, and each purchase writes its leaderboard to the store, so a hundred
    /// (about 3 ms, CtrlBuyOnDesktopServices) stay well inside a frame. At a growth of 1.15 a hundred units
    /// raise the price a million times, so the cap only bites on a far larger balance; another press buys on.
    /// </summary>
    public const int CtrlBuys = 100;

    /// <summary>The buy button's click: one unit, ten with Shift held, as many as the balance covers with Ctrl.</summary>
    public void BuyWithKeys(int index)
    {
        var held = Scene.Engine.Ui.ClickKeys;
        BuyUpTo(index, (held & Keys.Ctrl) != 0 ? CtrlBuys : (held & Keys.Shift) != 0 ? ShiftBuys : 1);
    }

    /// <summary>Ordinary purchases one after another: the first as any press (refused if not covered), the rest while covered.</summary>
    public void BuyUpTo(int index, int most)
    {
        BuyBttn(index);
        // A bonus entry starts its timer once; a second purchase would stack its boost.
        if (shopItems[index].itsBonus) return;
        for (var n = 1; n < most && Covers(shopItems[index]); n++) BuyBttn(index);
    }

    /// <summary>
    /// The least balance that pays the next ten units: each purchase subtracts its price from the balance in
    /// single precision, and a plain sum of the ten prices can fall an ulp short of what ten subtractions need.
    /// So the prices are added from the last one back, each step nudged up until its subtraction leaves enough.
    /// </summary>
    public static float TenPrice(Item item)
    {
        Span<float> prices = stackalloc float[ShiftBuys];
        var cost = item.cost;
        for (var n = 0; n < ShiftBuys; n++)
        {
            prices[n] = cost;
            if (item.needCostMultiplier) cost = cost * item.costMultiplier;
        }
        var need = 0f;
        for (var n = ShiftBuys - 1; n >= 0; n--)
        {
            var balance = need + prices[n];
            while (balance - prices[n] < need) balance = MathF.BitIncrement(balance);
            need = balance;
        }
        return need;
    }

    // While Shift is held the buttons show the price of ten.
    private bool shopShowsTen;

    private float ShownPrice(Item item) =>
        item.itsBonus ? item.cost * shopItems[item.itemIndex].bonusCounter
        : shopShowsTen ? TenPrice(item)
        : item.cost;

    /// <summary>The line over each buy button, one per row.</summary>
    public Text[] shopAffordText = [];

    private ShownText<(AffordTime time, object? language)>[]? shownAfford;
    private float nextAffordRefresh = float.NegativeInfinity;

    // While Ctrl is held each line says how many a press buys; the count follows the balance every frame.
    private bool shopShowsCount;

    /// <summary>
    /// How many units a Ctrl press on the entry buys now: the purchases <see cref="BuyUpTo"/> makes, counted
    /// on a copy of the balance and the price with the same single-precision steps.
    /// </summary>
    public int CtrlCount(Item item)
    {
        if (item.itsBonus)
        {
            var p = item.cost * shopItems[item.itemIndex].bonusCounter;
            if (score >= p) return p > 0 ? 1 : 0;
            return score >= item.cost && float.IsFinite(item.cost) ? 1 : 0;
        }
        var balance = score;
        var cost = item.cost;
        var n = 0;
        while (n < CtrlBuys && balance >= cost && float.IsFinite(cost))
        {
            balance -= cost;
            if (item.needCostMultiplier) cost = cost * item.costMultiplier;
            n++;
        }
        return n;
    }

    /// <summary>
    /// Every frame of the open shop: Ctrl shows how many each press buys, Shift the ×10 prices, each at once;
    /// otherwise the waiting times follow once a second.
    /// </summary>
    public void RefreshShopKeys()
    {
        var held = Scene.Engine.Input.Held;
        // Ctrl wins over Shift, as it does on the click.
        var count = (held & Keys.Ctrl) != 0;
        var ten = !count && (held & Keys.Shift) != 0;
        var now = Time.unscaledTime;
        if (!count && count == shopShowsCount && ten == shopShowsTen && now < nextAffordRefresh) return;
        shopShowsCount = count;
        if (ten != shopShowsTen)
        {
            shopShowsTen = ten;
            updateCosts();
        }
        nextAffordRefresh = now + 1f;
        shownAfford ??= ShownText<(AffordTime, object?)>.Each(shopAffordText, line => line.Item1.Text(localization.GetLocalizedValue));
        var n = Math.Min(shopItems.Count, shopAffordText.Length);
        for (var i = 0; i < n; i++)
        {
            var item = shopItems[i];
            var line = count ? AffordTime.Times(CtrlCount(item))
                : ten && !item.itsBonus ? AffordTime.Ten
                : AffordTime.Of(ShownPrice(item), score, bnsprSec);
            shownAfford[i].Show((line, localization.localizedText));
        }
    }

    /// <summary>The shop is shown again: its lines are made at once, not up to a second late.</summary>
    public void ShopShown() => nextAffordRefresh = float.NegativeInfinity;
}
