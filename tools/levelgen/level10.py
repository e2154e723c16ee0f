"""Story level 10, the North Pole village: the finale. Santa runs home through his own village at
night under the aurora, past workshops and elf cottages, through two houses (in at the front door,
out at the back, the front see-through while he is inside), over gaps, a crossing train, a handcar
stretch and portals, faster and faster, to the turn at his own front door."""
from levelgen import Level, CEILING_Y, CAMERA_FOV, r

NIGHT_SKY = "#0A1330"
NIGHT_FOG = "#17244A"
SHELL_OUTSIDE = "#FFFFFFFF"
SHELL_INSIDE = "#FFFFFF12"   # alpha 0.07: the fade in ends once it is at most 0.1


def pass_house(L, name, x0, x1, height=CEILING_Y, ceiling_run=None):
    """A house Santa runs through from x0 to x1: the track's floor goes on under it as a collider only
    (the room's own floor is what shows), the front fades see-through as he goes in and back as he
    comes out. ceiling_run=(c0, c1) adds a ceiling inside for running upside down."""
    w = x1 - x0
    L.house_spans.append((x0, x1))
    L.add({"name": name, "prefab": "PassHouse", "args": {"size": [r(w), r(height), 6]}, "position": [r((x0 + x1) / 2), 0, 0]})
    L.floors.append((x0, x1, 0.0))
    L.add({"name": f"{name}Ground", "layer": 8, "position": [r((x0 + x1) / 2), -0.5, 0],
           "components": {"BoxCollider": {"Size": [r(w + 0.2), 1, 4]}}})
    door = {"Room": f"{name}/Room", "Led": f"{name}/Led", "House": f"{name}/Shell", "col1": SHELL_OUTSIDE, "col2": SHELL_INSIDE}
    L.add({"name": f"{name}In", "position": [r(x0 + 0.4), 2.5, 0],
           "components": {"BoxCollider": {"Size": [0.5, 6, 3], "IsTrigger": True}, "Level10_HouseIn_Out": dict(door)}})
    L.add({"name": f"{name}Out", "position": [r(x1 + 0.6), 2.5, 0],
           "components": {"BoxCollider": {"Size": [0.5, 6, 3], "IsTrigger": True}, "Level10_HouseIn_Out": dict(door, obratka=True)}})
    if ceiling_run:
        c0, c1 = ceiling_run
        L.ceilings.append((c0, c1, height))
        L.add({"name": f"{name}Roof", "layer": 8, "position": [r((c0 + c1) / 2), r(height + 0.5), 0],
               "components": {"BoxCollider": {"Size": [r(c1 - c0), 1, 4]}}})
    # No gifts just inside the door: the room is not seen until the front has faded.
    L.gift_free.append((x0 - 0.5, x0 + 3))


def gap(L, x0, x1):
    """A gap in the lane with dark ice-water at its bottom, so the camera never looks into nothing."""
    L.pit(x0, x1)
    L.add({"name": L.name("IceWater"), "mesh": "box", "material": {"color": "#3A6BA5", "emission": 0.25},
           "position": [r((x0 + x1) / 2), -1.3, 0], "scale": [r(x1 - x0 + 0.4), 0.1, 4.2]})


def snowfall(L, portals=()):
    """Falling snow over the whole lane, one emitter every 60 m, in groups of three that LoadParts
    switches on well ahead of Santa (the flakes need seconds to fall into view) and off once they
    are far behind him, so only a few emitters run at a time."""
    group, per = 0, 3
    x = 15
    emitters = []
    while x < L.length + 40:
        emitters.append(x)
        x += 60
    for i in range(0, len(emitters), per):
        group += 1
        name = f"SnowPart{group}"
        first, last = emitters[i], emitters[min(i + per, len(emitters)) - 1]
        on_at, off_at = first - 30 - 70, last + 30 + 35
        L.add({"name": name, "active": on_at < 10})
        for ex in emitters[i:i + per]:
            L.add({"name": L.name("Snow"), "prefab": "Snow", "args": {"area": [60, 10, 24]}, "position": [ex, 10, 6], "parent": name})
        if on_at >= 10:
            on_at = clear_of(on_at, portals)
            L.trigger("SnowAhead", on_at, {"LoadParts": {"X_One": on_at, "Activate": [name]}})
        if off_at < L.length:
            off_at = clear_of(off_at, portals)
            L.trigger("SnowBehind", off_at, {"LoadParts": {"X_One": off_at, "Deactivate": [name]}})


