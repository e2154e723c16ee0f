using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.Rendering;
using SantaFlip.Game.Content.Models;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>
/// A one-leaf drawbridge over a canal of the given span, its origin on the near bank's edge and
/// its hinge on the far bank. "Leaf" (the hinge) carries "Deck", the solid running surface (top at
/// y = 0 when down, ground layer); "Towers" are the far bank's gantry. The clip player's default
/// clip <see cref="LowerClip"/> swings the leaf from standing up to lying across; it waits at its
/// start with speed 0 (the raised bridge) until something sets its speed, and calls
/// "StopAnimation" as it lands.
/// </summary>
public static class DrawbridgeProp
{
    public const string LowerClip = "DrawbridgeLower";
    /// <summary>Seconds the leaf takes to come down at speed 1.</summary>
    public const float LowerSeconds = 2.3f;
    /// <summary>Degrees the raised leaf stands up from the horizontal.</summary>
    public const float RaisedAngle = 80f;
    public const float DeckWidth = 3.2f;
    public const float DeckThickness = 0.5f;

    public static GameObject Build(World world, Transform? parent, float span)
    {
        span = MathF.Max(2f, span);
        var root = PropKit.Node(world, parent, "Drawbridge");
        var leaf = PropKit.Node(world, root.Transform, "Leaf", new Vector3(span, 0, 0), new Vector3(0, 0, -RaisedAngle));
        var key = PropKit.SizedKey("DrawbridgeDeck", new Vector3(span, 1, 1));
        var deck = PropKit.Part(world, leaf.Transform, "Deck", key, () => DeckMesh(span, key));
        deck.Layer = PropPhysics.GroundLayer;
        PropPhysics.Solid(deck, new Vector3(span, DeckThickness, DeckWidth), new Vector3(-span * 0.5f, -DeckThickness * 0.5f, 0));
        PropKit.Part(world, root.Transform, "Towers", PropKit.SizedKey("DrawbridgeTowers", new Vector3(span, 1, 1)), () => TowerMesh(span), new Vector3(span, 0, 0));
        var lamps = PropKit.Glow(world, "LampGlass", PropPalette.WarmLight, 1f);
        var glass = world.GetSystem<ModelCache>().Mesh("DrawbridgeLamp", () => new MeshBuilder()
            .Sphere(Vector3.Zero, 0.2f, Color.White, 6, 10).Build("DrawbridgeLamp"));
        float top = TowerHeight(span);
        PropKit.Drawn(world, root.Transform, "LampNear", glass, lamps, new Vector3(span + 0.2f, top + 0.35f, -DeckWidth * 0.5f - 0.25f));
        PropKit.Drawn(world, root.Transform, "LampFar", glass, lamps, new Vector3(span + 0.2f, top + 0.35f, DeckWidth * 0.5f + 0.25f));

        var player = root.AddComponent<ClipPlayer>();
        var clip = world.GetSystem<PropClipCache>().Get(LowerClip, () => new AnimationClip(LowerClip, 0f, WrapMode.Once)
            .Rotation("Leaf", Interpolation.Smooth, (0f, new Vector3(0, 0, -RaisedAngle)), (LowerSeconds, Vector3.Zero))
            .Event(LowerSeconds - 0.02f, "StopAnimation"));
        player.DefaultClip = clip;
        player.AddClip(clip);
        player[LowerClip]!.Speed = 0f;
        player.Play();
        return root;
    }

    private static float TowerHeight(float span) => span + 1.2f;

    private static Mesh DeckMesh(float span, string name)
    {
        float w = DeckWidth, t = DeckThickness;
        var mb = new MeshBuilder()
            .Box(new Vector3(-span * 0.5f, -t * 0.5f - 0.04f, 0), new Vector3(span, t - 0.08f, w - 0.2f), PropPalette.Iron)
            .Box(new Vector3(-span * 0.5f, -0.04f, 0), new Vector3(span, 0.08f, w), Palette.Wood);
        int planks = (int)(span / 0.35f);
        for (int i = 0; i < planks; i++)
            mb.Box(new Vector3(-0.2f - i * 0.35f, 0.002f, 0), new Vector3(0.03f, 0.01f, w), PropPalette.PlankDark);
        // Girders along both sides and a railing on the far side (the near one would hide Santa's feet).
        mb.Box(new Vector3(-span * 0.5f, -0.15f, w * 0.5f), new Vector3(span, 0.45f, 0.12f), Palette.SantaRed)
          .Box(new Vector3(-span * 0.5f, -0.15f, -w * 0.5f), new Vector3(span, 0.45f, 0.12f), Palette.SantaRed)
          .Box(new Vector3(-span * 0.5f, 0.95f, w * 0.5f), new Vector3(span, 0.08f, 0.08f), Palette.Gold);
        for (float x = -0.3f; x > -span; x -= 1f)
            mb.Box(new Vector3(x, 0.45f, w * 0.5f), new Vector3(0.06f, 0.95f, 0.06f), PropPalette.Iron);
        mb.Box(new Vector3(-span * 0.5f, 0.06f, w * 0.5f - 0.1f), new Vector3(span, 0.06f, 0.2f), Palette.Snow);
        return mb.Build(name);
    }

    private static Mesh TowerMesh(float span)
    {
        float h = TowerHeight(span), zs = DeckWidth * 0.5f + 0.25f;
        var mb = new MeshBuilder();
        foreach (float z in new[] { -zs, zs })
        {
            mb.Box(new Vector3(0.25f, h * 0.5f, z), new Vector3(0.35f, h, 0.35f), PropPalette.Iron)
              .Box(new Vector3(0.25f, 0.3f, z), new Vector3(0.7f, 0.6f, 0.7f), PropPalette.BrickDark)
              .Box(new Vector3(0.25f, h + 0.05f, z), new Vector3(0.5f, 0.12f, 0.5f), Palette.Snow);
        }
        mb.Box(new Vector3(0.25f, h - 0.2f, 0), new Vector3(0.3f, 0.3f, zs * 2f + 0.35f), Palette.SantaRed)
          .Box(new Vector3(0.25f, h - 0.02f, 0), new Vector3(0.34f, 0.08f, zs * 2f + 0.3f), Palette.Snow)
          .Cylinder(new Vector3(0, -0.02f, -zs), new Vector3(0, -0.02f, zs), 0.12f, 0.12f, Palette.Gold, 10);
        return mb.Build("DrawbridgeTowers");
    }
}
