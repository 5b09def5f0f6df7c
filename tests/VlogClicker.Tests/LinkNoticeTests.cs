/*
 * Plays the real menus with a link opener that can be told to fail, and checks the notice that
 * then appears: its text, what a click copies and when it leaves. Time passes only through the
 * host's RunSeconds and RunFrames, so each wait is measured in game time. The last test checks on
 * its own how the shown address is taken from a link.
 */
using VlogClicker.Platform;
using VlogClicker.Tests.Support;
using VlogClicker.Ui;

namespace VlogClicker.Tests;

/// <summary>A link the machine cannot open (no browser, no mail program) is told in the game, its address a click away from the clipboard.</summary>
[Collection(GameCollection.Name)]
public class LinkNoticeTests
{
    /// <summary>
    /// Looks the label up again at each call, so the same name can be read before and after a click
    /// changes its text.
    /// </summary>
    private static string Shown(TestHost host, string name) => host.Scene.Require(name).GetRequired<Text>().text;

    [Fact]
    public void A_page_that_does_not_open_shows_its_address_which_a_click_copies_then_the_notice_goes()
    {
        var host = new TestHost().LaunchPastFirstRun();
        host.Urls.Fails = true;
        host.Score.showMenuPanel();
        host.RunSeconds(0.5f);
        host.Click("menu_help");
        host.RunSeconds(0.5f);
        host.Click("spravka_privacy_policy");
        host.RunFrames(1);
        Assert.True(host.Active("linkNotice"));
        Assert.Equal(("Couldn’t open this link. Click to copy it:", "https://tavlora.games/policy_tavlora.html"),
            (Shown(host, "linkNoticeText"), Shown(host, "linkNoticeAddress")));

        host.Click("linkNotice");
        Assert.Equal("https://tavlora.games/policy_tavlora.html", host.Clipboard.Text);
        Assert.Equal("Copied! Paste it into your browser or mail program.", Shown(host, "linkNoticeText"));
        // The click starts a short stay of its own: the notice is still up 1.5 s after it and gone
        // by 2.5 s.
        host.RunSeconds(1.5f);
        Assert.True(host.Active("linkNotice"));
        host.RunSeconds(1f);
        Assert.False(host.Active("linkNotice"));
        // The help card under it was never closed.
        Assert.True(host.Active("spravkaPanel"));
    }

    [Fact]
    public void A_mail_that_does_not_open_shows_the_address_alone_and_goes_by_itself_if_not_clicked()
    {
        var host = new TestHost().LaunchPastFirstRun();
        host.Urls.Fails = true;
        host.Score.OpenRateUsPanel();
        host.RunSeconds(0.5f);
        host.Click("oneStar");
        host.RunSeconds(1.2f);
        // The opener records the attempt even when it fails, so this proves that a mail link was
        // tried, and only once.
        Assert.StartsWith("mailto:", Assert.Single(host.Urls.Opened));
        Assert.Equal("support@tavlora.games", Shown(host, "linkNoticeAddress"));
        // The notice is still up ShownSeconds + 0.2 s after the star was clicked, because it opens
        // some time after that click; 1.5 s later it has left with nothing copied.
        host.RunSeconds(LinkNotice.ShownSeconds - 1f);
        Assert.True(host.Active("linkNotice"));
        host.RunSeconds(1.5f);
        Assert.False(host.Active("linkNotice"));
        Assert.Equal("", host.Clipboard.Text);
    }

    [Fact]
    public void A_link_that_opens_shows_nothing()
    {
        var host = new TestHost().LaunchPastFirstRun();
        host.Score.PoliticConfidenButton();
        host.RunSeconds(0.5f);
        Assert.Single(host.Urls.Opened);
        Assert.False(host.Active("linkNotice"));
    }

    /// <summary>
    /// A mail link loses its scheme and everything from the question mark on, and is
    /// percent-decoded, so %2B becomes a plus sign. A page address keeps its query, as it must work
    /// when pasted.
    /// </summary>
    [Theory]
    [InlineData("mailto:support@tavlora.games?subject=%D0%9E&Body=x", "support@tavlora.games")]
    [InlineData("mailto:a%2Bb@c.d", "a+b@c.d")]
    [InlineData("https://tavlora.games/a?b=c", "https://tavlora.games/a?b=c")]
    public void The_address_shown_is_the_page_or_the_mail_address_alone(string url, string shown) =>
        Assert.Equal(shown, LinkNotice.AddressOf(url));
}
