"""Levels 13..119 of 关卡表, made by a seeded generator (same output every run).

Each level first picks its walkers (npc_order tokens), then places a site for every target those walkers can
draw, fills the other sites, lays the touring arrow snake with a growing number of special arrows, and opens
candidate entrances on the edges. Goals come from the simulated player (GOALS in levels.py).
Python 3 standard library only.
"""
import random

import content as C

NAMES = ["雨后的街道", "周末集市", "邮差的一天", "花店开张", "银行排长队", "开学季", "夜市灯火", "咖啡飘香",
         "跑腿小能手", "生日惊喜", "环城漫步", "旋涡迷踪", "弹簧大街", "秋日庆典", "交错的路口", "寄往远方",
         "小镇之星", "最后的挑战"]

PRIZES = [(1001, 3), (2001, 2), (4001, 2), (1002, 2), (2005, 2), (3001, 1), (2021, 1), (1004, 2), (3004, 1),
          (1006, 1), (2022, 1), (1007, 1)]

# walker tokens "kind,look mode,group or library,mode" by stage: single targets, then pairs, then orders
EARLY = ["1,1,1,2", "2,1,2,2", "1,1,3,2", "3,1,4,2", "1,1,9,2", "2,1,10,2"]
MIDDLE = ["1,2,5,2", "1,2,6,2", "1,1,20,1", "2,1,26,1", "1,1,23,1", "3,1,24,1"]
LATE = ["1,2,7,2", "1,2,8,2", "1,1,32,1", "2,1,35,1", "1,1,43,1", "3,1,42,1"]

ARROWS_EARLY = [2, 5, 6, 0, 4]
ARROWS_ALL = [2, 3, 4, 5, 6, 7, 0]


def groups_of(tok):
    b, c, d, e = [int(v) for v in tok.split(",")]
    if e == 1:
        return [d]
    return [tid for tid, npc, _w in C.LIBRARY[d] if c == 2 or npc == b]


def needs_of(tokens):
    """Sites the walkers need: (house, item) to buy an item there, (house, 0) to visit it."""
    need = []
    for tok in tokens:
        for gid in groups_of(tok):
            ordered, _desc, lst = C.TARGETS[gid]
            for kind, item, house in lst[:4]:
                want = (house, item) if kind == 1 else (house, 0) if kind == 2 else (C.ITEMS[item][3], item)
                if want not in need:
                    need.append(want)
    return need


def sites_for(need, count, rng):
    by_house = {}
    plain = []
    for house, item in need:
        if item == 0:
            plain.append(str(house))
        else:
            by_house.setdefault(house, []).append(item)
    sites = list(plain)
    for house, items in sorted(by_house.items()):
        for k in range(0, len(items), 2):
            sites.append("%d:%s" % (house, "_".join(str(i) for i in items[k:k + 2])))
    if len(sites) > count:
        raise SystemExit("generated level needs %d sites, the class has %d" % (len(sites), count))
    while len(sites) < count:
        r = rng.random()
        if r < 0.25:
            sites.append("0")
        elif r < 0.4:
            sites.append("10")
        else:
            house = rng.randint(1, 9)
            items = [i for i, it in C.ITEMS.items() if it[3] == house]
            sites.append("%d:%s" % (house, "_".join(str(i) for i in rng.sample(items, min(2, len(items))))))
    rng.shuffle(sites)
    return sites


def openings(x, y, rng, launch):
    sides = [[0] * (x + 1), [0] * (x + 1), [0] * (y + 1), [0] * (y + 1)]
    slots = [(s, k) for s in range(4) for k in range(len(sides[s]))]
    rng.shuffle(slots)
    for s, k in slots[:6 + x]:
        sides[s][k] = 2
    if launch:
        s, k = slots[6 + x]
        sides[s][k] = 3
    return sides


