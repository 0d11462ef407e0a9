#!/usr/bin/env python3
"""Generates the twenty data-table JSON files and their schema.

Usage: python3 tools/tables/gen_tables.py   (from the repository root or anywhere)
Writes src/Townpath.Game/json/<sheet>.json and src/Townpath.Game/json/schema/tables.json.
Python 3 standard library only. Output is deterministic.
"""
import json
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)
import content as C  # noqa: E402
import cards as K  # noqa: E402
import levels as L  # noqa: E402
from schema import SCHEMA  # noqa: E402

OUT = os.path.normpath(os.path.join(HERE, "..", "..", "src", "Townpath.Game", "json"))


def table(sheet, rows):
    """rows: list of dicts keyed by column key; columns and captions from the schema."""
    cols = SCHEMA["tables"][sheet]["columns"]
    keys = [c["key"] for c in cols]
    data = [[k + "@" + k for k in keys], [k + "@" + c["caption"] for k, c in zip(keys, cols)]]
    for r in rows:
        missing = [k for k in keys if k not in r]
        extra = [k for k in r if k not in keys]
        if missing or extra:
            raise SystemExit("%s: row %r missing %s extra %s" % (sheet, r.get(keys[0]), missing, extra))
        cells = []
        for k in keys:
            v = str(r[k])
            if "@" in v:
                raise SystemExit("%s: '@' in %s" % (sheet, k))
            cells.append(k + "@" + v)
        data.append(cells)
    return {"dataArray": [{"varname": row} for row in data]}


def write(sheet, rows):
    path = os.path.join(OUT, sheet + ".json")
    with open(path, "w", encoding="utf-8", newline="\n") as fh:
        json.dump(table(sheet, rows), fh, ensure_ascii=False, indent=1)
        fh.write("\n")
    return len(rows)


# ------------------------------------------------------------------ simple tables
def buildings():
    return [{"id": i, "building_name": n, "pre": p, "score": s, "des": d} for i, (n, p, s, d) in C.BUILDINGS.items()]


def items():
    return [{"id": i, "item_name": n, "pre": p, "item_score": s, "des": d} for i, (n, p, s, _b, d) in C.ITEMS.items()]


def props():
    return [{"id": i, "prop_name": n, "prop_icon": ic, "target_tag": t, "prop_price": pr, "level": lv, "des": d}
            for i, (n, ic, t, pr, lv, d) in C.PROPS.items()]


def resources():
    return [{"id": i, "resource_name": n, "resource_icon": ic, "des": d, "sell": s, "type": t, "date": dt, "para": pa}
            for i, (n, ic, d, s, t, dt, pa) in C.RESOURCES.items()]


def looks():
    rows = []
    for kind, lst in C.LOOKS.items():
        for look, w in lst:
            rows.append({"id": kind, "npc_id": look, "npc_weight": w})
    return rows


def targets():
    rows = []
    for gid, (ordered, desc, lst) in C.TARGETS.items():
        for j, (kind, item, house) in enumerate(lst):
            rows.append({"id": gid,
                         "target_order": ("0" if ordered else "1") if j == 0 else "1",
                         "target_type": kind, "target_item": item, "target_house": house,
                         "describe": (desc if desc else "0") if j == 0 else "0"})
    return rows


def library():
    rows = []
    for gid, lst in C.LIBRARY.items():
        for tid, npc, w in lst:
            rows.append({"id": gid, "target_id": tid, "target_weight": w, "target_npc": npc})
    return rows


# ------------------------------------------------------------------ cards
def card_rows():
    rows = []
    for cid in sorted(K.CARDS):
        (name, q, ch, types, fam, prop, house, npc, cause, t1, t2, same, respond) = K.CARDS[cid]
        end1, end2 = K.FAMILIES[fam][0], K.FAMILIES[fam][1]
        hold = fam in K.HOLD_FAMILIES
        rows.append({"event_id": cid, "event_name": name, "quality": q, "character": ch, "property": prop,
                     "types": types, "event_house": house, "event_npc": npc,
                     "handle_time": K.HANDLE_TIME[ch], "active_time": "0" if hold else "1",
                     "star": cause, "through1": t1, "through2": t2, "end1": end1, "end2": end2,
                     "same": same, "respond": respond})
    return rows


