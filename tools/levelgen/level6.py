"""Story level 6: the frozen river at winter twilight.

Santa runs the bridges over a wide river of ice and dark heaving water, through ice caves whose
roofs he runs upside down along, past lanterns that lift off the water and drift away.
"""
from levelgen import Level, CEILING_Y, r

WATER_Y = -1.8          # the water's rest height; its waves lift it a little above
RIVER_Z = (-18.0, 30.0)  # from the near side of the picture to the far bank
BANK_Z = 30.0
LANTERN_BODY = {"color": "#FFB35C", "emission": 0.9, "unlit": True}


def water(L, x0, x1, tile=64.0, spans=None):
    """The river: heaving water tiles, each its own mesh (a small grid stretched wide and flat,
    so the waves are broad swells a few centimetres high rather than metre-high spikes)."""
    names = []
    z0, z1 = RIVER_Z
    depth = z1 - z0
    x = x0
    while x < x1:
        n = L.name("Water")
        L.add({"name": n, "prefab": "RiverWater", "args": {"width": r(tile / 4), "depth": r(depth / 4), "spacing": 1.0},
               "position": [r(x + tile / 2), WATER_Y, r((z0 + z1) / 2)], "scale": [4, 0.1, 4],
               # No texture drift: the host batches by texture offset, and a moving one would make a new batch every frame.
               "components": {"WaterSc": {"speedX": 0, "speedY": 0}}})
        names.append(n)
        if spans is not None:
            spans.append((n, x, x + tile))
        x += tile
    return names


def bridge(L, x0, x1, stone=False, lamps=True):
    """A bridge deck over the water with piers down into it and a railing on the far side."""
    L.floor(x0, x1, side="Brick" if stone else "Wood")
    pier = "#6C7280" if stone else "#4A3526"
    px = x0 + 3
    while px < x1 - 1:
        L.add({"name": L.name("Pier"), "mesh": "box", "material": pier,
               "position": [r(px), r((WATER_Y - 0.4 - 1.0) / 2), 0], "scale": [1.0 if stone else 0.5, r(-1.0 - (WATER_Y - 0.4)), 3.2]})
        px += 9 if stone else 6
    if lamps:
        lx = x0 + 4
        while lx < x1 - 3:
            L.add({"name": L.name("Lamp"), "prefab": "LampPost", "position": [r(lx), 0, 1.75]})
            lx += 24
    fx = x0 + 1
    while fx + 8 < x1:
        L.add({"name": L.name("Railing"), "prefab": "Fence", "args": {"length": 8}, "position": [r(fx + 4), 0, 1.85]})
        fx += 12


def gap(L, x0, x1):
    """Open water between two decks: falling in is the end of the run."""
    L.pit(x0, x1, water=True)


def ice_cave(L, c0, c1, k):
    """An ice cave over the track from c0 to c1: its roof is the ceiling Santa runs along, its
    front is a cover that fades as he comes in and returns once he is out, and inside the snow
    stops. Returns the cave's snow emitter."""
    L.ceiling(c0, c1, side="Brick")
    w = c1 - c0
    mid = (c0 + c1) / 2
    L.add({"name": f"CaveBack{k}", "mesh": "box", "material": {"color": "#3C6A92", "unlit": True}, "position": [r(mid), 2.6, 2.6], "scale": [r(w), 8.6, 0.5]})
    L.add({"name": f"CaveRoof{k}", "mesh": "box", "material": "#E3ECF6", "position": [r(mid), 6.9, 0.2], "scale": [r(w + 2), 2.8, 5.4]})
    for i, (dx, h) in enumerate(((0.0, 3.5), (w * 0.3, 4.5), (w * 0.62, 3.8), (w, 4.2))):
        L.add({"name": f"CaveDrift{k}_{i}", "mesh": "box", "material": "#F0F5FB", "position": [r(c0 + dx), r(5.6 + h / 2), 1.6],
               "rotation": [0, 0, r(6 - 4 * i)], "scale": [6, r(h), 3]})
    # Icicles along the back wall, clear of the track.
    ix = c0 + 2
    while ix < c1 - 1:
        L.add({"name": L.name("Icicle"), "mesh": "box", "material": {"color": "#CFE6F7", "emission": 0.2},
               "position": [r(ix), 4.1, 2.25], "scale": [0.12, r(0.6 + (ix * 7 % 5) * 0.15), 0.12]})
        ix += 2.3
    cover = f"CaveFront{k}"
    L.add({"name": cover, "mesh": "box", "material": "#BCD8EEFF", "position": [r(mid), 2.8, -2.35], "scale": [r(w), 8.6, 0.3]})
    snow = f"CaveSnow{k}"
    L.add({"name": snow, "prefab": "Snow", "args": {"area": [r(w + 10), 9, 30]}, "position": [r(mid), 8, 6]})
    L.trigger("CaveFade", c0 - 10, {"TransportMaterialTrg": {"obj": cover, "Innn": True}})
    L.trigger("CaveSnowStop", c0 - 18, {"TransportMaterialTrg": {"obj": cover, "Snnnow": snow, "SnOf": True}})
    # The way out: the cover comes back and the snow ramps up again from nothing.
    L.trigger("CaveOut", c1 + 6, {"TransportMaterialTrg": {"obj": cover, "Snnnow": snow, "Outtt": True, "em": 0}})
    return snow


