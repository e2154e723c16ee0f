"""The story levels' tracks. Each function builds one level; levelgen.py writes it."""
from levelgen import Level, CEILING_Y, r


def level1():
    """Snowy rooftops at dusk: the tutorial. Every move appears alone and safely first."""
    L = Level(1, sky="#F2A98C", fog="#E9B9A8", sun="#FFD2A6", ambient="#6E6A8C", sun_rot=[34, 35, 0],
              place={"title": "snowy rooftops at dusk", "hills": "#CDB9C9", "farhills": "#B9A6BE",
                     "qte_actions": ["jjjjjp", "jjjjjp", "jjjjjp", "jjjjjp"]}, gift_target=round(1.12 * 246))
    S = "Santa"
    L.length = 560
    L.floor(-12, 66, side="Brick")
    L.pit(66, 84)
    L.floor(84, 150)
    L.pit(150, 152)
    L.floor(152, 574)
    L.trigger("HelpPoint", 8, {"TutorialHelp": {"Timee": 0.4, "Active": ["Prompts/HelpPanel"]}})

    # 1: slide under a beam, more than 5 s into the run (a player who has seen the tutorial meets it unprompted).
    L.act("TutorSlide", 28, Tootor=True, ActObj=S)
    L.act("ShowSlide", 31.5, TootorD1=True, ActObj=S)
    L.beam(33.2)
    L.act("GiveControl", 37, unblockControl=True, ActObj=S)

    # 2: flip up to the ceiling before the roof ends.
    L.ceiling(54, 101)
    L.act("TutorFlip", 58, Tootor=True, ActObj=S)
    L.act("ShowFlip", 61, TootorD2=True, ActObj=S)
    L.act("GiveControl", 70, unblockControl=True, ActObj=S)

    # 3: jump away from the ceiling over a hurdle hanging from it.
    L.act("TutorJump", 75, Tootor=True, ActObj=S)
    L.act("ShowJump", 78.5, TootorD3=True, ActObj=S)
    L.ceiling_hurdle(79.6)
    L.act("GiveControl", 87, unblockControl=True, ActObj=S)

    # 4: flip back down before the ceiling ends.
    L.act("TutorFlipBack", 91, Tootor=True, ActObj=S)
    L.act("ShowFlipBack", 94, TootorD2=True, ActObj=S)
    L.act("GiveControl", 99, unblockControl=True, ActObj=S)

    # 5: free: the last prompt hands the controls over, with 5 s before the first hurdle is his to jump.
    L.act("TutorFree", 100, Tootor=True, ActObj=S)
    L.low_wall(120)
    L.low_wall(132)
    L.beam(141)
    L.low_wall(162, h=0.5)

    # Quick-time practice: four rings of three taps; each armed ring jumps Santa over a hurdle.
    x = 175
    for k in range(4):
        L.trigger("QteStart", x, {"TrigQTE": {"StartQTEBox": True, "jmpQTE": 9, "QTESpeed": 0.1}})
        # Each prompt freezes the ring well inside the window: about 12 steps after it starts at 3.5 m/s.
        if k == 0:
            L.act("TutorQte", x + 0.85, Tootor2=True, ActObj=S)
        else:
            L.act("TutorQte", x + 0.85, Tootor=True, ActObj=S)
        L.act("TutorQte", x + 1.7, Tootor=True, ActObj=S)
        L.act("TutorQte", x + 2.55, Tootor=True, ActObj=S)
        L.trigger("QteAction", x + 4.5, {"TrigQTE": {"StartQTEBox": False}})
        L.low_wall(x + 5.5)
        L.act("GiveControl", x + 13, unblockControl=True, ActObj=S)
        x += 22

    # The run home: everything together, gently.
    L.beam(272)
    L.low_wall(286)
    L.ceiling(296, 352)
    L.tall_wall(312)
    L.tall_wall(330)
    L.low_wall(368)
    L.beam(380)
    L.low_wall(392)
    L.beam(404)
    L.ceiling(414, 460)
    L.tall_wall(428)
    L.ceiling_hurdle(440)
    L.low_wall(470)
    L.beam(482)
    L.low_wall(496)
    L.low_wall(510)
    L.beam(524)
    L.finish(548, turn=None)
    L.gift_free.append((546, 600))

    L.dress()
    n = L.gifts_from_path()
    L.place["_gifts"] = f"{n} gifts"
    return L



