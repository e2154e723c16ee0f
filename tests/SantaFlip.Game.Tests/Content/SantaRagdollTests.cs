/*
 * Steps a simulated world to check Santa's ragdoll in three stages: as built, while it follows the
 * running animation, and after death when physics takes over. RunningSanta prepares a floor and a
 * Santa already in his run, and Kill hands the bodies from the animator to the physics. The tests
 * then advance the world frame by frame and read bodies, colliders and joints. Several steps pick
 * bodies by position in Ragdoll.Bodies, with the spine at 1 and a shin at 7, so the order of that
 * array is part of what must hold.
 */
using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Content.Models;

namespace SantaFlip.Game.Tests.Content;

public sealed class SantaRagdollTests
{
    /// <summary>
    /// Seconds per frame, used both to step the world and to turn the throw's force into a speed.
    /// </summary>
    private const float Dt = 0.02f;
    /// <summary>
    /// Its length is 600000, so one step of 0.02 s gives an impulse of 12000. The layout test wants
    /// 3 to 8 m/s from that, which holds for a total mass between 1500 and 4000; change the masses
    /// and this force together.
    /// </summary>
    private static readonly Vector3 Throw = new(-400000f, -400000f, 200000f);

    private static (World W, SantaRunnerParts Santa) RunningSanta()
    {
        var w = RigCase.NewWorld();
        var floor = w.CreateObject("Floor");
        // A box one unit high centred at −0.5 puts the floor's top at y = 0, the level the sinking
        // check measures from.
        floor.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(60, 1, 60);
        var santa = w.CreateObject("Santa");
        var parts = SantaRunnerRig.Build(w, santa);
        w.Frame(Dt);
        parts.Animator.SetBool("go", true);
        // Thirty frames are 0.6 s, enough to have him moving in the run before a test takes over.
        for (int i = 0; i < 30; i++) w.Frame(Dt);
        return (w, parts);
    }

    /// <summary>What the runner's death does to the ragdoll (solid, dynamic, no animation) and its throw.</summary>
    private static void Kill(SantaRunnerParts s, bool throwIt)
    {
        foreach (var c in s.Ragdoll.Colliders) c.IsTrigger = false;
        foreach (var b in s.Ragdoll.Bodies)
        {
            b.IsKinematic = false;
            b.UseGravity = true;
        }
        // The clip has to stop posing the bones, or it would compete with the bodies that now move
        // them.
        s.Animator.Enabled = false;
        // The push goes to the spine, and only after the loop above has made it dynamic.
        if (throwIt) s.Ragdoll.Bodies[1].AddForce(Throw);
    }

    [Fact]
    public void The_layout_lists_ten_kinematic_trigger_bodies_with_the_spine_second()
    {
        var w = RigCase.NewWorld();
        var s = SantaRunnerRig.Build(w, w.CreateObject("Santa"));
        var b = s.Ragdoll.Bodies;
        Assert.Equal(SantaRig.RagdollParts, b.Select(x => x.GameObject.Name).ToArray());
        Assert.Equal("Spine", b[1].GameObject.Name);
        Assert.All(b, x => Assert.True(x.IsKinematic && !x.UseGravity));
        Assert.Equal(11, s.Ragdoll.Colliders.Length);
        Assert.All(s.Ragdoll.Colliders, c => Assert.True(c.IsTrigger && c.GameObject.Layer == SantaRagdoll.Layer));
        var joints = new List<Joint>();
        s.VisibleChar.GameObject.GetComponentsInChildren(joints);
        // Ten bodies need nine joints to hang together as one tree.
        Assert.Equal(9, joints.Count);
        float mass = b.Sum(x => x.Mass);
        // One step of the throw's force over the whole body: a tumble of a few metres per second.
        Assert.InRange(Throw.Length() * Dt / mass, 3f, 8f);
    }

    [Fact]
    public void A_model_missing_a_part_is_refused_with_the_parts_name()
    {
        var w = RigCase.NewWorld();
        var model = ElfRig.Build(w, null);
        // Parts are found by name, so renaming one is enough to make it missing.
        RigParts.FindDeep(model.Transform, "ShinR")!.GameObject.Name = "Peg";
        var e = Assert.Throws<ArgumentException>(() => SantaRagdoll.Build(model));
        Assert.Contains("'ShinR'", e.Message);
    }

