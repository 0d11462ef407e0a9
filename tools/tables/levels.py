"""Level boards (关卡表, 每日关卡表, 联机关卡表), level rewards (关卡奖励表) and tutorial steps (引导剧情表).

Imported by gen_tables.py; Python 3 standard library only.
"""
import content as C
import newlevels
from goals import GOALS

GRID = {1: (3, 2), 2: (4, 3), 3: (5, 4)}  # class -> (sites across, sites down)
INTERVAL = {}

# Openings are given per side: bottom (x+1, left to right), top (x+1), left (y+1, top down), right (y+1).
# Arrows: a snake from the bottom row up to the top (so a walker left alone tours the town),
# plus per-level overrides {(row, col): "type_dir"} on crossings (row 0 = top).
LEVELS = [
    dict(name="初到小镇", cls=1, houses="1:1 0 4:7 / 10 6:10 0",
         over={(2, 0): "0", (1, 1): "1_0", (0, 0): "0"},
         bottom=[0, 1, 0, 0], top=[2, 2, 2, 2], left=[0, 0, 0], right=[0, 2, 0],
         need=0, enterstart=1, interval=(5, 7), newyd=1, time=100, frac=0.30,
         order=["1,1,1,1", "1,1,2,1", "1,1,4,1", "1,1,1,1", "1,1,2,1"],
         mood="0_6000,1_3000,2_1000,3_0", prize=(1001, 3)),
    dict(name="街角小店", cls=1, houses="1:1_2 10 4:7_8 / 7:12_13 0 6:10_11",
         over={(2, 1): "2_1", (1, 2): "2_0", (0, 1): "0"},
         bottom=[2, 0, 2, 0], top=[0, 2, 0, 2], left=[0, 0, 0], right=[0, 0, 2],
         need=1, enterstart=0, interval=(4, 6), newyd=2, time=110, frac=0.32,
         order=["1,1,1,1", "1,1,13,1", "1,1,2,1", "1,1,5,1", "1,1,14,1"],
         mood="0_6000,1_2500,2_1500,3_0", prize=(4001, 2)),
    dict(name="看病的邻居", cls=1, houses="2:3 1:1 10 / 4:7 7:12 3:5",
         over={(2, 2): "5_1", (1, 0): "5_0", (1, 3): "2_0"},
         bottom=[2, 2, 0, 2], top=[2, 0, 2, 0], left=[0, 0, 0], right=[0, 2, 0],
         need=1, enterstart=0, interval=(4, 6), newyd=3, time=110, frac=0.34,
         order=["1,1,1,1", "2,1,6,1", "1,1,5,1", "2,1,9,1", "1,1,2,1", "2,1,7,1"],
         mood="0_5000,1_2500,2_2000,3_500", prize=(2001, 2)),
    dict(name="道具来帮忙", cls=1, houses="6:10_11 4:7 2:3 / 1:1 5:9 10",
         over={(2, 1): "4_0", (1, 2): "4_1", (0, 0): "0", (1, 3): "2_0"},
         bottom=[2, 0, 2, 2], top=[0, 2, 2, 0], left=[0, 2, 0], right=[0, 0, 0],
         need=2, enterstart=0, interval=(4, 7), newyd=4, time=120, frac=0.35,
         order=["1,1,1,2", "2,1,2,2", "1,1,20,1", "1,1,21,1", "2,1,26,1", "1,1,1,2"],
         mood="0_5000,1_2500,2_2000,3_500", prize=(3001, 2)),
    dict(name="弹簧与发射台", cls=2, houses="1:1_2 0 4:7_8 10 / 6:10_11 2:3 0 7:12_13 / 3:5 0 5:9_6 8:14_15",
         over={(3, 2): "6_0", (2, 0): "6_1", (1, 4): "2_0", (0, 2): "0"},
         bottom=[2, 0, 2, 0, 2], top=[0, 2, 0, 2, 2], left=[3, 0, 0, 0], right=[0, 0, 2, 0],
         need=1, enterstart=0, interval=(4, 6), newyd=5, time=130, frac=0.36,
         order=["1,1,3,2", "1,1,13,1", "2,1,6,1", "1,1,8,1", "1,1,16,1", "1,1,3,2"],
         mood="0_5000,1_2500,2_2000,3_500", prize=(1002, 2)),
    dict(name="迷糊的路口", cls=2, houses="1:1 6:10_11 2 4:7 / 2:3 10 7:12_13 0 / 5:9 3:5 0 9:16",
         over={(2, 2): "3_0", (1, 1): "3_1", (0, 3): "0", (3, 4): "5_0"},
         bottom=[2, 2, 0, 2, 0], top=[0, 2, 0, 2, 2], left=[0, 0, 2, 0], right=[0, 2, 0, 0],
         need=2, enterstart=0, interval=(4, 7), newyd=0, time=130, frac=0.38,
         order=["1,1,30,1", "2,2,5,2", "2,1,6,1", "1,1,33,1", "2,2,5,2", "1,1,31,1"],
         mood="0_4000,1_3000,2_2500,3_500", prize=(2005, 2)),
    dict(name="秘密任务", cls=2, houses="1:1_2 10 4:7_8 2:3 / 0 6:10_11 9 8:14_15 / 3 7:12_13 0 5:9_6",
         over={(2, 2): "7_0", (1, 3): "7_1", (3, 1): "5_1", (0, 0): "0", (2, 4): "4_0"},
         bottom=[2, 0, 2, 0, 2], top=[2, 0, 2, 0, 2], left=[0, 2, 0, 0], right=[0, 0, 2, 0],
         need=2, enterstart=0, interval=(5, 7), newyd=6, time=140, frac=0.38,
         order=["1,1,30,1", "2,2,7,2", "2,1,41,1", "2,2,7,2", "1,1,40,1", "2,2,7,2"],
         mood="0_4000,1_2500,2_3000,3_500", prize=(1004, 2)),
    dict(name="热闹的街区", cls=2, houses="1:1_2 4:7_8 7:12_13 3 / 5:9_6 10 6:10_11 8:14_15 / 2:3 9 0 9:17",
         over={(3, 1): "2_1", (2, 3): "5_0", (2, 1): "3_0", (1, 2): "4_1", (0, 4): "6_0", (1, 0): "0"},
         bottom=[2, 2, 0, 2, 2], top=[0, 2, 2, 0, 2], left=[0, 0, 2, 0], right=[0, 2, 0, 0],
         need=2, enterstart=0, interval=(4, 6), newyd=0, time=140, frac=0.40,
         order=["2,2,8,2", "1,1,20,1", "2,2,6,1", "3,2,23,1", "2,2,8,2", "1,2,26,1", "2,2,8,2"],
         mood="0_4000,1_2500,2_3000,3_500", prize=(2021, 2)),
    dict(name="小镇中心", cls=3,
         houses="1:1_2 10 4:7_8 6:10_11 0 / 2:3 0 3 5:9_6 7:12_13 / 8:14 9:16_17 0 10 1:1 / 0 6:10 4:7 2:3 9",
         over={(4, 2): "2_1", (3, 4): "5_0", (2, 1): "4_0", (1, 3): "3_0", (0, 1): "0", (2, 5): "6_0"},
         bottom=[2, 0, 2, 0, 2, 0], top=[0, 2, 0, 2, 0, 2], left=[0, 2, 0, 0, 0], right=[0, 0, 2, 0, 0],
         need=2, enterstart=0, interval=(4, 6), newyd=0, time=150, frac=0.40,
         order=["2,2,6,2", "1,1,4,1", "2,2,6,2", "1,2,12,1", "2,2,6,2", "1,1,30,1", "2,2,6,2"],
         mood="0_3500,1_3000,2_3000,3_500", prize=(3004, 2)),
    dict(name="繁忙的早晨", cls=3,
         houses="5:9_6 10 9:16 0 2:3 / 1:1 8:15 0 6:10 7:12 / 0 2:3 4:7 10 5:9 / 3:5 0 9:16 8:15 1:1_2",
         over={(4, 1): "6_1", (4, 4): "6_0", (2, 2): "2_1", (1, 4): "5_0", (3, 0): "4_1", (0, 3): "0", (2, 5): "7_0"},
         bottom=[2, 0, 2, 0, 3, 0], top=[2, 0, 2, 0, 2, 0], left=[0, 0, 2, 0, 0], right=[3, 0, 0, 2, 0],
         need=2, enterstart=0, interval=(4, 6), newyd=0, time=150, frac=0.42,
         order=["1,1,9,2", "1,2,10,2", "1,1,9,2", "1,2,10,2", "1,1,9,2"],
         mood="0_3500,1_2500,2_3500,3_500", prize=(1006, 2)),
    dict(name="迷宫般的街道", cls=3,
         houses="1:1_2 10 4:7_8 3 0 / 2:3 0 9 6:10_11 5:9_6 / 8:14_15 7:12 0 10 4:8 / 0 6:11 2:3 0 1:2",
         over={(4, 1): "3_0", (3, 3): "3_1", (2, 2): "7_0", (1, 4): "7_1", (2, 0): "4_0", (1, 1): "4_1",
               (0, 2): "0", (3, 5): "0", (4, 4): "5_0"},
         bottom=[2, 0, 2, 0, 0, 2], top=[0, 2, 0, 2, 0, 2], left=[0, 0, 2, 0, 0], right=[0, 2, 0, 0, 2],
         need=2, enterstart=0, interval=(5, 7), newyd=0, time=160, frac=0.42,
         order=["2,2,7,2", "1,1,32,1", "2,2,7,2", "3,2,42,1", "2,2,7,2"],
         mood="0_3000,1_2500,2_4000,3_500", prize=(2022, 2)),
    dict(name="小镇嘉年华", cls=3,
         houses="1:1_2 4:7_8 7:12_13 3 10 / 5:9_6 0 6:10_11 8:14_15 9 / 2:3 10 0 9:17 1:1 / 0 6:11 2:3 4:8 0",
         over={(4, 2): "2_1", (4, 4): "6_0", (3, 1): "5_0", (3, 4): "3_0", (2, 2): "7_1", (2, 5): "4_0",
               (1, 3): "1_2", (0, 0): "0", (1, 5): "6_0"},
         bottom=[2, 0, 3, 0, 2, 0], top=[0, 2, 0, 2, 0, 2], left=[0, 2, 0, 0, 0], right=[0, 0, 2, 0, 2],
         need=2, enterstart=0, interval=(4, 6), newyd=0, time=160, frac=0.45,
         order=["2,2,8,2", "2,2,5,2", "3,2,24,1", "2,2,8,2", "1,2,35,1", "2,2,5,2", "2,2,8,2"],
         mood="0_3000,1_2500,2_4000,3_500", prize=(1007, 2)),
]

