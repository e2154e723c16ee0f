"""Story level 8: the night market. Long and fast: rows of lit stalls in the town square, garlands
blinking overhead, elves popping up beside the track, flocks over the roofs, the church beyond."""
from levelgen import Level, CEILING_Y, r

SKY = "#0D1838"
STALL_Z = 3.6
PART = 100.0


def part(x):
    """The near-part group that carries what moves or is picked up at x (switched on only near Santa)."""
    return "Part%d" % max(0, int(x // PART))


def parts(L):
    """Groups of the level's busy things, 100 m each: the one Santa is in, one behind and one ahead are on."""
    count = int(L.length // PART) + 1
    for j in range(count):
        L.head_extra.append({"name": "Part%d" % j, "parent": "Market", "active": j < 2})
    for j in range(1, count):
        L.trigger("NearParts", j * PART, {"LoadParts": {"X_One": j * PART,
                  "Activate": ["Part%d" % (j + 1)] if j + 1 < count else [],
                  "Deactivate": ["Part%d" % (j - 2)] if j >= 2 else []}})


def split_gifts(L):
    """The laid gifts, moved into the near-part group of their place."""
    gifts = next(o for o in L.objects if o["name"] == "Gifts")
    L.objects.remove(gifts)
    L.names.discard("Gifts")
    groups = {}
    for g in gifts["children"]:
        groups.setdefault(part(g["position"][0]), []).append(g)
    for p, children in sorted(groups.items(), key=lambda kv: int(kv[0][4:])):
        L.add({"name": "Gifts" + p[4:], "parent": p, "children": children})


def awning(L, x0, x1):
    """An awning Santa runs along upside down: a ceiling with striped canvas over it and a blinking garland under its back edge."""
    L.ceiling(x0, x1, side="Wood")
    L.add({"name": L.name("Awning"), "prefab": "MarketAwning", "args": {"length": r(x1 - x0)}, "position": [r(x0), CEILING_Y, 0]})
    gx = x0 + 2
    while gx + 9 < x1:
        garland(L, gx, CEILING_Y - 0.15, 2.1, 9, bulbs=9)
        gx += 12


def canal(L, x0, x1):
    """The floor ends under an awning: a strip of dark canal water the run passes over upside down."""
    L.pit(x0, x1, water=True)
    L.add({"name": L.name("Canal"), "mesh": "box", "material": {"color": "#0E1F36", "emission": 0.15},
           "parent": "Market", "position": [r((x0 + x1) / 2), -0.9, 0], "scale": [r(x1 - x0), 0.1, 4.2]})
    for z in (-2.05, 2.05):
        L.add({"name": L.name("CanalEdge"), "mesh": "box", "material": "#6B6F7A", "parent": "Market",
               "position": [r((x0 + x1) / 2), -0.45, z], "scale": [r(x1 - x0), 0.9, 0.1]})


def crates(L, x):
    """Crates spilt across the way: a hurdle to jump, the rest of the pile behind it."""
    L.low_wall(x)
    L.add({"name": L.name("Spill"), "prefab": "MarketCrates", "args": {"kind": int(x) % 3}, "parent": "Market", "position": [r(x - 0.3), 0, 1.7]})


def sign(L, x, bottom=1.2):
    """A stall's sign board to slide under: the beam, with the board hung in front of it."""
    L.beam(x, bottom=bottom)
    L.add({"name": L.name("Sign"), "prefab": "MarketSign", "args": {"height": r(CEILING_Y - bottom)}, "parent": "Market",
           "position": [r(x), CEILING_Y, -1.1]})
    # The beam it hangs from runs back to the stalls.
    L.add({"name": L.name("SignBeam"), "mesh": "box", "material": "#5A3A22", "parent": "Market",
           "position": [r(x), r(CEILING_Y + 0.1), 1.2], "scale": [0.25, 0.25, 5.0]})


def tower(L, x, h=2.6):
    """A tower of crates to flip over: the tall wall, with the crates stacked in front of it."""
    L.tall_wall(x, h=h)
    L.add({"name": L.name("Tower"), "prefab": "MarketTower", "args": {"height": h}, "parent": "Market", "position": [r(x), 0, -1.1]})


def garland(L, x, y, z, length, bulbs=12):
    n = L.name("Garland")
    L.add({"name": n, "prefab": "MarketGarland", "parent": part(x), "args": {"length": length, "bulbs": bulbs}, "position": [r(x), r(y), r(z)]})
    L.garlands.append(n)
    return n


def elves(L, x, count=3, span=6.0):
    """Elves that pop up beside the track while Santa runs past them."""
    names = []
    for i in range(count):
        n = L.name("Elf")
        L.add({"name": n, "prefab": "MarketElf", "active": False, "parent": "Market",
               "position": [r(x - span / 2 + span * i / max(1, count - 1)), 0, r(2.5 + (i % 2) * 0.4)],
               "rotation": [0, r(180 + (i % 3 - 1) * 20), 0]})
        names.append(n)
    L.trigger("ElfCue", x, {"ElfOn_Off": {"Elfs": names}}, size=(span + 10, 6, 3))


def flock(L, x, y, z, birds=7, radius=6.0, speed=14.0):
    """A flock circling a centre over the roofs."""
    c = L.name("FlockCentre")
    L.add({"name": c, "parent": part(x), "position": [r(x), r(y), r(z)], "components": {"SwarmCenter": {"speed": speed}}})
    L.add({"name": L.name("Flock"), "parent": c, "position": [r(radius), 0, 0],
           "components": {"Swarm": {"bird": "BirdTemplate", "birdsCount": birds, "swarmRadius": 2.5, "birdsDistance": 0.5,
                                    "amplitude": 0.6, "speed": 40}}})


def firework(L, x, cue_x):
    """Bursts over the church that flare as Santa passes and fade away into the sky: a ring of
    sparks round a bright heart each."""
    import math
    names = []
    for dx, dy, col in [(-7, 16, "#FF5A4A"), (1, 19, "#FFD25A"), (8, 15, "#6AB0FF")]:
        for k in range(7):
            a = k * math.tau / 6
            ox, oy, size = (0, 0, 1.4) if k == 6 else (1.8 * math.cos(a), 1.8 * math.sin(a), 0.7)
            n = L.name("Burst")
            L.add({"name": n, "mesh": "box", "active": False, "parent": "Market", "position": [r(x + dx + ox), r(dy + oy), 45],
                   "rotation": [0, 0, 45], "scale": size,
                   "material": {"color": col, "emission": 1, "unlit": True},
                   "components": {"ColorChangeLerp": {"Active": True, "col": SKY + "00"}}})
            names.append(n)
    # Santa stays inside the cue while they fade: leaving it would switch them off half-faded.
    L.trigger("FireworkCue", cue_x + 20, {"ElfOn_Off": {"Elfs": names}}, size=(40, 6, 3))


def market(L):
    """Stalls behind the track, lanterns on them, crates between, the big tree, the church, the town beyond."""
    L.dress(houses=True, lamps=False, trees=False, fences=False, garlands=False, snow=True)
    for o in L.objects:
        if o.get("prefab") == "Snow":
            o["parent"] = part(o["position"][0])
    rng = L.rng
    stars = []
    x, kind = -14.0, 0
    plaza = (388, 416)
    while x < L.length + 20:
        if plaza[0] - 4 < x < plaza[1]:
            x = plaza[1] + 2
            continue
        w = rng.choice([3.0, 3.5, 4.0, 4.5])
        L.add({"name": L.name("Stall"), "prefab": "MarketStall", "args": {"width": w, "kind": kind % 4}, "parent": "Market",
               "position": [r(x + w / 2), 0, STALL_Z]})
        if kind % 2 == 0:
            s = L.name("Lantern")
            L.add({"name": s, "prefab": "MarketStar", "parent": part(x + w / 2), "position": [r(x + w / 2 + 0.3), 3.05, r(STALL_Z - 0.4)]})
            stars.append(s)
        gap = 0.8 + rng.random() * 1.6
        if kind % 3 == 1:
            L.add({"name": L.name("Crates"), "prefab": "MarketCrates", "args": {"kind": kind % 3}, "parent": "Market",
                   "position": [r(x + w + gap / 2 - 0.3), 0, r(STALL_Z + 0.6)]})
            gap += 1.0
        if kind % 5 == 3:
            L.add({"name": L.name("Lamp"), "prefab": "LampPost", "parent": "Market", "position": [r(x + w + gap / 2), 0, 2.6]})
        x += w + gap
        kind += 1
    L.add({"name": "Lanterns", "parent": "Market", "components": {"ReandomAnimatedStart": {"anim": stars}}})
    # The square's tree, with elves sitting on barrels around it.
    L.add({"name": "BigTree", "prefab": "ChristmasTree", "args": {"height": 11, "decorated": True}, "parent": "Market", "position": [402, 0, 9]})
    for i, dx in enumerate((-7, -4, 5, 8)):
        L.add({"name": L.name("Barrels"), "prefab": "MarketCrates", "args": {"kind": 1 + i % 2}, "parent": "Market", "position": [402 + dx, 0, r(5 + i % 2)]})
        n = L.name("SittingElf")
        L.add({"name": n, "prefab": "MarketElf", "parent": "Market", "position": [r(402 + dx), 0.72, r(4.6 + i % 2)],
               "rotation": [0, 180, 0], "components": {"AnimOnly": {"siting": True}}})
    for tx in range(-6, int(L.length) + 30, 26):
        if plaza[0] - 10 < tx < plaza[1] + 10:
            continue
        L.add({"name": L.name("Tree"), "prefab": "ChristmasTree", "args": {"height": r(3.5 + rng.random() * 2.5), "decorated": rng.random() < 0.6},
               "parent": "Market", "position": [r(tx + rng.random() * 6), 0, r(7.5 + rng.random() * 2)]})
    L.add({"name": "Church", "prefab": "MarketChurch", "parent": "Market", "position": [236, 0, 26]})
    L.add({"name": "Church2", "prefab": "MarketChurch", "parent": "Market", "position": [610, 0, 30]})
    L.add({"name": "Church3", "prefab": "MarketChurch", "parent": "Market", "position": [40, 0, 34]})
    # Garlands strung over the square wherever no awning carries them.
    gx = -8.0
    while gx < L.length + 10:
        if not any(c0 - 12 < gx < c1 for (c0, c1, _) in L.ceilings):
            garland(L, gx, 4.7, 2.4, 10, bulbs=9)
        gx += 14
    for fx in (40, 150, 270, 390, 510, 630):
        flock(L, fx, 7.0 + (fx % 3) * 0.8, 14, birds=5)
    firework(L, 236, 216)
    firework(L, 610, 600)


def level8():
    L = Level(8, sky=SKY, fog="#1C2A52", sun="#A9B8F0", ambient="#4A4C78", sun_rot=[38, 25, 0],
              place={"title": "the night market", "hills": "#22305A", "farhills": "#1A264C"}, gift_target=round(1.12 * 589))
    S = "Santa"
    L.length = 724
    L.garlands = []
    L.head_extra.append({"name": "Market"})
    parts(L)
    # The template every flock copies its birds from; copies come to life switched on.
    L.head_extra.append({"name": "BirdTemplate", "prefab": "MarketBird", "active": False, "position": [0, -20, 0], "scale": 2.5,
                         "components": {"Bird": {"animCount": 2, "speedX": 40, "speedY": 70, "speedZ": 30,
                                                 "amplitudeX": 0.3, "amplitudeY": 0.25, "amplitudeZ": 0.3}}})
    L.cam_extra = {"PauseHold": {"holds": ["Market"]}}

    L.floor(-12, 146, side="Brick")
    canal(L, 146, 174)
    L.floor(174, 312, side="Brick")
    canal(L, 312, 340)
    L.floor(340, 490, side="Brick")
    canal(L, 490, 530)
    L.floor(530, 740, side="Brick")

    # The entrance: each move alone first, at a run, the first more than 5 s in.
    sign(L, 42)
    L.speed_zone(47, 7.0)
    crates(L, 60)
    crates(L, 73)
    sign(L, 86)
    L.speed_zone(91, 7.5)
    crates(L, 104)
    crates(L, 117)

    # The first awning: a stall wall to flip over, then along the canvas upside down.
    awning(L, 126, 190)
    tower(L, 138)
    L.speed_zone(143, 7.5)
    L.ceiling_hurdle(152)
    L.ceiling_hurdle(164)
    L.ceiling_hurdle(176)

    crates(L, 200)
    sign(L, 213)
    L.speed_zone(218, 7.5)
    crates(L, 230)
    sign(L, 242)
    L.speed_zone(247, 7.5)
    crates(L, 259)
    crates(L, 271)
    sign(L, 283)
    L.speed_zone(288, 7.0)

    # The long awning over the canal: up before the stall wall, down where the floor comes back.
    awning(L, 294, 364)
    tower(L, 308)
    L.speed_zone(313, 7.5)
    L.ceiling_hurdle(320)
    L.ceiling_hurdle(331)
    L.speed_zone(363, 7.5)

    # Round the big tree.
    sign(L, 374)
    L.speed_zone(379, 7.5)
    crates(L, 391)
    crates(L, 403)
    sign(L, 415)
    L.speed_zone(420, 7.5)
    crates(L, 432)
    sign(L, 444)
    L.speed_zone(449, 7.0)

    # The second awning, faster and busier.
    awning(L, 466, 542)
    tower(L, 482)
    L.speed_zone(487, 7.5)
    L.ceiling_hurdle(495)
    L.ceiling_hurdle(506)
    L.ceiling_hurdle(517)
    L.ceiling_hurdle(528)
    L.speed_zone(541, 7.5)

    # The run out of the market.
    crates(L, 552)
    sign(L, 564)
    L.speed_zone(569, 7.5)
    crates(L, 581)
    crates(L, 593)
    sign(L, 605)
    L.speed_zone(610, 7.5)
    crates(L, 622)
    crates(L, 634)
    sign(L, 646)
    L.speed_zone(651, 7.5)
    crates(L, 663)
    crates(L, 675)
    sign(L, 687)
    L.finish(702)
    L.gift_free.append((700, 900))

    for x in (30, 96, 206, 264, 397, 436, 558, 628, 669):
        elves(L, x)
    market(L)
    n = L.gifts_from_path()
    if n:
        split_gifts(L)
    L.place["_gifts"] = f"{n} gifts"
    return L
