/*
 * Checks how a visit to the house is won or lost. The tests walk a resident and Santa into or past
 * each other, ask the rules directly what a resident sees, or let HouseDriver play a whole
 * delivery. Afterwards they compare the rules' flags, the results panel and the values saved in
 * the world's preferences, which must change on a win and stay untouched on a loss.
 */
using SantaFlip.Engine.Input;
using SantaFlip.Engine.UI;
using SantaFlip.Game.SetPieces.House;
using SantaFlip.Game.Save;
using SantaFlip.Game.Tests.Content;

namespace SantaFlip.Game.Tests.SetPieces.House;

public sealed class HouseRulesTests
{
    [Fact]
    public void Walking_into_view_of_a_resident_fails_the_level_and_saves_nothing()
    {
        var h = new HouseWorld();
        h.Hold(Key.RightArrow, true);
        // Runs until somebody notices him, with 20 seconds as the limit so that a house that never
        // reacts fails the next assertion instead of hanging.
        for (int i = 0; i < 60 * 20 && !h.Rules.Noticed; i++) h.Frame();
        h.Hold(Key.RightArrow, false);
        Assert.True(h.Rules.Noticed);
        Assert.False(h.Rules.Completed);
        Assert.Equal("ResidentMan", h.Rules.NoticedBy!.Name);
        Assert.True(h.Rules.NoticedBy.stop);
        Assert.False(h.Santa.Enabled);
        Assert.InRange(MathF.Abs(h.Santa.Transform.Position.X - h.Rules.NoticedBy.Transform.Position.X), 0f, h.Rules.NoticeDistance);

        var ui = h.World.FindObjectOfType<HouseInterface>()!;
        h.Frame();
        Assert.True(ui.SeenMark!.GameObject.ActiveSelf);
        h.For(1.4f);
        // The panel is still away 1.4 s after the mark was checked and is up 0.2 s later, which
        // pins its delay to about a second and a half after the sighting.
        Assert.False(ui.ResultsShown);
        h.For(0.2f);
        Assert.True(ui.ResultsShown);
        Assert.Equal("You were seen!", ui.ResultsTitle!.Value);
        Assert.False(ui.SeenMark.GameObject.ActiveSelf);
        Assert.Equal(0f, SavedKeys.HouseBestTime.Get(h.World.Prefs));
        Assert.Equal(0, SavedKeys.HouseWins.Get(h.World.Prefs));
        // A Controls object that cannot be found counts as not shown, so both a missing and an
        // inactive one pass.
        Assert.False(h.World.Find("Controls")?.ActiveSelf ?? false);

        // The house holds still behind the panel: every resident stands, and the view is dimmed.
        var positions = h.Rules.Residents.Select(r => r.Transform.Position).ToArray();
        h.For(2f);
        Assert.All(h.Rules.Residents, r => Assert.True(r.stop, r.Name + " walks on behind the results"));
        Assert.Equal(positions, h.Rules.Residents.Select(r => r.Transform.Position).ToArray());
        Assert.True(h.World.Find("ResultsShade")!.GetComponent<Image>()!.Color.A > 0.5f);
    }

