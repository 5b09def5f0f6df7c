/*
 * Describes panels as rows of data and gives them one shared way to open and to hide. Show
 * activates the panel, fires its opening trigger and blocks what lies under it; Hide deactivates
 * it and puts the resting values back for the next opening. Neither fires the close trigger or
 * waits: CloseTrigger, HideName and HideDelay are only carried for the code that closes the panel.
 * Rows hold accessors instead of objects, so the static table needs no scene, and each call finds
 * its object through the owner it is given. CheckBuilt compares the table with a built controller,
 * so names in rows, scene and animators must change together.
 */
using System.Numerics;
using VlogClicker.Platform;
using VlogClicker.State;

namespace VlogClicker.Scenes;

/// <summary>The dimming layer a panel shows under itself.</summary>
public enum Dim { None, Grey, BigGrey, SettingsLittle, ChangePers, ChangeRoom, Consent }

/// <summary>What owns panels: it shows and takes away the dimming layers its rows name.</summary>
public interface IPanelOwner
{
    /// <summary>
    /// Show filters out Dim.None before calling this, so only a real layer arrives from there.
    /// </summary>
    void ShowDim(Dim dim);
    /// <summary>
    /// Hide passes the row's layer on unchecked, so an implementer also receives Dim.None, for
    /// example from Settings, which blocks a group but names no layer.
    /// </summary>
    void HideDim(Dim dim);
}

/// <summary>
/// One panel, told once: its object, the scale it rests at, its triggers and the object whose animator
/// plays them, the dimming layer and the input group it blocks, its delayed hide, and the rectangle that
/// hide restores. The owner is the controller whose fields hold the objects.
/// </summary>
public record PanelDefinition<TOwner>(
    string Name,
    Func<TOwner, SceneObject> Panel,
    float RestingScale,
    string? OpenTrigger,
    string? CloseTrigger,
    string HideName,
    float HideDelay = Score.PanelDelay,
    Dim Dim = Dim.None,
    Func<TOwner, CanvasGroup>? Group = null,
    bool HideUnblocks = true,
    bool HideKeepsOpacity = false,
    (Vector2 min, Vector2 max)? RestRect = null,
    Func<TOwner, SceneObject>? TriggersOn = null)
    where TOwner : IPanelOwner
{
    /// <summary>
    /// Some cards are played by another panel's animator: Language sends its triggers to
    /// settingsPanel, while Menu, with no TriggersOn, sends them to its own object.
    /// </summary>
    public SceneObject TriggerTarget(TOwner s) => (TriggersOn ?? Panel)(s);

    /// <summary>The convention's opening: activate, the open trigger, the group blocked, the dimming layer shown.</summary>
    public void Show(TOwner owner)
    {
        // Scale, opacity and rectangle are not set here; an opening relies on what the scene or
        // the last Hide left.
        Panel(owner).SetActive(true);
        if (OpenTrigger != null) Score.Fire(TriggerTarget(owner), OpenTrigger);
        // The block is a plain flag, not a count: several rows share BIGGroup or mainGroup, and
        // the last write decides, whichever panel made it.
        if (Group != null) Group(owner).interactable = false;
        if (Dim != Dim.None) owner.ShowDim(Dim);
    }

    /// <summary>The convention's hide: deactivate, the resting values back, then the group and the layer freed.</summary>
    public void Hide(TOwner owner)
    {
        var o = Panel(owner);
        o.SetActive(false);
        // The resting values go back after the panel is inactive, so the jump from the closing
        // clip's last pose is not seen.
        o.LocalScale = new Vector3(RestingScale, RestingScale, RestingScale);
        // A panel without a CanvasGroup is passed over, so its row needs no flag for that.
        if (!HideKeepsOpacity && o.GetComponent<CanvasGroup>() is { } g) g.alpha = 1f;
        if (RestRect is { } rect)
        {
            o.OffsetMin = rect.min;
            o.OffsetMax = rect.max;
        }
        // Rows with HideUnblocks false stop here. After Exit, for example, BIGGroup stays
        // non-interactable and the BigGrey layer stays up until other code frees them, since Show
        // took both.
        if (!HideUnblocks) return;
        if (Group != null) Group(owner).interactable = true;
        owner.HideDim(Dim);
    }
}

