/*
 * Launches the whole game in a test host and checks how its scene is wired to the controller. One
 * test reads the controller's fields by reflection; the other calls its panel methods one after
 * another, lets time run after each so that the animations can play, and then searches the log.
 * The log is read only at the end, so a failure shows the logged line but not the step that caused
 * it.
 */
using System.Reflection;
using VlogClicker.Platform;
using VlogClicker.State;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

/// <summary>The main scene supplies every object the controller refers to, and every trigger it fires has a clip.</summary>
[Collection(GameCollection.Name)]
public class SceneLintTests
{
    [Fact]
    public void Every_scene_reference_of_the_controller_is_filled()
    {
        var host = new TestHost().Launch();
        var kinds = new[] { typeof(SceneObject), typeof(Component) };
        // The fields are read after launch, so a reference filled by start-up code counts as
        // filled. IsAssignableFrom lets subclasses of either kind through, while an array of
        // components matches neither and is not looked into.
        var empty = typeof(Score).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => kinds.Any(k => k.IsAssignableFrom(f.FieldType)) && f.GetValue(host.Score) == null)
            .Select(f => f.Name);
        Assert.Empty(empty);
    }

    [Fact]
    public void Opening_and_closing_every_panel_fires_only_triggers_that_have_clips()
    {
        var host = new TestHost().LaunchPastFirstRun();
        var s = host.Score;
        var tour = new Action[]
        {
            s.showMenuPanel, s.showSettingsPanel, s.showLanguagePanel, s.closeLanguagePanel, s.showSbrosPanel, s.closeSbrosPanel,
            s.showChangePersPanel, s.choicePanelClose, s.showChangeRoomPanel, s.choiceRoomPanelClose, s.closeSettingsPanel,
            s.showSpravkaPanel, s.closeSpravkaPanel, s.OpenRateUsPanel, s.closeRateUsPanel, s.closeMenuPanel,
            s.showShopPan, s.closeShopPan, s.showStatisticPan, s.closeStatisticPan, s.showObnuleniye, s.ObnuleniyeNo,
            s.showMiniGamesPanel, s.closeMiniGamesPanel, s.showBonusAds, s.getBonusAds, s.OpenExitPanel, () => s.exitPanelYesNo(0),
            s.OpenRateUsPanel, s.closeRateUsPanel,
        };
        foreach (var step in tour)
        {
            step();
            host.RunSeconds(0.6f);
        }
        // The tour has already closed this panel with the name as it stood. Closing it again with
        // an empty name comes before cantWithoutNamePanelClose, so that panel's closing is played
        // too.
        s.inputName.text = "";
        s.choicePanelClose();
        host.RunSeconds(0.3f);
        s.cantWithoutNamePanelClose();
        s.obnuleniyeCongratAnimationPanel.SetActive(true);
        s.ObnuleniyeChangeNumberAnimationOK();
        host.RunSeconds(0.6f);
        Assert.DoesNotContain(host.Log.Lines, l => l.Contains("no clip", StringComparison.Ordinal) || l.Contains("has no animator", StringComparison.Ordinal));
        Assert.Empty(host.Log.Errors);
    }
}
