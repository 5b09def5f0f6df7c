/*
 * Fills the shop card, which must already exist, with two tabs, a line of advice and two scrolling
 * lists, one per way an entry pays. BuildShopContent sizes Score's arrays first, then ShopList
 * picks the entries for its list and ShopRow builds each one, writing its controls into those
 * arrays. The arrays are shared by both lists and are addressed by the entry's own Index, not by
 * its place on screen. The lists occupy the same rectangle, so one is hidden at the start.
 */
using VlogClicker.Economy;
using VlogClicker.Platform;
using VlogClicker.State;

namespace VlogClicker.Scenes;

// The shop sheet: two tabs, a line of advice, and a scrolling list of rows per tab.
public static partial class MainScene
{
    private const float ShopRowHeight = 220f;
    private const float ShopRowGap = 18f;

    private static void BuildShopContent(Scene scene, Score score)
    {
        var card = score.shopPan.FindChild("shopPanCard")!;
        var w = card.Size.X;
        var h = card.Size.Y;
        score.equipButton = Tab(scene, card, "equipButton", "shop_equipment", w / 2 - 230, 215, score.showShopEquip, "iconShop", score.activeImage);
        score.upgradesButton = Tab(scene, card, "upgradesButton", "shop_upgrades", w / 2 + 230, 215, score.showShopUpgrades, "iconStar", score.greyImage);
        score.opisShopUpgradesAndEquip = UiKit.Label(scene, card, "opisShopUpgradesAndEquip", w / 2, 318, w - 120, 70, 36, "ulucheniya_opis").ReadToDecide();

        // One slot per catalogue entry across both lists. Each Index must be unique and lie from 0
        // to n - 1: a repeated one would overwrite another row's controls, a larger one would
        // throw. The arrays have to be made before ShopList runs.
        var n = ShopCatalog.Entries.Count;
        score.shopBttns = new Button[n];
        score.shopRowShake = new Animator[n];
        score.shopItemsText = new Text[n];
        score.shopItemsLevel = new Text[n];
        score.shopItemsOpis = new Text[n];
        score.shopAffordText = new Text[n];
        var top = 370f;
        // The view takes what is left under the advice, less 36 at the bottom: a card 1500 high
        // would give 1500 - 370 - 36 = 1094.
        var viewH = h - top - 36;
        score.shopEquip = ShopList(scene, card, "shopEquip", w, top, viewH, score, Pays.PerSecond);
        score.shopUpgrades = ShopList(scene, card, "shopUpgrades", w, top, viewH, score, Pays.PerTap);
        // Matches the tabs above, where equipment starts with the active picture and upgrades with
        // the grey one.
        score.shopUpgrades.SetActive(false);
        card.AddComponent(new ShopLines { score = score });
    }

    /// <summary>A tab button: the active or grey picture with an icon and a caption.</summary>
    private static Image Tab(Scene scene, SceneObject parent, string name, string key, float cx, float cy, Action onClick, string icon, string picture)
    {
        // The button's Image is returned rather than the button, so the caller can keep hold of
        // the tab's picture. Its aspect is not preserved, which lets the picture fill the whole
        // tab.
        var b = UiKit.Button(scene, parent, name, picture, cx, cy, 440, 110, onClick);
        var image = b.gameObject.GetRequired<Image>();
        image.preserveAspect = false;
        UiKit.Sprite(scene, b.gameObject, name + "Icon", icon, 70, 55, 76, 76);
        UiKit.Label(scene, b.gameObject, name + "Text", 255, 55, 290, 80, 44, key, color: Rgba.White, outline: true);
        return image;
    }

    /// <summary>A viewport that scrolls the rows of every entry that pays this way.</summary>
    private static SceneObject ShopList(Scene scene, SceneObject card, string name, float w, float top, float viewH, Score score, Pays pays)
    {
        var rows = ShopCatalog.Entries.Where(e => e.Pays == pays).ToList();
        // Each row brings one gap above it and the last term adds one below the final row: three
        // rows need 3 * (220 + 18) + 18 = 732. The row positions on the next line use the same
        // sum, so change both together.
        var (view, content) = UiKit.ScrollList(scene, card, name, w / 2, top + viewH / 2, w - 60, viewH, rows.Count * (ShopRowHeight + ShopRowGap) + ShopRowGap);
        for (var k = 0; k < rows.Count; k++) ShopRow(scene, content, rows[k], w - 60, ShopRowGap + k * (ShopRowHeight + ShopRowGap), score);
        return view;
    }