def level2():
    """Main street at night: shop windows lit, cars pulling out, trains crossing on level crossings.
    It also carries the first-run benchmark, which switches the obstacles off while it measures."""
    L = Level(2, sky="#13224A", fog="#22325C", sun="#9DB2E6", ambient="#39456E", sun_rot=[35, 30, 0],
              place={"title": "main street at night", "hills": "#27355E", "farhills": "#1E2B50"}, gift_target=round(1.12 * 280))
    S = "Santa"
    L.length = 640
    L.head_extra.append({"name": "Obstacles"})
    L.head_extra.append({"name": "BenchCover", "prefab": "BenchCover"})
    L.hazard_parent = "Obstacles"
    L.cam_extra = {"GpahicksTest": {"SpriteON": "BenchCover", "ColidersOFF": "Obstacles", "manuP": "Main Camera", "Player": S},
                   "ShFps": {"sc": "Main Camera"}}
    L.flow_extra = {"Level2CarStop": True, "Car1": "Car1", "Car2": "Car2", "tr1": "Train1", "tr2": "Train2", "tr3": "Train3"}
    L.trigger("Opening", -4, {"IntroLevel2": {"pl": S}}, size=(0.2, 0.2, 0.2), y=-30)

    L.floor(-12, 118)
    L.pit(118, 120)
    L.floor(120, 250)
    L.pit(250, 252.2)
    L.floor(252.2, 400)
    L.pit(400, 402)
    L.floor(402, 654)

    L.car("Car1", 30, 6.5, 90, colour=1, start=14)
    L.car("Car2", 170, 6.5, 270, colour=2, start=150)

    # Nothing to do for the first 5 s after the opening hands the controls over (at x 17.5).
    L.low_wall(56)
    L.low_wall(70)
    L.beam(84)
    L.ceiling(94, 140)
    L.tall_wall(104)
    L.ceiling_hurdle(116)
    L.ceiling_hurdle(128)
    L.train("Train1", 150, wagons=3, start_at=128)
    L.low_wall(162)
    L.beam(176)
    L.low_wall(186)
    L.beam(198)
    L.low_wall(208, h=0.6)
    L.beam(222)
    L.ceiling(232, 300)
    L.tall_wall(242)
    L.ceiling_hurdle(256)
    L.ceiling_hurdle(266)
    L.ceiling_hurdle(278)
    L.train("Train2", 300, wagons=4, start_at=276)
    L.low_wall(312)
    L.beam(324)
    L.low_wall(334)
    L.low_wall(346)
    L.beam(358)
    L.ceiling(366, 420)
    L.tall_wall(376)
    L.ceiling_hurdle(388)
    L.ceiling_hurdle(398)
    L.ceiling_hurdle(410)
    L.low_wall(430)
    L.beam(442)
    L.train("Train3", 460, wagons=2, start_at=436)
    L.low_wall(472)
    L.beam(484)
    L.low_wall(494)
    L.beam(506)
    L.low_wall(518)
    L.ceiling(528, 590)
    L.tall_wall(538)
    L.ceiling_hurdle(552)
    L.ceiling_hurdle(566)
    L.low_wall(600)
    L.beam(612)
    L.finish(628, turn=None)
    L.gift_free.append((626, 700))

    L.dress()
    n = L.gifts_from_path()
    L.place["_gifts"] = f"{n} gifts"
    return L


