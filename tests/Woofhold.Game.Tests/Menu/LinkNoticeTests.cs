/*
 * Presses link buttons in the real menu and reads the notice that follows, with the device's link
 * launcher replaced by a lambda so that the test decides whether a browser answers. The theory
 * goes through the pointer; the fact calls LinkNotice.Open directly, and a file address must
 * return false without reaching the launcher.
 */
using Woofhold.Engine;
using Woofhold.Game.Ui;

namespace Woofhold.Game.Tests.Menu;

/// <summary>A link button says what it did: the page is opening, or why not.</summary>
public sealed class LinkNoticeTests
{
    [Theory]
    [InlineData("RateUs", true, LinkNotice.Opening)]
    [InlineData("RateUs", false, LinkNotice.NoBrowser)]
    [InlineData("SocialPage", true, LinkNotice.Opening)]
    public void A_menu_link_button_shows_a_short_note_that_then_goes(string button, bool browserAnswers, string expected)
    {
        using var menu = MenuScene.Open();
        menu.Host.Device.LinkLauncher = _ => browserAnswers;
        // Past the start-up loading screen.
        menu.Host.StepSeconds(6.1);
        var target = menu.Menu.main_menu_screen!.GetComponentsInChildren<Button>().Single(b => b.Name == button).Owner;
        menu.ClickOn(target);

        // One link is recorded even in the case where the launcher answers false, so this list
        // holds attempts and not successes.
        Assert.Single(menu.Host.Device.OpenedLinks);
        var notice = LinkNotice.Instance!;
        Assert.True(notice.panel!.ActiveInHierarchy);
        Assert.Equal(expected, notice.message!.Value);
        menu.Host.StepSeconds(3);
        Assert.False(notice.panel.ActiveSelf);
    }

    [Fact]
    public void A_link_that_is_not_a_web_page_is_refused_with_its_reason()
    {
        using var menu = MenuScene.Open();
        bool launched = false;
        menu.Host.Device.LinkLauncher = _ => launched = true;
        Assert.False(LinkNotice.Open(menu.Host.Device, "file:///etc/passwd"));
        Assert.False(launched);
        Assert.Equal(LinkNotice.Refused, LinkNotice.Instance!.message!.Value);
    }
}
