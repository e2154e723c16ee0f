/*
 * Build lays the gallery out along the x axis in one pass, with x as a cursor that moves past the
 * rigs and then the props. As each stretch is placed, its viewing stops are added to one shared
 * station list, which GalleryCamera receives at the end. The order matters: the ground's width
 * needs the final x, and the picture board's station index needs the finished list. AddStations
 * and the distance constants also serve GalleryProps, so both kinds of exhibit are viewed alike.
 */
using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Content.Models;
using SantaFlip.Game.Content.Sprites;

namespace SantaFlip.Game.Content.Gallery;

/// <summary>
/// A walk past everything the game is made of: every rig cycling through its clips, every prop,
/// every interface sprite, and the sounds on keys.
/// </summary>
public static class GalleryScene
{
    public const string Name = "Gallery";
    private const float RigSpacing = 2.4f;
    // Dark labels read on the snow; the title sits on the sky and keeps its shadow.
    internal static readonly Color LabelInk = new(0.1f, 0.12f, 0.22f);

    public static void Build(World world)
    {
        var cache = world.GetSystem<ModelCache>();
        var sprites = GameSprites.Register(world);

        var camGo = world.CreateObject("Main Camera");
        camGo.Tag = "MainCamera";
        var cam = camGo.AddComponent<Camera>();
        cam.FieldOfView = 40f;
        cam.ClearColor = new Color(0.55f, 0.68f, 0.88f);
        cam.Fog = true;
        cam.FogColor = new Color(0.6f, 0.72f, 0.9f);
        cam.FogStart = 20f;
        cam.FogEnd = 160f;

        var sun = world.CreateObject("Sun");
        sun.Transform.EulerAngles = new Vector3(40f, 30f, 0f);
        var light = sun.AddComponent<DirectionalLight>();
        light.Intensity = 1.05f;
        light.Ambient = new Color(0.42f, 0.45f, 0.55f);

        var canvas = GameCanvas.Create(world, "GalleryCanvas");
        var title = UiBuilder.CreateText(canvas.Transform, "StationTitle", new Vector2(0, 470), new Vector2(1600, 90), "", 56f);
        title.Shadow = true;
        var help = UiBuilder.CreateText(canvas.Transform, "Help", new Vector2(0, -500), new Vector2(1800, 60),
            "Left / Right: walk the gallery      1-9, 0, Q-P, F-L, Z-V: sounds      M: music", 30f);
        help.Color = LabelInk;

        // The order of this list is the order of the walk. GalleryProps adds to the same list.
        var stations = new List<GalleryStation>();

        float x = 0f;
        float rigStart = x;
        var rigs = RigCatalog.All;
        for (int i = 0; i < rigs.Length; i++)
        {
            var rig = rigs[i].Build(world, null);
            rig.Transform.Position = new Vector3(x, 0f, 0f);
            var label = UiBuilder.CreateText(canvas.Transform, "Label " + rigs[i].Name, Vector2.Zero, new Vector2(360, 90), rigs[i].Name, 30f);
            label.Color = LabelInk;
            var follow = label.GameObject.AddComponent<GalleryLabelFollower>();
            follow.Target = rig.Transform;
            follow.Camera = cam;
            rig.AddComponent<GalleryClipEvents>();
            var cycler = rig.AddComponent<GalleryStateCycler>();
            // The cycler builds its label texts from RigName on its first frame, so both fields
            // are set here, right after it is added.
            cycler.Label = label;
            cycler.RigName = rigs[i].Name;
            x += RigSpacing;
        }
        // After the loop x is one spacing beyond the last rig, so that is taken off again. Five
        // rigs end at 9.6, not 12, and get one stop at 4.8.
        AddStations(stations, rigStart, x - RigSpacing, "Characters");

        // Together with the spacing already added, this leaves 6.4 units between the last rig and
        // the first prop.
        x += 4f;
        x = GalleryProps.Place(world, canvas, cam, x, stations);

        var ground = world.CreateObject("Ground");
        // Deep enough that the fog, not the ground's edge, makes the horizon.
        ground.Transform.Position = new Vector3((x - 8f) * 0.5f, -0.05f, 150f);
        var gr = ground.AddComponent<MeshRenderer>();
        gr.Mesh = cache.Mesh("GalleryGround", () => new MeshBuilder().Box(Vector3.Zero, new Vector3(1, 0.1f, 1), Color.White).Build("GalleryGround"));
        gr.Material = cache.Material("GallerySnow", Palette.Snow);
        gr.IsStatic = true;
        // The slab runs from z -10 to 310, well past the 160 where fog is complete, and from x
        // -204 to 196 beyond the end of the props. Its top lies at height zero, where the rigs
        // stand.
        ground.Transform.LocalScale = new Vector3(x + 400f, 1f, 320f);

        var board = BuildSpriteBoard(world, canvas, sprites);
        // The pictures hang on the canvas, not in the world, so this stop only needs a place of
        // its own beyond the props.
        stations.Add(new GalleryStation(x + 10f, NearDistance, NearHeight, "Interface pictures"));

        // The walker moves its own transform, so it has to sit on the camera object.
        var walker = camGo.AddComponent<GalleryCamera>();
        walker.Stations = stations;
        walker.Title = title;
        walker.SpriteBoard = board;
        // Holds because the picture station was the last one added. A station added between the
        // two would make the board appear at the wrong stop.
        walker.SpriteStation = stations.Count - 1;
        var playing = UiBuilder.CreateText(canvas.Transform, "NowPlaying", new Vector2(0, -450), new Vector2(1200, 50), "", 28f);
        playing.Color = LabelInk;
        GallerySounds.Attach(camGo, playing);
    }

