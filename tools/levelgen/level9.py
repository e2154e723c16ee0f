"""Story level 9: the town park at night and the drawbridge over its canal."""
from levelgen import Level, CEILING_Y, r

BRIDGE_SPAN = 7.0
# Seconds before Santa reaches the canal that he runs over its button: he sees the leaf coming
# down, and it lies across 1.2 s before he arrives.
BUTTON_LEAD_SECONDS = 3.5


def ditch(L, x0, x1):
    """A gap in the path over a frozen ditch: falling in trips Santa on the ice below."""
    L.pit(x0, x1)
    L.add({"name": L.name("DitchIce"), "mesh": "box", "material": {"color": "#9FB8D8", "emission": 0.08},
           "position": [r((x0 + x1) / 2), -1.3, 0], "scale": [r(x1 - x0 + 1), 0.1, 4.2]})
    for i, z in enumerate((-2.05, 2.05)):
        L.add({"name": L.name("DitchBank"), "mesh": "box", "material": "#DDE6F2",
               "position": [r((x0 + x1) / 2), -0.9, z], "scale": [r(x1 - x0 + 1), 0.8, 0.1]})


def fast_beam(L, x, speed):
    """A beam to slide under, and the stretch's speed given back once the slide is over."""
    L.beam(x)
    L.speed_zone(x + 8, speed)


def drawbridge(L, x0, button_x, n=""):
    """A canal from x0 with a one-leaf bridge standing up on the far bank, and the floor button at
    button_x that lowers it. Unpressed, the gap is a fall into the canal. n tells a second apart."""
    x1 = x0 + BRIDGE_SPAN
    bridge, button, red, green = f"Drawbridge{n}", f"BridgeButton{n}", f"SignalRed{n}", f"SignalGreen{n}"
    L.pit(x0, x1, water=True)
    L.add({"name": bridge, "prefab": "Drawbridge", "args": {"span": BRIDGE_SPAN}, "position": [r(x0), 0, 0],
           "components": {"lvl9AnitionStop": {}}})
    # The signal by the canal: red while the bridge is up, green once the button is pressed.
    L.add({"name": f"BridgeSignal{n}", "mesh": "box", "material": "#2A2E36", "position": [r(x0 - 1.2), 1.4, 2.3], "scale": [0.14, 2.8, 0.14]})
    L.add({"name": red, "mesh": "box", "material": {"color": "#FF2A1E", "emission": 1.0}, "position": [r(x0 - 1.2), 2.95, 2.2], "scale": [0.34, 0.34, 0.2]})
    L.add({"name": green, "mesh": "box", "material": {"color": "#3CFF6A", "emission": 1.0}, "active": False,
           "position": [r(x0 - 1.2), 2.55, 2.2], "scale": [0.34, 0.34, 0.2]})
    L.add({"name": button, "prefab": "FloorButton", "position": [r(button_x), 0, 0],
           "components": {
               # Tall, so that a jump over the cap or a run upside down still presses it.
               "BoxCollider": {"Size": [1.2, 6, 3], "Center": [0, 3, 0]},
               "AudioSource": {"Clip": "button-click", "Volume": 0.8},
               "lvl9_Knopka": {"Knopka": f"{button}/Knopka", "posTarget": f"{button}/PosTarget",
                               "objectOFF": True, "offObjct": red, "objectON": True, "onObjct": green,
                               "AnimationStop": True, "AnimationStart": True, "scriptStop": bridge}}})
    L.gift_free.append((x0 - 0.5, x1 + 0.5))
    # The canal itself, running across the park under the bridge, between stone banks.
    L.add({"name": f"Canal{n}", "mesh": "box", "material": {"color": "#152B48", "emission": 0.05}, "position": [r((x0 + x1) / 2), -0.52, 30], "scale": [r(BRIDGE_SPAN), 0.1, 110]})
    L.add({"name": f"CanalDeep{n}", "mesh": "box", "material": "#0E1E34", "position": [r((x0 + x1) / 2), -2.4, 0], "scale": [r(BRIDGE_SPAN), 0.1, 30]})
    for i, bx in enumerate((x0 - 0.25, x1 + 0.25)):
        L.add({"name": f"CanalBank{n}{i + 1}", "mesh": "box", "material": "#7C7F88", "position": [r(bx), -1.3, 30], "scale": [0.5, 2.6, 110]})
    for k, z in enumerate((8, 20, 34)):
        L.add({"name": f"IceFloe{n}{k + 1}", "mesh": "box", "material": "#DCEBF7", "position": [r(x0 + 1.5 + k * 1.6), -0.46, z], "scale": [1.6, 0.06, 1.1]})
    return [bridge, button]


