/*
 * Plays the house scene through its on-screen controls and checks what the player sees. Each test
 * builds its own HouseWorld, sends the residents away so that nobody ends the run early, then
 * touches interface objects by name with Press or walks with WalkTo. Outcomes are read from
 * Santa's state, the buttons' ActiveSelf and the on-screen texts.
 */
using SantaFlip.Game.SetPieces.House;
using SantaFlip.Game.Tests.Content;

namespace SantaFlip.Game.Tests.SetPieces.House;

public sealed class HouseInterfaceTests
{
    [Fact]
    public void The_on_screen_arrows_walk_santa_while_held_and_the_hide_button_takes_him_to_the_wall()
    {
        var h = new HouseWorld();
        h.SendResidentsAway();
        var s = h.Santa;
        float x0 = s.Transform.Position.X;
        h.Press("Right", 60);
        Assert.Equal(0f, s.os);
        // Sixty frames make one second, and Santa walks about 2.2 units a second; the margin
        // covers the frames in which a touch starts and ends. The 30 frames to the left give half
        // of that, about 1.1.
        Assert.InRange(s.Transform.Position.X - x0, 2f, 2.4f);
        float x1 = s.Transform.Position.X;
        h.Press("Left", 30);
        Assert.InRange(x1 - s.Transform.Position.X, 0.9f, 1.3f);
        h.Press("HideBut");
        Assert.True(s.podsteny && s.dontmove);
    }

    [Fact]
    public void A_spot_shows_its_own_button_while_santa_stands_in_it_and_the_button_takes_its_action()
    {
        var h = new HouseWorld();
        h.SendResidentsAway();
        var s = h.Santa;
        var button = h.World.FindIncludingInactive("WardrobeBut")!;
        Assert.False(button.ActiveSelf);
        h.WalkTo(10.05f);
        h.For(0.2f);
        Assert.True(button.ActiveSelf);
        Assert.False(h.World.FindIncludingInactive("WindowBut")!.ActiveSelf);
        h.Press("WardrobeBut");
        Assert.True(s.notopenshkaf);
        Assert.True(h.Get<CheckStayAll>("Wardrobe1").DoorOpen);
        h.For(3.5f);
        // The 3.5 s wait outlasts the time notopenshkaf stays set after going in, so this second
        // press lets him out.
        h.Press("WardrobeBut");
        h.For(2f);
        Assert.False(s.dontmove);
        h.WalkTo(12f);
        h.For(0.2f);
        Assert.False(button.ActiveSelf);
        Assert.Null(s.Door);
    }

    [Fact]
    public void Gifts_count_up_on_screen_and_the_hint_follows_the_delivery()
    {
        var h = new HouseWorld();
        h.SendResidentsAway();
        var ui = h.World.FindObjectOfType<HouseInterface>()!;
        Assert.Equal("Gifts 0 / 4", ui.GiftText!.Value);
        h.WalkTo(4.6f);
        Assert.Equal("Gifts 1 / 4", ui.GiftText.Value);
        Assert.Equal(1, h.Rules.GiftsCarried);
        Assert.False(h.World.FindIncludingInactive("Gift1")!.ActiveSelf);
        Assert.Equal("Find every gift and keep out of sight", ui.HintText!.Value);
    }
}