def star_rows():
    item_ids = sorted(C.ITEMS)
    prop_ids = [p for p in sorted(C.PROPS) if C.PROPS[p][4] == 200] or sorted(C.PROPS)
    rows = []
    for cid in sorted(K.CARDS):
        (name, q, ch, types, fam, prop, *_rest) = K.CARDS[cid]
        fam_def = K.FAMILIES[fam]
        good, bad, show = fam_def[2], fam_def[3], fam_def[4]
        for lv in range(1, K.STAR_LEVELS + 1):
            g, b = good[lv - 1], bad[lv - 1]
            if ch == 1:
                b = g
            elif ch == 2:
                g = b
            p1 = ",".join(K.f(v) for v in g)
            p2 = ",".join(K.f(v) for v in b)
            t1 = ",".join(show(g))
            t2 = ",".join(show(b))
            item = item_ids[(cid * 7 + lv) % len(item_ids)]
            pr = prop_ids[cid % len(prop_ids)]
            if lv == 1:
                up, cneed = "0:%d_3-1,3:%d_2" % (cid, item), 200 * q
            elif lv == 2:
                up, cneed = "0:%d_3-2,3:%d_4,2:%d_1" % (cid, item, pr), 500 * q
            else:
                up, cneed = "0", 0
            if ch == 1:
                stop = "1:1_10"
            elif q == 1:
                stop = "1:1_%d" % (30 - 5 * (lv - 1))
            elif q == 2:
                stop = "1:1_%d,2:2005_1" % (40 - 10 * (lv - 1))
            else:
                stop = "1:1_%d,1:2_%d" % (50 - 10 * (lv - 1), 20 - 5 * (lv - 1))
            if ch == 3:
                stop = "1:1_%d" % (25 - 5 * (lv - 1))
            rows.append({"event_id": cid, "event_level": lv, "p1": p1, "p2": p2, "t1": t1, "t2": t2,
                         "resneed": stop, "upneed": up, "cneed": cneed,
                         "e1": "升星后，好效果更加明显。" if lv < K.STAR_LEVELS else "已达到最高星级。",
                         "e2": "升星后，坏影响会减轻。" if lv < K.STAR_LEVELS else "已达到最高星级。"})
    return rows


def pool_rows():
    rows = []
    by_q = {1: [], 2: [], 3: []}
    for cid in sorted(K.CARDS):
        c = K.CARDS[cid]
        if c[5] != "1":
            by_q[c[1]].append(str(cid))
    for (pid, name, text, cost, des, active, weights, q1, q2, q3) in K.POOLS:
        rows.append({"id": pid, "cardpool_name": name, "cardpool_text": text, "cost": cost, "pool_des": des,
                     "pool_active": active, "pool_weight": weights,
                     "1quacard": q1 or ",".join(by_q[1]), "2quacard": q2 or ",".join(by_q[2]),
                     "3quacard": q3 or ",".join(by_q[3])})
    return rows


# ------------------------------------------------------------------ menus
MAILS = [
    (1, "欢迎来到小镇", "亲爱的新居民，欢迎你来到我们的小镇！这是镇长送给你的见面礼。", "1:1_500,1:2_5,0:27_1-1,2:1001_3"),
    (2, "版本更新补偿", "小镇完成了一次升级维护，感谢你的耐心等待。", "1:1_300,1:2_3"),
    (3, "周末活动奖励", "感谢你参加周末街区活动，这是你的活动奖励。", "1:1_200,2:4002_2,0:35_1-1"),
    (4, "节日礼物", "节日快乐！镇上的居民们为你准备了一份小礼物。", "1:1_400,3:2_3,3:7_2,0:53_1-1"),
    (5, "排行榜奖励", "恭喜你在星级排行榜上名列前茅！", "1:1_800,2:2022_2,0:62_1-1"),
    (6, "停服维护补偿", "服务器维护期间给你带来不便，敬请谅解。", "1:2_5,2:4001_3"),
]