def portal_up(L, x, exit_x, ceil=CEILING_Y):
    """A floor portal up to the roof. The roof begins just past it, so there is no flipping up
    before it: the portal is the way up, and the wall behind it stops anyone who runs on."""
    n = L.name("PortalUp")
    santa = {"plScript": "Santa", "OffMeshSanta": True, "SantaMesh": "Santa/visibleChar/Model"}
    L.add({"name": n, "prefab": "PortalIn", "position": [r(x), 0, 0],
           "components": {"LuckTransform": dict(santa, trigPos=f"{n}Pos", portalIN=True, speedRun=6)}})
    L.add({"name": f"{n}Pos", "position": [r(exit_x), r(ceil - 2.02), 0]})
    L.add({"name": f"{n}Out", "prefab": "PortalOut", "position": [r(exit_x), r(ceil - 2.02), 0],
           "components": {"LuckTransform": dict(santa, jjjump=True, jumpSpeed=-8)}})
    L.tall_wall(x + 3.5)


def snow_outdoors(L, spans, x0, x1, parts=None):
    """Falling snow everywhere the caves are not."""
    edges = [x0]
    for (a, b) in spans:
        edges += [a - 5, b + 5]
    edges.append(x1)
    for i in range(0, len(edges), 2):
        a, b = edges[i], edges[i + 1]
        x = a
        while x < b:
            w = min(60.0, b - x)
            if w > 4:
                n = L.name("Snow")
                L.add({"name": n, "prefab": "Snow", "args": {"area": [r(w), 9, 30]}, "position": [r(x + w / 2), 8, 6]})
                if parts is not None:
                    parts.append((n, x, x + w, 110.0))
            x += 60


def lanterns(L, trigger_x, spots, k):
    """Paper lanterns floating on the water; as Santa passes trigger_x they lift off, wait a
    moment and drift away up into the dusk. spots: (x, z, wait)."""
    names = []
    for i, (x, z, wait) in enumerate(spots):
        n = f"Lantern{k}_{i + 1}"
        names.append(n)
        far = [r(x + 30 + 6 * i), r(12 + 3 * i), r(95 + 8 * i)]
        L.add({"name": n, "position": [r(x), r(WATER_Y + 0.5), r(z)],
               "components": {"KeyDstr": {"Timetostart": wait, "TimespeedLerp": 20, "Pos": far}},
               "children": [
                   {"name": "Float", "mesh": "box", "material": "#3B2A1F", "position": [0, 0, 0], "scale": [0.55, 0.08, 0.55]},
                   {"name": "Paper", "mesh": "box", "material": LANTERN_BODY, "position": [0, 0.32, 0], "scale": [0.42, 0.5, 0.42]},
                   {"name": "Cap", "mesh": "box", "material": "#3B2A1F", "position": [0, 0.6, 0], "scale": [0.3, 0.06, 0.3]}]})
    L.trigger("LanternsGo", trigger_x, {"LanternRelease": {"lanterns": names}})
    return names