/// <summary>A panel of the main scene: every one of them has a close trigger.</summary>
public sealed record PanelDefinition(
    string Name,
    Func<Score, SceneObject> Panel,
    float RestingScale,
    string? OpenTrigger,
    string CloseTrigger,
    string HideName,
    float HideDelay = Score.PanelDelay,
    Dim Dim = Dim.None,
    Func<Score, CanvasGroup>? Group = null,
    bool HideUnblocks = true,
    bool HideKeepsOpacity = false,
    (Vector2 min, Vector2 max)? RestRect = null,
    Func<Score, SceneObject>? TriggersOn = null)
    : PanelDefinition<Score>(Name, Panel, RestingScale, OpenTrigger, CloseTrigger, HideName, HideDelay, Dim, Group, HideUnblocks, HideKeepsOpacity, RestRect, TriggersOn)
{
    /// <summary>
    /// The constructor accepts only a non-null string and hands it to the base, so the
    /// null-forgiving operator holds; this narrows the type and stores nothing of its own.
    /// </summary>
    public new string CloseTrigger => base.CloseTrigger!;
}

/// <summary>Every panel over the playing screen.</summary>
public static class Panels
{
    /// <summary>
    /// Static initialisers run in the order they are written, and the rows below copy these pairs
    /// when they are built. Moved under Shop, this one would still be all zeros at that moment, and
    /// the hide would restore a wrong rectangle without any error.
    /// </summary>
    public static readonly (Vector2 min, Vector2 max) ShopRest = (new(0, 0), new(0, -153.82f));
    public static readonly (Vector2 min, Vector2 max) StatisticRest = (new(0, 0), new(0, -599.35f));
    /// <summary>
    /// Here the inset is on the minimum, for the shop and the statistics on the maximum; Hide
    /// writes the first vector to OffsetMin and the second to OffsetMax.
    /// </summary>
    public static readonly (Vector2 min, Vector2 max) ChannelRest = (new(0, 503.6982f), new(0, 0));

    /// <summary>
    /// The row has no group and no layer, and HideUnblocks false ends Hide before it would call
    /// HideDim with None.
    /// </summary>
    public static readonly PanelDefinition GreyBackground = new("greyBackground", s => s.greyBackground, 1, "openGreyBackground", "closeGreyBackground",
        nameof(Score.active_no_GreyBackground_pan), HideUnblocks: false);
    public static readonly PanelDefinition GreyBig = new("greyBckBIG", s => s.greyBckBIG, 1, "greyBCKBIGOpen", "greyBCKBIGClose",
        nameof(Score.active_no_bigBCKGrey_pan), Group: s => s.BIGGroup);

