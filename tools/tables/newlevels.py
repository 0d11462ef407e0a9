"""Levels 13..30 of 关卡表, made by a seeded generator (same output every run).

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


def levels():
    return [level(i) for i in range(13, 31)]
