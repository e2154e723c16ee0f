using SantaFlip.Engine.UI;
using SantaFlip.Game.Save;
using SantaFlip.Game.Tests.Flow;

namespace SantaFlip.Game.Tests.Menus;

/// <summary>The time to the next life, on the menu's lives and on the out-of-lives panels.</summary>
public sealed class LivesClockTests
{
    [Fact]
    public void The_menus_lives_show_the_time_to_the_next_life_and_nothing_when_full()
    {
        var full = new MenuRig(saved: MenuRig.Measured, catalog: StandIns.Catalog()).Start();
        full.Run(0.1f);
        Assert.False(full.Find("Interface/MainMenu/Lives/NextLife").ActiveSelf);

        // Nine lives is below full, so the line that the full menu hides has to appear.
        var rig = new MenuRig(saved: p => { MenuRig.Measured(p); SavedKeys.HealthPl.Set(p, 9); }, catalog: StandIns.Catalog()).Start();
        rig.Run(0.1f);
        var line = rig.Get<Text>("Interface/MainMenu/Lives/NextLife");
        Assert.True(line.GameObject.ActiveSelf);
        // A life spent from full starts a whole hour.
        Assert.Equal("Next life in 60:00", line.Chars.ToString());
        // The shown time is rounded up to a whole second: after 0.1 s it still reads 60:00, and
        // after 61.1 s the 3538.9 s left read as 58:59.
        rig.Run(61f);
        Assert.Equal("Next life in 58:59", line.Chars.ToString());
    }

    [Fact]
    public void The_out_of_lives_panel_says_when_a_life_comes_back()
    {
        var rig = new FlowRig(FlowScene.Text(gifts: 0, endX: 500f, runner: true, stars: "", speed: 0f), before: p => SavedKeys.HealthPl.Set(p, 0));
        rig.Flow.MainPauseToAds_Buy(1);
        rig.Settle();
        Assert.Equal("You have run out of lives.\nOne comes back every hour, or get one now!", rig.Ui<Text>("Buy_ads_textmessage").Value);
        var line = rig.Ui<Text>("NextLife");
        Assert.True(line.GameObject.ActiveInHierarchy);
        // Only the shape is checked here; the exact countdown is covered by the menu test above.
        Assert.Matches(@"^Next life in \d\d:\d\d$", line.Chars.ToString());
    }

    /// <summary>
    /// One life needs the singular "life", so it has a row apart from the plural.
    /// </summary>
    [Theory]
    [InlineData(1, "You have 1 life left.\nYou can get another one now.")]
    [InlineData(4, "You have 4 lives left.\nYou can get another one now.")]
    public void The_panel_counts_lives_in_plain_words(int lives, string message) =>
        Assert.Equal(message, Game.Menus.LivesButtonView.OfferText(lives));
}
