"""Story level 7: the clock tower at night. Santa runs in among the turning brass works, is
stopped at a door locked by a sliding-tile board, solves it and runs on, faster, up the tower."""
from levelgen import Level, CEILING_Y, r

S = "Santa"
STONE = "#5D554F"
STONE_DARK = "#4A433E"
BEAM = "#5A3A22"
BRASS = {"color": "#C89A3C", "emission": 0.15}
WALL_Z = 7.0
WINDOW_EVERY = 16.0
WINDOW_W = 5.0
WINDOW_Y0, WINDOW_Y1 = 1.8, 6.6


def stone_floor(L, x0, x1, y=0.0):
    """A floor that is only its solid box on the ground layer: the tower's flags (indoors) are its look."""
    L.floors.append((x0, x1, y))
    L.add({"name": L.name("Floor"), "layer": 8, "position": [r((x0 + x1) / 2), r(y), 0],
           "components": {"BoxCollider": {"Size": [r(x1 - x0), 1, 4], "Center": [0, -0.5, 0]}}})


def timber_ceiling(L, x0, x1, y=CEILING_Y):
    """A ceiling to run on upside down: a solid box on the ground layer, boarded over by indoors."""
    L.ceilings.append((x0, x1, y))
    L.add({"name": L.name("Ceiling"), "layer": 8, "position": [r((x0 + x1) / 2), r(y), 0],
           "components": {"BoxCollider": {"Size": [r(x1 - x0), 1, 4], "Center": [0, 0.5, 0]}}})


def box(L, base, at, size, material, **extra):
    o = {"name": L.name(base), "mesh": "box", "material": material, "position": [r(v) for v in at], "scale": [r(v) for v in size]}
    o.update(extra)
    return L.add(o)


def back_wall(L, x0, x1):
    """The tower's stone wall behind the track, with tall windows onto the snowy town."""
    mid, span = (x0 + x1) / 2, x1 - x0
    box(L, "WallLow", (mid, (WINDOW_Y0 - 1) / 2, WALL_Z), (span, WINDOW_Y0 + 1, 0.6), STONE)
    box(L, "WallHigh", (mid, (WINDOW_Y1 + 18) / 2, WALL_Z), (span, 18 - WINDOW_Y1, 0.6), STONE)
    box(L, "WallSill", (mid, WINDOW_Y0 - 0.1, WALL_Z - 0.35), (span, 0.2, 0.3), STONE_DARK)
    x = x0
    while x < x1:
        w0 = x + (WINDOW_EVERY - WINDOW_W) / 2
        w1 = w0 + WINDOW_W
        # The stone between two windows, and the window's wooden frame and mullions.
        box(L, "WallPier", ((x + w0) / 2, (WINDOW_Y0 + WINDOW_Y1) / 2, WALL_Z), (w0 - x, WINDOW_Y1 - WINDOW_Y0, 0.6), STONE)
        box(L, "WallPier", ((w1 + x + WINDOW_EVERY) / 2, (WINDOW_Y0 + WINDOW_Y1) / 2, WALL_Z), (x + WINDOW_EVERY - w1, WINDOW_Y1 - WINDOW_Y0, 0.6), STONE)
        cx = (w0 + w1) / 2
        box(L, "Mullion", (cx, (WINDOW_Y0 + WINDOW_Y1) / 2, WALL_Z - 0.05), (0.14, WINDOW_Y1 - WINDOW_Y0, 0.14), BEAM)
        box(L, "Transom", (cx, WINDOW_Y0 + (WINDOW_Y1 - WINDOW_Y0) * 0.62, WALL_Z - 0.05), (WINDOW_W, 0.12, 0.14), BEAM)
        box(L, "Arch", (cx, WINDOW_Y1 + 0.25, WALL_Z - 0.32), (WINDOW_W + 0.6, 0.5, 0.2), STONE_DARK)
        x += WINDOW_EVERY


def indoors(L, x0, x1):
    """Stone flags on the floor, timber under the ceilings, and the tower's masonry below the
    floor down out of sight: no snow and no sky inside the tower."""
    mid, span = (x0 + x1) / 2, x1 - x0
    box(L, "Flags", (mid, -0.6, 0), (span, 1.2, 4.3), "#6F665E")
    # A kerb along the front edge of the flags.
    box(L, "FlagEdge", (mid, 0.0, -2.1), (span, 0.22, 0.36), "#4E4640")
    box(L, "Foundation", (mid, -5.0, 0.2), (span, 8.4, 4.4), STONE_DARK)
    for y in (-1.6, -2.8, -4.0):
        box(L, "Course", (mid, y, -2.03), (span, 0.06, 0.06), "#3A3430")
    for y in (0.6, 7.6, 9.2, 10.8, 12.4):
        box(L, "WallCourse", (mid, y, WALL_Z - 0.31), (span, 0.07, 0.04), STONE_DARK)
    for (c0, c1, y) in L.ceilings:
        box(L, "CeilingBoards", ((c0 + c1) / 2, y + 0.5, 0), (c1 - c0, 1.0, 4.3), "#5A3E26")
        box(L, "CeilingEdge", ((c0 + c1) / 2, y + 0.08, -2.17), (c1 - c0, 0.1, 0.06), "#3E2A18")