def level3():
    """The rail yard at dawn: Santa leaps in from a goods wagon, rides a handcar that will not last,
    leaves it upside down under the shed roof, and dodges his way past shunting trains."""
    L = Level(3, sky="#F5C7A1", fog="#E8C3AE", sun="#FFE1BE", ambient="#6F6A86", sun_rot=[30, 50, 0],
              place={"title": "the rail yard at dawn", "hills": "#C9B2B0", "farhills": "#B39FA6"}, gift_target=round(1.12 * 232))
    S = "Santa"
    L.length = 520
    L.flow_extra = {"Level3Stop": True, "drezlvl3": "Handcar", "Car1": "Car1", "Car2": "Car2", "Car3": "Car3",
                    "tr1": "Train1", "tr2": "Train2", "tr3": "Train3", "tr4": "Train4"}
    L.trigger("Opening", 2, {"IntroLevel3": {"PL": S}})
    L.act("GiveControl", 14, unblockControl=True, ActObj=S)

    L.floor(-12, 129)
    L.handcar(130, 175)
    L.floor(175, 534)

    L.car("Car1", 40, 6.5, 90, colour=3, start=24)
    L.car("Car2", 230, 6.5, 270, colour=0, start=212)
    L.car("Car3", 380, 6.5, 90, colour=4, start=362)

    # Nothing to do for the first 5 s after the leap in hands the controls over (at x 14).
    L.low_wall(52)
    L.low_wall(64)
    L.beam(76)
    L.train("Train1", 92, wagons=3, start_at=70)
    L.low_wall(100)
    L.beam(112)
    L.low_wall(122)
    # The shed roof over the end of the ride: the way off the handcar before it breaks.
    L.ceiling(148, 214)
    L.ceiling_hurdle(186)
    L.ceiling_hurdle(198)
    L.train("Train2", 224, wagons=4, start_at=200)
    L.low_wall(232)
    L.beam(244)
    L.low_wall(256)
    L.ceiling(266, 330)
    L.tall_wall(276)
    L.ceiling_hurdle(290)
    L.ceiling_hurdle(302)
    L.ceiling_hurdle(316)
    L.train("Train3", 340, wagons=2, start_at=318)
    L.low_wall(348)
    L.beam(360)
    L.low_wall(372)
    L.beam(384)
    L.ceiling(394, 450)
    L.tall_wall(404)
    L.ceiling_hurdle(418)
    L.ceiling_hurdle(432)
    L.train("Train4", 462, wagons=3, start_at=440)
    L.low_wall(470)
    L.beam(482)
    L.low_wall(494)
    L.finish(506, turn="Level3_endTrig")
    L.gift_free.append((504, 600))

    L.dress()
    n = L.gifts_from_path()
    L.place["_gifts"] = f"{n} gifts"
    return L


def level4():
    """The toy workshop: Santa swings in off the loading ramp, runs between stamping presses,
    swinging hammers and turning gears, and goes through portals to the ceiling and back."""
    L = Level(4, sky="#5B3A2E", fog="#6E4A38", sun="#FFD9A0", ambient="#6B5048", sun_rot=[50, 20, 0],
              place={"title": "the toy workshop", "hills": "#7A5238", "farhills": "#5E3E2C"}, gift_target=round(1.12 * 325))
    S = "Santa"
    L.length = 600
    L.santa_extra = {"cntrlOn": False}
    L.santa_start = {"position": [0, 0.1, -1.4], "rotation": [0, -20, 0]}
    # The run-in: a leap off the ramp, straightening out between two rails, then the handover.
    # The far rail hangs under the near one, so the handover switches both off with one slot; its
    # other slot switches the straightening off, whose turn would otherwise fight the closing one.
    L.add({"name": "RunInRail1", "position": [6, 1, -2.3], "components": {"BoxCollider": {"Size": [14, 2, 0.2]}},
           "children": [{"name": "RunInRail2", "position": [0, 0, 4.6], "components": {"BoxCollider": {"Size": [14, 2, 0.2]}}}]})
    L.trigger("StartLeap", 1.5, {"Level4Na4alo": {"na4alo1": True}}, size=(0.5, 6, 6))
    L.trigger("StartStraighten", 3.5, {"Level4Na4alo": {"na4alo2": True}}, size=(0.5, 6, 6))
    L.trigger("StartHandover", 11, {"Level4Na4alo": {"na4alo3": True, "bxCol1": "RunInRail1", "bxCol2": "StartStraighten1"}}, size=(0.5, 6, 6))

    L.floor(-12, 614, side="Wood")
    machines = []
    for i, x in enumerate(range(14, 600, 18)):
        machines.append(L.machine(x, i % 3))
    L.flow_extra = {"Level4Stop": True, "animationsStop": machines}

    # Nothing to do for the first 5 s after the run-in hands the controls over (at x 11).
    L.low_wall(46)
    L.low_wall(56)
    L.beam(66)
    L.portal_up(78, 84)
    L.ceiling(72, 132, y=5)
    L.ceiling_hurdle(96)
    L.ceiling_hurdle(108)
    L.portal_down(118, 126)
    L.low_wall(138)
    L.beam(150)
    L.low_wall(160)
    L.beam(172)
    L.low_wall(182)
    L.ceiling(192, 250)
    L.tall_wall(202)
    L.ceiling_hurdle(214)
    L.ceiling_hurdle(226)
    L.ceiling_hurdle(238)
    L.low_wall(262)
    L.beam(274)
    L.portal_up(288, 294)
    L.ceiling(282, 350, y=5)
    L.ceiling_hurdle(304)
    L.ceiling_hurdle(314)
    L.ceiling_hurdle(324)
    L.portal_down(336, 344)
    L.low_wall(356)
    L.beam(368)
    L.low_wall(378)
    L.beam(390)
    L.low_wall(400)
    L.ceiling(410, 470)
    L.tall_wall(420)
    L.ceiling_hurdle(432)
    L.ceiling_hurdle(444)
    L.ceiling_hurdle(456)
    L.low_wall(490)
    L.beam(500)
    L.low_wall(508)
    L.beam(516)
    L.low_wall(528)
    L.beam(540)
    L.low_wall(552)
    L.beam(564)
    L.finish(584, turn="EndTrigerLeve4")
    L.gift_free.append((582, 700))

    # Inside: the workshop's back wall, shelves of toys and lamps instead of a street.
    L.add({"name": "BackWall", "mesh": "box", "material": "#8A5A3A", "position": [r(L.length / 2), 4, 9], "scale": [r(L.length + 60), 9, 0.4]})
    L.add({"name": "Shelf", "mesh": "box", "material": "#6A4128", "position": [r(L.length / 2), 3.2, 8.6], "scale": [r(L.length + 60), 0.15, 0.8]})
    L.dress(houses=False, fences=False, snow=False)
    n = L.gifts_from_path()
    L.place["_gifts"] = f"{n} gifts"
    return L