def clear_of(x, spans):
    """x moved before any span Santa is carried over (a portal's jump), where he would not pass it."""
    for a, b in spans:
        if a - 1 <= x <= b + 1:
            return a - 2
    return x


def village(L):
    """The place: elf cottages and workshops behind, candy-cane poles and pines along the lane,
    reindeer stables, the aurora over the snowfield, and Santa's own house at the end."""
    n = L.length
    for i, x in enumerate(range(-20, n + 60, 150)):
        L.add({"name": L.name("Aurora"), "prefab": "Aurora", "args": {"length": 170, "look": i % 2}, "position": [x + 75, 17, 80]})
    # A second, higher curtain further back so the sky is never empty.
    for i, x in enumerate(range(40, n + 60, 210)):
        L.add({"name": L.name("AuroraHigh"), "prefab": "Aurora", "args": {"length": 200, "look": (i + 1) % 2}, "position": [x + 60, 27, 120]})
    x = 10
    while x < n + 10:
        if not any(a - 1 <= x <= b + 1 for a, b in L.house_spans):
            L.add({"name": L.name("Cane"), "prefab": "CandyCane", "args": {"height": 2.4}, "position": [x, 0, 2.4]})
        x += 20
    for sx in (70, 290, 455):
        L.add({"name": L.name("Stable"), "prefab": "Stable", "position": [sx, 0, 8.5]})
        L.add({"name": L.name("Reindeer"), "prefab": "Reindeer", "position": [sx - 2.6, 0, 6.2], "rotation": [0, 20, 0]})
        L.add({"name": L.name("Reindeer"), "prefab": "Reindeer", "position": [sx + 3.2, 0, 6.4], "rotation": [0, 160, 0]})
    x = -6.0
    while x < n + 40:
        L.add({"name": L.name("Pine"), "prefab": "ChristmasTree", "args": {"height": r(5 + L.rng.random() * 4), "decorated": False},
               "position": [r(x), 0, r(24 + L.rng.random() * 10)]})
        x += 7 + L.rng.random() * 9
    # Santa's own house, the biggest in the village, right behind where he stops.
    home = L.finish_x
    L.add({"name": "SantasHome", "prefab": "House", "args": {"size": [16, 6.5, 7]}, "position": [home + 2, 0, 7.5]})
    L.add({"name": "HomeTree", "prefab": "ChristmasTree", "args": {"height": 5.5, "decorated": True}, "position": [home - 9, 0, 5.5]})
    for dx in (-5, 9):
        L.add({"name": L.name("HomeLamp"), "prefab": "LampPost", "position": [home + dx, 0, 3.4]})
    # The team waiting by the house, the red nose in front.
    for i in range(4):
        L.add({"name": L.name("HomeReindeer"), "prefab": "Reindeer", "args": {"rednose": i == 3}, "position": [home + 11 + 1.9 * i, 0, 5]})
    for dx in (-2.5, 6.5):
        L.add({"name": L.name("HomeCane"), "prefab": "CandyCane", "args": {"height": 3.2}, "position": [home + dx, 0, 3.6]})
    L.add({"name": "IceField", "mesh": "box", "material": "#C8DAF0", "position": [r(n / 2), -0.5, 60], "scale": [r(n + 400), 0.1, 40]})


