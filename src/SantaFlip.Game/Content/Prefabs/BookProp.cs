using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Content.Models;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>
/// The open menu book lying flat, spine along z at the origin, pages facing up. Four page surfaces
/// each with a material of its own (their pictures are swapped): "List1" the left page, "List3"
/// the right page, and on the turning "Leaf" (hinged on the spine, turning about z) "List2" on its
/// front and "List4" on its back. "ColsMainMenu", "ColsSelectLevel" and "ColsSettings" hold the
/// named touch areas (tag "MenuTouch") of each spread; only the main page's group starts active.
/// </summary>
public static class BookProp
{
    public const string TouchTag = "MenuTouch";
    public const float PageWidth = 0.62f;
    public const float PageDepth = 0.84f;
    private const float PageY = 0.06f;

    /// <summary>Names of the touch areas of the main page and of the settings page.</summary>
    public static IReadOnlyList<string> MainTouches => Main;
    public static IReadOnlyList<string> SettingsTouches => Settings;

    private static readonly string[] Main = { "Play", "MainSet", "TopList", "Achivments", "Exit" };
    private static readonly string[] Settings = { "SetSound", "SetVibro", "BackSettingstoMenu" };

    public static GameObject Build(World world, Transform? parent)
    {
        var cache = world.GetSystem<ModelCache>();
        var root = PropKit.Node(world, parent, "Book");
        PropKit.Part(world, root.Transform, "Cover", "BookCover", CoverMesh);
        var left = cache.Mesh("BookPageLeft", () => PageMesh(-1, "BookPageLeft"));
        var right = cache.Mesh("BookPageRight", () => PageMesh(1, "BookPageRight"));
        Page(world, root.Transform, "List1", left, 0.002f);
        Page(world, root.Transform, "List3", right, 0.002f);
        // The leaf hinges on the spine just above the paper, so that after a turn it lies over the left page.
        var leaf = PropKit.Node(world, root.Transform, "Leaf", new Vector3(0, PageY + 0.006f, 0));
        Page(world, leaf.Transform, "List2", right, -PageY + 0.002f);
        // The back of the leaf: a left page turned face down onto the right; a turn brings it face up on the left.
        Page(world, leaf.Transform, "List4", cache.Mesh("BookPageBack", () => PropKit.Turned(PageMesh(-1, "BookPageBack"),
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI), "BookPageBack")), PageY - 0.002f);
        PropAnimations.Book(root);

