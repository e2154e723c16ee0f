/*
 * Checks what World.Instantiate does with the fields of a copied object tree. References to
 * objects or components inside the tree must point at their counterparts in the copy, those to
 * outside objects stay as they are, and lists and arrays become new containers. The Wiring
 * component holds one field for each such case, and CreationLog records when OnCreate runs.
 */
using System.Numerics;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.Tests.Support;

namespace SantaFlip.Engine.Tests.Objects;

public class InstantiateTests
{
    private sealed class Wiring : Behaviour
    {
        public GameObject? Target;
        public Transform? Wheel;
        public Wiring? Peer;
        public List<GameObject> Parts = new();
        public GameObject[] Outside = Array.Empty<GameObject>();
        public int[] Numbers = { 1, 2, 3 };
        public float Speed;
        public CreationLog? Creations;

        /// <summary>
        /// The log is still null when the component is added to an active object, so that creation
        /// goes unrecorded.
        /// </summary>
        protected internal override void OnCreate() => Creations?.Names.Add(Name);
    }

    /// <summary>A plain reference type: shared between template and copy, not copied.</summary>
    private sealed class CreationLog
    {
        public List<string> Names { get; } = new();
    }

    [Fact]
    public void Copy_rewires_references_inside_and_keeps_those_outside()
    {
        var w = TestWorlds.Create();
        var outside = w.CreateObject("Road");
        var car = w.CreateObject("Car");
        car.Tag = "poezd";
        car.Layer = 9;
        var wheel = w.CreateObject("Wheel", car.Transform);
        wheel.Transform.LocalPosition = new Vector3(1, 0, 0);
        var creations = new CreationLog();
        var wiring = car.AddComponent<Wiring>();
        wiring.Creations = creations;
        var wheelWiring = wheel.AddComponent<Wiring>();
        wiring.Target = car;
        wiring.Wheel = wheel.Transform;
        // A reference from one component to another in the tree, which can only be rewired once
        // the copy of the wheel exists.
        wiring.Peer = wheelWiring;
        wiring.Parts.Add(wheel);
        wiring.Parts.Add(outside);
        wiring.Outside = new[] { outside };
        wiring.Speed = 12.5f;

        var copy = w.Instantiate(car, new Vector3(10, 0, 0), Quaternion.Identity);
        var cw = copy.GetComponent<Wiring>()!;
        var copyWheel = copy.Transform.Find("Wheel")!;
        Assert.NotSame(car, copy);
        Assert.Equal("poezd", copy.Tag);
        Assert.Equal(9, copy.Layer);
        Assert.Same(copy, cw.Target);
        Assert.Same(copyWheel, cw.Wheel);
        Assert.Same(copyWheel.GameObject.GetComponent<Wiring>(), cw.Peer);
        Assert.Same(copyWheel.GameObject, cw.Parts[0]);
        Assert.Same(outside, cw.Parts[1]);
        // The list itself must be new; with a shared one, rewiring the copy's entries would change
        // the template's.
        Assert.NotSame(wiring.Parts, cw.Parts);
        Assert.Same(outside, cw.Outside[0]);
        Assert.NotSame(wiring.Numbers, cw.Numbers);
        Assert.Equal(12.5f, cw.Speed);
        Assert.Same(creations, cw.Creations);
        // One entry, from the copy: the template was created before its log was set, and the
        // wheel's Wiring has no log at all. It also shows that fields are filled in before
        // OnCreate runs and that the name is kept.
        Assert.Equal(new[] { "Car" }, creations.Names);
        // The copied root stands at x = 10 and the wheel keeps its local offset of 1, which gives
        // 11.
        Assert.Equal(new Vector3(11, 0, 0), copyWheel.Position);
        // The template is untouched.
        Assert.Same(car, wiring.Target);
        Assert.Equal(2, wiring.Parts.Count);
    }

    [Fact]
    public void Copy_of_an_inactive_template_stays_inactive_and_uncreated()
    {
        var w = TestWorlds.Create();
        var template = w.CreateObject("Gift");
        template.SetActive(false);
        var creations = new CreationLog();
        // OnCreate is held back while the object is inactive, so the log can be set before any
        // creation call.
        template.AddComponent<Wiring>().Creations = creations;
        var copy = w.Instantiate(template);
        // Renamed before switching on, so the recorded name tells the copy's creation from the
        // template's.
        copy.Name = "GiftCopy";
        Assert.False(copy.ActiveSelf);
        Assert.Empty(creations.Names);
        copy.SetActive(true);
        Assert.Equal(new[] { "GiftCopy" }, creations.Names);
    }
}
