/*
 * Runs Santa through a pair of gravity portals and onto a handcar, and checks the state each
 * leaves him in. Portals and Handcar build the props from their prefabs and wire the scripts by
 * hand; the tests then step the scene until a flag changes. On the portal side the entrance takes
 * control away and the exit gives it back. On the handcar side boarding hands his movement to the
 * cart, until a flip or the wreck parts them.
 */
using System.Numerics;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.Physics;
using SantaFlip.Game.Content.Prefabs;
using SantaFlip.Game.Player;
using SantaFlip.Game.Tests.Content;

namespace SantaFlip.Game.Tests.Player;

public sealed class PortalAndHandcarTests
{
    /// <summary>A floor-to-ceiling pair: entrance at x 6, exit hanging 6 m on at the upside-down runner's height.</summary>
    private static (LuckTransform In, LuckTransform Out) Portals(SantaCase c)
    {
        float exitY = SantaCase.CeilingY - 2.15f;
        // The exit's place is given relative to the pair, so once the pair is moved to x 6 the
        // exit stands at x 12.
        var pair = PortalProp.BuildPair(c.W, null, new Vector3(6, exitY, 0));
        pair.Transform.Position = new Vector3(6, 0, 0);
        var inGo = pair.Transform.Find("PortalIn")!.GameObject;
        var outGo = pair.Transform.Find("PortalOut")!.GameObject;
        var pin = inGo.AddComponent<LuckTransform>();
        pin.plScript = c.S;
        pin.portalIN = true;
        pin.trigPos = pair.Transform.Find("TrigPos");
        pin.OffMeshSanta = true;
        pin.SantaMesh = c.S.GetComponentInChildren<SantaFlip.Game.Content.Models.RendererGroup>();
        var pout = outGo.AddComponent<LuckTransform>();
        pout.plScript = c.S;
        pout.jjjump = true;
        pout.OffMeshSanta = true;
        // Both portals hold the same mesh group, because the entrance hides Santa and the exit has
        // to show that same mesh again.
        pout.SantaMesh = pin.SantaMesh;
        return (pin, pout);
    }

    [Fact]
    public void A_portal_flips_Santa_even_mid_slide_lifts_him_to_the_exit_and_the_exit_jumps_him_off_the_ceiling()
    {
        var c = new SantaCase(sway: false);
        var (pin, _) = Portals(c);
        c.Step(3);
        // Kept from before the flip, to show at the end that the passage leaves the camera's pitch
        // as it was.
        float camX = c.Cam.Transform.EulerAngles.X;
        // Slide into the mouth: the portal ends the slide and still flips.
        Assert.True(c.StepUntil(() => c.Pos.X > 4.6f, 200));
        c.S.slide();
        Assert.True(c.StepUntil(() => c.S.luckTransfChek1, 100));
        Assert.Same(pin, c.S.lucktransf);
        Assert.False(c.S.Sliding);
        Assert.Equal(pin.speedRun, c.S.speed);
        Assert.False(c.S.cntrlOn);
        Assert.True(c.S.LockCamera);
        Assert.True(c.S.gravch);
        Assert.True(c.S.portalGravbool1);
        Assert.False(pin.SantaMesh!.Enabled);
        // After 0.3 s he is at the exit's height, the flags down.
        float t0 = c.W.Time.Seconds;
        Assert.True(c.StepUntil(() => !c.S.luckTransfChek1, 40));
        // At 20 ms a frame 0.3 s is 15 frames; the range leaves one frame below that and two
        // above.
        Assert.InRange(c.W.Time.Seconds - t0, 0.28f, 0.34f);
        Assert.False(c.S.portalGravbool1);
        Assert.Equal(pin.trigPos!.Position.Y, c.Pos.Y, 1);
        // The exit gives control back, unlocks the camera, shows him and asks for a jump away from the ceiling.
        Assert.True(c.StepUntil(() => c.S.cntrlOn, 300), "never reached the exit");
        Assert.False(c.S.LockCamera);
        // Negative because he hangs from the ceiling: the jump away from it goes down.
        Assert.Equal(-13f, c.S.jumpQTE);
        Assert.Equal(3.5f, c.S.speed);
        Assert.True(pin.SantaMesh.Enabled);
        c.Step(60);
        Assert.True(c.S.gravch);
        Assert.Equal(camX, c.Cam.Transform.EulerAngles.X, 3);
        Assert.False(c.S.death);
    }