    private static void ShopRow(Scene scene, SceneObject content, ShopEntry e, float w, float y, Score score)
    {
        // The catalogue index, used for array slots, object names and the buy callbacks alike.
        // Being local to this call, it keeps its value for the lambdas below.
        var i = e.Index;
        var row = UiKit.At(scene, content, "shopRow" + i, w / 2, y + ShopRowHeight / 2, w - 40, ShopRowHeight);
        UiKit.Box(row, UiKit.Cream, 40, UiKit.Navy, 4, raycast: true);
        score.shopRowShake[i] = row.AddComponent(new Animator().On(Score.RefusedTrigger, Clips.Shake()));
        var picture = UiKit.At(scene, row, "shopRowPicture" + i, 110, ShopRowHeight / 2, 170, 170);
        UiKit.Box(picture, Rgba.White, 30, UiKit.Navy.WithAlpha(0.25f), 3, raycast: false);
        UiKit.Sprite(scene, picture, "shopRowImage" + i, e.Decoration, 85, 85, 150, 150);
        UiKit.Label(scene, row, "shopName" + i, 430, 42, 410, 56, 42, e.NameKey, align: TextAnchor.MiddleLeft);
        // As wide as the row is clear up to the buy button, with room for a second line.
        UiKit.Label(scene, row, "shopDescription" + i, 462, 100, 475, 80, 32, e.OpisKey, color: UiKit.Navy.WithAlpha(0.7f), align: TextAnchor.MiddleLeft).ReadToDecide();
        UiKit.Sprite(scene, row, "shopIncomeIcon" + i, e.Pays == Pays.PerSecond ? "iconTimer" : "coin", 250, 170, 46, 46);
        score.shopItemsOpis[i] = UiKit.Label(scene, row, "shopItemsOpis" + i, 445, 170, 300, 50, 40, color: UiKit.GreenText, align: TextAnchor.MiddleLeft, outline: false).ReadToDecide();
        UiKit.Label(scene, row, "shopLevelCaption" + i, 700, 150, 110, 40, 32, "shop_level", color: UiKit.NavySoft);
        score.shopItemsLevel[i] = UiKit.Label(scene, row, "shopItemsLevel" + i, 700, 188, 110, 44, 40, color: UiKit.Navy);

        // Over the buy button: the ×10 mark while Shift is held, else how long the income takes to pay it.
        score.shopAffordText[i] = UiKit.Label(scene, row, "shopAffordText" + i, w - 160, 24, 230, 40, 32, color: UiKit.NavySoft).ReadToDecide();
        // The row is w - 40 wide, so a 230-wide button centred at w - 160 ends 5 short of the
        // row's right edge.
        var buy = UiKit.Button(scene, row, "shopBttn" + i, null, w - 160, ShopRowHeight / 2, 230, 130, () => score.BuyWithKeys(i), UiKit.Green);
        UiKit.Sprite(scene, buy.gameObject, "shopBttnCoin" + i, "coin", 46, 65, 56, 56);
        score.shopItemsText[i] = UiKit.Label(scene, buy.gameObject, "shopItemsText" + i, 135, 65, 160, 80, 40, color: Rgba.White, outline: true).ReadToDecide();
        buy.onRefused = () => score.BuyRefused(i);
        score.shopBttns[i] = buy;

        // An entry without a gate gets no marker. The object's name counts from 1 while the level
        // is used as it stands, so gate 0 makes a name ending in _1.
        if (e.Gate is { } level)
        {
            var marker = UiKit.Sprite(scene, row, "littleObnuleniyeOnBtn_" + (level + 1), "littleObnuleniyeOnBtn", 40, 40, 90, 90).gameObject;
            marker.SetActive(false);
            // PrestigeMarker returns a reference to a slot in Score, so this assignment stores the
            // marker there. A second entry with the same gate would replace the first one's
            // marker.
            score.PrestigeMarker(level) = marker;
        }
    }
}
