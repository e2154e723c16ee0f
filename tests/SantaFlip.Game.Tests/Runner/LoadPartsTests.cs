/*
 * Checks that LoadParts switches two groups of objects when the player leaves its trigger volume,
 * choosing by his x against X_One. Rig builds a near group that starts on, a far group that starts
 * off, the volume and a small mover. Tests write the mover's position and step the world after
 * each move, because entering and leaving show only as a change between steps.
 */
using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Runner;
using SantaFlip.Game.Tests.Content;

namespace SantaFlip.Game.Tests.Runner;

public class LoadPartsTests
{
    private sealed class Rig
    {
        public readonly World World = new(new WorldOptions { Seed = 3 });
        public readonly GameObject[] Near, Far;
        public readonly GameObject Mover;

        /// <summary>
        /// The volume is 4 m wide around (10, 1), so it spans x 8 to 12 and y -1 to 3, and the
        /// mover starts inside it.
        /// </summary>
        public Rig(float xOne, string tag)
        {
            Near = new[] { World.CreateObject("Near1"), World.CreateObject("Near2") };
            Far = new[] { World.CreateObject("Far1"), World.CreateObject("Far2") };
            foreach (var f in Far) f.SetActive(false);
            var volume = World.CreateObject("Volume");
            volume.Transform.Position = new Vector3(10f, 1f, 0);
            var box = volume.AddComponent<BoxCollider>();
            box.Size = new Vector3(4f, 4f, 4f);
            box.IsTrigger = true;
            var parts = volume.AddComponent<LoadParts>();
            parts.X_One = xOne;
            parts.Activate = Far;
            parts.Deactivate = Near;

            Mover = World.CreateObject("Santa");
            Mover.Tag = tag;
            Mover.Transform.Position = new Vector3(10f, 1f, 0);
            var c = Mover.AddComponent<BoxCollider>();
            c.Size = new Vector3(0.1f, 0.1f, 0.1f);
            // A kinematic body without gravity stays where the tests put it, while its collider
            // can still set off the trigger.
            var rb = Mover.AddComponent<Rigidbody>();
            rb.IsKinematic = true;
            rb.UseGravity = false;
        }

        public void Step() => World.Frame(Engine.Loop.Time.FixedStep);

        /// <summary>Leaves the volume through the top, at this x.</summary>
        public void LeaveAt(float x)
        {
            // The first step settles where the mover was, the second puts it inside at the wanted
            // x, and the third lifts it to y 10, above the top at 3. The x must lie between 8 and
            // 12, or the exit happens in the second step.
            Step();
            Mover.Transform.Position = new Vector3(x, 1f, 0);
            Step();
            Mover.Transform.Position = new Vector3(x, 10f, 0);
            Step();
        }

        /// <summary>
        /// Near comes first, so the starting state reads true, true, false, false.
        /// </summary>
        public bool[] State => Near.Concat(Far).Select(g => g.ActiveSelf).ToArray();
    }

    [Theory]
    [InlineData(9.5f, false)]
    [InlineData(10f, true)]    // exactly at the dividing x counts as beyond
    [InlineData(10.5f, true)]
    public void Leaving_switches_the_groups_by_the_side_of_the_dividing_x(float x, bool beyond)
    {
        var rig = new Rig(10f, "Player");
        rig.LeaveAt(x);
        Assert.Equal(new[] { !beyond, !beyond, beyond, beyond }, rig.State);
    }

    [Fact]
    public void Entering_does_nothing_and_other_tags_are_ignored()
    {
        var rig = new Rig(10f, "Player");
        // Moved out before any step, so the volume does not see him leave; the next move to x 11
        // is then a pure entry, beyond the dividing x, and must change nothing.
        rig.Mover.Transform.Position = new Vector3(0f, 1f, 0);
        rig.Step();
        rig.Mover.Transform.Position = new Vector3(11f, 1f, 0);
        rig.Step();
        Assert.Equal(new[] { true, true, false, false }, rig.State);

        var other = new Rig(10f, "NPC");
        other.LeaveAt(11f);
        Assert.Equal(new[] { true, true, false, false }, other.State);
    }

    [Fact]
    public void Going_back_before_the_dividing_x_switches_back()
    {
        var rig = new Rig(10f, "Player");
        rig.LeaveAt(11f);
        // The mover was left at y 10, so this second call brings it back into the volume before
        // leaving at x 9, on the near side of 10.
        rig.LeaveAt(9f);
        Assert.Equal(new[] { true, true, false, false }, rig.State);
        Assert.Equal(0, rig.World.ExceptionCount);
    }
}