def level5():
    """The gift warehouse: Santa comes in at a slant off the loading bay, straightens out, and runs
    the aisles past belts of gifts, under racks and over crates, to the dispatch door."""
    L = Level(5, sky="#3E4A5E", fog="#4D5A70", sun="#F4F0E6", ambient="#5B6478", sun_rot=[55, 25, 0],
              place={"title": "the gift warehouse", "hills": "#55606F", "farhills": "#465160"}, gift_target=round(1.12 * 409))
    S = "Santa"
    L.length = 600
    L.santa_extra = {"cntrlOn": False}
    # He comes in from the bay's far side and the slant brings him onto the aisle's line.
    L.santa_start = {"position": [0, 0.1, 2.0]}
    L.trigger("StartSlant", 2, {"Level5_Na4alo": {"na4alo1": True}}, size=(0.5, 6, 6))
    L.trigger("StartStraight", 6, {"Level5_Na4alo": {"na4alo2": True, "bxCol1": "StartSlant1"}}, size=(0.5, 6, 6))

    L.floor(-12, 614, side="Wood", depth=6)
    belts = []
    for x in range(10, 590, 26):
        belts.append(L.conveyor(x))
    L.flow_extra = {"Level5Stop": True, "convPrize": belts}

    # The aisles begin more than 5 s after the slant hands the controls over (at x 11).
    x = 44
    pattern = ["low", "beam", "low", "low", "beam", "ceiling", "low", "beam", "low", "beam", "low", "ceiling"]
    for i, kind in enumerate(pattern * 2):
        if x > 545:
            break
        if kind == "low":
            L.low_wall(x); x += 10
        elif kind == "beam":
            L.beam(x); x += 12
        else:
            L.ceiling(x, x + 56)
            L.tall_wall(x + 10)
            L.ceiling_hurdle(x + 22)
            L.ceiling_hurdle(x + 34)
            L.ceiling_hurdle(x + 46)
            x += 70
    L.finish(584, turn="EndTrigLevel5")
    L.gift_free.append((582, 800))

    L.add({"name": "BackWall", "mesh": "box", "material": "#5E6A7C", "position": [r(L.length / 2), 4.5, 10], "scale": [r(L.length + 60), 10, 0.4]})
    for rx in range(0, L.length, 12):
        L.add({"name": L.name("Rack"), "mesh": "box", "material": "#8C6A3E", "position": [rx, 2.5, 8.5], "scale": [0.2, 5, 1.2]})
    L.add({"name": "RackShelf", "mesh": "box", "material": "#9B7848", "position": [r(L.length / 2), 2.6, 8.5], "scale": [r(L.length + 20), 0.12, 1.2]})
    L.dress(houses=False, fences=False, snow=False, trees=False)
    n = L.gifts_from_path()
    L.place["_gifts"] = f"{n} gifts"
    return L


ALL = {1: level1, 2: level2, 3: level3, 4: level4, 5: level5}

# Levels 6-10 live in files of their own (level6.py ...), each with a function of the same name.
for _n in range(6, 11):
    try:
        _m = __import__(f"level{_n}")
    except ModuleNotFoundError as _e:
        if _e.name != f"level{_n}":
            raise
        continue
    ALL[_n] = getattr(_m, f"level{_n}")