    [Fact]
    public void Bodies_that_no_joint_ties_never_overlap_in_the_bind_pose()
    {
        var w = RigCase.NewWorld();
        var s = SantaRunnerRig.Build(w, w.CreateObject("Santa"));
        var cs = s.Ragdoll.Colliders;
        for (int i = 0; i < cs.Length; i++)
            for (int j = i + 1; j < cs.Length; j++)
            {
                // Falls back to a body on the collider's own object when none is reported as
                // attached.
                var a = cs[i].AttachedRigidbody ?? cs[i].GetComponent<Rigidbody>();
                var b = cs[j].AttachedRigidbody ?? cs[j].GetComponent<Rigidbody>();
                // Parts of one body, or of two joined bodies, may overlap; other pairs could be
                // pushed apart as soon as Kill makes them solid.
                if (a == b || Tied(a!, b!)) continue;
                var p = cs[i].Bounds;
                var q = cs[j].Bounds;
                // Boxes overlap only if their ranges cross on all three axes. Ranges 0 to 1 and 1
                // to 2 merely touch and do not count.
                bool overlap = p.Min.X < q.Max.X && q.Min.X < p.Max.X && p.Min.Y < q.Max.Y && q.Min.Y < p.Max.Y && p.Min.Z < q.Max.Z && q.Min.Z < p.Max.Z;
                Assert.False(overlap, $"{cs[i].GameObject.Name} and {cs[j].GameObject.Name} overlap");
            }
    }

    /// <summary>
    /// The joint may sit on either body, so both directions are tried. A body without a joint
    /// yields null, which never equals the other body.
    /// </summary>
    private static bool Tied(Rigidbody a, Rigidbody b) =>
        a.GetComponent<Joint>()?.ConnectedBody == b || b.GetComponent<Joint>()?.ConnectedBody == a;

    [Fact]
    public void Each_box_sits_on_its_drawn_part()
    {
        var w = RigCase.NewWorld();
        var s = SantaRunnerRig.Build(w, w.CreateObject("Santa"));
        foreach (var c in s.Ragdoll.Colliders)
        {
            // Other parts are measured by their own mesh alone, so that child parts cannot widen
            // the range and hide a misplaced box.
            var (lo, hi) = RigExtents.Of(c.GameObject, withChildren: c.GameObject.Name == "Spine");
            var mid = (c.Bounds.Min + c.Bounds.Max) * 0.5f;
            Assert.True(mid.X > lo.X && mid.X < hi.X && mid.Y > lo.Y && mid.Y < hi.Y && mid.Z > lo.Z && mid.Z < hi.Z,
                $"{c.GameObject.Name}'s box centre {mid} is off its mesh {lo}..{hi}");
        }
    }

    [Fact]
    public void While_running_the_bodies_follow_the_animated_bones()
    {
        var (w, s) = RunningSanta();
        var shin = s.Ragdoll.Bodies[7];
        var seen = new List<float>();
        for (int i = 0; i < 30; i++)
        {
            // The physics step comes before the frame's animation: a body is where its bone was a frame ago.
            var bone = shin.Transform.Position;
            w.Frame(Dt);
            Assert.True(Vector3.Distance(shin.Position, bone) < 0.01f, "the body does not follow its bone");
            seen.Add(shin.Position.X);
        }
        // Without this, a shin that never moved would pass the distance check above.
        Assert.True(seen.Max() - seen.Min() > 0.2f, "the shin's body does not swing with the run");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_dead_Santa_tumbles_backwards_and_comes_to_rest_on_the_floor_in_one_piece(bool thrown)
    {
        var (w, s) = RunningSanta();
        var b = s.Ragdoll.Bodies;
        var start = b[1].Position;
        Kill(s, thrown);
        var joints = new List<Joint>();
        s.VisibleChar.GameObject.GetComponentsInChildren(joints);
        // The starting 99 is far above the scene, so the first collider measured replaces it.
        float worstGap = 0f, lowest = 99f;
        // Four seconds of falling. Gaps and depth are tracked on each frame because a joint may
        // open and close again, while speed is judged only at the end.
        for (int i = 0; i < 200; i++)
        {
            w.Frame(Dt);
            foreach (var j in joints) worstGap = MathF.Max(worstGap, j.AnchorGap);
            foreach (var c in s.Ragdoll.Colliders) lowest = MathF.Min(lowest, c.Bounds.Min.Y);
        }
        Assert.True(worstGap < 0.1f, $"a joint opened by {worstGap:0.00} m");
        Assert.True(lowest > -0.1f, $"a part sank to {lowest:0.00} m");
        Assert.All(b, x => Assert.True(x.Velocity.Length() < 0.5f, $"{x.GameObject.Name} still moves at {x.Velocity.Length():0.0} m/s"));
        if (thrown) Assert.True(b[1].Position.X < start.X - 0.5f, "the throw did not carry him backwards");
        Assert.True(b[1].Position.Y < 0.7f, "the spine did not come down");
    }
}
