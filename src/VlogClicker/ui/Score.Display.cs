/*
 * Copies game state onto the scene: each method reads a balance, choice or purchase level and sets
 * texts, sprites or active flags, leaving the state itself unchanged. The prestige and room
 * methods write the same two background images, so whichever runs last decides the picture.
 * Decorations are only switched on by one method and only switched off by another, so a lowered
 * level alone hides nothing.
 */
using VlogClicker.Economy;
using VlogClicker.Platform;
using VlogClicker.Ui;

namespace VlogClicker.State;

// Bringing the playing screen in line with the state: background, character, room, decorations.
public sealed partial class Score
{
    public SceneObject[] persObjects = [];
    public SceneObject[] decorations = [];
    public SceneObject?[] decorationShelves = [];
    public SceneObject[] shelves = [];

    /// <summary>The one compact form of every coin amount ("2.50M").</summary>
    public static string GetSuffixValue(float value) => NumberText.GetSuffixValue(value);

    /// <summary>
    /// Built on first use, since a field initializer cannot read the label fields of the instance.
    /// </summary>
    private ShownText<float>? shownScore, shownIncome;

    private void ShowBalance() => (shownScore ??= new(scoreText, GetSuffixValue)).Show(score);

    private void ShowIncomePerSecond() => (shownIncome ??= new(howManyWorkers, GetSuffixValue)).Show(bnsprSec);

    public void WhatIsBackgroundByPrestige()
    {
        var sprite = Scenes.Rooms.All[PrestigeLevel].Background;
        backgroundImgOne.sprite = sprite;
        backgroundImgTwo.sprite = sprite;
    }

    public void whatAreRoomOnYourScreen()
    {
        // A choice without a room keeps the background already set.
        if (!Scenes.Rooms.Has(choiceRoom.ChoiceRoom)) return;
        backgroundImgOne.sprite = Scenes.Rooms.All[choiceRoom.ChoiceRoom].Background;
        backgroundImgTwo.sprite = Scenes.Rooms.All[choiceRoom.ChoiceRoom].Background;
    }

    public void whatArePersOnYourScreen()
    {
        // Choices count from 1 and the arrays from 0: choice 3 shows persObjects[2] and hides the
        // rest. An unknown number returns before anything changes.
        var n = choicePersonazh.ChoicePresonazh;
        if (Scenes.Characters.ByNumber(n) is not { } c) return;
        for (var i = 0; i < persObjects.Length; i++) persObjects[i].SetActive(i == n - 1);
        for (var i = 0; i < miniGameIcons.Length; i++) miniGameIcons[i].sprite = MiniGames.MiniGameTable.All[i].Picture(c);
        menuPersIcon.sprite = c.MenuIcon;
        for (var i = 0; i < channelPictures.Length; i++) channelPictures[i].SetActive(i == n - 1);
    }

    /// <summary>Shows the decoration (and its shelf) of every bought entry not yet shown.</summary>
    public void ItemsOnYourScreen()
    {
        // decorationShelves shares this index, so it needs at least n places; null there means no
        // shelf.
        var n = Math.Min(shopItems.Count, decorations.Length);
        for (var i = 0; i < n; i++)
        {
            if (shopItems[i].levelOfItem < 1 || decorations[i].activeSelf) continue;
            if (decorationShelves[i] is { activeSelf: false } shelf) shelf.SetActive(true);
            decorations[i].SetActive(true);
        }
    }

    /// <summary>Hides every shelf and decoration (the prestige reset).</summary>
    public void CloseAllItemsOnYourScreen()
    {
        foreach (var s in shelves) s.SetActive(false);
        foreach (var d in decorations) d.SetActive(false);
    }
}