LEVELS += newlevels.levels()

# GOALS (goals.py, made by tune_goals.py from the simulated player's reach): ("gqb" or "mrgqb", id) ->
# (coin, value, number); rows not listed keep the estimate of level_goals().

# Tutorial steps: (location, text, type, actions, spot). The spot names what the step highlights; spot_path turns it
# into action 7 ("7-padding-path"), whose hole follows that object's drawn rectangle on the tutorial's own level:
# ("opening", kind, nth), ("arrow", type) or ("arrow", (row, col)), ("house", building type), ("ui", path).
GOALS_PANEL = ("ui", "Canvass/Main/目标栏/底板")
TUTORIALS = {
    1: [("0,-1.5,-1,0.3", "欢迎来到小镇！行人会从入口出发，沿着道路行走。", "1", "0", ("opening", 1, 0)),
        ("-3,1.5,-1,0.3", "路口的箭头决定行人往哪走，点一下箭头就能让它顺时针转动。", "2", "5-f3*1.5*0-jiantou", ("arrow", (1, 1))),
        ("3,1.5,-1,0.3", "行人头顶的图标是他想去的地方，带他经过那栋建筑旁边的道路就能完成。", "2", "6-0-0", ("house", 1)),
        ("6.5,4.2,-1,0.3", "完成目标能获得积分，在时间结束前达成右上角的全部目标就能过关！", "1", "0", GOALS_PANEL)],
    2: [("0,-1,-1,0.3", "这一关需要你自己选择入口。", "1", "0", ("ui", "Canvass/choise/bg")),
        ("0,-3.5,-1,0.3", "点亮边上的候选出口，把它变成入口，选够数量后点确定。", "1", "0", ("opening", 2, 0)),
        ("-2,1,-1,0.3", "建筑头顶的小图标是店里卖的东西，想买面包的人要去有面包的面包店。", "1", "0", ("house", 1)),
        ("3,1,-1,0.3", "有的行人只要买到某样东西就行，去哪家店都可以。", "1", "0", ("house", 4))],
    3: [("6.5,4.2,-1,0.3", "行人分两种：居民的积分算作珀珀币，医护人员的积分算作医术。", "1", "0", GOALS_PANEL),
        ("6.5,3.6,-1,0.3", "两种积分和完成人数都达到目标才算过关，超出越多星星越多。", "1", "0", GOALS_PANEL),
        ("-3,0.5,-1,0.3", "减速箭头会让行人放慢脚步，加速箭头则让他们走得更快。", "1", "0", ("arrow", 5))],
    4: [("0,-4.6,-1,0.3", "下方是道具栏，通关得到的道具都放在这里。", "1", "0", ("ui", "Canvass/Main/道具栏")),
        ("-2,-4.6,-1,0.3", "按住道具拖到行人、箭头、出入口或时钟上就能使用。", "1", "0", ("ui", "Canvass/Main/道具栏")),
        ("-1,1.5,-1,0.3", "灰色的石墩箭头是固定箭头，点它不会转动，可以用道具替换。", "1", "0", ("arrow", 4))],
    5: [("-7,2.5,-1,0.3", "左边的是发射入口，从这里出发的行人一开始跑得飞快。", "1", "0", ("opening", 3, 0)),
        ("0,0,-1,0.3", "弹簧箭头会把行人猛地弹向箭头方向，之后慢慢恢复。", "1", "0", ("arrow", 6)),
        ("3,-3,-1,0.3", "有的行人有两个目标，全部完成才会离开。", "1", "0", ("opening", 2, 0))],
    6: [("0,1,-1,0.3", "带数字的目标要按顺序完成，先做1号再做2号。", "1", "0", ("opening", 2, 0)),
        ("0,-1,-1,0.3", "头顶是问号的行人有秘密任务，看看他的描述猜猜他要去哪里。", "1", "0", ("opening", 2, 1)),
        ("2,2,-1,0.3", "旋涡箭头会把行人传送到随机的一条道路上。", "1", "0", ("arrow", 7)),
        ("6.5,4.2,-1,0.3", "按顺序完成的行人积分更高，秘密任务还有额外加成！", "1", "0", GOALS_PANEL)],
}
SPOT_PADDING = 12


