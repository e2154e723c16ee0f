/*
 * Follows a picked-up gift from the collision to the number on screen. The first class covers the
 * count on Santa, the pooled sparkles and sounds and the spinning of gifts; the second covers the
 * icons that fly to the counter. Effects and icons are borrowed from lists and put back when they
 * finish, so the tests compare list sizes before, during and after. Two counts are kept apart:
 * CoinGft rises on contact, while the counter's text changes only when an icon lands.
 */
using System.Numerics;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Flow;
using SantaFlip.Game.Tests.Content;

namespace SantaFlip.Game.Tests.Flow;

public sealed class PickupTests
{
    [Fact]
    public void Running_through_gifts_counts_each_once_sparkles_and_the_counter_shows_the_landed_number()
    {
        // The finish at 60 is far beyond the gifts, so the level does not end during the test.
        var rig = new FlowRig(FlowScene.Text(gifts: 3, endX: 60f, speed: 6f));
        var fx = rig.World.Find("Main Camera")!.GetComponent<CoinsUpEffectsMassive>()!;
        Assert.Equal(CoinsUpEffectsMassive.PoolSize, fx.O_effects.Count);
        Assert.Equal(CoinsUpEffectsMassive.PoolSize, fx.CoinsUpAudio.Count);
        Assert.True(rig.Until(() => rig.Santa.CoinGft == 1, 3f));
        // The first pickup took one sparkle and one sound out of their pools.
        Assert.Equal(CoinsUpEffectsMassive.PoolSize - 1, fx.O_effects.Count);
        Assert.Equal(CoinsUpEffectsMassive.PoolSize - 1, fx.CoinsUpAudio.Count);
        rig.Frame();
        Assert.Null(rig.World.Find("Gift1"));
        Assert.True(rig.Until(() => rig.Santa.CoinGft == 3, 3f));
        // Leaves time for the last sparkle, sound and icon to finish, so that the pools are full
        // again and the text has caught up.
        rig.Seconds(2f);
        Assert.Equal(3, rig.Santa.CoinGft);
        // Everything went back to its pool; nothing was made in play.
        Assert.Equal(CoinsUpEffectsMassive.PoolSize, fx.O_effects.Count);
        Assert.Equal(CoinsUpEffectsMassive.PoolSize, fx.CoinsUpAudio.Count);
        // Returning to full size is not enough, since a pool could grow and shrink; the number
        // made shows that no new sparkle was created.
        Assert.Equal(CoinsUpEffectsMassive.PoolSize, fx.EffectsMade);
        Assert.Equal("3", rig.Ui<Text>("Giftsnnn").Value);
        Assert.Equal(0, rig.World.ExceptionCount);
    }