def works(L, x0, x1):
    """Beams, gears and pendulums behind the track: the clock's works, all on looping clips."""
    players = []
    x = x0 + 6
    i = 0
    while x < x1:
        # Timber posts and a cross beam just behind the track.
        box(L, "Post", (x, 4.5, 2.6), (0.35, 9, 0.35), BEAM)
        box(L, "Lantern", (x, 3.3, 2.38), (0.26, 0.36, 0.1), {"color": "#FFC766", "emission": 1.0})
        box(L, "LanternCap", (x, 3.53, 2.38), (0.34, 0.1, 0.14), "#2A2220")
        box(L, "CrossBeam", (x + 6, 9.0, 2.6), (12.4, 0.4, 0.4), BEAM)
        if i % 2 == 0:
            g = L.add({"name": L.name("Gear"), "prefab": "TowerGear", "args": {"radius": 1.6}, "position": [r(x + 3), 8.4, r(WALL_Z - 0.5)]})
            g2 = L.add({"name": L.name("Gear"), "prefab": "TowerGear", "args": {"radius": 0.9, "reverse": True},
                        "position": [r(x + 5.35), 9.6, r(WALL_Z - 0.6)]})
            players += [g["name"], g2["name"]]
        else:
            p = L.add({"name": L.name("Pendulum"), "prefab": "TowerPendulum", "args": {"length": 4.6},
                       "position": [r(x + 6), 8.8, 4.2]})
            players.append(p["name"])
        x += 12
        i += 1
    return players


def outside(L):
    """What the windows look out on: the snowy town below the tower, hills, the moon and falling snow."""
    Ln = L.length
    box(L, "TownSnow", (Ln / 2, -3.1, 60), (Ln + 300, 0.2, 100), "#DCE4F2")
    box(L, "Hills", (Ln / 2, 1, 115), (Ln + 400, 8, 2), "#26345A")
    # One house shape and two trees: like meshes are drawn together, which keeps the town cheap.
    x = -20.0
    while x < Ln + 30:
        w, h = 7, 5.5
        L.add({"name": L.name("House"), "prefab": "House", "args": {"size": [w, h, 5]},
               "position": [r(x), -3, r(30 + L.rng.random() * 10)]})
        if L.rng.random() < 0.35:
            L.add({"name": L.name("Tree"), "prefab": "ChristmasTree", "args": {"height": L.rng.choice([3.5, 4.5]), "decorated": L.rng.random() < 0.5},
                   "position": [r(x + w / 2 + 2), -3, r(24 + L.rng.random() * 4)]})
        x += w + 9 + L.rng.random() * 8
    # Two snowfalls that keep with the camera cover every window in view.
    for dx in (-30, 30):
        L.add({"name": L.name("Snow"), "prefab": "Snow", "args": {"area": [60, 9, 6]}, "position": [r(3 + dx), 9, 11],
               "components": {"FollowAlongX": {"Target": "Main Camera", "Parallax": 1}}})
    L.add({"name": "Moon", "prefab": "Moon", "args": {"radius": 3}, "position": [40, 10, 60],
           "components": {"FollowAlongX": {"Target": "Main Camera", "Parallax": 0.94}}})