ACHIEVEMENTS = [
    (1, "小有积蓄", "拥有$t1爱心币（当前$n1）", "1:1_1000", "1:2_3,2:1002_2"),
    (2, "精力充沛", "体力达到$t1点（当前$n1）", "1:2_12", "1:1_300"),
    (3, "初来乍到", "$t1个关卡获得至少一颗星（当前$n1）", "5:3_1", "1:1_200,2:4001_2"),
    (4, "小镇达人", "$t1个关卡获得至少一颗星（当前$n1）", "5:8_1", "1:1_500,0:56_1-1"),
    (5, "三星好评", "$t1个关卡获得三颗星（当前$n1）", "5:3_3", "1:1_600,0:59_1-1"),
    (6, "完美小镇", "$t1个关卡获得三颗星（当前$n1）", "5:12_3", "1:1_2000,0:62_1-1"),
    (7, "卡牌收藏家", "拥有$t1种不同的事件卡（当前$n1）", "0$0_5", "1:1_300,0:19_1-1"),
    (8, "珍稀之选", "拥有$t1种珍稀事件卡（当前$n1）", "0#3_1", "1:1_500,0:58_1-1"),
    (9, "稀有以上", "拥有$t1种稀有及以上品质的事件卡（当前$n1）", "0*2_3", "1:1_400,0:57_1-1"),
    (10, "箭头专家", "拥有$t1个普通箭头（当前$n1）", "2:1001_5", "2:1004_2,2:1006_1"),
    (11, "道具百宝箱", "拥有$t1种不同的道具（当前$n1）", "2$0_5", "1:1_300,2:2003_2"),
    (12, "购物狂", "拥有$t1种不同的物品（当前$n1）", "3$0_3", "1:1_200,3:16_1"),
    (13, "囤货能手", "同一种物品拥有$t1个（当前最多$n1）", "3:0_10", "1:1_300,2:2021_1"),
    (14, "体力满满", "体力达到$t1点（当前$n1）", "1:2_20", "1:1_400"),
    (15, "富甲一方", "拥有$t1爱心币（当前$n1）", "1:1_5000", "1:2_5,0:60_1-1"),
    (16, "星光小镇", "$t1个关卡获得至少一颗星（当前$n1）", "5:20_1", "1:1_1000,2:1007_2"),
    (17, "全城通行", "$t1个关卡获得至少一颗星（当前$n1）", "5:30_1", "1:1_3000,0:63_1-1"),
    (18, "三星达人", "$t1个关卡获得三颗星（当前$n1）", "5:20_3", "1:1_2500,2:2023_1"),
    (19, "卡牌大师", "拥有$t1种不同的事件卡（当前$n1）", "0$0_15", "1:1_800,0:54_1-1"),
    (20, "稀有收藏", "拥有$t1种稀有事件卡（当前$n1）", "0#2_5", "1:1_600,2:2022_1"),
    (21, "闹钟控", "拥有$t1个小闹钟（当前$n1）", "2:4001_5", "2:4002_2"),
    (22, "钥匙管家", "拥有$t1把开门钥匙（当前$n1）", "2:3001_3", "2:3004_1,1:1_200"),
    (23, "跑鞋爱好者", "拥有$t1双轻便跑鞋（当前$n1）", "2:2001_3", "2:2003_1"),
    (24, "同卡收集", "同一张事件卡拥有$t1张（当前最多$n1）", "0:0_3", "1:1_500"),
]

TASKS = [
    (1, "第一次出门", "通过第1关（已通过$n1/$t1）", "5:1_1", "1:1_100,2:1001_1"),
    (2, "熟悉街道", "$t1个关卡获得至少一颗星（当前$n1）", "5:2_1", "1:1_150,1:2_2"),
    (3, "小镇漫步", "$t1个关卡获得至少一颗星（当前$n1）", "5:4_1", "1:1_200,2:4001_2"),
    (4, "收集道具", "拥有$t1种不同的道具（当前$n1）", "2$0_2", "1:1_200,2:2001_1"),
    (5, "初识事件卡", "拥有$t1种不同的事件卡（当前$n1）", "0$0_2", "1:1_200,0:23_1-1"),
    (6, "两颗星的荣耀", "$t1个关卡获得至少两颗星（当前$n1）", "5:4_2", "1:1_300,2:1006_1"),
    (7, "走遍半个小镇", "$t1个关卡获得至少一颗星（当前$n1）", "5:6_1", "1:1_300,0:41_1-1"),
    (8, "攒点零花钱", "拥有$t1爱心币（当前$n1）", "1:1_800", "1:2_3,2:3001_1"),
    (9, "小镇向导", "$t1个关卡获得至少一颗星（当前$n1）", "5:10_1", "1:1_500,0:50_1-1"),
    (10, "全部点亮", "$t1个关卡获得至少一颗星（当前$n1）", "5:12_1", "1:1_800,0:61_1-1"),
    (11, "星光闪耀", "$t1个关卡获得三颗星（当前$n1）", "5:6_3", "1:1_1000,0:55_1-1"),
    (12, "买个闹钟", "拥有$t1个小闹钟（当前$n1）", "2:4001_1", "1:1_150"),
    (13, "收集物品", "拥有$t1种不同的物品（当前$n1）", "3$0_2", "1:1_200,3:3_1"),
    (14, "三星新手", "$t1个关卡获得三颗星（当前$n1）", "5:2_3", "1:1_300,2:1002_1"),
    (15, "继续探索", "$t1个关卡获得至少一颗星（当前$n1）", "5:14_1", "1:1_400,2:2005_1"),
    (16, "积少成多", "拥有$t1爱心币（当前$n1）", "1:1_1500", "1:2_3,2:4001_1"),
    (17, "卡牌入门", "拥有$t1种不同的事件卡（当前$n1）", "0$0_4", "1:1_300,0:12_1-1"),
    (18, "稀有的惊喜", "拥有$t1种稀有及以上品质的事件卡（当前$n1）", "0*2_1", "1:1_400"),
    (19, "道具行家", "拥有$t1种不同的道具（当前$n1）", "2$0_4", "1:1_300,2:3001_1"),
    (20, "小镇半程", "$t1个关卡获得至少一颗星（当前$n1）", "5:16_1", "1:1_500,0:44_1-1"),
    (21, "两星常客", "$t1个关卡获得至少两颗星（当前$n1）", "5:10_2", "1:1_500,2:1007_1"),
    (22, "精力旺盛", "体力达到$t1点（当前$n1）", "1:2_10", "1:1_300"),
    (23, "街区熟客", "$t1个关卡获得至少一颗星（当前$n1）", "5:18_1", "1:1_600,2:2021_1"),
    (24, "三星收割", "$t1个关卡获得三颗星（当前$n1）", "5:10_3", "1:1_800,0:52_1-1"),
    (25, "收藏家之路", "拥有$t1种不同的事件卡（当前$n1）", "0$0_8", "1:1_500,2:2022_1"),
    (26, "宽裕生活", "拥有$t1爱心币（当前$n1）", "1:1_3000", "1:2_5"),
    (27, "小镇老手", "$t1个关卡获得至少一颗星（当前$n1）", "5:22_1", "1:1_800,2:3004_1"),
    (28, "物品达人", "拥有$t1种不同的物品（当前$n1）", "3$0_5", "1:1_500,3:17_1"),
    (29, "珍稀在手", "拥有$t1种珍稀事件卡（当前$n1）", "0#3_1", "1:1_800"),
    (30, "两星满城", "$t1个关卡获得至少两颗星（当前$n1）", "5:20_2", "1:1_1000,0:58_1-1"),
    (31, "小镇通", "$t1个关卡获得至少一颗星（当前$n1）", "5:26_1", "1:1_1200,2:1007_2"),
    (32, "镇长的认可", "$t1个关卡获得三颗星（当前$n1）", "5:24_3", "1:1_2000,0:63_1-1"),
]

