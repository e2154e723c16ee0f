using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.Rendering;
using SantaFlip.Game.Content.Models;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>
/// A paper star lantern hanging on a cord from its origin: "Cord" and the glowing "Star" under a
/// "Pivot" that sways about z; the clip player's default clip "Sway" loops from the start.
/// </summary>
public static class MarketStarProp
{
    public const string SwayClip = "Sway";
    public const float Drop = 1.1f;
    public const float SwayPeriod = 3f;
    public const int SwayCount = 10;

    public static GameObject Build(World world, Transform? parent)
    {
        var cache = world.GetSystem<ModelCache>();
        var root = PropKit.Node(world, parent, "HangingStar");
        var pivot = PropKit.Node(world, root.Transform, "Pivot");
        PropKit.Part(world, pivot.Transform, "Cord", "HangingStarCord", () => new MeshBuilder()
            .Cylinder(Vector3.Zero, new Vector3(0, -Drop + 0.3f, 0), 0.012f, 0.012f, PropPalette.Iron, 4, false).Build("HangingStarCord"));
        PropKit.Drawn(world, pivot.Transform, "Star", cache.Mesh("HangingStar", StarMesh), PropKit.Glow(world, "HangingStar", new Color(1f, 0.86f, 0.55f), 0.9f),
            new Vector3(0, -Drop, 0));
        var clip = world.GetSystem<PropClipCache>().Get("HangingStar" + SwayClip, SwayAnimation);
        var player = root.AddComponent<ClipPlayer>();
        player.DefaultClip = clip;
        player.AddClip(clip);
        // Set going here, not on being switched on, so a phase given at creation (or a part of the
        // level switched on later) keeps its place in the sway.
        player.PlayAutomatically = false;
        player.Play();
        return root;
    }

    // Ten swings of three seconds in one clip: a start drawn anywhere in half a minute lands on any
    // phase of the sway, since a clip's time stops at its end rather than going round.
    private static AnimationClip SwayAnimation()
    {
        var keys = new (float, Vector3)[SwayCount * 2 + 1];
        for (int i = 0; i <= SwayCount * 2; i++)
            keys[i] = (i * SwayPeriod * 0.5f, new Vector3(0, 0, i % 2 == 0 ? -7 : 7));
        return new AnimationClip(SwayClip, 0f, WrapMode.Loop).Rotation("Pivot", Interpolation.Smooth, keys);
    }

    // Five points about a small centre, flat toward the camera.
    private static Mesh StarMesh()
    {
        var mb = new MeshBuilder().Sphere(Vector3.Zero, new Vector3(0.12f, 0.12f, 0.07f), Color.White, 5, 10);
        for (int i = 0; i < 5; i++)
        {
            float a = MathF.PI * 0.5f + i * MathF.Tau / 5f;
            var dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
            mb.Cylinder(dir * 0.08f, dir * 0.3f, 0.07f, 0f, Color.White, 4);
        }
        return mb.Build("HangingStar");
    }
}
