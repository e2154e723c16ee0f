#!/usr/bin/env python3
"""Writes the story levels' scene files from short descriptions of their track.

A level is a list of beats along x (floors, gaps, walls, beams, ceilings, portals, triggers);
this script turns them into the objects of a scene file, dresses the place around the track and
lays the gifts. Gifts follow the path the autoplayer takes (tools/levelgen/paths/LevelN.path,
written by `--trace` of the simulator over the level without gifts), so every gift is reachable.

    python3 tools/levelgen/levelgen.py 1          # writes src/SantaFlip.Game/Content/Scenes/Level1.json
"""
import json, math, os, sys, random

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
SCENES = os.path.join(ROOT, "src", "SantaFlip.Game", "Content", "Scenes")
PATHS = os.path.join(os.path.dirname(__file__), "paths")

CEILING_Y = 5.0
FLOOR_DEPTH = 4
# The level camera: turned toward the run so the track ahead recedes into view, low and level so
# the picture is the track and the town, not the floor in front of it.
CAMERA_AT = [0, 2.5, -11.5]
CAMERA_TURN = [2, 18, 0]
CAMERA_FOV = 50


class Level:
    def __init__(self, n, a, b, sky, fog, sun, ambient, sun_rot, place, gift_target):
        self.n, self.a, self.b = n, a, b
        self.sky, self.fog, self.sun, self.ambient, self.sun_rot = sky, fog, sun, ambient, sun_rot
        self.place = place
        self.gift_target = gift_target
        self.objects = []
        self.names = set()
        self.floors = []      # (x0, x1, y)
        self.ceilings = []    # (x0, x1, y)
        self.hazards = []     # (x0, x1, y0, y1)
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

    def tall_wall(self, x, h=3.0):
        """Something to flip over: a wall from the floor up most of the way."""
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
        trigger rides on the cart, so he rides as its child); it wrecks ten seconds later."""
        self.floors.append((x - 1, trench_to, -0.78))
        self.add({"name": self.name("Trench"), "prefab": "Floor", "args": {"size": [r(trench_to - x + 1), 1, FLOOR_DEPTH], "side": "Wood"},
                  "position": [r((x - 1 + trench_to) / 2), -0.78, 0]})
        for dz in (-0.55, 0.55):
            self.add({"name": self.name("HandcarRail"), "mesh": "box", "material": "#7A7F88",
                      "position": [r((x + trench_to) / 2), -0.74, dz], "scale": [r(trench_to - x), 0.08, 0.1]})
        self.add({"name": name, "prefab": "Handcar", "position": [r(x + 1.15), -0.78, 0],
                  "components": {"BlobShadow": {"Size": 2.4, "MaxDistance": 3, "Surfaces": {"Value": 257}},
                                 "Drezina": {"speed": 3, "TimeToDestr": 10, "Coll": f"{name}/Coll",
                                             "wheels": [f"{name}/Wheel{i}" for i in range(1, 5)], "speedW": 3, "SantaPL": "Santa"}}})
        # Where the cart's ten-second ride ends in its wreck: it sets off at 3 m/s and gains
        # 0.15 m/s each second, so a buffer stop stands at the place it will have reached.
        self.add({"name": f"{name}Wreck", "prefab": "Wreck", "position": [r(x + 1.15 + 3 * 10 + 0.5 * 0.15 * 10 * 10), -0.78, 0]})
        self.add({"name": f"{name}Boarding", "parent": name, "position": [0, 0.78, 0],
                  "components": {"BoxCollider": {"Size": [1.2, 2, 2], "Center": [0, 1, 0], "IsTrigger": True},
                                 "TrigActive": {"drezina": True, "ActObj": name}}})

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
        self.beam(x + 3.5, bottom=1.9)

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
            {"name": "LevelUI", "prefab": "LevelInterface"},
            {"name": "Prompts", "prefab": "RunnerPrompts"},
            {"name": "Sparkle", "prefab": "PickupSparkle"},
            {"name": "PickupSound", "prefab": "PickupSound"},
            {"name": "Sun", "rotation": self.sun_rot, "components": {"DirectionalLight": {"Intensity": 1.05, "Color": self.sun, "Ambient": self.ambient}}},
            dict({"name": "Santa", "prefab": "Santa"}, **self.santa_start, **{
             "components": {"SantaGo": dict({"speed": santa_speed, "jumpSpeed": 8, "jumpQTE": 8, "gravity": 20, "go": 1,
                                             "lvlnamerest": f"Level{n}", "pausescript": "Main Camera", "tutrMang": "Prompts"}, **self.santa_extra),
                            "QTEScriptQTE": {"firstImg": "Prompts/QteButton/Ring", "secondImg": "Prompts/QteButton/Target",
                                             "but": "Prompts/QteButton", "actions": self.place.get("qte_actions", []), "speedQTE": 0.1}}}),
        ]
        scene = {"objects": head + self.head_extra + self.objects}
        text = "// Story level %d: %s. Written by tools/levelgen/levelgen.py; edit the script, not this file.\n" % (n, self.place["title"])
        text += json.dumps(scene, indent=None, separators=(", ", ": ")).replace("}, {\"name\"", "},\n    {\"name\"")
        path = os.path.join(SCENES, f"Level{n}.json")
        with open(path, "w") as f:
            f.write(text + "\n")
        return path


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
            if not line:
                continue
            x, y, g = (float(v) for v in line.split())
            out.append((x, y, g <= 0))
    return out


def main():
    import levels
    which = [int(a) for a in sys.argv[1:]] or list(levels.ALL)
    for n in which:
        lvl = levels.ALL[n]()
        print(lvl.write(), lvl.place.get("_gifts", ""))


if __name__ == "__main__":
    sys.path.insert(0, os.path.dirname(__file__))
    main()
