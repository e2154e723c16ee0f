using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Scene;
using SantaFlip.Engine.UI;

namespace SantaFlip.Game.Content.Gallery;

/// <summary>Lays the props out side by side, each with its name under it.</summary>
internal static class GalleryProps
{
    private const float Gap = 1.2f;

    /// <summary>Places every prop from x on; returns where the row ends.</summary>
    public static float Place(World world, Canvas canvas, Camera cam, float x, List<float> stations, List<string> titles)
    {
        float start = x;
        var renderers = new List<MeshRenderer>();
        foreach (var (name, build) in Entries())
        {
            var go = build(world, null);
            renderers.Clear();
            go.GetComponentsInChildren(renderers);
            var (min, max) = Bounds(renderers, go.Transform.Position);
            float width = System.Math.Max(0.5f, max.X - min.X);
            // Left edge at x, standing on the ground, centred in depth.
            go.Transform.Position += new Vector3(x - min.X, -System.Math.Min(0f, min.Y), -(min.Z + max.Z) * 0.5f);
            var label = UiBuilder.CreateText(canvas.Transform, "Label " + name, Vector2.Zero, new Vector2(360, 60), name, 22f);
            label.Color = GalleryScene.LabelInk;
            var follow = label.GameObject.AddComponent<GalleryLabelFollower>();
            var anchor = world.CreateObject("LabelAnchor " + name);
            anchor.Transform.Position = new Vector3(x + width * 0.5f, 0f, -System.Math.Max(0.5f, (max.Z - min.Z) * 0.5f));
            follow.Target = anchor.Transform;
            follow.Camera = cam;
            x += width + Gap;
        }
        if (x > start) GalleryScene.AddStations(stations, titles, start, x - Gap, "Props");
        return x;
    }

    private static (Vector3 Min, Vector3 Max) Bounds(List<MeshRenderer> renderers, Vector3 fallback)
    {
        if (renderers.Count == 0) return (fallback, fallback);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in renderers)
        {
            var (lo, hi) = r.WorldBounds();
            min = Vector3.Min(min, lo);
            max = Vector3.Max(max, hi);
        }
        return (min, max);
    }

    private static IEnumerable<(string Name, Func<World, Transform?, GameObject> Build)> Entries()
    {
        yield break;
    }
}