def level10():
    L = Level(10, sky=NIGHT_SKY, fog=NIGHT_FOG, sun="#9FB8F0", ambient="#3A4774", sun_rot=[40, 30, 0],
              place={"title": "the North Pole village", "hills": "#2B3D66", "farhills": "#22335A"}, gift_target=round(1.12 * 528))
    S = "Santa"
    L.length = 640
    L.house_spans = []
    L.finish_x = 614
    L.flow_extra = {"Level3Stop": True, "Level4Stop": True, "drezlvl3": "Handcar",
                    "Car1": "Car1", "Car2": "Car2", "tr1": "Train1", "tr2": "Train2"}
    L.cam_extra = {"Camera": {"FieldOfView": CAMERA_FOV, "ClearColor": NIGHT_SKY, "Fog": True, "FogColor": NIGHT_FOG,
                              "FogStart": 40, "FogEnd": 200, "FarClip": 220}}

    # --- the lane into the village: each thing met alone first ---------------------------------
    L.floor(-12, 60)
    # The first hurdle more than 5 s into the run.
    L.speed_zone(38, 6.5)
    L.low_wall(48)
    gap(L, 60, 63)
    L.floor(63, 126)
    L.low_wall(76)
    L.beam(88)
    L.speed_zone(95, 7)
    # Upside down over the skating pond: the floor gives out under the ceiling run.
    L.ceiling(100, 160)
    L.tall_wall(110)
    L.ceiling_hurdle(120)
    gap(L, 126, 140)
    L.ceiling_hurdle(148)
    L.floor(140, 194)
    L.car("Car1", 150, 6.5, 90, colour=1, start=132)
    L.train("Train1", 170, wagons=3, start_at=150)
    L.low_wall(182)

    # --- the elves' workshop: in at the front, a shelf to slide under, out at the back ----------
    pass_house(L, "Workshop", 194, 226)
    L.floor(226, 345)
    L.beam(210, top=CEILING_Y)
    L.low_wall(219)
    L.speed_zone(231, 7)
    machines = [L.machine(mx, i % 3, z=4.6) for i, mx in enumerate(range(160, 240, 16))]
    L.flow_extra["animationsStop"] = machines
    L.low_wall(240)
    L.beam(252)
    L.speed_zone(259, 7)

    # --- portals up to the ice-bridge and back -----------------------------------------------------
    L.ceiling(264, 324)
    L.portal_up(270, 276)
    L.ceiling_hurdle(290)
    L.ceiling_hurdle(302)
    L.portal_down(312, 320)
    L.speed_zone(326, 7)
    # A shelter over the way down to the sledge track: slide in, and board slowly.
    L.beam(336)

    # --- the handcar down the sledge track: off it upside down under the shed roof before it breaks
    L.handcar(346, 391)
    L.floor(391, 474)
    L.ceiling(364, 430)
    L.ceiling_hurdle(402)
    L.ceiling_hurdle(414)
    # Under the shed roof the floor has its own hurdle: neither way through is free.
    L.low_wall(424)
    L.speed_zone(436, 7.5)
    L.car("Car2", 470, 6.5, 270, colour=2, start=446)
    L.low_wall(444)
    L.beam(456)
    L.speed_zone(463, 7.5)

    # --- the toy storehouse: a stack of parcels to flip over inside, back down before the door ----
    pass_house(L, "Storehouse", 474, 514, ceiling_run=(476, 502))
    L.floor(514, 556)
    L.tall_wall(491, h=2.8)
    L.speed_zone(518, 8)

    # --- the sprint home ------------------------------------------------------------------------
    L.low_wall(524)
    L.train("Train2", 532, wagons=2, start_at=514)
    L.low_wall(544)
    gap(L, 556, 559)
    L.floor(559, 654)
    L.low_wall(570)
    L.beam(582)
    L.speed_zone(589, 8)
    L.low_wall(598)
    L.finish(L.finish_x, name="HomeTurn")
    L.gift_free.append((612, 812))

    L.dress(houses=True, lamps=False, trees=True, fences=True, garlands=True, snow=False)
    snowfall(L, portals=[(270, 276), (312, 320)])
    village(L)
    n = L.gifts_from_path()
    L.place["_gifts"] = f"{n} gifts"
    return L