    [Fact]
    public void Pausing_during_a_portal_stops_its_sequence_and_starting_it_again_completes_the_passage()
    {
        var c = new SantaCase(sway: false);
        var (pin, _) = Portals(c);
        Assert.True(c.StepUntil(() => c.S.luckTransfChek1, 300));
        Assert.True(c.S.gravch);
        // What the level flow controller does on pause and unpause.
        pin.StopSequence(pin.cor1);
        // 40 frames are 0.8 s, well past the 0.3 s the passage takes, so a sequence still running
        // would have lowered the flag by now.
        c.Step(40);
        Assert.True(c.S.luckTransfChek1);
        // The new sequence is stored in cor1 again, so that a later pause would stop this one and
        // not the ended one.
        pin.cor1 = pin.StartSequence(c.S.lucktransf!.trsf());
        Assert.True(c.StepUntil(() => !c.S.luckTransfChek1, 40));
        // The restart moves him to the exit but does not flip him back.
        Assert.True(c.S.gravch);
        Assert.Equal(pin.trigPos!.Position.Y, c.Pos.Y, 1);
    }

    private static (Drezina Cart, SantaCase C) Handcar()
    {
        var c = new SantaCase(sway: false);
        var cart = HandcarProp.Build(c.W, null);
        cart.Transform.Position = new Vector3(5, 0, 0);
        var d = cart.AddComponent<Drezina>();
        d.Coll = cart.Transform.Find("Coll")!.GameObject;
        for (int i = 1; i <= 4; i++) d.wheels.Add(cart.Transform.Find("Wheel" + i)!);
        d.SantaPL = c.S;
        cart.Transform.Find("Board")!.GameObject.AddComponent<DrezinaBoard>();
        // He steps onto the deck at its back end and runs into the boarding trigger.
        c.S.Transform.Position = new Vector3(4.0f, HandcarProp.DeckTop + 0.1f, 0);
        return (d, c);
    }

    [Fact]
    public void The_handcar_carries_its_rider_faster_and_faster_and_wrecks_at_10_seconds_killing_him_once()
    {
        var (d, c) = Handcar();
        Assert.True(c.StepUntil(() => d.go, 300), "Santa never boarded");
        Assert.True(c.S.drezina);
        Assert.Equal(0, c.S.go);
        // He hangs under a child of the cart, not under the cart itself, hence the two steps up.
        Assert.Same(d.Transform, c.S.Transform.Parent!.Parent);
        float x0 = d.Transform.Position.X;
        // 250 steps are 5 s, half the cart's life, so it must still be whole here.
        c.Step(250);
        Assert.False(d.dstrDrez);
        Assert.True(c.S.Grounded, "the rider does not stand on the cart");
        Assert.True(c.Pos.X - x0 > 7f, "the cart did not carry him");
        // Taken in mid-ride and compared after the wreck, to show that the wheels turn.
        var wheel = d.wheels[0].LocalEulerAngles;
        Assert.True(c.StepUntil(() => d.dstrDrez, 260));
        Assert.True(c.S.death);
        Assert.Null(c.S.Transform.Parent);
        Assert.True(d.Coll!.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.True(d.speed > 4.4f);
        // Wrecking a second time must do nothing. This scene has no level flow controller, so his
        // death logs a line saying so, and the count of that line shows how often he was killed.
        d.dstDrez();
        Assert.Equal(1, c.LogLines.Lines.Count(l => l.Contains("no level flow controller")));
        Assert.NotEqual(wheel, d.wheels[0].LocalEulerAngles);
    }

    [Fact]
    public void The_cart_wrecks_500_physics_steps_after_it_starts()
    {
        var (d, c) = Handcar();
        Assert.True(c.StepUntil(() => d.go, 300));
        long start = c.W.Time.FixedStepCount;
        Assert.True(c.StepUntil(() => d.dstrDrez, 600));
        // One step of slack either way, since the start is read only after the frame in which
        // boarding was noticed.
        Assert.InRange(c.W.Time.FixedStepCount - start, 499, 501);
    }

    [Fact]
    public void A_flip_on_the_cart_gets_Santa_off_and_the_wreck_spares_him()
    {
        var (d, c) = Handcar();
        Assert.True(c.StepUntil(() => d.go, 300));
        c.Step(20);
        c.Press(Key.DownArrow);
        Assert.False(c.S.drezina);
        Assert.True(c.S.gravch);
        Assert.Equal(1, c.S.go);
        Assert.Null(c.S.Transform.Parent);
        // The cart runs on to its wreck without him, which is what makes the check on his death
        // mean something.
        Assert.True(c.StepUntil(() => d.dstrDrez, 600));
        Assert.False(c.S.death);
    }
}