def spot_path(lv, spot):
    """The scene path of what a tutorial step on level lv highlights (names as the board builders give them)."""
    houses, arrows, enter, x, _y = board(lv)
    kind, what = spot[0], spot[1]
    if kind == "ui":
        return what
    if kind == "opening":
        found = [i for i, k in enumerate(enter, start=1) if k == what]
        assert len(found) > spot[2], (lv["name"], spot)
        return "出入口/enter%d(Clone)/图" % found[spot[2]]
    if kind == "arrow":
        if isinstance(what, tuple):
            j = what[0] * (x + 1) + what[1] + 1
        else:
            j = next(n for n, tok in enumerate(arrows, start=1) if tok.split("_")[0] == str(what))
        return "箭头/arrow%d(Clone)" % j
    if kind == "house":
        n = next(n for n, h in enumerate(houses, start=1) if h.split(":")[0] == str(what))
        return "建筑/house%d(Clone)/建筑/房子" % n
    raise SystemExit("unknown tutorial spot %r" % (spot,))


def tutorial_rows():
    rows = []
    for tno, steps in sorted(TUTORIALS.items()):
        lv = next(lv for lv in LEVELS if lv["newyd"] == tno)
        for s, (loc, text, _typ, parm, spot) in enumerate(steps, start=1):
            action = "%d-%d-%s" % (7, SPOT_PADDING, spot_path(lv, spot))
            assert "," not in action and action.count("-") == 2, action
            parm = action if parm == "0" else parm + "," + action
            rows.append({"id": "%02d%02d" % (tno, s), "location": loc, "task": text, "type": "2", "parm": parm})
    return rows