def sleigh_ride(L, x, trench_to):
    """The handcar on its track, dressed as a sleigh."""
    L.handcar(x, trench_to)
    L.add({"name": "HandcarSleigh", "prefab": "Sleigh", "parent": "Handcar", "position": [0, 0.02, 0]})


def flock(L, x, y, z, count, radius=2.5, speed=30.0):
    n = L.name("FlockCentre")
    L.add({"name": n, "parent": "Flocks", "position": [r(x), r(y), r(z)], "components": {"SwarmCenter": {"speed": speed}}})
    L.add({"name": n + "Swarm", "parent": n, "position": [r(radius + 2), 0, 0],
           "components": {"Swarm": {"bird": "BirdTemplate", "birdsCount": count, "swarmRadius": radius, "birdsDistance": 0.7,
                                    "amplitude": 0.6, "speed": 50}}})


def snow_in_parts(L):
    """Only the snowfall around Santa falls: two emitters ahead of him switch on as he passes each
    emitter's middle, and the one behind him off (the snow takes its time to reach the ground)."""
    snows = [o for o in L.objects if o.get("prefab") == "Snow"]
    # All fall for the first moment, so each emitter has its flakes ready before play settles.
    L.trigger("SnowStart", 1.5, {"LoadParts": {"X_One": 1.5, "Activate": [], "Deactivate": [o["name"] for o in snows[3:]]}})
    for i, o in enumerate(snows[1:], start=1):
        on = [snows[j]["name"] for j in (i + 2,) if j < len(snows)]
        off = [snows[i - 1]["name"]]
        L.trigger("SnowPart", o["position"][0], {"LoadParts": {"X_One": o["position"][0], "Activate": on, "Deactivate": off}})


def dress_park(L):
    L.dress(houses=False, fences=False, garlands=True)
    snow_in_parts(L)
    rng = L.rng
    # The town beyond the park.
    x = -20.0
    while x < L.length + 30:
        w = rng.choice([7, 8, 9])
        L.add({"name": L.name("House"), "prefab": "House", "args": {"size": [w, rng.choice([5, 6, 7]), 5]},
               "position": [r(x), 0, r(44 + rng.random() * 6)]})
        x += w + 2 + rng.random() * 5
    # Big old trees, benches along the path, lamps deeper in the park.
    x = 10.0
    while x < L.length + 20:
        L.add({"name": L.name("OldTree"), "prefab": "OldTree", "args": {"look": rng.randrange(3)},
               "position": [r(x), 0, r(10 + rng.random() * 8)], "rotation": [0, rng.randrange(360), 0]})
        x += 14 + rng.random() * 12
    x = 14.0
    while x < L.length:
        L.add({"name": L.name("Bench"), "prefab": "ParkBench", "position": [r(x), 0, 2.7], "rotation": [0, 180, 0]})
        x += 26 + rng.random() * 10
    x = 30.0
    while x < L.length:
        L.add({"name": L.name("ParkLamp"), "prefab": "LampPost", "position": [r(x), 0, r(13 + rng.random() * 4)]})
        x += 24
    L.add({"name": "Bandstand", "prefab": "Bandstand", "position": [120, 0, 22]})
    L.add({"name": "Pond", "prefab": "Pond", "args": {"radius": 9}, "position": [60, -0.48, 26]})
    L.add({"name": "Pond2", "prefab": "Pond", "args": {"radius": 6}, "position": [430, -0.48, 24]})
    # The skating rink: ice inside low boards, a string of lights over it.
    rx, rz = 330, 24
    L.add({"name": "RinkIce", "mesh": "box", "material": {"color": "#CFE8F8", "emission": 0.12}, "position": [rx, -0.48, rz], "scale": [30, 0.06, 12]})
    for i, (px, pz, sx, sz) in enumerate(((rx, rz - 6, 30, 0.2), (rx, rz + 6, 30, 0.2), (rx - 15, rz, 0.2, 12), (rx + 15, rz, 0.2, 12))):
        L.add({"name": f"RinkBoard{i + 1}", "mesh": "box", "material": "#B8322C", "position": [px, 0, pz], "scale": [sx, 1.0, sz]})
    L.add({"name": "RinkLights", "prefab": "Garland", "args": {"length": 28, "bulbs": 30}, "position": [rx, 3.2, rz - 6]})
    # Flocks circling over the park.
    L.head_extra.append({"name": "BirdTemplate", "prefab": "ParkBird", "active": False, "position": [0, -20, 0], "scale": 1.8,
                         "components": {"Bird": {"animCount": 2, "speedX": 35, "speedY": 70, "speedZ": 25,
                                                 "amplitudeX": 0.25, "amplitudeY": 0.3, "amplitudeZ": 0.25}}})
    L.head_extra.append({"name": "Flocks"})
    for fx, fy, fz, n in ((40, 6.5, 9, 7), (150, 7.5, 12, 9), (260, 6.5, 9, 8), (380, 7.5, 11, 9), (500, 7, 10, 8)):
        flock(L, fx, fy, fz, n)