    // The consent card dims and holds everything under it, the tour included, until it is answered; it is
    // there from the first frame (nothing to pop in from), and its answer frees the screen at once.
    public static readonly PanelDefinition Consent = new("GDPRPanel", s => s.GDPRPanel, 1, null, "closeGDPRPanel",
        nameof(Score.active_no_GDPR_pan), Dim: Dim.Consent, Group: s => s.BIGGroup, HideUnblocks: false);
    /// <summary>
    /// Show never writes the resting scale, so a wrong number here takes effect only after the
    /// first Hide, which sets it on all three axes.
    /// </summary>
    public static readonly PanelDefinition GamesService = new("gamesServicePanel", s => s.gamesServicePanel, 128, "openGamesService", "closeGamesService",
        nameof(Score.active_no_GamesService_pan), Dim: Dim.BigGrey, Group: s => s.BIGGroup, HideUnblocks: false);
    public static readonly PanelDefinition Exit = new("exitPanel", s => s.exitPanel, 1, "openExitPopup", "closeExitPopup",
        nameof(Score.active_no_ExitPopup_pan), Dim: Dim.BigGrey, Group: s => s.BIGGroup, HideUnblocks: false);
    /// <summary>
    /// Blocks the same group and layer as Exit, but keeps the default HideUnblocks, so its Hide
    /// frees both.
    /// </summary>
    public static readonly PanelDefinition ReturnBonus = new("returnBonusPanel", s => s.returnBonusPanel, 128, "openReturnBonusPanel", "closeReturnBonusPanel",
        nameof(Score.active_no_ReturnBonus_pan), Dim: Dim.BigGrey, Group: s => s.BIGGroup);
    public static readonly PanelDefinition GetBonus = new("getBonusAdsPan", s => s.getBonusAdsPan, 128, "openGetBonusAds", "closeGetBonusAds",
        nameof(Score.active_no_GetBonusAds_pan), Group: s => s.mainGroup);
    /// <summary>
    /// Nothing is blocked or dimmed, so there is nothing for the closing code to free.
    /// </summary>
    public static readonly PanelDefinition RateUs = new("rateUsPan", s => s.rateUsPan, 128, "openRateUs", "closeRateUs",
        nameof(Score.active_no_RateUs_pan), HideUnblocks: false);
    public static readonly PanelDefinition CantWithoutName = new("cantWithoutNamePanel", s => s.cantWithoutNamePanel, 128, "cantWithoutNameOpen", "cantWithoutNameClose",
        nameof(Score.active_no_CantWithoutName_pan), Dim: Dim.ChangePers, Group: s => s.mainGroupChoicePers, TriggersOn: s => s.choicePersonazhPanel);
    /// <summary>
    /// The trigger names are the same as in CantWithoutName; they stay apart because each row fires
    /// them at a different panel's animator.
    /// </summary>
    public static readonly PanelDefinition CantRoom = new("cantRoomPanel", s => s.cantRoomPanel, 128, "cantWithoutNameOpen", "cantWithoutNameClose",
        nameof(Score.active_no_CantRoom_pan), Dim: Dim.ChangeRoom, Group: s => s.mainGroupChoiceRoom, TriggersOn: s => s.choiceRoomPanel);
    public static readonly PanelDefinition ChoicePersonazh = new("choicePersonazhPanel", s => s.choicePersonazhPanel, 1, "choicePersonazhOpen", "choicePersonazhClose",
        nameof(Score.active_no_ChoicePersonazh_pan), Dim: Dim.SettingsLittle, Group: s => s.mainGroupSettings, HideUnblocks: false);
    public static readonly PanelDefinition ChoiceRoom = new("choiceRoomPanel", s => s.choiceRoomPanel, 1, "choicePersonazhOpen", "choicePersonazhClose",
        nameof(Score.active_no_ChoiceRoom_pan), Dim: Dim.SettingsLittle, Group: s => s.mainGroupSettings, HideUnblocks: false);
    /// <summary>
    /// This row and the next three cover mainGroupSettings and play on settingsPanel's animator,
    /// which must therefore have all eight of their triggers.
    /// </summary>
    public static readonly PanelDefinition Language = new("languagePanel", s => s.languagePanel, 128, "openLanguagePanel", "closeLanguagePanel",
        nameof(Score.active_no_Language_pan), Dim: Dim.SettingsLittle, Group: s => s.mainGroupSettings, TriggersOn: s => s.settingsPanel);
    public static readonly PanelDefinition Sbros = new("sbrosPanel", s => s.sbrosPanel, 128, "openSbrosPanel", "closeSbrosPanel",
        nameof(Score.active_no_Sbros_pan), Dim: Dim.SettingsLittle, Group: s => s.mainGroupSettings, TriggersOn: s => s.settingsPanel);
    public static readonly PanelDefinition Saves = new("savesPanel", s => s.savesPanel, 128, "openSavesPanel", "closeSavesPanel",
        nameof(Score.active_no_Saves_pan), Dim: Dim.SettingsLittle, Group: s => s.mainGroupSettings, TriggersOn: s => s.settingsPanel);
    public static readonly PanelDefinition SoundNumbers = new("soundNumbersPanel", s => s.soundNumbersPanel, 128, "openSoundNumbersPanel", "closeSoundNumbersPanel",
        nameof(Score.active_no_SoundNumbers_pan), Dim: Dim.SettingsLittle, Group: s => s.mainGroupSettings, TriggersOn: s => s.settingsPanel);
    public static readonly PanelDefinition Settings = new("settingsPanel", s => s.settingsPanel, 1, "openSettingsPanel", "closeSettingsPanel",
        nameof(Score.active_no_Settings_pan), Group: s => s.menuGroup);
    public static readonly PanelDefinition Spravka = new("spravkaPanel", s => s.spravkaPanel, 1, "openSpravkaPanel", "closeSpravkaPanel",
        nameof(Score.active_no_Spravka_pan), Group: s => s.menuGroup);
    /// <summary>
    /// With no open trigger, Show only activates, blocks and dims. The opacity the panel has when
    /// it is hidden is kept for its next showing.
    /// </summary>
    public static readonly PanelDefinition FirstStart = new("firstStartTutorialPanel", s => s.firstStartTutorialPanel, 128, null, "closeFirstStart",
        nameof(Score.active_no_FirstStart_pan), Dim: Dim.Grey, Group: s => s.mainGroup, HideKeepsOpacity: true);
    public static readonly PanelDefinition Congrat = new("obnuleniyeCongratAnimationPanel", s => s.obnuleniyeCongratAnimationPanel, 1, "obnuleniyeAnimationStart",
        "obnuleniyeChangeNumberClose", nameof(Score.active_no_ObnuleniyeClose_pan), HideUnblocks: false);
    public static readonly PanelDefinition Obnuleniye = new("obnuleniyePanel", s => s.obnuleniyePanel, 128, "openObnulitIgruPanel", "closeObnulitIgruPanel",
        nameof(Score.active_no_ObnulitIgru_pan), Dim: Dim.Grey, Group: s => s.mainGroup);
    public static readonly PanelDefinition Menu = new("menuPanel", s => s.menuPanel, 128, "openMenuPanel", "closeMenuPanel",
        nameof(Score.active_no_Menu_pan), Dim: Dim.Grey, Group: s => s.mainGroup);
    /// <summary>
    /// The delay, layer and group are given by position here, so changing the order of the record's
    /// parameters affects this row and Statistic.
    /// </summary>
    public static readonly PanelDefinition Shop = new("shopPan", s => s.shopPan, 1, "openWindow", "closeWindow",
        nameof(Score.active_no_shop_pan), Score.SheetDelay, Dim.Grey, s => s.mainGroup, RestRect: ShopRest);
    public static readonly PanelDefinition Statistic = new("statisticPan", s => s.statisticPan, 1, "openStatistic", "closeStatistic",
        nameof(Score.active_no_Statistic_pan), Score.SheetDelay, Dim.Grey, s => s.mainGroup, RestRect: StatisticRest);
    /// <summary>
    /// Names the same hide operation as Statistic. It takes no group or layer itself, and
    /// HideUnblocks false means that hiding this row leaves the Grey layer and mainGroup as they
    /// are.
    /// </summary>
    public static readonly PanelDefinition Channel = new("channelPan", s => s.channelPan, 1, "openChannel", "closeChannel",
        nameof(Score.active_no_Statistic_pan), Score.SheetDelay, HideUnblocks: false, RestRect: ChannelRest);
    public static readonly PanelDefinition MiniGames = new("miniGamesPanel", s => s.miniGamesPanel, 128, "openMiniGamesPanel", "closeMiniGamesPanel",
        nameof(Score.active_no_MiniGames_pan), Dim: Dim.Grey, Group: s => s.mainGroup);