SIGNIN = ["1:1_100", "1:2_2", "1:1_150", "1:2_3", "1:1_200", "1:2_4", "1:1_500"]

FEATURES = [
    (1, "day", 1, "七日签到"), (2, "bag", 1, "背包"), (3, "arch", 2, "成就任务"), (4, "shop", 2, "商店"),
    (5, "ouyu", 3, "事件卡池"), (6, "tujian", 3, "图鉴"), (7, "levelday", 4, "每日一关"),
    (8, "rank", 5, "排行榜"), (9, "rand", 6, "随机挑战"), (10, "net", 8, "联机对战"),
]


def mails():
    return [{"id": i, "name": n, "des": d, "award": a} for i, n, d, a in MAILS]


def goals(lst):
    return [{"id": i, "name": n, "des": d, "parm": p, "award": a} for i, n, d, p, a in lst]


def signin():
    return [{"id": i + 1, "name": "第%d天" % (i + 1), "award": a} for i, a in enumerate(SIGNIN)]


def features():
    return [{"id": i, "btn": b, "condition": c, "name": n} for i, b, c, n in FEATURES]


def main():
    os.makedirs(os.path.join(OUT, "schema"), exist_ok=True)
    with open(os.path.join(OUT, "schema", "tables.json"), "w", encoding="utf-8", newline="\n") as fh:
        json.dump(SCHEMA, fh, ensure_ascii=False, indent=1)
        fh.write("\n")
    lv = L.build()
    counts = {
        "关卡表": write("关卡表", lv["levels"]),
        "每日关卡表": write("每日关卡表", lv["daily"]),
        "联机关卡表": write("联机关卡表", lv["online"]),
        "目标库": write("目标库", library()),
        "建筑类型表": write("建筑类型表", buildings()),
        "人物目标表": write("人物目标表", targets()),
        "人物库": write("人物库", looks()),
        "物品表": write("物品表", items()),
        "道具表": write("道具表", props()),
        "资源表": write("资源表", resources()),
        "关卡奖励表": write("关卡奖励表", lv["rewards"]),
        "事件卡表": write("事件卡表", card_rows()),
        "事件星级表": write("事件星级表", star_rows()),
        "事件卡池表": write("事件卡池表", pool_rows()),
        "邮件奖励表": write("邮件奖励表", mails()),
        "成就表": write("成就表", goals(ACHIEVEMENTS)),
        "任务表": write("任务表", goals(TASKS)),
        "七天签到表": write("七天签到表", signin()),
        "功能表": write("功能表", features()),
        "引导剧情表": write("引导剧情表", lv["tutorial"]),
    }
    for k, v in counts.items():
        print("%-6s %4d data rows" % (k, v))
    for s in lv["summary"]:
        print(s)


if __name__ == "__main__":
    main()
