#!/usr/bin/env python3
"""Writes the story levels' scene files from short descriptions of their track.

A level is a list of beats along x (floors, gaps, walls, beams, ceilings, portals, triggers);
this script turns them into the objects of a scene file, dresses the place around the track and
lays the gifts. Gifts follow the path the autoplayer takes (tools/levelgen/paths/LevelN.path,
written by `--trace` of the simulator over the level without gifts), so every gift is reachable.

    python3 tools/levelgen/levelgen.py 1          # writes src/SantaFlip.Game/Content/Scenes/Level1.json
    python3 tools/levelgen/levelgen.py            # writes all ten
    python3 tools/levelgen/levelgen.py --check    # writes all ten aside and fails if one differs from the committed file

A path file begins with the version of the autoplayer that ran it (a digest of its sources); the
scene file's first line repeats it, and --check says when today's autoplayer is another one.
"""
import filecmp, glob, hashlib, json, math, os, sys, random, tempfile

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
SCENES = os.path.join(ROOT, "src", "SantaFlip.Game", "Content", "Scenes")
# The one star table: the game carries it and its level select reads it too.
STAR_BOUNDS = os.path.join(ROOT, "src", "SantaFlip.Game", "Content", "Levels", "StarBounds.json")
PATHS = os.path.join(os.path.dirname(__file__), "paths")
AUTOPLAYER = os.path.join(ROOT, "tools", "SantaFlip.Autoplayer")
# Where write() puts the scene files; --check points it at a temporary folder.
OUT = [SCENES]


def autoplayer_version():
    """A short digest of the autoplayer's sources: it changes whenever the way it plays may have."""
    h = hashlib.sha256()
    for f in sorted(glob.glob(os.path.join(AUTOPLAYER, "**", "*.cs"), recursive=True)):
        rel = os.path.relpath(f, AUTOPLAYER).replace(os.sep, "/")
        if rel.startswith(("bin/", "obj/")):
            continue
        with open(f, "rb") as src:
            h.update(rel.encode() + b"\0" + src.read().replace(b"\r\n", b"\n") + b"\0")
    return h.hexdigest()[:12]

CEILING_Y = 5.0
FLOOR_DEPTH = 4

# Practice flags, laid by rule on the path the autoplayer ran (see lay_flags): one every FLAG_EVERY
# seconds of running, at a calm place: on a floor, the right way up, outside every ceiling run,
# handcar ride, bridge and vehicle crossing, at least FLAG_CLEAR_AHEAD seconds before the next
# hazard or scripted moment (and FLAG_CLEAR_BEHIND after the last), on his feet FLAG_STEADY either
# side, running (not sliding) at one speed, and not near the finish.
FLAG_EVERY = (15.0, 20.0)
FLAG_CLEAR_AHEAD = 2.0
FLAG_CLEAR_BEHIND = 0.0
# He has been running on his feet this long either side of the flag (no landing, no flip).
FLAG_STEADY = 0.5
FLAG_FINISH_CLEAR = 5.0
# A slide runs Santa at this speed (SantaTuning.SlideSpeed) and nothing else does: the path says he slides there.
SLIDE_SPEED = 4.0
# Where the flag stands: behind the track, clear of Santa's line.
FLAG_Z = 1.7
STEP = 0.02
# Triggers whose moments need no room around a flag: they only set a speed, switch scenery or
# watch; every other trigger is a scripted moment.
QUIET_TRIGGERS = {"SpeedZone", "LoadParts", "ElfOn_Off", "TransportMaterialTrg", "Level10_HouseIn_Out", "TimerTrig",
                  "LanternRelease", "KillVolume", "TrigPoezd", "CheckpointFlag", "TutorialHelp"}
# Triggers that take Santa's control away until one that gives it back.
def _takes_control(comps):
    t = comps.get("TrigActive", {})
    return (any(t.get(k) for k in ("Tootor", "Tootor2", "stopSanta")) or "BlockControl" in comps
            or comps.get("TrigQTE", {}).get("StartQTEBox", "TrigQTE" in comps) or comps.get("LuckTransform", {}).get("portalIN")
            or comps.get("Level4Na4alo", {}).get("na4alo1") or comps.get("Level5_Na4alo", {}).get("na4alo1")
            or "IntroLevel3" in comps)


def _gives_control(comps):
    t = comps.get("TrigActive", {})
    return (t.get("unblockControl") or "ControlUnblock" in comps or comps.get("LuckTransform", {}).get("jjjump")
            or comps.get("Level4Na4alo", {}).get("na4alo3") or comps.get("Level5_Na4alo", {}).get("na4alo2"))
# The level camera: turned toward the run so the track ahead recedes into view, low and level so
# the picture is the track and the town, not the floor in front of it.
CAMERA_AT = [0, 2.5, -11.5]
CAMERA_TURN = [2, 18, 0]
CAMERA_FOV = 50


