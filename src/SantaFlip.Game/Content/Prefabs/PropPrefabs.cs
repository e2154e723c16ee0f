/*
 * Ties each prefab name to a lambda that reads its arguments by name and calls the matching prop's
 * builder. Register only fills the registry; a prop is built when its lambda is later run with a
 * world and arguments. The lambdas pass null as the parent, so placing the result under another
 * object is left to the caller. A prop's size limits and layout checks live in its builder, not
 * here.
 */
using System.Numerics;
using SantaFlip.Engine.SceneFiles;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>
/// Registers every prop as a named prefab, so that scene files place them by name with their
/// arguments ("Wall" with its size and kind, "Floor" with its size and side, ...).
/// </summary>
public static class PropPrefabs
{
    /// <summary>
    /// The string given to a.Get must match the name in the PrefabParameter beside it, and the
    /// types must agree. Renaming a prefab or a parameter breaks the scene files that use the old
    /// name.
    /// </summary>
    public static void Register(PrefabRegistry r)
    {
        r.Register("Gift", (w, a) => GiftProp.Build(w, null, a.Get<int>("look")), PrefabParameter.Optional("look", 0));
        r.Register("Sparkle", (w, _) => SparkleProp.Build(w, null));
        r.Register("Car", (w, a) => CarProp.Build(w, null, a.Get<int>("colour")), PrefabParameter.Optional("colour", 0));
        r.Register("Locomotive", (w, _) => TrainProp.BuildLocomotive(w, null));
        r.Register("Wagon", (w, _) => TrainProp.BuildWagon(w, null));
        r.Register("Handcar", (w, _) => HandcarProp.Build(w, null));
        r.Register("PortalIn", (w, _) => PortalProp.BuildEntrance(w, null));
        r.Register("PortalOut", (w, _) => PortalProp.BuildExit(w, null));
        // The exit position has no default, so a scene has to supply it.
        r.Register("Portals", (w, a) => PortalProp.BuildPair(w, null, a.Get<Vector3>("exit")), PrefabParameter.Required<Vector3>("exit"));
        r.Register("Wall", (w, a) => WallProp.Build(w, null, a.Get<Vector3>("size"), a.Get<WallKind>("kind"), a.Get<bool>("hanging")),
            PrefabParameter.Required<Vector3>("size"), PrefabParameter.Optional("kind", WallKind.Crash), PrefabParameter.Optional("hanging", false));
        r.Register("Gap", (w, a) => GapProp.Build(w, null, a.Get<float>("width"), a.Get<float>("depth"), a.Get<bool>("water")),
            PrefabParameter.Required<float>("width"), PrefabParameter.Optional("depth", 4f), PrefabParameter.Optional("water", false));
        r.Register("Wreck", (w, _) => WreckProp.Build(w, null));
        r.Register("Floor", (w, a) => FloorProp.Build(w, null, a.Get<Vector3>("size"), a.Get<FloorSide>("side"), a.Get<bool>("ceiling")),
            PrefabParameter.Required<Vector3>("size"), PrefabParameter.Optional("side", FloorSide.Brick), PrefabParameter.Optional("ceiling", false));
        r.Register("SwingDoor", (w, _) => SwingDoorProp.Build(w, null));
        r.Register("Door", (w, _) => DoorProp.Build(w, null));
        r.Register("House", (w, a) => HouseProp.Build(w, null, a.Get<Vector3>("size")), PrefabParameter.Optional("size", HouseProp.DefaultSize));
        r.Register("Conveyor", (w, a) => ConveyorProp.Build(w, null, a.Get<float>("length"), a.Get<int>("prizes")),
            PrefabParameter.Optional("length", 8f), PrefabParameter.Optional("prizes", 5));
        r.Register("Water", (w, a) => WaterProp.Build(w, null, a.Get<float>("width"), a.Get<float>("depth"), a.Get<float>("spacing")),
            PrefabParameter.Optional("width", 20f), PrefabParameter.Optional("depth", 8f), PrefabParameter.Optional("spacing", 0.5f));
        // The builder raises each side of the area to at least 0.5 and hangs the emitter at the
        // area's height.
        r.Register("Snow", (w, a) => SnowProp.Build(w, null, a.Get<Vector3>("area")), PrefabParameter.Optional("area", SnowProp.DefaultArea));
        r.Register("Garland", (w, a) => GarlandProp.Build(w, null, a.Get<float>("length"), a.Get<int>("bulbs")),
            PrefabParameter.Optional("length", 6f), PrefabParameter.Optional("bulbs", 12));
        r.Register("FloorButton", (w, _) => FloorButtonProp.Build(w, null));
        // The lambda passes both values on, so these defaults decide for scene files, while those
        // in TreeProp.Build serve code that leaves them out. Change the two together.
        r.Register("ChristmasTree", (w, a) => TreeProp.Build(w, null, a.Get<float>("height"), a.Get<bool>("decorated")),
            PrefabParameter.Optional("height", 3f), PrefabParameter.Optional("decorated", true));
        r.Register("LampPost", (w, _) => LampPostProp.Build(w, null));
        // The name comes from the prop's own constant, so code that refers to FlagProp.Name stays
        // in step with the registry.
        r.Register(FlagProp.Name, (w, _) => FlagProp.Build(w, null));
        r.Register("Fence", (w, a) => FenceProp.Build(w, null, a.Get<float>("length")), PrefabParameter.Optional("length", 4f));
        // Null makes the builder use its fixed 40-step shuffle. A given layout must hold 0 to 15
        // once each and be solvable, or the builder throws ArgumentException.
        r.Register("Puzzle15", (w, a) => Puzzle15Prop.Build(w, null, a.Get<int[]?>("layout")),
            PrefabParameter.Optional<int[]?>("layout", null));
        r.Register("Book", (w, _) => BookProp.Build(w, null));
        r.Register("Wardrobe", (w, _) => WardrobeProp.Build(w, null));
        r.Register("Clock", (w, _) => ClockProp.Build(w, null));
        r.Register("Vase", (w, _) => VaseProp.Build(w, null));
        r.Register("Window", (w, _) => WindowProp.Build(w, null));
    }
}