    /// <summary>
    /// GalleryProps uses these as minimums and steps further back and higher for large props.
    /// </summary>
    internal const float NearDistance = 9f;
    internal const float NearHeight = 2.3f;

    /// <summary>Stations every 10 m across a stretch, so a wide stretch gets several.</summary>
    internal static void AddStations(List<GalleryStation> stations, float from, float to, string title)
    {
        // Each stop stands in the middle of an equal share. From 0 to 24 gives three shares of 8,
        // with stops at 4, 12 and 20. A stretch of no length still gets one stop.
        int count = System.Math.Max(1, Mathx.CeilToInt((to - from) / 10f));
        float step = (to - from) / count;
        for (int i = 0; i < count; i++)
            stations.Add(new GalleryStation(from + step * (i + 0.5f), NearDistance, NearHeight, count > 1 ? $"{title} ({i + 1}/{count})" : title));
    }

    /// <summary>
    /// Returns the board's object so GalleryCamera can switch the board and its children on and off
    /// together.
    /// </summary>
    private static GameObject BuildSpriteBoard(World world, Canvas canvas, SpriteLibrary sprites)
    {
        var board = UiBuilder.CreateImage(canvas.Transform, "SpriteBoard", new Vector2(0, -10), new Vector2(1700, 820), new Color(1, 1, 1, 0.9f), sprites.Find(GameSprites.PanelDark));
        const int columns = 7;
        for (int i = 0; i < GameSprites.All.Length; i++)
        {
            // Rows of seven, filled left to right and then downwards. Picture 9 falls in column 2,
            // row 1, at (-230, 100).
            int col = i % columns, row = i / columns;
            var pos = new Vector2(-690 + col * 230, 300 - row * 200);
            var name = GameSprites.All[i];
            // Buttons, loading bars and panels get a wide frame, chosen by the start of their
            // names; a new wide sprite named otherwise would be drawn square.
            var size = name.StartsWith("Button", StringComparison.Ordinal) || name.StartsWith("Loading", StringComparison.Ordinal) || name.StartsWith("Panel", StringComparison.Ordinal)
                ? new Vector2(200, 90) : new Vector2(120, 120);
            var img = UiBuilder.CreateImage(board.Transform, "Sprite " + name, pos, size, Color.White, sprites.Find(name));
            // Partly filled, so the picture shows how the bar looks in use.
            if (name == GameSprites.LoadingBarFill) { img.FillMethod = ImageFill.Horizontal; img.FillAmount = 0.65f; }
            var label = UiBuilder.CreateText(board.Transform, "SpriteName " + name, pos + new Vector2(0, -85), new Vector2(220, 40), name, 20f);
            label.Color = new Color(0.95f, 0.95f, 1f);
        }
        return board.GameObject;
    }
}