def star_bounds(n):
    """Level n's (a, b) from the star table: up to a gifts one star, up to b two."""
    with open(STAR_BOUNDS, encoding="utf-8") as f:
        levels = json.load(f)["levels"]
    row = levels[n - 1]
    if row["level"] != n:
        raise SystemExit(f"{STAR_BOUNDS}: levels[{n - 1}] is level {row['level']}, not {n}")
    return row["a"], row["b"]


class Level:
    def __init__(self, n, sky, fog, sun, ambient, sun_rot, place, gift_target):
        self.n = n
        self.a, self.b = star_bounds(n)
        self.sky, self.fog, self.sun, self.ambient, self.sun_rot = sky, fog, sun, ambient, sun_rot
        self.place = place
        self.gift_target = gift_target
        self.objects = []
        self.names = set()
        self.floors = []      # (x0, x1, y)
        self.ceilings = []    # (x0, x1, y)
        self.hazards = []     # (x0, x1, y0, y1)
        self.busy = []        # (x0, x1, why): no practice flag from a little before x0 to a little past x1
        self.gift_free = []   # (x0, x1) no gifts here
        self.length = 0
        self.santa_extra = {}
        self.hazard_parent = None
        self.cam_extra = {}
        self.head_extra = []
        self.santa_start = {"position": [0, 0.1, 0]}
        self.flow_extra = {}
        self.rng = random.Random(n * 7919)

    # --- naming -------------------------------------------------------------------------------
    def name(self, base):
        i = 1
        while f"{base}{i}" in self.names:
            i += 1
        return f"{base}{i}"

    def hazard(self, obj):
        if self.hazard_parent:
            obj["parent"] = self.hazard_parent
        return self.add(obj)

    def add(self, obj):
        if obj["name"] in self.names and not obj.get("_keep"):
            raise ValueError("duplicate name " + obj["name"])
        self.names.add(obj["name"])
        self.objects.append(obj)
        return obj

    # --- track ----------------------------------------------------------------------------------
    def floor(self, x0, x1, y=0.0, side="Brick", depth=FLOOR_DEPTH):
        self.floors.append((x0, x1, y))
        self.add({"name": self.name("Floor"), "prefab": "Floor", "args": {"size": [r(x1 - x0), 1, depth], "side": side},
                  "position": [r((x0 + x1) / 2), r(y), 0]})

    def pit(self, x0, x1, y=0.0, water=False):
        """A gap in the floor: falling in trips Santa on what lies below. It wears the warning look
        (striped posts, glowing lips, a dark shaft; over water the water is its own dark)."""
        self.hazards.append((x0, x1, y - 4, y - 1.2))
        pit = self.add({"name": self.name("Pit"), "position": [r((x0 + x1) / 2), r(y - 2.6), 0],
                        "components": {"BoxCollider": {"Size": [r(x1 - x0 + 1), 2.8, 4], "IsTrigger": True}, "StenaDeath": {"Stena": False, "Spotk": True}}})
        self.hazard({"name": pit["name"] + "Edge", "prefab": "Gap", "args": {"width": r(x1 - x0), "water": water},
                     "position": [r((x0 + x1) / 2), r(y), 0]})

    def ceiling(self, x0, x1, y=CEILING_Y, side="Wood"):
        self.ceilings.append((x0, x1, y))
        self.add({"name": self.name("Ceiling"), "prefab": "Floor", "args": {"size": [r(x1 - x0), 1, FLOOR_DEPTH], "side": side, "ceiling": True},
                  "position": [r((x0 + x1) / 2), r(y), 0]})

    def low_wall(self, x, h=0.45, kind="Trip", y=0.0):
        """Something to jump: a trip wall standing on the floor."""
        self.hazards.append((x - 0.3, x + 0.3, y, y + h))
        self.hazard({"name": self.name("Hurdle"), "prefab": "Wall", "args": {"size": [0.6, h, 2], "kind": kind, "hanging": False},
                  "position": [r(x), r(y), 0], "components": {"StenaDeath": {"Stena": True, "Spotk": False}}})

    def beam(self, x, bottom=1.2, top=CEILING_Y, kind="Crash"):
        """Something to slide under: a wall hanging down to bottom above the floor."""
        self.hazards.append((x - 0.4, x + 0.4, bottom, top))
        self.hazard({"name": self.name("Beam"), "prefab": "Wall", "args": {"size": [0.8, r(top - bottom), 2], "kind": kind, "hanging": True},
                  "position": [r(x), r(top), 0], "components": {"StenaDeath": {"Stena": True, "Spotk": False}}})

    def tall_wall(self, x, h=2.8):
        """Something to flip over: a wall from the floor up most of the way. Upside down under the
        ceiling Santa rests anywhere from 2.2 m below it (his ground check's reach) to 1.96 m (his
        height), so a wall must stop more than 2.14 m short of the ceiling for him to pass over it."""
        self.hazards.append((x - 0.4, x + 0.4, 0, h))
        self.hazard({"name": self.name("Wall"), "prefab": "Wall", "args": {"size": [0.8, h, 2], "kind": "Crash", "hanging": False},
                  "position": [r(x), 0, 0], "components": {"StenaDeath": {"Stena": True, "Spotk": False}}})

    def ceiling_hurdle(self, x, h=0.45, ceil=CEILING_Y):
        """Something to jump while upside down: a trip wall hanging from the ceiling."""
        self.hazards.append((x - 0.3, x + 0.3, ceil - h, ceil))
        self.hazard({"name": self.name("CeilingHurdle"), "prefab": "Wall", "args": {"size": [0.6, h, 2], "kind": "Trip", "hanging": True},
                  "position": [r(x), r(ceil), 0], "components": {"StenaDeath": {"Stena": True, "Spotk": False}}})

    def car(self, name, x, z, yaw, colour=0, start=None, drive=4.5):
        """A parked car that pulls out when Santa reaches start and vanishes drive seconds later."""
        self.add({"name": name, "prefab": "Car", "args": {"colour": colour}, "active": False,
                  "position": [r(x), 0, r(z)], "rotation": [0, yaw, 0],
                  "components": {"BlobShadow": {"Size": 4.2, "MaxDistance": 3, "Surfaces": {"Value": 257}},
                                 "CarAI": {"speedC": 0.12, "speedW": 9, "stopCar": drive,
                                           "wheels": [f"{name}/{w}" for w in ("WheelFL", "WheelFR", "WheelRL", "WheelRR")]}}})
        self.act("CarGo", start if start is not None else x - 14, car=True, ActObj=name)

    def train(self, name, x, wagons=3, start_at=None, z0=46.0, speed=9.0):
        """A train crossing the street at x from the far side, set going when Santa reaches start_at.
        The wagons ride as the locomotive's children; a tree on each wagon follows it."""
        self.add({"name": name, "prefab": "Locomotive", "active": False,
                  "position": [r(x), 0, r(z0)], "rotation": [0, 180, 0],
                  "components": {"BlobShadow": {"Size": 5, "MaxDistance": 3, "Surfaces": {"Value": 257}},
                                 "TraineLvl2": {"speed": speed, "rot": [0, 180, 0], "rotSpeed": 0.05, "go": False}}})
        for i in range(1, wagons + 1):
            w = f"{name}Wagon{i}"
            self.add({"name": w, "prefab": "Wagon", "parent": name, "position": [0, 0, r(-5.2 * i)]})
            self.add({"name": f"{w}Tree", "prefab": "ChristmasTree", "args": {"height": 2.2, "decorated": i % 2 == 0},
                      "position": [r(x), 1.2, r(z0 + 5.2 * i)],
                      "components": {"VagonTransf": {"vg": w, "pos": [0, 1.2, 0], "rot": True}}})
        self.act("TrainGo", start_at if start_at is not None else x - 30, poezd=True, ActObj=name)
        self.add({"name": self.name("TrainEnd"), "position": [r(x), 2, -40],
                  "components": {"BoxCollider": {"Size": [8, 4, 2], "IsTrigger": True},
                                 "TrigPoezd": {"dstr": True, "rot": [0, 180, 0], "rotV": [0, 180, 0], "speedRot": 0.05, "speedRotV": 0.05}}})
        # The crossing: rails across the street.
        for dx in (-0.75, 0.75):
            self.add({"name": self.name("Rail"), "mesh": "box", "material": "#6E737C", "position": [r(x + dx), -0.46, 0], "scale": [0.12, 0.1, 90]})
        return name

    def handcar(self, x, trench_to, name="Handcar"):
        """A handcar waiting in a trench from x: Santa boards it as he reaches it (the boarding
        trigger rides on the cart, so he rides as its child); it wrecks ten seconds later. Its deck
        begins where the trench does, level with the floor, so he runs straight onto it at any
        speed instead of dropping short of it against its side."""
        self.floors.append((x - 1, trench_to, -0.78))
        self.busy.append((x - 1, trench_to, "the handcar ride"))
        self.add({"name": self.name("Trench"), "prefab": "Floor", "args": {"size": [r(trench_to - x + 1), 1, FLOOR_DEPTH], "side": "Wood"},
                  "position": [r((x - 1 + trench_to) / 2), -0.78, 0]})
        for dz in (-0.55, 0.55):
            self.add({"name": self.name("HandcarRail"), "mesh": "box", "material": "#7A7F88",
                      "position": [r((x + trench_to) / 2), -0.74, dz], "scale": [r(trench_to - x), 0.08, 0.1]})
        cart = x - 1 + 1.12
        self.add({"name": name, "prefab": "Handcar", "position": [r(cart), -0.78, 0],
                  "components": {"BlobShadow": {"Size": 2.4, "MaxDistance": 3, "Surfaces": {"Value": 257}},
                                 "Drezina": {"speed": 3, "TimeToDestr": 10, "Coll": f"{name}/Coll",
                                             "wheels": [f"{name}/Wheel{i}" for i in range(1, 5)], "speedW": 3, "SantaPL": "Santa"}}})
        # Where the cart's ten-second ride ends in its wreck: it sets off at 3 m/s and gains
        # 0.15 m/s each second, so a buffer stop stands at the place it will have reached.
        self.add({"name": f"{name}Wreck", "prefab": "Wreck", "position": [r(x + 1.15 + 3 * 10 + 0.5 * 0.15 * 10 * 10), -0.78, 0]})
        self.add({"name": f"{name}Boarding", "parent": name, "position": [0, 0.78, 0],
                  "components": {"BoxCollider": {"Size": [1.2, 2, 2], "Center": [0, 1, 0], "IsTrigger": True},
                                 "TrigActive": {"drezina": True, "ActObj": name}}})
        # Past the cart the trench kills like a gap: a Santa down in it (off the cart, or back from
        # the ceiling too soon) could only stand at its far wall. On the cart he rides above this.
        k0, k1, top = cart + 1.2, trench_to, -0.3
        self.hazards.append((k0, k1, -0.78, top))
        self.add({"name": self.name("TrenchDrop"), "position": [r((k0 + k1) / 2), r((-0.78 + top) / 2), 0],
                  "components": {"BoxCollider": {"Size": [r(k1 - k0), r(top + 0.78), 4], "IsTrigger": True},
                                 "StenaDeath": {"Stena": False, "Spotk": True}}})

    def portal_up(self, x, exit_x, ceil=CEILING_Y):
        """A portal on the floor that takes Santa up to the ceiling and out of its exit at exit_x."""
        n = self.name("PortalUp")
        self.add({"name": n, "prefab": "PortalIn", "position": [r(x), 0, 0],
                  "components": {"LuckTransform": {"plScript": "Santa", "trigPos": f"{n}Pos", "portalIN": True, "speedRun": 6,
                                                   "OffMeshSanta": True, "SantaMesh": "Santa/visibleChar/Model"}}})
        self.add({"name": f"{n}Pos", "position": [r(exit_x), r(ceil - 2.02), 0]})
        self.add({"name": f"{n}Out", "prefab": "PortalOut", "position": [r(exit_x), r(ceil - 2.02), 0],
                  "components": {"LuckTransform": {"plScript": "Santa", "jjjump": True, "jumpSpeed": 8,
                                                   "OffMeshSanta": True, "SantaMesh": "Santa/visibleChar/Model"}}})
        self.tall_wall(x + 3.5)

    def portal_down(self, x, exit_x, ceil=CEILING_Y):
        """A portal on the ceiling that takes Santa down to the floor and out of its exit at exit_x."""
        n = self.name("PortalDown")
        self.add({"name": n, "prefab": "PortalIn", "position": [r(x), r(ceil - 2.02), 0],
                  "components": {"LuckTransform": {"plScript": "Santa", "trigPos": f"{n}Pos", "portalIN": True, "speedRun": 6,
                                                   "OffMeshSanta": True, "SantaMesh": "Santa/visibleChar/Model"}}})
        self.add({"name": f"{n}Pos", "position": [r(exit_x), 0.1, 0]})
        self.add({"name": f"{n}Out", "prefab": "PortalOut", "position": [r(exit_x), 0.1, 0],
                  "components": {"LuckTransform": {"plScript": "Santa", "jjjump": True, "jumpSpeed": -8,
                                                   "OffMeshSanta": True, "SantaMesh": "Santa/visibleChar/Model"}}})
        # The guard stops a Santa who runs on along the ceiling past the portal, and lets the one it
        # set down on the floor run on under it (a standing Santa is 2.06 m tall there).
        self.beam(x + 3.5, bottom=2.3)

    def conveyor(self, x, length=10, z=3.6, prizes=6):
        """A belt behind the track feeding gifts along; the pause switches it off."""
        n = self.name("Conveyor")
        self.add({"name": n, "prefab": "Conveyor", "args": {"length": length, "prizes": prizes}, "position": [r(x), 0, r(z)],
                  "components": {"ConveerPrizeSpawn": {"Prizes": [f"{n}/Prize{i}" for i in range(1, prizes + 1)],
                                                        "PointChange": [f"{n}/Point1", f"{n}/PointEnd"], "speedPrizes": 1.2}}})
        return n

    def machine(self, x, kind, z=4.5):
        n = self.name("Machine")
        self.add({"name": n, "prefab": "Machine", "args": {"kind": kind}, "position": [r(x), 0, r(z)]})
        return n

    def trigger(self, base, x, comps, size=(0.5, 6, 3), y=2.5):
        return self.add({"name": self.name(base), "position": [r(x), r(y), 0],
                         "components": dict({"BoxCollider": {"Size": list(size), "IsTrigger": True}}, **comps)})

    def speed_zone(self, x, speed):
        """From x on Santa runs at this speed (until his next slide leaves him at 3.5)."""
        return self.trigger("Faster", x, {"SpeedZone": {"speedRun": speed}})

    def finish(self, x, turn="FinishTurn", name="Bow"):
        """The finish at x and the level's closing turn beside it: the finish stops Santa where he
        stands, so a turn placed further on would never be reached."""
        self.act("Finish", x, finishTrg=True, ActObj="Main Camera")
        if turn:
            self.trigger(name, x, {turn: {}})

    def act(self, base, x, **switches):
        sw = dict(switches)
        return self.trigger(base, x, {"TrigActive": sw})

    # --- practice flags ----------------------------------------------------------------------------
    def flag_spans(self):
        """What a flag keeps clear of, along x: (x0, x1, why). Moments (x0 == x1) and spans, from the
        level's own lists and from what its objects are."""
        spans = [(a, b, "a hazard") for a, b, _, _ in self.hazards]
        spans += [(a, b, "a ceiling run") for a, b, _ in self.ceilings]
        spans += list(self.busy)
        at = {o["name"]: o for o in self.objects if "position" in o and "parent" not in o}
        x_of = lambda name: at[name]["position"][0] if name in at else None
        taken = None
        triggers = sorted((o for o in self.objects if "components" in o and "BoxCollider" in o["components"]
                           and o["components"]["BoxCollider"].get("IsTrigger") and "position" in o and "parent" not in o),
                          key=lambda o: o["position"][0])
        for o in triggers:
            comps, x = o["components"], o["position"][0]
            if any(k not in QUIET_TRIGGERS and k != "BoxCollider" for k in comps):
                spans.append((x, x, "a scripted moment"))
            if _takes_control(comps) and taken is None:
                taken = x
            if _gives_control(comps) and taken is not None:
                spans.append((taken, x, "Santa without control"))
                taken = None
            t = comps.get("TrigActive", {})
            # A vehicle set going here crosses the track at its own place.
            if (t.get("car") or t.get("poezd")) and x_of(t.get("ActObj")) is not None:
                spans.append((x, x_of(t["ActObj"]) + 3.0, "a vehicle on its way"))
            portal = comps.get("LuckTransform", {})
            if portal.get("portalIN") and x_of(portal.get("trigPos")) is not None:
                spans.append((x, x_of(portal["trigPos"]), "a portal"))
        for o in self.objects:
            button = o.get("components", {}).get("lvl9_Knopka")
            bridge = button and at.get(button.get("scriptStop"))
            if bridge:
                span = bridge.get("args", {}).get("span", 0)
                spans.append((o["position"][0], bridge["position"][0] + span, "a bridge that moves"))
        if taken is not None:
            spans.append((taken, self.length, "Santa without control"))
        return spans

    def lay_flags(self):
        """Practice flags on the autoplayer's path, by the rule at the top of this file. Where a
        window of FLAG_EVERY seconds has no calm place the next calm place takes the flag, and the
        script says so (the level wants a calm stretch there)."""
        path = load_path(self.n)
        if not path:
            return []
        xs = [p[0] for p in path]

        def t_at(x):
            for i, px in enumerate(xs):
                if px >= x:
                    return i * STEP
            return len(xs) * STEP

        clear = [(t_at(a) - FLAG_CLEAR_AHEAD, t_at(b) + FLAG_CLEAR_BEHIND) for a, b, _ in self.flag_spans()]
        finish = [o for o in self.objects if o.get("components", {}).get("TrigActive", {}).get("finishTrg")]
        end = t_at(finish[0]["position"][0]) - FLAG_FINISH_CLEAR if finish else len(xs) * STEP - FLAG_FINISH_CLEAR
        half = int(FLAG_STEADY / STEP)

        def speed_at(i):
            """His running speed at sample i, or None when it changes there."""
            steps = [path[k + 1][0] - path[k][0] for k in range(i - 5, i + 5)]
            return steps[0] / STEP if max(steps) - min(steps) <= 0.001 else None

        def calm(i):
            t = i * STEP
            if t > end or i < half or i + half >= len(path) or any(a <= t <= b for a, b in clear):
                return False
            window = path[i - half:i + half + 1]
            y = path[i][1]
            # On his feet the right way up the whole time, at one speed, on a floor.
            if any(inv or abs(py - y) > 0.03 for _, py, inv in window):
                return False
            speed = speed_at(i)
            if speed is None or abs(speed - SLIDE_SPEED) < 0.05:
                return False
            return any(a <= path[i][0] <= b and -0.02 <= y - fy <= 0.15 for a, b, fy in self.floors)

        flags, last, i = [], 0.0, 0
        lo, hi = FLAG_EVERY
        while True:
            i = int((last + lo) / STEP)
            while i < len(path) and not calm(i):
                i += 1
            if i >= len(path) or i * STEP > end:
                break
            t = i * STEP
            if t > last + hi:
                print(f"levelgen: Level{self.n}: no calm place {lo:g}-{hi:g} s after {last:.1f} s; flag {len(flags) + 1} at {t:.1f} s (x {path[i][0]:.1f})")
            speed = round(speed_at(i), 1)
            x = path[i][0]
            y = next(fy for a, b, fy in self.floors if a <= x <= b and -0.02 <= path[i][1] - fy <= 0.15)
            flags.append((x, y, speed))
            last = t
        for n, (x, y, speed) in enumerate(flags, start=1):
            self.add({"name": f"Flag{n}", "prefab": "CheckpointFlag", "active": False, "position": [r(x), r(y), FLAG_Z],
                      "components": {"BoxCollider": {"Size": [0.6, 7, 4], "Center": [0, 2.5, -FLAG_Z], "IsTrigger": True},
                                     "CheckpointFlag": {"Index": n, "speed": r(speed)}}})
        return flags

    def kill_volumes(self):
        """Under the floors and over the ceilings along the whole level: a Santa who falls off the
        track, or upward into the sky where a ceiling ends, trips there and the run ends."""
        x0 = min([a for a, _, _ in self.floors] + [-12]) - 40
        x1 = max([b for _, b, _ in self.floors] + [self.length]) + 40
        low = min([y for _, _, y in self.floors] + [0.0])
        high = max([y for _, _, y in self.ceilings] + [CEILING_Y])
        for name, y0, y1 in (("KillBelow", low - 12, low - 4), ("KillAbove", high + 2.5, high + 10)):
            self.add({"name": name, "position": [r((x0 + x1) / 2), r((y0 + y1) / 2), 0],
                      "components": {"BoxCollider": {"Size": [r(x1 - x0), r(y1 - y0), 12], "IsTrigger": True}, "KillVolume": {}}})

    # --- the place --------------------------------------------------------------------------------
    def dress(self, houses=True, lamps=True, trees=True, fences=True, garlands=True, snow=True):
        L = self.length
        # The ground takes shadows but casts none; the hills, far beyond the sun's map, do neither.
        flat = {"MeshRenderer": {"CastShadows": False}}
        far = {"MeshRenderer": {"CastShadows": False, "ReceiveShadows": False}}
        self.add({"name": "SnowField", "mesh": "box", "material": "#EEF3FA", "position": [r(L / 2), -0.56, 40], "scale": [r(L + 300), 0.1, 76], "components": flat})
        self.add({"name": "SnowFront", "mesh": "box", "material": "#E4EBF5", "position": [r(L / 2), -0.56, -9], "scale": [r(L + 300), 0.1, 14], "components": flat})
        self.add({"name": "Hills", "mesh": "box", "material": self.place.get("hills", "#C4D2E8"), "position": [r(L / 2), 7, 95], "scale": [r(L + 400), 18, 2], "components": far})
        self.add({"name": "FarHills", "mesh": "box", "material": self.place.get("farhills", "#B4C4DE"), "position": [r(L / 2), 12, 130], "scale": [r(L + 500), 28, 2], "components": far})
        x = -10.0
        while houses and x < L + 20:
            w = self.rng.choice([6, 7, 8])
            self.add({"name": self.name("House"), "prefab": "House", "args": {"size": [w, self.rng.choice([4.5, 5, 5.5]), 5]},
                      "position": [r(x), 0, r(12 + self.rng.random() * 4)]})
            x += w + 4 + self.rng.random() * 8
        x = 4.0
        while trees and x < L + 20:
            self.add({"name": self.name("Tree"), "prefab": "ChristmasTree",
                      "args": {"height": r(3 + self.rng.random() * 2.5), "decorated": self.rng.random() < 0.5},
                      "position": [r(x), 0, r(5 + self.rng.random() * 3)]})
            x += 9 + self.rng.random() * 10
        x = 0.0
        while lamps and x < L + 10:
            self.add({"name": self.name("Lamp"), "prefab": "LampPost", "position": [r(x), 0, 2.6]})
            x += 20
        x = 8.0
        while fences and x < L:
            self.add({"name": self.name("Fence"), "prefab": "Fence", "args": {"length": 8}, "position": [r(x), 0, 3.2]})
            x += 36
        x = 15.0
        while snow and x < L + 40:
            self.add({"name": self.name("Snow"), "prefab": "Snow", "args": {"area": [60, 10, 24]}, "position": [r(x), 10, 6]})
            x += 60
        for (c0, c1, y) in self.ceilings if garlands else []:
            gx = c0 + 4
            while gx + 10 < c1:
                self.add({"name": self.name("Garland"), "prefab": "Garland", "args": {"length": 10, "bulbs": 16},
                          "position": [r(gx + 5), r(y - 0.15), 1.9]})
                gx += 22

    # --- gifts ------------------------------------------------------------------------------------
    def gifts_from_path(self, start_x=6.0):
        """Lays gifts where the autoplayer's Santa passed (his middle), evenly along the way, as
        many as the level's gift target (a little above what three stars ask)."""
        path = load_path(self.n)
        if not path:
            return 0
        lo, hi = 0.6, 6.0
        spots = []
        for _ in range(40):
            spacing = (lo + hi) / 2
            spots = self.gift_spots(path, start_x, spacing)
            if len(spots) > self.gift_target:
                lo = spacing
            elif len(spots) < self.gift_target:
                hi = spacing
            else:
                break
        gifts = self.add({"name": "Gifts", "children": []})
        for i, (x, y) in enumerate(spots):
            gifts["children"].append({"name": f"Gift{i + 1}", "prefab": "Gift", "args": {"look": i % 6},
                                      "position": [r(x), r(y), 0], "components": {"Coins_Gift": {}}})
        return len(spots)

    def gift_spots(self, path, start_x, spacing):
        out = []
        gx = start_x
        i = 0
        while gx < self.length - 8 and i < len(path) - 1:
            while i < len(path) - 1 and path[i + 1][0] < gx:
                i += 1
            (x0, y0, inv0), (x1, y1, _) = path[i], path[min(i + 1, len(path) - 1)]
            t = 0 if x1 == x0 else (gx - x0) / (x1 - x0)
            y = y0 + (y1 - y0) * t
            mid = y + (1.15 if inv0 else 0.85)
            if not any(a <= gx <= b for a, b in self.gift_free) and not self.near_hazard(gx, mid):
                out.append((gx, mid))
            gx += spacing
        return out

    def near_hazard(self, x, y):
        for (a, b, y0, y1) in self.hazards:
            if a - 0.7 <= x <= b + 0.7 and y0 - 0.6 <= y <= y1 + 0.6:
                return True
        return False

    # --- the scene --------------------------------------------------------------------------------
    def write(self, santa_speed=6.0, camera=None):
        n = self.n
        cam = {
            "name": "Main Camera", "tag": "MainCamera", "position": CAMERA_AT, "rotation": CAMERA_TURN,
            "components": {
                "Camera": {"FieldOfView": CAMERA_FOV, "ClearColor": self.sky, "Fog": True, "FogColor": self.fog, "FogStart": 30, "FogEnd": 150, "FarClip": 170},
                # The camera frames the run itself: Santa a third from the left, the track ahead in
                # view for his speed at every window shape; level, so houses stand straight.
                "CameraScript": {"activeCam": True, "pl": "Santa", "v": [3, 0, 0], "MinX": -30, "MaxX": r(self.length + 10), "LookAhead": True},
                "MenuPause": dict({"ui": "LevelUI", "plS": "Santa", "ThislvlPrefs": f"LevelStars{n}",
                                   "one_starCoins": self.a + 1, "two_starCoins": self.b + 1, "LevelStarstoNext": 2 * n}, **self.flow_extra),
                "CoinsUpEffectsMassive": {"N_effects": "Sparkle", "clip": "PickupSound"},
                "SpawnGiftSprite": {"ui": "LevelUI"},
            }}
        cam["components"].update(self.cam_extra)
        if not any(o["name"] == "KillBelow" for o in self.objects):
            self.kill_volumes()
        if not any(o["name"] == "Flag1" for o in self.objects):
            self.lay_flags()
        # The pause holds the falling snow and the spinning gifts of every level, beside whatever
        # else the level asked it to hold.
        still = [o["name"] for o in self.objects if o.get("prefab") == "Snow" or (o["name"].startswith("Gifts") and "children" in o)]
        hold = dict(cam["components"].get("PauseHold", {}))
        holds = list(hold.get("holds", []))
        holds += [name for name in still if name not in holds]
        if holds:
            hold["holds"] = holds
            cam["components"]["PauseHold"] = hold
        head = [
            cam,
            {"name": "Music", "prefab": "Music", "args": {"track": self.place.get("music", MUSIC[n])}},
            {"name": "LevelUI", "prefab": "LevelInterface"},
            {"name": "Prompts", "prefab": "RunnerPrompts"},
            {"name": "Sparkle", "prefab": "PickupSparkle"},
            {"name": "PickupSound", "prefab": "PickupSound"},
            {"name": "Sun", "rotation": self.sun_rot, "components": {"DirectionalLight": {"Intensity": 1.05, "Color": self.sun, "Ambient": self.ambient}}},
            dict({"name": "Santa", "prefab": "Santa"}, **self.santa_start, **{
             "components": {"SantaGo": dict({"speed": santa_speed, "jumpSpeed": 10, "jumpQTE": 8, "gravity": 20, "go": 1,
                                             "lvlnamerest": f"Level{n}", "pausescript": "Main Camera", "tutrMang": "Prompts"}, **self.santa_extra),
                            "QTEScriptQTE": {"firstImg": "Prompts/QteButton/Ring", "secondImg": "Prompts/QteButton/Target",
                                             "but": "Prompts/QteButton", "actions": self.place.get("qte_actions", []), "speedQTE": 0.1}}}),
        ]
        scene = {"objects": head + self.head_extra + self.objects}
        text = "// Story level %d: %s. Written by tools/levelgen/levelgen.py; edit the script, not this file.\n" % (n, self.place["title"])
        text += "// Gifts on the path of autoplayer %s.\n" % (path_version(n) or "(not recorded)")
        text += json.dumps(scene, indent=None, separators=(", ", ": ")).replace("}, {\"name\"", "},\n    {\"name\"")
        path = os.path.join(OUT[0], f"Level{n}.json")
        with open(path, "w") as f:
            f.write(text + "\n")
        return path


