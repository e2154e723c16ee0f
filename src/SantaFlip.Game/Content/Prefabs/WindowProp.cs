/*
 * Builds a window from a fixed frame, a glowing night picture behind it and two casements that
 * swing on hinge nodes. Build places the hinges at the outer edges of the opening, lets Casement
 * hang a wooden frame and a pane on each, and adds the clips last, when both hinges exist. The
 * room lies toward -z and the night toward +z. All the meshes are sized from Width and Height.
 */
using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Content.Models;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>
/// A window in a back wall, seen from inside: origin at the middle of the sill. "Frame", the night
/// "Outside" (a dim glowing sky with snowflakes), and two casements on the hinges "SashL" and
/// "SashR" that its clips "Open" and "Close" swing into the room.
/// </summary>
public static class WindowProp
{
    /// <summary>
    /// Size of the clear opening: the frame's posts and curtains stand outside it, and each
    /// casement covers half the width.
    /// </summary>
    public const float Width = 1.3f;
    public const float Height = 1.5f;

    public static GameObject Build(World world, Transform? parent)
    {
        var cache = world.GetSystem<ModelCache>();
        var root = PropKit.Node(world, parent, "Window");
        PropKit.Part(world, root.Transform, "Frame", "WindowFrame", FrameMesh);
        PropKit.Drawn(world, root.Transform, "Outside", cache.Mesh("WindowNight", NightMesh), PropKit.Glow(world, "WindowNight", Color.White, 0.5f));
        // One translucent material for both panes.
        var glass = cache.Material("WindowGlass", PropPalette.Glass.WithAlpha(0.35f), 0.1f);
        // The hinge node sits on the edge x = -0.65 and the casement's mesh starts there, so
        // turning the node swings the casement like a door.
        var sashL = PropKit.Node(world, root.Transform, "SashL", new Vector3(-Width * 0.5f, 0, -0.02f));
        Casement(world, sashL, "CasementL", 1, glass);
        var sashR = PropKit.Node(world, root.Transform, "SashR", new Vector3(Width * 0.5f, 0, -0.02f));
        Casement(world, sashR, "CasementR", -1, glass);
        PropAnimations.Window(root);
        return root;
    }

    /// <summary>
    /// dir is +1 for a casement reaching toward +x from its hinge and -1 for one reaching toward
    /// -x.
    /// </summary>
    private static void Casement(World world, GameObject hinge, string name, int dir, Material glass)
    {
        float w = Width * 0.5f;
        // Left and right have mirrored vertices, so each needs a key of its own, made from the
        // name.
        PropKit.Part(world, hinge.Transform, name, "Window" + name, () =>
        {
            var mb = new MeshBuilder();
            float cx = dir * w * 0.5f;
            mb.Box(new Vector3(dir * 0.03f, Height * 0.5f, 0), new Vector3(0.06f, Height, 0.06f), Palette.Fur)
              .Box(new Vector3(dir * (w - 0.03f), Height * 0.5f, 0), new Vector3(0.06f, Height, 0.06f), Palette.Fur)
              .Box(new Vector3(cx, 0.03f, 0), new Vector3(w, 0.06f, 0.06f), Palette.Fur)
              .Box(new Vector3(cx, Height - 0.03f, 0), new Vector3(w, 0.06f, 0.06f), Palette.Fur)
              .Box(new Vector3(cx, Height * 0.5f, 0), new Vector3(w, 0.04f, 0.05f), Palette.Fur);
            return mb.Build("Window" + name);
        });
        // Both casements use one pane mesh, built toward +x; the right one is turned half way
        // round y to reach toward -x. The pane spans 0.04 to 0.61, so its edges are hidden in the
        // 0.06 wide bars.
        PropKit.Drawn(world, hinge.Transform, name + "Glass", world.GetSystem<ModelCache>().Mesh("WindowPane", () => new MeshBuilder()
            .Box(new Vector3(w * 0.5f, Height * 0.5f, 0), new Vector3(w - 0.08f, Height - 0.08f, 0.01f), Color.White).Build("WindowPane")), glass,
            default, dir > 0 ? null : new Vector3(0, 180, 0));
    }

    private static Mesh FrameMesh()
    {
        // The sill's top face is at y = 0, which puts the origin on it. The curtains begin 0.1
        // outside the opening and hang in front of the posts.
        float w = Width, h = Height;
        return new MeshBuilder()
            .Box(new Vector3(0, -0.06f, -0.08f), new Vector3(w + 0.4f, 0.12f, 0.3f), Palette.Fur)
            .Box(new Vector3(-w * 0.5f - 0.08f, h * 0.5f, 0), new Vector3(0.16f, h + 0.1f, 0.2f), Palette.Wood)
            .Box(new Vector3(w * 0.5f + 0.08f, h * 0.5f, 0), new Vector3(0.16f, h + 0.1f, 0.2f), Palette.Wood)
            .Box(new Vector3(0, h + 0.08f, 0), new Vector3(w + 0.32f, 0.16f, 0.2f), Palette.Wood)
            // Curtains gathered at the sides.
            .Box(new Vector3(-w * 0.5f - 0.25f, h * 0.5f, -0.15f), new Vector3(0.3f, h + 0.3f, 0.08f), Palette.SantaRed)
            .Box(new Vector3(w * 0.5f + 0.25f, h * 0.5f, -0.15f), new Vector3(0.3f, h + 0.3f, 0.08f), Palette.SantaRed)
            .Box(new Vector3(0, h + 0.3f, -0.15f), new Vector3(w + 0.9f, 0.1f, 0.1f), Palette.Gold)
            .Build("WindowFrame");
    }

    private static Mesh NightMesh()
    {
        var mb = new MeshBuilder().Box(new Vector3(0, Height * 0.5f, 0.12f), new Vector3(Width, Height, 0.02f), new Color(0.08f, 0.12f, 0.3f));
        for (int i = 0; i < 14; i++)
        {
            // Multiplying by 37 and 61 modulo 100 scatters the flakes without a random source, so
            // the picture is the same each time. For i = 3 the remainders are 11 and 83, giving x
            // of about -0.45 and y of about 1.19.
            float x = ((i * 37) % 100 / 100f - 0.5f) * (Width - 0.15f);
            float y = ((i * 61) % 100 / 100f) * (Height - 0.15f) + 0.07f;
            // The sky's front face is at z = 0.11, so balls centred at 0.1 stand out from it
            // toward the room.
            mb.Sphere(new Vector3(x, y, 0.1f), 0.018f + 0.008f * (i % 3), Palette.Snow, 3, 5);
        }
        mb.Sphere(new Vector3(Width * 0.25f, Height * 0.78f, 0.1f), 0.12f, new Color(1f, 0.97f, 0.85f), 6, 10);
        return mb.Build("WindowNight");
    }
}