        Touches(world, root, "ColsMainMenu", Main);
        // Every story level, as the level select lists them, then the way back.
        var levels = new string[Save.SavedKeys.LevelCount + 1];
        for (int i = 0; i < Save.SavedKeys.LevelCount; i++) levels[i] = "SLevel_" + (i + 1);
        levels[^1] = "SLev_Main";
        Touches(world, root, "ColsSelectLevel", levels).SetActive(false);
        Touches(world, root, "ColsSettings", Settings).SetActive(false);
        return root;
    }

    private static GameObject Page(World world, Transform parent, string name, Mesh mesh, float lift)
    {
        // Each surface has its own material: the menu sets a picture on each independently. Until
        // it does, the page shows plain ruled paper with a gold border.
        var mat = new Material(name, Color.White) { Texture = BlankPage() };
        return PropKit.Drawn(world, parent, name, mesh, mat, new Vector3(0, lift, 0));
    }

    // Touch areas in a column on the right page: thin solid boxes just above the paper, so that a
    // plain ray from the camera meets them (rays pass through triggers unless asked).
    private static GameObject Touches(World world, GameObject root, string group, string[] names)
    {
        var g = PropKit.Node(world, root.Transform, group);
        float step = PageDepth / (names.Length + 1);
        for (int i = 0; i < names.Length; i++)
        {
            var t = PropKit.Node(world, g.Transform, names[i], new Vector3(PageWidth * 0.5f, PageY + 0.02f, PageDepth * 0.5f - step * (i + 1)));
            t.Tag = TouchTag;
            PropPhysics.Solid(t, new Vector3(PageWidth * 0.7f, 0.02f, step * 0.8f), Vector3.Zero);
        }
        return g;
    }

    /// <summary>
    /// A flat page on one side of the spine (side −1 left, +1 right) in strips that a turn could bend, with
    /// texture coordinates across the whole page: u from the outer edge to the spine on the left
    /// (from the spine out on the right), v from the near edge to the far one.
    /// </summary>
    private static Mesh PageMesh(int side, string name)
    {
        const int strips = 10;
        var v = new Vector3[(strips + 1) * 2];
        var n = new Vector3[v.Length];
        var uv = new Vector2[v.Length];
        var c = new Color[v.Length];
        for (int i = 0; i <= strips; i++)
        {
            float f = i / (float)strips;
            float x = side * PageWidth * f;
            const float y = PageY;
            float u = side > 0 ? f : 1f - f;
            v[i * 2] = new Vector3(x, y, -PageDepth * 0.5f);
            v[i * 2 + 1] = new Vector3(x, y, PageDepth * 0.5f);
            uv[i * 2] = new Vector2(u, 0);
            uv[i * 2 + 1] = new Vector2(u, 1);
            n[i * 2] = n[i * 2 + 1] = Vector3.UnitY;
            c[i * 2] = c[i * 2 + 1] = PropPalette.Paper;
        }
        var idx = new int[strips * 6];
        for (int i = 0; i < strips; i++)
        {
            int a = i * 2, b = a + 1, d = a + 2, e = a + 3;
            if (side > 0) { idx[i * 6] = a; idx[i * 6 + 1] = b; idx[i * 6 + 2] = d; idx[i * 6 + 3] = d; idx[i * 6 + 4] = b; idx[i * 6 + 5] = e; }
            else { idx[i * 6] = a; idx[i * 6 + 1] = d; idx[i * 6 + 2] = b; idx[i * 6 + 3] = d; idx[i * 6 + 4] = e; idx[i * 6 + 5] = b; }
        }
        var mesh = new Mesh(name, v, n, uv, idx) { Colors = c };
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>Ruled cream paper with a gold border and a red corner ornament, 64 × 64 pixels.</summary>
    public static Texture BlankPage()
    {
        const int size = 64;
        var px = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                int edge = System.Math.Min(System.Math.Min(x, y), System.Math.Min(size - 1 - x, size - 1 - y));
                var c = PropPalette.Paper;
                if (edge is 3 or 4) c = Palette.Gold;
                else if (edge > 8 && y % 6 == 0 && y < size - 14) c = new Color(0.8f, 0.78f, 0.72f);
                else if (edge >= 6 && edge <= 12 && System.Math.Abs(x - y) < 2 && x < 16) c = Palette.SantaRed;
                int i = (y * size + x) * 4;
                px[i] = (byte)(c.R * 255);
                px[i + 1] = (byte)(c.G * 255);
                px[i + 2] = (byte)(c.B * 255);
                px[i + 3] = 255;
            }
        return new Texture("BookBlankPage", size, size, px) { Repeat = false };
    }

    private static Mesh CoverMesh()
    {
        float w = PageWidth + 0.04f, d = PageDepth + 0.05f;
        var mb = new MeshBuilder()
            .Box(new Vector3(-w * 0.5f, 0.01f, 0), new Vector3(w, 0.02f, d), PropPalette.Leather)
            .Box(new Vector3(w * 0.5f, 0.01f, 0), new Vector3(w, 0.02f, d), PropPalette.Leather)
            // Page blocks stop just under the page surfaces so the two never fight for pixels.
            .Box(new Vector3(-PageWidth * 0.5f, 0.0375f, 0), new Vector3(PageWidth - 0.01f, 0.035f, PageDepth - 0.01f), PropPalette.Cream)
            .Box(new Vector3(PageWidth * 0.5f, 0.0375f, 0), new Vector3(PageWidth - 0.01f, 0.035f, PageDepth - 0.01f), PropPalette.Cream)
            .Cylinder(new Vector3(0, 0.0f, -d * 0.5f), new Vector3(0, 0.0f, d * 0.5f), 0.04f, 0.04f, PropKit.Shade(PropPalette.Leather, 0.8f), 10);
        for (int sx = -1; sx <= 1; sx += 2)
            for (int sz = -1; sz <= 1; sz += 2)
                mb.Box(new Vector3(sx * (w - 0.03f), 0.022f, sz * (d * 0.5f - 0.03f)), new Vector3(0.07f, 0.01f, 0.07f), Palette.Gold);
        return mb.Build("BookCover");
    }
}