    [Fact]
    public void Hidden_at_the_wall_santa_lets_a_resident_walk_by_unseen()
    {
        var h = new HouseWorld();
        var man = h.Get<AiNpc>("ResidentMan");
        // Stopped and moved far off first, so that he cannot see Santa during the walk to 4.2.
        man.stop = true;
        man.Transform.Position = new System.Numerics.Vector3(-40f, 0f, -0.3f);
        h.WalkTo(4.2f);
        // The man comes back from the kitchen towards the fireplace, past Santa.
        man.Transform.Position = new System.Numerics.Vector3(8.5f, 0f, -0.3f);
        man.Transform.EulerAngles = new System.Numerics.Vector3(0, 270, 0);
        // The heading is set along with the angle, otherwise he would turn away from his path
        // while walking. He is released only after both are in place.
        man.rot = new System.Numerics.Vector3(0, 270, 0);
        man.stop = false;
        h.Tap(Key.UpArrow);
        h.For(0.5f);
        Assert.True(h.Santa.Hidden, $"santa {h.Santa.Transform.Position} noticed {h.Rules.Noticed} pod {h.Santa.podsteny} spot {h.Santa.Door?.Name}");
        h.For(6f);
        // The man must end up more than one unit beyond Santa. Without this check a resident who
        // never came past would also leave Noticed false.
        Assert.True(man.Transform.Position.X < h.Santa.Transform.Position.X - 1f, $"man {man.Transform.Position} santa {h.Santa.Transform.Position} stop {man.stop} rot {man.rot}");
        Assert.False(h.Rules.Noticed);
        // Out in the open behind his back is safe too.
        h.Tap(Key.UpArrow);
        h.For(1.4f);
        Assert.False(h.Santa.Hidden || h.Santa.dontmove);
        Assert.False(h.Rules.Noticed);
    }

    [Theory]
    [InlineData(3.5f, 0f, 90f, true)]    // in front, facing him
    [InlineData(3.5f, 0f, 270f, false)]  // in front, walking away
    [InlineData(6.5f, 0f, 90f, false)]   // too far
    [InlineData(7.6f, 8.6f, 90f, false)] // the next room
    [InlineData(9.0f, 8.6f, 90f, true)]  // the same room, through the door
    public void A_resident_sees_santa_only_near_in_front_and_in_the_same_room(float santaX, float npcX, float yaw, bool sees)
    {
        var h = new HouseWorld();
        var man = h.Get<AiNpc>("ResidentMan");
        // An npcX of 0 stands for x = 1. Santa is therefore 2.5 units away in the first two rows,
        // which differ only in the man's facing, and 5.5 units away in the third, which is too
        // far.
        man.Transform.Position = new System.Numerics.Vector3(npcX == 0f ? 1f : npcX, 0f, -0.3f);
        man.Transform.EulerAngles = new System.Numerics.Vector3(0, yaw, 0);
        // Sees is asked directly with a made-up position for Santa; no frame runs in between, so
        // the man is still exactly where he was put.
        Assert.Equal(sees, h.Rules.Sees(man, new System.Numerics.Vector3(santaX, 0f, 0f)));
    }

    [Fact]
    public void A_whole_delivery_played_with_keys_completes_the_level_and_keeps_the_best_time()
    {
        var h = new HouseWorld(seed: 5);
        var driver = new HouseDriver(h);
        // The driver gets 240 seconds, and its trace becomes the failure message.
        Assert.True(driver.Play(240f), driver.Trace);
        Assert.True(h.Rules.Completed);
        Assert.False(h.Rules.Noticed);
        Assert.Equal(4, h.Rules.GiftsCarried);
        Assert.All(new[] { "TreeGift1", "TreeGift2", "TreeGift3", "TreeGift4" }, n => Assert.True(h.World.FindIncludingInactive(n)!.ActiveSelf));
        h.For(2f);
        var ui = h.World.FindObjectOfType<HouseInterface>()!;
        Assert.True(ui.ResultsShown);
        Assert.Equal("Delivered unseen!", ui.ResultsTitle!.Value);
        float best = SavedKeys.HouseBestTime.Get(h.World.Prefs);
        // The saved record must be this run's own play time, to three decimals, as the world
        // starts without an earlier one.
        Assert.Equal(h.Rules.PlayTime, best, 3);
        Assert.Equal(1, SavedKeys.HouseWins.Get(h.World.Prefs));
        Assert.Equal(0, h.World.ExceptionCount);

        // Enter plays again; the record stays.
        h.Tap(Key.Return);
        h.Frame();
        Assert.False(h.World.FindObjectOfType<HouseRules>()!.Over);
        // Read again after the restart, to show that starting a new round leaves the record alone.
        Assert.Equal(best, SavedKeys.HouseBestTime.Get(h.World.Prefs));
    }
}