def locked_door(L, xd):
    """The door and its sliding-tile lock: Santa is stopped short of it and his control taken;
    the board comes on; solving it opens the door and sets him running (control back past it)."""
    # The stone partition with the doorway, and the door on its hinge at the back.
    box(L, "DoorLintel", (xd, 6.4, 0), (0.7, 5.6, 4.6), STONE)
    box(L, "DoorJamb", (xd, 1.8, -2.45), (0.7, 3.6, 0.5), STONE_DARK)
    box(L, "DoorJamb", (xd, 1.8, 2.45), (0.7, 3.6, 0.5), STONE_DARK)
    L.add({"name": "LockedDoor", "position": [r(xd), 0, 2.2], "components": {"OpenDoors": {"openA": 100}}, "children": [
        {"name": "Leaf", "mesh": "box", "material": "#6B4423", "position": [0, 1.8, -2.2], "scale": [0.22, 3.6, 4.4]},
        {"name": "BandLow", "mesh": "box", "material": BRASS, "position": [0, 0.8, -2.2], "scale": [0.28, 0.16, 4.4]},
        {"name": "BandHigh", "mesh": "box", "material": BRASS, "position": [0, 2.8, -2.2], "scale": [0.28, 0.16, 4.4]}]})
    # The lock: a brass-framed housing in front of the doorway, the board on its face.
    bx = xd + 0.9
    box(L, "LockHousing", (bx, 2.3, -2.42), (2.3, 2.3, 0.3), "#3E2A1A")
    box(L, "LockFrame", (bx, 2.3, -2.6), (2.1, 2.1, 0.06), BRASS)
    box(L, "LockPost", (bx, 0.6, -2.42), (0.4, 1.2, 0.35), STONE_DARK)
    L.add({"name": "DoorPuzzle", "prefab": "Puzzle15", "args": {"layout": list(range(1, 16)) + [0]},
           "position": [r(bx), 2.3, -2.86], "scale": 2,
           "components": {
               "pytnawkiSwipe": {},
               "PuzzleControls": {"puzzle": "DoorPuzzle", "tiles": "DoorPuzzle/Tiles", "highlight": "PuzzleMarker"},
               "AudioSource": {"Clip": "clock-chime", "Volume": 0.8},
               "PuzzleSolvedCheck": {"puzzle": "DoorPuzzle", "tiles": "DoorPuzzle/Tiles",
                                     "onSolved": [{"Target": "DoorStop1", "Method": "RunOn"}]}}})
    L.add({"name": "PuzzleMarker", "mesh": "box", "material": {"color": "#FFD54A", "emission": 0.9}, "active": False,
           "position": [r(bx), 2.3, -2.86], "scale": [0.47, 0.47, 0.1]})
    L.add({"name": "PuzzleView", "position": [r(xd - 0.6), 2.3, -2.86]})
    L.trigger("DoorStop", xd - 2.4, {"TrigActive": {"stopSanta": True}, "BlockControl": {},
                                     "PuzzleDoorLock": {"puzzle": "DoorPuzzle", "controls": "DoorPuzzle", "tiles": "DoorPuzzle/Tiles",
                                                        "door": "LockedDoor", "view": "PuzzleView", "viewDistance": 5.6, "shuffleMoves": 40,
                                                        "hint": "Prompts/GameUI/Keys/Label"}})
    # The door closes behind him once he is well through.
    L.trigger("DoorWay", xd + 3.75, {"TrigActive": {"door": True, "ActObj": "LockedDoor"}}, size=(8.5, 6, 3))
    L.act("GiveControl", xd + 3, unblockControl=True, ActObj=S)
    L.gift_free.append((xd - 6, xd + 3))
    # The great clock face looks down on the door from the wall.
    L.add({"name": "ClockFace", "prefab": "TowerDial", "args": {"radius": 3.2}, "position": [r(xd + 1), 10.5, r(WALL_Z - 0.45)]})
    return "DoorStop1"


def level7():
    L = Level(7, sky="#0B1430", fog="#131C3A", sun="#B8C6FF", ambient="#5A4A44", sun_rot=[40, 35, 0],
              place={"title": "the clock tower at night", "hills": "#26345A", "farhills": "#1C2748"}, gift_target=round(1.12 * 328))
    L.length = 640
    L.trigger("Opening", 2, {"IntroLevel3": {"PL": S}})
    L.act("GiveControl", 14, unblockControl=True, ActObj=S)
    stone_floor(L, -14, 654)

    # Below the door: the tower's lower works at a good pace.
    # Nothing to do for the first 5 s after the leap in hands the controls over (at x 14).
    L.speed_zone(42, 6.5)
    L.low_wall(52)
    L.low_wall(63)
    L.beam(75)
    L.speed_zone(79, 6.5)
    timber_ceiling(L, 88, 152)
    L.tall_wall(98)
    L.ceiling_hurdle(110)
    L.ceiling_hurdle(122)
    L.ceiling_hurdle(134)
    L.low_wall(162)
    L.beam(174)
    L.speed_zone(178, 6.5)
    L.low_wall(188)
    timber_ceiling(L, 198, 240)
    L.tall_wall(208)
    L.ceiling_hurdle(220)
    L.ceiling_hurdle(230)

    locked_door(L, 262)
    L.speed_zone(267, 7)

    # Above the door: faster, longer runs on the ceiling, hazards closer together (two hurdles in
    # a row stand 14 m apart at this speed: room to land and see the next).
    L.low_wall(286)
    L.low_wall(300)
    L.beam(313)
    L.speed_zone(317, 7)
    timber_ceiling(L, 328, 412)
    L.tall_wall(338)
    L.ceiling_hurdle(350)
    L.ceiling_hurdle(360)
    L.ceiling_hurdle(370)
    L.ceiling_hurdle(381)
    L.ceiling_hurdle(393)
    L.low_wall(422)
    L.beam(433)
    L.speed_zone(437, 7)
    L.low_wall(444)
    L.low_wall(458)
    L.beam(471)
    L.speed_zone(475, 7)
    timber_ceiling(L, 482, 552)
    L.tall_wall(492)
    L.ceiling_hurdle(504)
    L.ceiling_hurdle(514)
    L.ceiling_hurdle(526)
    L.ceiling_hurdle(538)
    L.low_wall(562)
    L.beam(574)
    L.speed_zone(578, 7)
    L.low_wall(586)
    L.low_wall(600)
    L.beam(612)
    L.finish(626)
    L.gift_free.append((624, 700))

    back_wall(L, -24, L.length + 40)
    indoors(L, -14, L.length + 14)
    players = works(L, -12, L.length + 20)
    L.flow_extra = {"Level4Stop": True, "animationsStop": players + ["ClockFace"]}
    outside(L)
    n = L.gifts_from_path()
    L.place["_gifts"] = f"{n} gifts"
    return L
