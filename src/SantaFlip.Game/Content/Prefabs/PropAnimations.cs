using System.Numerics;
using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>
/// The clips of the props that move by animation, and the clip players that carry them. Players
/// of things that open wait to be told (they do not play on their own); the clock's pendulum
/// swings from the start.
/// </summary>
public static class PropAnimations
{
    public const string Open = "Open";
    public const string Close = "Close";
    public const string PageTurn = "PageTurn";
    public const string Swing = "Swing";
    public const string Wobble = "Wobble";

    /// <summary>Degrees a house door, wardrobe door or casement turns when open.</summary>
    public const float DoorAngle = 100f;

    public static void Handcar(GameObject root) =>
        Player(root, false, Clip(root, HandcarProp.RideClip, HandcarRide), Clip(root, HandcarProp.WreckClip, HandcarWreck));

    public static void Door(GameObject root)
    {
        var open = Clip(root, DoorProp.OpenClip, () => Hinges(DoorProp.OpenClip, 1f, ("Hinge", 0f, -DoorAngle)));
        Player(root, false, open,
            Clip(root, "DoorLeaf" + Open, () => Hinges(Open, 1f, ("Hinge", 0f, -DoorAngle))),
            Clip(root, "DoorLeaf" + Close, () => Hinges(Close, 1f, ("Hinge", -DoorAngle, 0f))));
    }

    public static void Wardrobe(GameObject root) => Player(root, false,
        Clip(root, "Wardrobe" + Open, () => Hinges(Open, 0.6f, ("HingeL", 0f, 110f), ("HingeR", 0f, -110f))),
        Clip(root, "Wardrobe" + Close, () => Hinges(Close, 0.6f, ("HingeL", 110f, 0f), ("HingeR", -110f, 0f))));

    public static void Window(GameObject root) => Player(root, false,
        Clip(root, "Window" + Open, () => Hinges(Open, 1f, ("SashL", 0f, DoorAngle), ("SashR", 0f, -DoorAngle))),
        Clip(root, "Window" + Close, () => Hinges(Close, 1f, ("SashL", DoorAngle, 0f), ("SashR", -DoorAngle, 0f))));

    public static void Vase(GameObject root) => Player(root, false, Clip(root, Wobble, () =>
        new AnimationClip(Wobble).Rotation("Vase", Interpolation.Smooth,
            (0f, Vector3.Zero), (0.2f, new Vector3(0, 0, 14)), (0.45f, new Vector3(0, 0, -11)),
            (0.7f, new Vector3(0, 0, 7)), (0.95f, new Vector3(0, 0, -3)), (1.2f, Vector3.Zero))));

    public static void Clock(GameObject root) => Player(root, true, Clip(root, Swing, () =>
        new AnimationClip(Swing, 0f, WrapMode.Loop).Rotation("Pendulum", Interpolation.Smooth,
            (0f, new Vector3(0, 0, -9)), (1f, new Vector3(0, 0, 9)), (2f, new Vector3(0, 0, -9)))));

    /// <summary>Name of the book animator's bool parameter that turns a page while it is true.</summary>
    public const string TurnParameter = "List1";

    /// <summary>
    /// The book's animator: resting with the leaf on the right; "List1" true turns it over in a
    /// second (calling AnimChekReset half way and at the end on the book's components); "List1"
    /// false lays it back on the right, where its front then shows the new page.
    /// </summary>
    public static void Book(GameObject root)
    {
        var controller = new AnimatorController("Book").AddBool(TurnParameter);
        var rest = controller.AddState("Rest", Clip(root, "PageRest", () =>
            new AnimationClip("PageRest").Rotation("Leaf", (0f, Vector3.Zero))));
        var turn = controller.AddState("Turn", Clip(root, PageTurn, PageTurnClip));
        rest.To(turn).When(TurnParameter, true);
        turn.To(rest).When(TurnParameter, false);
        controller.DefaultState = rest;
        root.AddComponent<Animator>().Controller = controller;
    }

    /// <summary>
    /// The page turn: the leaf lifts off the right page and lays over the left one in a second.
    /// Its two events call AnimChekReset half way and at the end, when the menu swaps pictures.
    /// </summary>
    public static AnimationClip PageTurnClip() => new AnimationClip(PageTurn)
        .Rotation("Leaf", Interpolation.Smooth, (0f, Vector3.Zero), (0.5f, new Vector3(0, 0, 90)), (1f, new Vector3(0, 0, 180)))
        .Event(0.5f, "AnimChekReset")
        .Event(1f, "AnimChekReset");

    // The pump see-saws: each end of the lever goes up and down once a cycle.
    private static AnimationClip HandcarRide() => new AnimationClip(HandcarProp.RideClip, 0f, WrapMode.Loop)
        .Rotation("Body/Lever", Interpolation.Smooth,
            (0f, new Vector3(0, 0, 20)), (0.5f, new Vector3(0, 0, -20)), (1f, new Vector3(0, 0, 20)))
        .Position("Body", Interpolation.Smooth, (0f, Vector3.Zero), (0.25f, new Vector3(0, 0.02f, 0)), (0.5f, Vector3.Zero),
            (0.75f, new Vector3(0, 0.02f, 0)), (1f, Vector3.Zero));

    // The wreck: the nose digs in, the cart tips over its front, the lever flies up and a wheel comes off.
    private static AnimationClip HandcarWreck() => new AnimationClip(HandcarProp.WreckClip)
        .Rotation("Body", (0f, Vector3.Zero), (0.3f, new Vector3(0, 0, -18)), (0.8f, new Vector3(12, 0, -38)))
        .Position("Body", (0f, Vector3.Zero), (0.3f, new Vector3(0.3f, 0.1f, 0)), (0.8f, new Vector3(0.7f, -0.15f, 0.1f)))
        .Rotation("Body/Lever", (0f, Vector3.Zero), (0.4f, new Vector3(0, 0, 65)), (0.8f, new Vector3(10, 0, 80)))
        .Position("Wheel1", (0f, new Vector3(0.75f, 0.3f, -0.62f)), (0.4f, new Vector3(1.5f, 0.9f, -1.1f)), (0.8f, new Vector3(2.2f, 0.3f, -1.5f)))
        .Rotation("Wheel1", (0f, new Vector3(0, 90, 0)), (0.8f, new Vector3(300, 90, 60)));

    /// <summary>A clip turning each named hinge about y from one angle to another (degrees).</summary>
    private static AnimationClip Hinges(string name, float seconds, params (string Path, float From, float To)[] hinges)
    {
        var clip = new AnimationClip(name);
        foreach (var h in hinges)
            clip.Rotation(h.Path, Interpolation.Smooth, (0f, new Vector3(0, h.From, 0)), (seconds * 0.5f, new Vector3(0, (h.From + h.To) * 0.5f, 0)),
                (seconds, new Vector3(0, h.To, 0)));
        return clip;
    }

    private static AnimationClip Clip(GameObject root, string key, Func<AnimationClip> build) =>
        root.World.GetSystem<PropClipCache>().Get(key, build);

    private static void Player(GameObject root, bool playAutomatically, params AnimationClip[] clips)
    {
        var player = root.AddComponent<ClipPlayer>();
        player.PlayAutomatically = playAutomatically;
        player.DefaultClip = clips[0];
        for (int i = 0; i < clips.Length; i++) player.AddClip(clips[i]);
        if (playAutomatically) player.Play();
    }
}