def load_parts(L, spans, ahead=80.0, behind=40.0):
    """Keeps the heavy moving parts (the water tiles that heave every step, the snow that falls
    every frame) switched on only near Santa: each of spans (name, x0, x1[, ahead]) is on from
    `ahead` metres before it until `behind` metres past it. Snow comes on further ahead, so its
    flakes have filled the air by the time it is in sight."""
    switches = {}
    for span in spans:
        name, a, b = span[:3]
        on, off = round(a - (span[3] if len(span) > 3 else ahead)), round(b + behind)
        if on > 0:
            switches.setdefault(on, ([], []))[0].append(name)
        switches.setdefault(off, ([], []))[1].append(name)
        if on > 0:
            next(o for o in L.objects if o["name"] == name)["active"] = False
    for x in sorted(switches):
        if x >= L.length:
            continue
        on, off = switches[x]
        L.trigger("NearParts", x, {"LoadParts": {"X_One": x, "Activate": on, "Deactivate": off}})


def banks(L, x0, x1):
    """The far bank: snow, pines, cottages with lit windows, hills to the horizon; ice on the river."""
    Lw = x1 - x0
    mid = (x0 + x1) / 2
    L.add({"name": "FarBank", "mesh": "box", "material": "#E6ECF5", "position": [r(mid), -1.0, r(BANK_Z + 45)], "scale": [r(Lw + 400), 1.6, 90]})
    L.add({"name": "BankEdge", "mesh": "box", "material": "#C9D4E4", "position": [r(mid), -1.3, r(BANK_Z + 0.6)], "scale": [r(Lw + 400), 1.2, 1.6]})
    L.add({"name": "RiverBed", "mesh": "box", "material": "#0E1A2C", "position": [r(mid), -3.2, 6], "scale": [r(Lw + 400), 0.2, 60]})
    L.add({"name": "Hills", "mesh": "box", "material": L.place["hills"], "position": [r(mid), 7, 120], "scale": [r(Lw + 500), 18, 2]})
    L.add({"name": "FarHills", "mesh": "box", "material": L.place["farhills"], "position": [r(mid), 12, 150], "scale": [r(Lw + 600), 30, 2]})
    rng = L.rng
    x = x0
    while x < x1:
        L.add({"name": L.name("Pine"), "prefab": "ChristmasTree", "args": {"height": r(4 + rng.random() * 4), "decorated": False},
               "position": [r(x), -0.2, r(BANK_Z + 3 + rng.random() * 14)]})
        x += 3 + rng.random() * 6
    x = x0 + 20
    while x < x1:
        w = rng.choice([6, 7, 8])
        L.add({"name": L.name("Cottage"), "prefab": "House", "args": {"size": [w, rng.choice([4.2, 4.8]), 5]},
               "position": [r(x), -0.2, r(BANK_Z + 22 + rng.random() * 14)], "rotation": [0, r(rng.random() * 20 - 10), 0]})
        x += 45 + rng.random() * 40
    # Ice: broad sheets near the far bank, floes on the open water in front.
    x = x0
    while x < x1:
        w = 6 + rng.random() * 14
        L.add({"name": L.name("Ice"), "mesh": "box", "material": "#D5E4F1",
               "position": [r(x + w / 2), r(WATER_Y + 0.35), r(24 + rng.random() * 4)], "scale": [r(w), 0.3, r(5 + rng.random() * 4)]})
        x += w + 2 + rng.random() * 6
    x = x0
    while x < x1:
        w = 2 + rng.random() * 5
        L.add({"name": L.name("Floe"), "mesh": "box", "material": "#C6D9EA",
               "position": [r(x), r(WATER_Y + 0.36), r(-5 - rng.random() * 9)], "rotation": [0, r(rng.random() * 40 - 20), 0],
               "scale": [r(w), 0.16, r(1.5 + rng.random() * 3)]})
        x += 8 + rng.random() * 14
    x = x0 + 6
    while x < x1:
        w = 2 + rng.random() * 4
        L.add({"name": L.name("Floe"), "mesh": "box", "material": "#C6D9EA",
               "position": [r(x), r(WATER_Y + 0.36), r(5 + rng.random() * 12)], "rotation": [0, r(rng.random() * 40 - 20), 0],
               "scale": [r(w), 0.16, r(1.5 + rng.random() * 3)]})
        x += 10 + rng.random() * 14