# Each level's music: its own track, or one for two levels of one place's mood.
MUSIC = {
    1: "music-jingle-bells", 2: "music-jingle-bells",  # the town's rooftops and main street
    3: "music-deck-the-halls",  # the rail yard
    4: "music-we-wish-you", 5: "music-we-wish-you",  # the elves' workshop and warehouse
    6: "music-good-king-wenceslas",  # the frozen river
    7: "music-carol-of-the-bells",  # the clock tower
    8: "music-god-rest-ye",  # the night market
    9: "music-o-christmas-tree",  # the park's trees
    10: "music-joy-to-the-world",  # the finale
}


def r(v):
    return round(float(v), 3)


def load_path(n):
    """(x, y, inverted) samples from a trace of Santa.position and Santa/SantaGo.gravity."""
    p = os.path.join(PATHS, f"Level{n}.path")
    if not os.path.exists(p):
        return []
    out = []
    with open(p) as f:
        for line in f:
            line = line.strip()
            if not line or line.startswith("#"):
                continue
            x, y, g = (float(v) for v in line.split())
            out.append((x, y, g <= 0))
    return out


def path_version(n):
    """The autoplayer version recorded at the top of level n's path file, or None."""
    p = os.path.join(PATHS, f"Level{n}.path")
    if not os.path.exists(p):
        return None
    with open(p) as f:
        first = f.readline().split()
    return first[2] if len(first) == 3 and first[:2] == ["#", "autoplayer"] else None