def level9():
    """The park at night: benches, lamps, old trees, a frozen pond and a rink under the snow; a
    canal crossed by a drawbridge that only Santa's run over its button lowers; a sleigh ride on
    the park's little railway; faster stretches and long runs upside down under the arbours."""
    L = Level(9, sky="#0E1B3D", fog="#1B2C55", sun="#A9BCEB", ambient="#3B4878", sun_rot=[38, 25, 0],
              place={"title": "the park and the drawbridge", "hills": "#22335E", "farhills": "#1A2850"},
              gift_target=round(1.12 * 552))
    L.length = 650
    canal, canal2 = 196.0, 568.0
    ride = 262.0
    L.flow_extra = {"Level3Stop": True, "drezlvl3": "Handcar"}

    L.floor(-12, 126)
    ditch(L, 126, 140)
    L.floor(140, canal)
    # At 6 m/s.
    held = drawbridge(L, canal, canal - 6 * BUTTON_LEAD_SECONDS)
    # Up to the cart's deck, so Santa steps on at full speed without dropping into the trench.
    L.floor(canal + BRIDGE_SPAN, ride)
    sleigh_ride(L, ride, ride + 45)
    L.floor(ride + 45, 446)
    ditch(L, 446, 464)
    L.floor(464, canal2)
    # At 8 m/s.
    held += drawbridge(L, canal2, canal2 - 8 * BUTTON_LEAD_SECONDS, n="2")
    L.floor(canal2 + BRIDGE_SPAN, L.length + 14)
    L.cam_extra = {"PauseHold": {"holds": held + ["Handcar", "Flocks"]}}

    # The way in: the path past the pond, the first beam more than 5 s into the run.
    fast_beam(L, 34, 6)
    L.low_wall(48)
    L.low_wall(58)
    fast_beam(L, 70, 6)
    # Under the arbour: a long run upside down over the frozen ditch.
    L.ceiling(80, 152)
    L.tall_wall(90)
    L.ceiling_hurdle(102)
    L.ceiling_hurdle(113)
    L.ceiling_hurdle(124)
    L.ceiling_hurdle(135)
    L.speed_zone(158, 6)
    # The button and the bridge, alone; faster once across.
    L.speed_zone(canal + BRIDGE_SPAN + 3, 7)
    L.low_wall(216)
    fast_beam(L, 228, 7)
    L.low_wall(243)
    # The sleigh ride; the arbour over its end is the way off before it breaks.
    L.ceiling(ride + 18, ride + 84)
    L.ceiling_hurdle(ride + 56)
    L.ceiling_hurdle(ride + 68)
    L.speed_zone(ride + 90, 7)
    L.low_wall(364)
    fast_beam(L, 376, 8)
    # The long arbour: fast, upside down, over the second ditch.
    L.ceiling(396, 486)
    L.tall_wall(412)
    L.ceiling_hurdle(428)
    L.ceiling_hurdle(441)
    L.ceiling_hurdle(454)
    L.ceiling_hurdle(467)
    L.speed_zone(492, 8)
    # The home straight at full speed, and the second bridge among the hazards.
    L.low_wall(503)
    fast_beam(L, 515, 8)
    L.low_wall(530)
    L.low_wall(590)
    fast_beam(L, 602, 8)
    L.low_wall(617)
    L.finish(634)
    L.gift_free.append((632, 800))

    dress_park(L)
    n = L.gifts_from_path()
    L.place["_gifts"] = f"{n} gifts"
    return L