def level6():
    """The frozen river at winter twilight: bridges over dark heaving water, ice caves to run
    upside down through, lanterns drifting off the water."""
    L = Level(6, sky="#26335F", fog="#34416F", sun="#B9C9F2", ambient="#46507E", sun_rot=[28, 35, 0],
              place={"title": "the frozen river at twilight", "hills": "#56648E", "farhills": "#434F7A"},
              gift_target=round(1.12 * 451))
    S = "Santa"
    L.length = 616

    # The quay, then the first wooden bridge: one gap, one beam, one hurdle, each alone, the first
    # more than 5 s into the run.
    L.floor(-12, 36, side="Brick")
    bridge(L, 36, 50)
    gap(L, 50, 52)
    bridge(L, 52, 98)
    L.beam(66)
    L.speed_zone(74, 6)
    L.low_wall(86)
    gap(L, 98, 100.5)
    bridge(L, 100.5, 190, stone=True, lamps=False)

    # The first ice cave, flipped into over a wall, floor all the way under it.
    caves = [(110, 170)]
    ice_cave(L, 110, 170, 1)
    L.tall_wall(122)
    L.ceiling_hurdle(140)
    L.ceiling_hurdle(154)
    L.speed_zone(176, 6.5)
    lanterns(L, 176, [(196, -3.0, 2.0), (201, -4.5, 3.0), (208, 6.0, 2.5), (214, -3.5, 3.5)], 1)

    # A quicker bridge: hurdles and gaps at 6.5 m/s.
    L.low_wall(182)
    gap(L, 190, 192.5)
    bridge(L, 192.5, 240)
    L.low_wall(206)
    L.beam(222)
    L.speed_zone(230, 6.5)
    gap(L, 240, 243)
    bridge(L, 243, 284, stone=True)
    L.low_wall(256)

    # The second cave: in by a portal, open water under the roof, out by a flip over the next deck.
    caves.append((272.2, 345))
    ice_cave(L, 272.2, 345, 2)
    portal_up(L, 272, 278)
    gap(L, 284, 330)
    L.ceiling_hurdle(296)
    L.ceiling_hurdle(308)
    L.ceiling_hurdle(320)
    bridge(L, 330, 388, stone=True, lamps=False)

    # Off the roof onto the deck under a beam, then the fast stretch: 7 m/s over hurdles and gaps.
    L.beam(352)
    L.speed_zone(360, 7)
    lanterns(L, 362, [(382, -3.0, 2.0), (388, -4.5, 2.5), (396, 5.5, 3.0), (404, -3.5, 2.0), (410, 7.5, 3.5)], 2)
    L.low_wall(374)
    gap(L, 388, 391)
    bridge(L, 391, 418)
    L.low_wall(404)
    gap(L, 418, 421)
    bridge(L, 421, 468)
    L.beam(436)

    # The third and longest cave: the deck ends under its roof, so up it is; a long roof run over
    # open water, and down again over the next deck.
    L.speed_zone(444, 6)
    caves.append((454, 543))
    ice_cave(L, 454, 543, 3)
    gap(L, 468, 526)
    L.ceiling_hurdle(482)
    L.ceiling_hurdle(494)
    L.ceiling_hurdle(506)
    L.ceiling_hurdle(518)
    bridge(L, 526, 568, stone=True, lamps=False)

    # Home over the last bridge to the far quay.
    lanterns(L, 552, [(572, -3.0, 1.5), (578, -4.5, 2.5), (584, 6.5, 2.0)], 3)
    L.low_wall(558)
    gap(L, 568, 570.5)
    bridge(L, 570.5, 592)
    L.beam(580)
    L.floor(592, 630, side="Brick")
    L.finish(602)
    L.gift_free.append((600, 800))

    parts = [(f"CaveSnow{k + 1}", a - 5, b + 5, 110.0) for k, (a, b) in enumerate(caves)]
    waters = water(L, -60, L.length + 80, spans=parts)
    snow_outdoors(L, caves, -20, L.length + 40, parts)
    load_parts(L, parts)
    banks(L, -60, L.length + 80)
    # What the pause holds still: the water, the lanterns, the caves' covers, the snow and the gifts.
    held = (list(waters)
            + [o["name"] for o in L.objects if o["name"].startswith("Lantern") and "KeyDstr" in o.get("components", {})]
            + [o["name"] for o in L.objects if "TransportMaterialTrg" in o.get("components", {})]
            + [o["name"] for o in L.objects if o.get("prefab") == "Snow"])
    n = L.gifts_from_path()
    if n:
        held.append("Gifts")
    L.cam_extra = {"PauseHold": {"flow": "Main Camera", "holds": held}}
    L.place["_gifts"] = f"{n} gifts"
    return L