ONLINE = [(2, "双人·街角小店"), (3, "双人·看病的邻居"), (5, "双人·弹簧与发射台"), (6, "双人·迷糊的路口"), (8, "双人·热闹的街区")]


def board(lv):
    x, y = GRID[lv["cls"]]
    rows = [r.split() for r in lv["houses"].split("/")]
    houses = [c for r in rows for c in r]
    assert len(rows) == y and all(len(r) == x for r in rows), lv["name"]
    arrows = []
    for m in range(y + 1):
        for k in range(x + 1):
            if (y - m) % 2 == 0:  # rows counted from the bottom: right, then up at the last column
                d = 0 if k == x else 1
            else:
                d = 0 if k == 0 else 3
            tok = lv["over"].get((m, k), "1_%d" % d)
            arrows.append(tok)
    enter = lv["bottom"] + lv["top"] + lv["left"] + lv["right"]
    assert len(lv["bottom"]) == len(lv["top"]) == x + 1 and len(lv["left"]) == len(lv["right"]) == y + 1
    return houses, arrows, enter, x, y


def token_str(t):
    b, c, d, e = t.split(",")
    return "%d:%s$%s_%s$%s" % (0, b, c, d, e)


def group_score(gid):
    ordered, desc, lst = C.TARGETS[gid]
    s = 0
    for kind, item, house in lst[:4]:
        if item:
            s += C.ITEMS[item][2]
        if house:
            s += C.BUILDINGS[house][2]
    n = len(lst[:4])
    if ordered and n >= 2:
        s *= {2: 1.2, 3: 1.5, 4: 2.0}[n] * (1.5 if desc else 1.0)
    return int(s), n


