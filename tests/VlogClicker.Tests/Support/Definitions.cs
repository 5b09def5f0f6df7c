/*
 * Gathers asset names and text keys by querying the game's own tables on each read, so an entry
 * added to a table is picked up here without an edit. Results are lazy sequences, and only the
 * sprite names have duplicates removed.
 */
using VlogClicker.Scenes;
using VlogClicker.State;
using VlogClicker.Ui;

namespace VlogClicker.Tests.Support;

/// <summary>Every sprite, sound and text key the game's definition tables name, read from the tables themselves.</summary>
public static class Definitions
{
    /// <summary>
    /// A shop entry without a shelf contributes just its decoration, which keeps null out of the
    /// list.
    /// </summary>
    public static IEnumerable<string> Sprites =>
        Characters.All.SelectMany(c => new[] { c.LargePicture, c.Icon, c.ChannelPicture, c.FlyingIcon, c.RunningIcon, c.MenuIcon })
            .Concat(Rooms.All.SelectMany(r => new[] { r.Background, r.Preview }))
            .Concat(ShopCatalog.Entries.SelectMany(e => e.Shelf == null ? new[] { e.Decoration } : [e.Decoration, e.Shelf]))
            .Concat(Achievements.All.Select(a => a.Image))
            .Concat(PrestigeLevels.All.Select(l => l.Digit))
            .Distinct();

    /// <summary>
    /// Tutorial keys are built by number from tutorial_1 up to the page count.
    /// </summary>
    public static IEnumerable<string> TextKeys =>
        ShopCatalog.Entries.SelectMany(e => new[] { e.NameKey, e.OpisKey })
            .Concat(Achievements.All.SelectMany(a => new[] { a.NoticeKey, a.NameKey, a.OpisKey }))
            .Concat(SpeechLines.Keys)
            .Concat(Enumerable.Range(1, MainScene.TutorialPages).Select(n => "tutorial_" + n))
            .Concat([Ui.ScrollSnapRect.NextKey, Ui.ScrollSnapRect.LastKey]);

    public static IEnumerable<string> Sounds => Scenes.Sounds.All.Select(s => s.Asset).Append(new Score().pushUpFx);
}
