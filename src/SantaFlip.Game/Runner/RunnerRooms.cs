using SantaFlip.Engine;
using SantaFlip.Engine.SceneFiles;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Content.Prefabs;

namespace SantaFlip.Game.Runner;

/// <summary>
/// The designed rooms of the runner track, built by name ("RunnerRoom" with its layout). Rooms
/// whose names start with S have walls, B rooms have none; both kinds run from easy breathers to
/// tight sequences, so every room drawn later is one more chance to fall; and some rooms placed
/// far along the track open an extra drop or grow an extra hurdle (<see cref="LaterHazards"/>).
/// </summary>
public static class RunnerRooms
{
    public const string PrefabName = "RunnerRoom";

    /// <summary>Layouts with walls.</summary>
    public static readonly string[] WithWalls = { "S0", "S1", "S2", "S3", "S4", "S5", "S6" };
    /// <summary>Layouts without walls.</summary>
    public static readonly string[] WithoutWalls = { "B0", "B1", "B2", "B3", "B4", "B5" };
    /// <summary>Layouts that start on the ceiling.</summary>
    public static readonly string[] CeilingStarts = { "B3", "S3" };

    public static GameObject Build(World world, Transform? parent, string layout) => layout switch
    {
        "Start" => Start(world, parent),
        "B0" => new RoomBuilder(world, parent, "B0", 32).Floor(0, 10).Floor(12, 20).Floor(22, 27).Crumbles(27, 29).Floor(29, 32).Ceiling(0, 32)
            .Pit(10, 12).Pit(20, 22)
            .Row(2, 8, 4).Arc(8.6f, 13.4f, 1.3f, 5).Row(15, 18, 2).Arc(18.6f, 23.4f, 1.3f, 5).Arc(25.6f, 30.4f, 1.3f, 5)
            .Town(1).Garland(24, 32).Build(),
        "B1" => new RoomBuilder(world, parent, "B1", 34).Floor(0, 9).Floor(23, 34).Ceiling(0, 34).Pit(9, 23)
            .Row(2, 4, 2).Line(5, 1.4f, 8, 3.8f, 3).Row(10, 22, 7, onCeiling: true).Line(24, 3.8f, 27, 1.2f, 3).Row(29, 33, 3)
            .Town(2).Build(),
        "B2" => new RoomBuilder(world, parent, "B2", 36).Floor(0, 7).Floor(9, 15).Floor(17, 23).Floor(25, 36)
            .Ceiling(0, 8).Ceiling(26, 36).Pit(7, 9).Pit(15, 17).Pit(23, 25).SkyHole(8, 26)
            .Row(1, 5, 3).Arc(5.6f, 10.4f, 1.4f, 5).Arc(13.6f, 18.4f, 1.4f, 5).Arc(21.6f, 26.4f, 1.4f, 5).Row(28, 34, 4)
            .Town(3).Build(),
        "B3" => new RoomBuilder(world, parent, "B3", 34).Floor(0, 5).Floor(20, 34).Ceiling(0, 34).Pit(5, 20)
            .Line(0.5f, 1.2f, 3.5f, 3.8f, 3).Row(5, 19, 8, onCeiling: true).Line(21, 3.8f, 25, 1.2f, 3).Row(27, 33, 4)
            .Town(4).Garland(6, 18).Build(verhstart: true),
        "B4" => new RoomBuilder(world, parent, "B4", 36).Floor(0, 14).Floor(16, 24).Floor(28, 36).Ceiling(0, 36)
            .Pit(14, 16).Pit(24, 28)
            .Row(2, 11, 5).Arc(12.6f, 17.4f, 1.3f, 5).Line(18, 1.2f, 21, 3.8f, 3).Row(22, 28, 4, onCeiling: true)
            .Line(29, 3.8f, 32, 1.2f, 3).Row(33, 35, 2)
            .Town(5).Build(),
        "B5" => new RoomBuilder(world, parent, "B5", 30).Floor(0, 14, FloorSide.Wood).Crumbles(14, 17).Floor(17, 30, FloorSide.Wood)
            .Ceiling(0, 30, FloorSide.Wood)
            .Row(2, 9, 5).Line(10, 1.2f, 14, 3.8f, 4).Row(15, 21, 4, onCeiling: true).Line(22, 3.8f, 26, 1.2f, 4).Row(27, 29, 2)
            .Town(6).Garland(0, 30).Build(),
        "S0" => new RoomBuilder(world, parent, "S0", 32).Corridor()
            .Hurdle(9).Hurdle(13.5f, onCeiling: true).Hurdle(18).Hurdle(22.5f, onCeiling: true).Hurdle(27)
            .Later(b => b.Hurdle(4.5f, onCeiling: true).Hurdle(31, onCeiling: true))
            .Row(2, 5, 2).Arc(6.6f, 11.4f, 1.3f, 5).Arc(15.6f, 20.4f, 1.3f, 5).Arc(24.6f, 29.4f, 1.3f, 5)
            .Town(7).Build(),
        "S1" => new RoomBuilder(world, parent, "S1", 34).Corridor()
            .Wall(10, 2.6f).Wall(24, 2.6f, hanging: true).Later(b => b.Hurdle(14.5f, onCeiling: true))
            .Row(2, 5, 3).Line(6, 1.4f, 9, 3.8f, 3).Row(11, 20, 5, onCeiling: true).Line(21, 3.8f, 23.5f, 1.4f, 3).Row(25, 32, 4)
            .Town(8).Garland(11, 22).Build(),
        "S2" => new RoomBuilder(world, parent, "S2", 34).Corridor(FloorSide.Wood)
            .Beam(10).Hurdle(16).Beam(22)
            .Row(2, 6, 3).Row(8, 12, 3).Arc(13.8f, 18.2f, 1.2f, 5).Row(20, 24, 3).Row(27, 32, 3)
            .Town(9).Build(),
        "S3" => new RoomBuilder(world, parent, "S3", 36).Floor(0, 5).Floor(16, 36).Ceiling(0, 36).Pit(5, 16)
            .Hurdle(10, onCeiling: true).Wall(24, 2.6f, hanging: true).Hurdle(31)
            .Line(0.5f, 1.2f, 3.5f, 3.8f, 3).Row(5, 7, 2, onCeiling: true).Arc(7.6f, 12.4f, 1.3f, 5, onCeiling: true)
            .Row(14, 18, 3, onCeiling: true).Line(19, 3.8f, 22.5f, 1.2f, 3).Arc(28.6f, 33.4f, 1.3f, 5)
            .Town(10).Build(verhstart: true),
        "S4" => new RoomBuilder(world, parent, "S4", 40).Corridor()
            .Hurdle(7).Wall(15, 2.6f).Hurdle(22, onCeiling: true).Wall(30, 2.6f, hanging: true).Hurdle(37)
            .Arc(4.6f, 9.4f, 1.3f, 5).Line(11, 1.4f, 14, 3.8f, 3).Arc(19.6f, 24.4f, 1.3f, 5, onCeiling: true)
            .Line(26, 3.8f, 29.5f, 1.2f, 3).Arc(34.6f, 39.4f, 1.3f, 5)
            .Town(11).Build(),
        "S5" => new RoomBuilder(world, parent, "S5", 38).Floor(0, 12).Floor(14, 38).Ceiling(0, 26).Ceiling(28, 38)
            .Pit(12, 14).SkyHole(26, 28).Wall(20, 2.6f).Hurdle(35).Hurdle(35, onCeiling: true)
            .Row(2, 8, 4).Arc(10.6f, 15.4f, 1.3f, 5).Line(16, 1.4f, 19, 3.8f, 3).Row(21, 24, 2, onCeiling: true)
            .Arc(24.6f, 29.4f, 1.3f, 5, onCeiling: true).Arc(32.6f, 37.4f, 1.3f, 4, onCeiling: true)
            .Town(12).Garland(29, 38).Build(),
        // The portals of this hall are the scene's: they need to know Santa.
        "S6" => new RoomBuilder(world, parent, "S6", 36).Corridor(FloorSide.Wood)
            .Wall(10, 2.6f).Wall(26, 2.6f, hanging: true)
            .Row(1, 4.5f, 3).Row(15, 21, 4, onCeiling: true).Row(31, 35, 3)
            .Town(13).Garland(12, 24).Build(),
        _ => throw new ArgumentException($"no runner room layout '{layout}'; known: Start, {string.Join(", ", WithWalls)}, {string.Join(", ", WithoutWalls)}"),
    };

    /// <summary>Makes the rooms placeable by scene files ("RunnerRoom" with its "layout"), and the far town ("RunnerSkyline").</summary>
    public static void Register(PrefabRegistry r)
    {
        r.Register(PrefabName, (w, a) => Build(w, null, a.Get<string>("layout")), PrefabParameter.Required<string>("layout"));
        r.Register(RunnerSkyline.PrefabName, (w, _) => RunnerSkyline.Build(w, null));
    }

    /// <summary>Length of the start room, metres: long enough that nothing asks for a move in the run's first 5 s.</summary>
    public const float StartLength = 40f;

    /// <summary>The start room: a long straight under garlands, on and in play from the first frame.</summary>
    private static GameObject Start(World world, Transform? parent) =>
        new RoomBuilder(world, parent, "Start", StartLength).Corridor().Town(0).Garland(0, StartLength).Build(startroom: true);
}