def token_expect(tok):
    """Expected (pur, yi, targets) of one walker of this token."""
    b, c, d, e = [int(v) for v in tok.split(",")]
    outs = []  # (kind, weight, gid)
    if e == 1:
        outs = [(b, 1.0, d)]
    elif c == 1:
        outs = [(b, w / 10000.0, tid) for tid, _npc, w in C.LIBRARY[d]]
    else:
        kinds = sorted({npc for _t, npc, _w in C.LIBRARY[d]})
        for g in kinds:
            for tid, npc, w in C.LIBRARY[d]:
                if npc == g:
                    outs.append((g, w / 10000.0 / len(kinds), tid))
    pur = yi = num = 0.0
    for kind, w, gid in outs:
        s, n = group_score(gid)
        w = w / (n ** 0.8)  # walkers with more targets finish less often
        if kind in (1, 3):
            pur += w * s
        elif kind == 2:
            yi += w * s
        num += w * n
    return pur, yi, num


def level_goals(lv, enter, frac):
    entrances = sum(1 for k in enter if k in (1, 3)) + lv["need"]
    lo, hi = lv["interval"]
    per = 1 + int(max(0, lv["time"] - 30) / ((lo + hi) / 2.0))  # late walkers cannot finish
    pur = yi = num = 0.0
    for i in range(per):
        tok = lv["order"][min(i, len(lv["order"]) - 1)]
        p, q, n = token_expect(tok)
        pur += p
        yi += q
        num += n
    pur, yi, num = pur * entrances * frac, yi * entrances * frac, num * entrances * frac
    r5 = lambda v: int(v // 5 * 5)  # noqa: E731
    return r5(pur), r5(yi), int(num), entrances * per


# Event cards by difficulty: none while the first levels teach the basics, then good walker and building cards,
# then mild bad ones, then arrow trouble and holds on the hardest boards.
EVENT_TIERS = [
    (9, "0"),
    (15, "1,2,6,8,54"),
    (23, "1,2,3,6,12,20,16,5,33"),
    (99, "3,4,11,15,20,25,5,7,13,30,22,10"),
]


# Levels whose plans in tools/levelsim are proven with their events firing; the others carry none until a search
# proves them (add the level here, run `search --stale`, commit the plans).
PROVEN = {"gqb": set([9, 10, 11, 12, 13, 14, 17, 21, 22, 25, 26]), "mrgqb": set([9, 10, 12, 13, 14, 17, 19, 20, 22, 23, 24, 25, 26, 28, 29])}


# Levels proven with good events only (the bad rolls find no card and fire nothing). Level 27 stays without events:
# the simulated player's tests use it as the level a tape of taps cannot win.
LIGHT = {"gqb": {15, 16, 18, 19, 20, 23, 30}, "mrgqb": {15, 16, 18, 27, 30}}
GOOD_ONLY = "1,2,6,8,54"


# Levels past 30 (proven by the policy player, which stops bad events it can pay for): good events from the second
# chapter on, the hardest tier's cards in the last chapter.
LATER_GOOD, LATER_ALL = 42, 108


def events_for(lid, sheet="gqb", row=None):
    """The card-level list of level row (its own id) whose difficulty is that of ordinary level lid."""
    own = row if row is not None else lid
    if sheet == "gqb" and own > 30:
        return EVENT_TIERS[-1][1] if own >= LATER_ALL else GOOD_ONLY if own >= LATER_GOOD else "0"
    if own not in PROVEN[sheet]:
        return GOOD_ONLY if own in LIGHT[sheet] else "0"
    for upto, cards in EVENT_TIERS:
        if lid < upto:
            return cards
    return "0"


def row_of(lv, lid, name, frac, newyd, enterstart, enter, need, time_, mood, award=None, sheet="gqb", events="0"):
    houses, arrows, _enter, x, y = board(lv)
    lvc = dict(lv, need=need, time=time_)
    coin, value, number, walkers = level_goals(lvc, enter, frac)
    coin, value, number = GOALS.get((sheet, lid), (coin, value, number))
    row = {"id": lid, "level_name": name, "level_type": lv["cls"],
           "house_location": ",".join(houses), "arrow_location": ",".join(arrows),
           "hroad_location": ",".join(["1"] * (x * (y + 1))), "sroad_location": ",".join(["1"] * ((x + 1) * (y + 1))),
           "enter_location": ",".join(str(k) for k in enter), "enter_number": need, "enterstart": enterstart,
           "enter_interval": "%d,%d" % lv["interval"], "npc_order": ",".join(token_str(t) for t in lv["order"]),
           "newyd": newyd, "time": time_, "number": number, "coin": coin, "value": value,
           "event_pro": mood, "event_have": events}
    if award is not None:
        row["level_award"] = award
    return row, walkers


def build():
    levels, summary, rewards = [], [], []
    for i, lv in enumerate(LEVELS, start=1):
        houses, arrows, enter, x, y = board(lv)
        row, walkers = row_of(lv, i, lv["name"], lv["frac"], lv["newyd"], lv["enterstart"], enter, lv["need"],
                              lv["time"], lv["mood"], events=events_for(i))
        levels.append(row)
        types = sorted({int(a.split("_")[0]) for a in arrows})
        summary.append("L%-2d class %d  arrows %s  openings %s  need %d  goals coin %d value %d number %d  "
                       "time %d  (~%d walkers)" % (i, lv["cls"], types, sorted(set(enter)), lv["need"],
                                                  row["coin"], row["value"], row["number"], lv["time"], walkers))
    nlev = len(levels)
    for i in range(1, max(nlev, 31) + 1):
        if i <= nlev:
            prize, cnt = LEVELS[i - 1]["prize"]
            item = ((i * 5) % 19) + 1
            first = "1:1_0,1:2_2,2:%d_%d,3:%d_2" % (prize, cnt, item)
            repeat = "1:1_0,3:%d_1" % item
        else:  # only read when the daily level of day i is failed (first token of the repeat row)
            first = "1:1_0,1:2_1"
            repeat = "1:1_0"
        rewards.append({"id": i, "success_type": "0", "level_award": first})
        rewards.append({"id": i, "success_type": "1", "level_award": repeat})
    daily = []
    for d in range(1, 32):
        base = LEVELS[(d - 1) % 30]  # the daily boards are those of the first 30 levels
        houses, arrows, enter, x, y = board(base)
        need = base["need"]
        if base["enterstart"] == 1:  # daily copies always let the player choose
            enter = [2 if k == 1 else k for k in enter]
            need = 1
        item = ((d * 3) % 19) + 1
        award = "1:1_0,1:2_2,3:%d_3" % item if d % 7 else "1:1_0,1:2_3,2:4002_1,3:%d_3" % item
        row, _w = row_of(base, d, "每日挑战·%d日" % d, base["frac"] + 0.05, 0, 0, enter, need,
                         base["time"] + 10 * (d % 3), "0_3500,1_3000,2_3000,3_500", award, sheet="mrgqb",
                         events=events_for((d - 1) % nlev + 1, "mrgqb", d))
        daily.append(row)
    online = [{"id": lid, "level_name": name, "des": "和另一位玩家在同一张地图上比拼积分。"} for lid, name in ONLINE]
    tutorial = tutorial_rows()
    return {"levels": levels, "daily": daily, "online": online, "rewards": rewards, "tutorial": tutorial,
            "summary": summary}