def level(i):
    rng = random.Random(7000 + i)
    t = (i - 13) / 17.0
    cls = 2 if i <= 16 else 3
    x, y = {2: (4, 3), 3: (5, 4)}[cls]
    if t < 0.6:
        pool = EARLY if t < 0.25 else EARLY[:3] + MIDDLE
        tokens = [rng.choice(pool) for _ in range(5 + (i % 3))]
    else:  # distinct walkers, so a level is not all long ordered errands
        tokens = rng.sample(EARLY[4:] + MIDDLE[:3] + LATE, 5 + (i % 3))
        late = [k for k, tok in enumerate(tokens) if tok in LATE]
        for k in late[3:]:  # at most three long errands
            tokens[k] = rng.choice(EARLY[4:] + MIDDLE[:3])
    sites = sites_for(needs_of(tokens), x * y, rng)
    rows = [sites[r * x:(r + 1) * x] for r in range(y)]
    over = {}
    kinds = ARROWS_EARLY if t < 0.35 else ARROWS_ALL
    for _ in range(3 + int(round(6 * t))):
        m, k = rng.randint(0, y), rng.randint(0, x)
        a = rng.choice(kinds)
        over[(m, k)] = "0" if a == 0 else "%d_%d" % (a, rng.randint(0, 3))
    bottom, top, left, right = openings(x, y, rng, launch=(i % 4 == 0))
    lo = 4 + (i % 2)
    return dict(name=NAMES[i - 13], cls=cls, houses=" / ".join(" ".join(r) for r in rows), over=over,
                bottom=bottom, top=top, left=left, right=right, need=2, enterstart=0, interval=(lo, lo + 2),
                newyd=0, time=140 + 10 * ((i - 13) // 6), frac=0.42, order=tokens,
                mood="0_3000,1_2500,2_4000,3_500", prize=PRIZES[(i - 13) % len(PRIZES)])


# Levels 31..119 come in chapters. A chapter's first level shows its mechanic alone on a small board with simple
# walkers; the levels after it mix it with what earlier chapters taught, on bigger boards, with more openings to
# pick, more special arrows, more walkers and longer errands as the level number rises.
# (first level, mechanic, special arrow kinds of the first level); mechanics: arrow kinds, "launch", "order", "secret".
CHAPTERS = [
    (31, "speed", [2, 5]),
    (42, "fixed", [4, 0]),
    (53, "launch", [6]),
    (64, "confused", [3]),
    (75, "vortex", [7]),
    (86, "order", []),
    (97, "secret", []),
    (108, "all", []),
]
LAST = 119

CHAPTER_NAMES = [
    ["晨跑的小路", "快递赶时间", "慢悠悠的午后", "公交站台", "早高峰", "下课铃响", "赶集的路上", "散步的老人", "急急忙忙",
     "放学路上", "和时间赛跑"],
    ["修路的日子", "石墩路口", "封闭的街角", "施工绕行", "老城墙下", "断头小巷", "单行道", "石板街", "围墙边的店",
     "不能转的弯", "绕远路"],
    ["弹跳广场", "蹦床公园", "飞奔的邮差", "弹簧小镇", "起跳", "一路狂奔", "冲刺街", "跳跳糖", "弹射起步", "风一样的少年",
     "弹簧工厂"],
    ["迷路的游客", "雾中的街道", "糊涂的路标", "转晕了", "猜猜往哪走", "迷糊先生", "岔路口", "东南西北", "晕头转向",
     "迷雾清晨", "乱糟糟的路口"],
    ["旋涡初现", "神秘传送门", "星光旋涡", "魔法街区", "消失的行人", "奇妙的旅程", "旋转木马", "时空隧道", "漩涡公园",
     "变戏法", "魔术师的街"],
    ["购物清单", "一二三", "先后有序", "周日采购", "家务一条龙", "排队买早点", "跑腿清单", "先去银行", "按部就班",
     "忙碌的主妇", "一站又一站"],
    ["神秘的来客", "猜猜他去哪", "悄悄话", "小小侦探", "藏起来的心愿", "惊喜派对", "秘密花园", "暗号", "密信",
     "不说出口的愿望", "寻宝游戏"],
    ["小镇狂欢夜", "新年集市", "灯会", "元宵花灯", "雪中的小镇", "冬日暖阳", "圣诞前夜", "跨年倒数", "烟花大会",
     "万家灯火", "小镇的明天", "圆满"],
]

# walkers of the chapters: single errands first, then pairs, ordered errands, and hidden (secret) ones
SINGLE = ["1,1,1,2", "2,1,2,2", "1,1,3,2", "3,1,4,2", "1,1,9,2", "2,1,10,2"]
PAIRS = ["1,2,5,2", "1,1,20,1", "2,1,26,1", "1,1,23,1", "3,1,24,1", "1,1,21,1"]
ORDERED = ["1,1,30,1", "2,1,31,1", "1,1,33,1", "1,2,6,2", "1,1,32,1", "3,1,34,1"]
SECRET = ["1,1,40,1", "2,1,41,1", "1,1,43,1", "3,1,42,1", "1,2,7,2"]
LONG = ["1,2,8,2", "2,1,35,1", "1,1,27,1"]
ALL_ARROWS = [2, 5, 4, 0, 6, 3, 7]


def chapter_of(i):
    c = max(k for k, ch in enumerate(CHAPTERS) if ch[0] <= i)
    end = CHAPTERS[c + 1][0] if c + 1 < len(CHAPTERS) else LAST + 1
    return c, i - CHAPTERS[c][0], end - CHAPTERS[c][0]


def walkers(c, pos, t, rng):
    """Walker tokens of a level: the chapter's first level keeps to single errands (or its own kind of errand)."""
    mech = CHAPTERS[c][1]
    if pos == 0:
        own = {"order": ORDERED[:3], "secret": SECRET[:2]}.get(mech, [])
        pool = SINGLE + own * 2
    else:
        pool = SINGLE + PAIRS[:2 + int(4 * t)]
        if c >= 5 or mech == "all":
            pool += ORDERED
        if c >= 6:
            pool += SECRET
        if t > 0.5:
            pool += LONG[:1 + int(2 * (t - 0.5) * 2)]
    count = 5 + int(3 * t) + (pos % 2)
    return [rng.choice(pool) for _ in range(count)]


def special_arrows(c, pos, t):
    """Arrow kinds the level may lay: only the chapter's own on its first level, then everything taught so far."""
    own = CHAPTERS[c][2]
    if pos == 0:
        return own or [2, 5]
    taught = [a for a in ALL_ARROWS if any(a in ch[2] for ch in CHAPTERS[:c + 1])]
    return taught + own * 2  # the chapter's own kinds come up more often


def later(i):
    rng = random.Random(9100 + i)
    c, pos, size = chapter_of(i)
    t = (i - 31) / float(LAST - 31)  # 0 .. 1 over levels 31..119
    cls = 2 if pos == 0 or (pos < 3 and t < 0.3) else 3
    x, y = {2: (4, 3), 3: (5, 4)}[cls]
    for attempt in range(50):
        tokens = walkers(c, pos, t, rng)
        try:
            sites = sites_for(needs_of(tokens), x * y, rng)
            break
        except SystemExit:
            continue
    else:
        raise SystemExit("level %d: no walker mix fits its board" % i)
    rows = [sites[r * x:(r + 1) * x] for r in range(y)]
    kinds = special_arrows(c, pos, t)
    over = {}
    specials = (2 if pos == 0 else 3) + int(round(5 * t)) + (pos * 2) // max(size, 1)
    while len(over) < specials:
        m, k = rng.randint(0, y), rng.randint(0, x)
        a = rng.choice(kinds)
        over[(m, k)] = "0" if a == 0 else "%d_%d" % (a, rng.randint(0, 3))
    launch = CHAPTERS[c][1] in ("launch", "all") and (pos == 0 or rng.random() < 0.5)
    bottom, top, left, right = openings(x, y, rng, launch=launch)
    # two openings on one corner overlap: their selectors take each other's taps
    for side, k, other, m in ((bottom, 0, left, y), (bottom, x, right, y), (top, 0, left, 0), (top, x, right, 0)):
        if side[k] and other[m]:
            other[m] = 0
    need = 1 if pos == 0 else 2 if t < 0.6 else 3
    lo = 5 if pos == 0 else 4 + (i % 2) - (1 if t > 0.7 else 0)
    return dict(name=CHAPTER_NAMES[c][pos], cls=cls, houses=" / ".join(" ".join(r) for r in rows), over=over,
                bottom=bottom, top=top, left=left, right=right, need=need, enterstart=0, interval=(lo, lo + 2),
                newyd=0, time=140 + 10 * min(4, int(5 * t)), frac=0.42, order=tokens,
                mood=["0_3000,1_2500,2_4000,3_500", "0_3500,1_3000,2_3000,3_500"][i % 2],
                prize=PRIZES[(i - 13) % len(PRIZES)])


def levels():
    return [level(i) for i in range(13, 31)] + [later(i) for i in range(31, LAST + 1)]
