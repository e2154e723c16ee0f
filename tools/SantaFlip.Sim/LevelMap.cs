using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Physics;
using SantaFlip.Game.Flow;
using SantaFlip.Game.SetPieces;
using SantaFlip.Game.Player;

namespace SantaFlip.Sim;

/// <summary>
/// The whole level side-on in one wide picture, for whoever designs or reviews one: floors and
/// ceilings, obstacles, gifts, Santa's start, every trigger outlined by its kind, and the practice flags.
/// </summary>
public static class LevelMap
{
    private const int PixelsPerMetre = 16;
    private static readonly (byte R, byte G, byte B) Sky = (236, 241, 248), Ground = (120, 104, 92), Hazard = (214, 40, 40),
        Gift = (238, 176, 20), Santa = (200, 0, 40), Finish = (20, 160, 60), Action = (40, 90, 220), Portal = (150, 60, 200),
        QuickTime = (240, 120, 20), Control = (0, 170, 190), Other = (150, 150, 160), Grid = (214, 221, 232), Flag = (30, 110, 40);

    /// <summary>Draws the world's colliders into path as a PNG; returns the picture's size in pixels.</summary>
    public static (int Width, int Height) Write(World world, string path)
    {
        var colliders = new List<Collider>();
        world.FindObjectsOfType(colliders);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        // Only the track's lane: the houses and props behind it would only crowd the picture.
        colliders.RemoveAll(c => c.Bounds.Max.Z < -3f || c.Bounds.Min.Z > 3f);
        // The kill volumes far under and over the track would only stretch the picture.
        colliders.RemoveAll(c => c.GameObject.GetComponent<KillVolume>() != null);
        foreach (var c in colliders)
        {
            if (!c.IsActiveAndEnabled) continue;
            var b = c.Bounds;
            // Backdrop boxes far from the track would only widen the picture.
            if (b.Size.X > 2000f || b.Size.Y > 60f) continue;
            min = Vector2.Min(min, new Vector2(b.Min.X, b.Min.Y));
            max = Vector2.Max(max, new Vector2(b.Max.X, b.Max.Y));
        }
        if (min.X > max.X) { min = Vector2.Zero; max = new Vector2(10, 10); }
        min -= new Vector2(2, 1);
        max += new Vector2(2, 1);
        int w = Math.Clamp((int)((max.X - min.X) * PixelsPerMetre), 16, 60000);
        int h = Math.Clamp((int)((max.Y - min.Y) * PixelsPerMetre), 16, 4000);
        var img = new byte[w * h * 3];
        Fill(img, w, h, 0, 0, w, h, Sky);
        // A line every ten metres along, and every metre up.
        for (float x = MathF.Ceiling(min.X / 10) * 10; x < max.X; x += 10) Box(img, w, h, min, max, new Vector2(x, min.Y), new Vector2(x + 0.06f, max.Y), Grid, true);
        for (float y = MathF.Ceiling(min.Y); y < max.Y; y += 1) Box(img, w, h, min, max, new Vector2(min.X, y), new Vector2(max.X, y + 0.03f), Grid, true);

        foreach (var c in colliders)
        {
            if (!c.IsActiveAndEnabled) continue;
            var b = c.Bounds;
            var go = c.GameObject;
            var lo = new Vector2(b.Min.X, b.Min.Y);
            var hi = new Vector2(b.Max.X, b.Max.Y);
            if (go.GetComponent<SantaGo>() != null) Box(img, w, h, min, max, lo, hi, Santa, true);
            else if (go.GetComponent<StenaDeath>() != null) Box(img, w, h, min, max, lo, hi, Hazard, true);
            else if (go.GetComponent<Coins_Gift>() != null) Box(img, w, h, min, max, lo, hi, Gift, true);
            else if (!c.IsTrigger) { if (go.Layer == Game.Content.Prefabs.PropPhysics.GroundLayer) Box(img, w, h, min, max, lo, hi, Ground, true); }
            else Box(img, w, h, min, max, lo, hi, KindOf(go), false);
        }
        // The practice flags, shown in practice only, as posts up from the floor they stand on.
        for (int i = 0; i < world.Graph.ObjectCount; i++)
        {
            var flag = world.Graph.GetObject(i).GetComponent<Game.Practice.CheckpointFlag>();
            if (flag == null || flag.IsDestroyed) continue;
            var at = flag.Transform.Position;
            Box(img, w, h, min, max, new Vector2(at.X - 0.1f, at.Y), new Vector2(at.X + 0.1f, at.Y + 2.4f), Flag, true);
        }
        PngWriter.Write(path, w, h, img);
        return (w, h);
    }

    private static (byte, byte, byte) KindOf(Engine.Objects.GameObject go)
    {
        var act = go.GetComponent<TrigActive>();
        // The finish flag is tested first and so wins over the control flags; with none of them
        // set the trigger counts as an action.
        if (act != null) return act.finishTrg ? Finish : act.unblockControl || act.Tootor || act.Tootor2 ? Control : Action;
        if (go.GetComponent<LuckTransform>() != null) return Portal;
        if (go.GetComponent<TrigQTE>() != null) return QuickTime;
        if (go.GetComponent<BlockControl>() != null) return Control;
        return Other;
    }

    private static void Box(byte[] img, int w, int h, Vector2 min, Vector2 max, Vector2 lo, Vector2 hi, (byte, byte, byte) c, bool filled)
    {
        // Left edges round down and right edges up, so a partly covered pixel is painted: with
        // min.X at -2, x from 0.5 to 1.03 becomes 40 to 49.
        int x0 = (int)((lo.X - min.X) * PixelsPerMetre), x1 = (int)MathF.Ceiling((hi.X - min.X) * PixelsPerMetre);
        // Pictures run top-down, the world bottom-up.
        int y0 = h - (int)MathF.Ceiling((hi.Y - min.Y) * PixelsPerMetre), y1 = h - (int)((lo.Y - min.Y) * PixelsPerMetre);
        // Keeps at least one pixel, or a box without width or height lying on a pixel edge would
        // vanish.
        x1 = Math.Max(x1, x0 + 1);
        y1 = Math.Max(y1, y0 + 1);
        if (filled) { Fill(img, w, h, x0, y0, x1, y1, c); return; }
        Fill(img, w, h, x0, y0, x1, y0 + 2, c);
        Fill(img, w, h, x0, y1 - 2, x1, y1, c);
        Fill(img, w, h, x0, y0, x0 + 2, y1, c);
        Fill(img, w, h, x1 - 2, y0, x1, y1, c);
    }

    private static void Fill(byte[] img, int w, int h, int x0, int y0, int x1, int y1, (byte R, byte G, byte B) c)
    {
        // Clamping empties a rectangle wholly outside the picture and keeps the index inside the
        // buffer.
        x0 = Math.Clamp(x0, 0, w); x1 = Math.Clamp(x1, 0, w);
        y0 = Math.Clamp(y0, 0, h); y1 = Math.Clamp(y1, 0, h);
        for (int y = y0; y < y1; y++)
        {
            int row = y * w * 3;
            for (int x = x0; x < x1; x++)
            {
                // Three bytes a pixel, rows from the top: in a picture 224 wide, x 5 of row 2
                // starts at (2 * 224 + 5) * 3 = 1359.
                int i = row + x * 3;
                img[i] = c.R; img[i + 1] = c.G; img[i + 2] = c.B;
            }
        }
    }
}
