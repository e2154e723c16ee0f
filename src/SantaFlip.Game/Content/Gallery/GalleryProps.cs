using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;

namespace SantaFlip.Game.Content.Gallery;

/// <summary>Lays the props out side by side, each with its name under it.</summary>
internal static class GalleryProps
{
    private const float Gap = 1.2f;

    /// <summary>Places every prop from x on; returns where the row ends.</summary>
    public static float Place(World world, Canvas canvas, Camera cam, float x, List<GalleryStation> stations)
    {
        float runStart = x;
        int part = 0;
        var renderers = new List<MeshRenderer>();
        foreach (var (name, build) in Entries())
        {
            var go = build(world, null);
            renderers.Clear();
            go.GetComponentsInChildren(renderers);
            var (min, max) = Bounds(renderers, go.Transform.Position);
            float width = System.Math.Max(0.5f, max.X - min.X);
            float height = max.Y - System.Math.Min(min.Y, 0f);
            bool large = width > LargeWidth || height > LargeHeight;
            if (large && x > runStart) { AddRun(stations, runStart, x - Gap, ref part); runStart = x; }
            // Left edge at x, standing a centimetre above the ground (flat props such as water would
            // fight it for the same pixels), centred in depth.
            go.Transform.Position += new Vector3(x - min.X, 0.01f - System.Math.Min(0f, min.Y), -(min.Z + max.Z) * 0.5f);
            var label = UiBuilder.CreateText(canvas.Transform, "Label " + name, Vector2.Zero, new Vector2(420, 60), name, 28f);
            label.Color = GalleryScene.LabelInk;
            var follow = label.GameObject.AddComponent<GalleryLabelFollower>();
            var anchor = world.CreateObject("LabelAnchor " + name);
            anchor.Transform.Position = new Vector3(x + width * 0.5f, 0f, -System.Math.Max(0.5f, (max.Z - min.Z) * 0.5f));
            follow.Target = anchor.Transform;
            follow.Camera = cam;
            if (large)
            {
                // Far enough back for the whole prop to fit the 40-degree view with a margin.
                float distance = System.Math.Max(GalleryScene.NearDistance, System.Math.Max(width * 0.95f, height * 1.9f));
                stations.Add(new GalleryStation(x + width * 0.5f, distance, System.Math.Max(GalleryScene.NearHeight, height * 0.55f), name));
                runStart = x + width + Gap;
            }
            x += width + Gap;
        }
        if (x > runStart) AddRun(stations, runStart, x - Gap, ref part);
        return x;
    }

    private const float LargeWidth = 8f;
    private const float LargeHeight = 3.6f;

    private static void AddRun(List<GalleryStation> stations, float from, float to, ref int part)
    {
        part++;
        GalleryScene.AddStations(stations, from, to, "Props " + part);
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

    private static IReadOnlyList<(string Name, Func<World, Transform?, GameObject> Build)> Entries() => Prefabs.PropGallery.Entries;
}
