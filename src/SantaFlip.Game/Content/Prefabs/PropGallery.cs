/*
 * Pairs display names with delegates that each put one prop into a given world under an optional
 * parent. The table holds only recipes, so nothing is built until a caller walks the entries and
 * invokes a delegate. Two helpers turn the finished root of props that would otherwise face the
 * wrong way, and pass it on as the delegate's result.
 */
using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>Every prop with representative arguments, in the order a gallery lays them out.</summary>
public static class PropGallery
{
    /// <summary>
    /// Hands out the same array on each read, in table order, so moving a row moves its place for
    /// whoever lays the entries out by index.
    /// </summary>
    public static IReadOnlyList<(string Name, Func<World, Transform?, GameObject> Build)> Entries => List;

    // Vehicles drive along their own +z; turned like this they drive to the right, seen from the side.
    private static GameObject SideOn(GameObject vehicle)
    {
        // Set after the builder has returned, this replaces the root's whole local rotation
        // instead of adding to it; children turn along with the root.
        vehicle.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        return vehicle;
    }

    // The book lies flat; raised on a slant its pages face the gallery's camera.
    private static GameObject Tilted(GameObject book)
    {
        // Ninety degrees would stand the book upright, so 65 leaves it leaning back by 25, with
        // the page side turned toward the camera at -z.
        book.Transform.LocalEulerAngles = new Vector3(-65, 0, 0);
        return book;
    }

    /// <summary>
    /// A bare method group fits only when the builder takes exactly a world and a parent, because
    /// delegate conversion does not fill in optional parameters; other builders need a lambda,
    /// which also fixes the sample arguments.
    /// </summary>
    private static readonly (string Name, Func<World, Transform?, GameObject> Build)[] List =
    {
        ("Gift", (w, p) => GiftProp.Build(w, p, 0)),
        ("GiftGreen", (w, p) => GiftProp.Build(w, p, 1)),
        ("GiftBlue", (w, p) => GiftProp.Build(w, p, 2)),
        ("GiftGold", (w, p) => GiftProp.Build(w, p, 3)),
        ("GiftPurple", (w, p) => GiftProp.Build(w, p, 4)),
        ("GiftWhite", (w, p) => GiftProp.Build(w, p, 5)),
        ("Sparkle", SparkleProp.Build),
        ("Car", (w, p) => SideOn(CarProp.Build(w, p))),
        ("Locomotive", (w, p) => SideOn(TrainProp.BuildLocomotive(w, p))),
        ("Wagon", (w, p) => SideOn(TrainProp.BuildWagon(w, p))),
        ("Handcar", HandcarProp.Build),
        ("PortalIn", PortalProp.BuildEntrance),
        ("PortalOut", PortalProp.BuildExit),
        ("Portals", (w, p) => PortalProp.BuildPair(w, p, new Vector3(6f, 3f, 0))),
        ("WallTrip", (w, p) => WallProp.Build(w, p, WallProp.TripSize, WallKind.Trip)),
        ("WallCrash", (w, p) => WallProp.Build(w, p, WallProp.CrashSize, WallKind.Crash)),
        ("WallHanging", (w, p) => WallProp.Build(w, p, WallProp.CrashSize, WallKind.Crash, hanging: true)),
        ("Gap", (w, p) => GapProp.Build(w, p, 3f)),
        ("Wreck", WreckProp.Build),
        ("FloorBrick", (w, p) => FloorProp.Build(w, p, FloorProp.DefaultSize, FloorSide.Brick)),
        ("FloorWood", (w, p) => FloorProp.Build(w, p, FloorProp.DefaultSize, FloorSide.Wood)),
        ("Ceiling", (w, p) => FloorProp.Build(w, p, FloorProp.DefaultSize, FloorSide.Brick, ceiling: true)),
        ("SwingDoor", SwingDoorProp.Build),
        ("Door", DoorProp.Build),
        ("House", (w, p) => HouseProp.Build(w, p, HouseProp.DefaultSize)),
        ("Conveyor", (w, p) => ConveyorProp.Build(w, p)),
        ("Water", (w, p) => WaterProp.Build(w, p)),
        ("Snow", (w, p) => SnowProp.Build(w, p, SnowProp.DefaultArea)),
        ("Garland", (w, p) => GarlandProp.Build(w, p)),
        ("FloorButton", FloorButtonProp.Build),
        ("ChristmasTree", (w, p) => TreeProp.Build(w, p)),
        ("LampPost", LampPostProp.Build),
        ("Fence", (w, p) => FenceProp.Build(w, p)),
        ("Puzzle15", (w, p) => Puzzle15Prop.Build(w, p)),
        ("Book", (w, p) => Tilted(BookProp.Build(w, p))),
        ("Wardrobe", WardrobeProp.Build),
        ("Clock", ClockProp.Build),
        ("Vase", VaseProp.Build),
        ("Window", WindowProp.Build),
        ("CheckpointFlag", FlagProp.Build),
    };
}