    /// <summary>
    /// Must stay below the rows, since a row declared later would still be null when this list is
    /// built. A new row has to be added by hand, or CheckBuilt does not see it.
    /// </summary>
    public static readonly IReadOnlyList<PanelDefinition> All =
    [
        GreyBackground, GreyBig, Consent, GamesService, Exit, ReturnBonus, GetBonus, RateUs, CantWithoutName, CantRoom, ChoicePersonazh, ChoiceRoom,
        Language, Sbros, Saves, SoundNumbers, Settings, Spravka, FirstStart, Congrat, Obnuleniye, Menu, Shop, Statistic, Channel, MiniGames,
    ];

    /// <summary>
    /// Run when the main scene is built: each row's object is the one it names, its animator has the
    /// row's triggers and its hide is an operation of the controller; else the bad row is named.
    /// </summary>
    public static void CheckBuilt(Score score)
    {
        // The check stops at the first bad row, so several mistakes show up one run at a time.
        foreach (var p in All)
        {
            // A null object and a wrongly named one both fail here; the message gives the name
            // found, or "missing" for null.
            if (p.Panel(score) is not { } panel || panel.Name != p.Name) throw new InvalidOperationException($"panel {p.Name}: its object is {p.Panel(score)?.Name ?? "missing"}");
            var animator = p.TriggerTarget(score).GetComponent<Animator>();
            // A missing animator counts as a missing trigger, because the null result is not true.
            // A null open trigger, as in Consent, is skipped.
            foreach (var trigger in new[] { p.OpenTrigger, p.CloseTrigger })
                if (trigger != null && animator?.HasTrigger(trigger) != true) throw new InvalidOperationException($"panel {p.Name}: no clip for {trigger}");
            // GetMethod with empty types finds only a public method without parameters; nameof in
            // the rows proves that the name exists, but not that.
            if (typeof(Score).GetMethod(p.HideName, Type.EmptyTypes) == null) throw new InvalidOperationException($"panel {p.Name}: the controller has no {p.HideName}()");
        }
    }
}