def check(levels):
    """Writes every level aside; the committed scene files must be the same, byte for byte."""
    differ = []
    # The level scripts write through the module they import, not this one when it runs as a script.
    import levelgen
    with tempfile.TemporaryDirectory() as aside:
        levelgen.OUT[0] = aside
        for n in levels.ALL:
            levels.ALL[n]().write()
            name = f"Level{n}.json"
            mine = os.path.join(SCENES, name)
            if not os.path.exists(mine) or not filecmp.cmp(os.path.join(aside, name), mine, shallow=False):
                differ.append(name)
    today = autoplayer_version()
    for n in levels.ALL:
        laid = path_version(n)
        if laid != today:
            print(f"levelgen: Level{n}'s gifts lie on a path of autoplayer {laid or '(not recorded)'}; today's is {today}: "
                  f"tools/levelgen/build.sh {n} lays them on its path")
    if differ:
        print("levelgen: these scene files are not what the level scripts write from the committed paths: " + ", ".join(differ))
        print("levelgen: run python3 tools/levelgen/levelgen.py and commit the scene files (never edit them by hand)")
        return 1
    print(f"levelgen: all {len(levels.ALL)} story level scene files are what the level scripts write")
    return 0


def main():
    import levels
    args = sys.argv[1:]
    if args == ["--check"]:
        sys.exit(check(levels))
    which = [int(a) for a in args] or list(levels.ALL)
    for n in which:
        lvl = levels.ALL[n]()
        print(lvl.write(), lvl.place.get("_gifts", ""))


if __name__ == "__main__":
    sys.path.insert(0, os.path.dirname(__file__))
    main()