    [Fact]
    public void Two_of_Santas_colliders_in_one_gift_count_it_once_and_a_dead_Santa_counts_nothing()
    {
        // The first gift lies at Santa's starting place and his speed is 0, so contact comes
        // without running.
        var rig = new FlowRig(FlowScene.Text(gifts: 2, endX: 60f, speed: 0f, firstGiftX: 0f));
        // A second collider of Santa's touches the same gift.
        var santa = rig.World.Find("Santa")!;
        var extra = rig.World.CreateObject("SantaHands", santa.Transform);
        // The extra collider carries the player's tag, which makes it a second valid toucher of
        // the gift in the same moment.
        extra.Tag = "Player";
        var box = extra.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.6f, 0.6f, 0.6f);
        var body = extra.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        rig.Frame(3);
        Assert.Equal(1, rig.Santa.CoinGft);
        rig.Santa.death = true;
        // Moves the body by hand, since speed is 0, to bring a dead Santa to the second gift. The
        // gift must remain in the scene and the count stay at 1.
        santa.GetComponent<CharacterController>()!.Move(new Vector3(1.5f, 0f, 0f));
        rig.Frame(3);
        Assert.Equal(1, rig.Santa.CoinGft);
        Assert.NotNull(rig.World.Find("Gift2"));
    }

    [Fact]
    public void More_than_thirty_pickups_inside_a_sparkle_grow_the_pools_which_then_stay_larger()
    {
        var rig = new FlowRig(FlowScene.Text(gifts: 0, endX: 60f, speed: 0f));
        var cam = rig.World.Find("Main Camera")!;
        var fx = cam.GetComponent<CoinsUpEffectsMassive>()!;
        // No frame runs between the calls, so no sparkle can return in time and the pools have to
        // make the ones they lack.
        for (int i = 0; i < 33; i++) fx.RespawnEffect(new Vector3(i, 1f, 0f));
        Assert.Equal(33, fx.EffectsMade);
        Assert.Equal(33, fx.SoundsMade);
        // Long enough for every borrowed effect to finish; all 33 come back, the added ones
        // included.
        rig.Seconds(1.6f);
        Assert.Equal(33, fx.O_effects.Count);
        Assert.Equal(33, fx.CoinsUpAudio.Count);
    }

    [Fact]
    public void A_gift_spins_while_a_camera_sees_it_and_rests_out_of_sight()
    {
        var rig = new FlowRig(FlowScene.Text(gifts: 2, endX: 60f, speed: 0f, firstGiftX: 6f));
        var seen = rig.World.Find("Gift1")!;
        var hidden = rig.World.Find("Gift2")!;
        // Both gifts are alike except for this move, so only being out of view can explain the
        // difference in spin.
        hidden.Transform.Position = new Vector3(6f, 1f, -40f);   // behind the camera
        rig.Frame(3);
        var seenAt = seen.Transform.Rotation;
        var hiddenAt = hidden.Transform.Rotation;
        rig.Frame(30);
        Assert.True(seen.GetComponent<Coins_Gift>()!.vis);
        Assert.False(hidden.GetComponent<Coins_Gift>()!.vis);
        // The dot product of two unit rotations is the cosine of half the angle between them, so
        // under 0.999 means a turn of more than about 5 degrees.
        Assert.True(System.Numerics.Quaternion.Dot(seenAt, seen.Transform.Rotation) < 0.999f, "the gift in view turned");
        Assert.Equal(hiddenAt, hidden.Transform.Rotation);
    }

    [Fact]
    public void Without_a_sound_template_pickups_only_sparkle()
    {
        var rig = new FlowRig(FlowScene.Text(gifts: 0, endX: 60f, speed: 0f));
        var fx = rig.World.Find("Main Camera")!.GetComponent<CoinsUpEffectsMassive>()!;
        fx.clip = null;
        // The pool was filled when the level loaded, so clearing the template alone would still
        // leave sounds to borrow.
        fx.CoinsUpAudio.Clear();
        fx.RespawnEffect(Vector3.One);
        Assert.Equal(CoinsUpEffectsMassive.PoolSize - 1, fx.O_effects.Count);
        Assert.Empty(fx.CoinsUpAudio);
    }
}

public sealed class GiftCounterTests
{
    [Fact]
    public void A_gift_icon_flies_from_the_gift_on_screen_to_the_counter_and_goes_back_to_the_pool()
    {
        // The gift is made and reported by hand, so just one icon is in flight.
        var rig = new FlowRig(FlowScene.Text(gifts: 0, endX: 60f, speed: 0f));
        var cam = rig.World.Find("Main Camera")!;
        var spawn = cam.GetComponent<SpawnGiftSprite>()!;
        Assert.Equal(SpawnGiftSprite.PoolSize, spawn.gmList.Count);
        var gift = rig.World.CreateObject("Picked");
        gift.Transform.Position = new Vector3(4f, 2f, 0f);
        // The call takes the icon at the front of the list, so it has to be read beforehand.
        var icon = spawn.gmList[0];
        spawn.SprtGiftsCall(gift);
        var fly = icon.GetComponent<GiftsSmoothCamera>()!;
        Assert.True(fly.start);
        Assert.Equal(1, fly.giftNum);
        // giftsNum is the number the next icon will carry: the first flight took 1 and left 2.
        Assert.Equal(2, spawn.giftsNum);
        var start = fly.Podark1!.AnchoredPosition;
        var counter = rig.Rect("Schetchik").AnchoredPosition;
        // The start marker lies where the gift shows on the screen.
        var screen = rig.World.GetSystem<Engine.Rendering.RenderRegistry>().MainCamera!.WorldToScreenPoint(gift.Transform.Position);
        Assert.True(fly.Podark1.ContainsScreenPoint(new Vector2(screen.X, screen.Y)), "the marker is where the gift shows");
        rig.Frame();
        float last = Vector2.Distance(icon.GetComponent<RectTransform>()!.AnchoredPosition, counter);
        Assert.True(rig.Until(() =>
        {
            // Landing is tested first, because a landed icon jumps back to its marker. Measured
            // then, its distance would be the full flight and fail the check that it keeps closing
            // in.
            if (!fly.start) return true;
            float d = Vector2.Distance(icon.GetComponent<RectTransform>()!.AnchoredPosition, counter);
            // Allows 5 units of backward drift between frames.
            Assert.True(d <= last + 5f, "the icon keeps closing on the counter");
            last = d;
            return false;
        }, 5f));
        // Its last place in flight is on the counter; landed, it waits at its marker for the next flight.
        Assert.True(last < 0.02f * start.Length() + 6f, $"it landed {last} from the counter");
        Assert.Equal(start, icon.GetComponent<RectTransform>()!.AnchoredPosition);
        Assert.Equal("1", rig.Ui<Text>("Giftsnnn").Value);
        Assert.False(icon.GetComponent<Image>()!.Enabled);
        Assert.Equal(SpawnGiftSprite.PoolSize, spawn.gmList.Count);
        // Borrowed from the front and returned to the back, so the icons take turns.
        Assert.Equal(icon, spawn.gmList[^1]);
        Assert.NotEqual(start, counter);
    }

    [Fact]
    public void Thirty_quick_pickups_grow_the_pool_by_one_pair_and_numbers_rise_by_one_each()
    {
        var rig = new FlowRig(FlowScene.Text(gifts: 0, endX: 60f, speed: 0f));
        var spawn = rig.World.Find("Main Camera")!.GetComponent<SpawnGiftSprite>()!;
        var gift = rig.World.CreateObject("Picked");
        var nums = new List<int>();
        for (int i = 0; i < 30; i++)
        {
            // Must be read before the call removes it. With only one icon left it is not recorded,
            // which is why the expected numbers below are sized by nums.Count and not by 30.
            var icon = spawn.gmList.Count > 1 ? spawn.gmList[0] : null;
            spawn.SprtGiftsCall(gift);
            if (icon != null) nums.Add(icon.GetComponent<GiftsSmoothCamera>()!.giftNum);
        }
        Assert.Equal(31, spawn.PairsMade);
        Assert.Equal(Enumerable.Range(1, nums.Count), nums);
        // Numbering starts at 1, so after 30 pickups the next number is 31.
        Assert.Equal(31, spawn.giftsNum);
        rig.Seconds(3f);
        // The extra pair is kept: once all flights are over, both the icon list and the marker
        // list hold 31.
        Assert.Equal(31, spawn.gmList.Count);
        Assert.Equal(31, spawn.TStartList.Count);
    }

    [Fact]
    public void Under_inverted_gravity_the_icons_fly_upside_down()
    {
        var rig = new FlowRig(FlowScene.Text(gifts: 0, endX: 60f, speed: 0f));
        var spawn = rig.World.Find("Main Camera")!.GetComponent<SpawnGiftSprite>()!;
        // Set before the call, since the icon's rotation is checked straight after it with no
        // frame in between.
        rig.Santa.gravch = true;
        var icon = spawn.gmList[0];
        spawn.SprtGiftsCall(rig.World.CreateObject("Picked"));
        Assert.Equal(180f, icon.Transform.LocalEulerAngles.Z, 2);
    }
}
