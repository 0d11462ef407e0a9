#!/usr/bin/env python3
"""Checks the twenty data-table files against src/Townpath.Game/json/schema/tables.json.

Usage: python3 tools/tables/check.py [json folder]    exit code 0 = clean, 1 = problems (listed).
Shape (row 0 keys, row 1 captions, integer ids, equal row lengths, no stray '@'), required columns,
cell grammars, weights per group, contiguous groups and every cross-reference. Standard library only.
"""
import json
import os
import re
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
DIR = sys.argv[1] if len(sys.argv) > 1 else os.path.normpath(os.path.join(HERE, "..", "..", "src", "Townpath.Game", "json"))
ERR = []
INT = re.compile(r"^-?\d+$")
FLOAT = re.compile(r"^-?\d+(\.\d+)?$")
GRID = {1: (3, 2), 2: (4, 3), 3: (5, 4)}
CHALLENGE_BOUND = 119  # the random challenge draws a level id from 1 to this
BOARD_COLUMNS = ("level_type", "house_location", "arrow_location", "hroad_location", "sroad_location", "enter_location")


def err(table, row, column, msg):
    ERR.append("%s row %s column %s: %s" % (table, row, column, msg))


def load(schema):
    tables = {}
    for sheet, spec in schema["tables"].items():
        path = os.path.join(DIR, sheet + ".json")
        try:
            with open(path, encoding="utf-8") as fh:
                root = json.load(fh)
        except (OSError, ValueError) as e:
            err(sheet, "-", "-", "cannot load: %s" % e)
            continue
        rows = [r.get("varname") for r in root.get("dataArray", [])]
        if len(rows) < 2 or not all(isinstance(r, list) for r in rows):
            err(sheet, "-", "-", "needs a key row and a caption row")
            continue
        width = len(rows[0])
        grid = []
        for i, r in enumerate(rows):
            if len(r) < width:
                err(sheet, i, "-", "row shorter than row 0")
            cells = []
            for c, entry in enumerate(r[:width]):
                parts = entry.split("@")
                if len(parts) != 2:
                    err(sheet, i, c, "entry must hold exactly one '@': %r" % entry)
                key = parts[0]
                cell = parts[1] if len(parts) > 1 else ""
                if i >= 1 and key != rows[0][c].split("@")[0]:
                    err(sheet, i, c, "entry key %r differs from column key" % key)
                cells.append(cell)
            grid.append(cells)
        keys = grid[0]
        for c, k in enumerate(keys):
            if rows[0][c] != k + "@" + k:
                err(sheet, 0, c, "key row entry must be key@key")
        want = [col["key"] for col in spec["columns"]]
        for k in want:
            if k not in keys:
                err(sheet, 0, k, "missing column")
        if len(set(keys)) != len(keys):
            err(sheet, 0, "-", "duplicate column keys")
        if keys and keys[0] != want[0]:
            err(sheet, 0, keys[0], "column 0 must be %s" % want[0])
        data = []
        for i, r in enumerate(grid[2:], start=2):
            if not INT.match(r[0]):
                err(sheet, i, keys[0], "id is not an integer: %r" % r[0])
                continue
            data.append(dict(zip(keys, r), _row=i))
        tables[sheet] = data
        for d in data:
            for col in spec["columns"]:
                check_type(sheet, d, col["key"], col["type"])
    return tables


def check_type(t, d, key, typ):
    v = d.get(key)
    if v is None:
        return
    if typ == "int" and not INT.match(v):
        err(t, d["_row"], key, "not an integer: %r" % v)
    elif typ == "float" and not FLOAT.match(v):
        err(t, d["_row"], key, "not a number: %r" % v)
    elif typ == "flag01" and v not in ("0", "1"):
        err(t, d["_row"], key, "not 0/1: %r" % v)
    elif typ == "float_list" and not all(FLOAT.match(p) for p in v.split(",")):
        err(t, d["_row"], key, "not a number list: %r" % v)
    elif typ == "weekday_list" and not all(INT.match(p) and 0 <= int(p) <= 6 for p in v.split(",")):
        err(t, d["_row"], key, "not a weekday list: %r" % v)
    elif typ == "text" and v == "":
        err(t, d["_row"], key, "empty text")


def groups(t, rows, key="id"):
    """id -> rows; also checks that rows of one id stand together."""
    out, seen, last = {}, set(), None
    for r in rows:
        i = int(r[key])
        if i != last and i in seen:
            err(t, r["_row"], key, "rows of id %d are not contiguous" % i)
        seen.add(i)
        last = i
        out.setdefault(i, []).append(r)
    return out


def ids(rows):
    return {int(r["id"] if "id" in r else r["event_id"]) for r in rows}


class Ctx:
    pass


def reward_tokens(t, r, key, cx, allow_zero=True, kinds=(0, 1, 2, 3), pack=False):
    v = r[key]
    for tok in v.split(","):
        m = re.match(r"^(\d):(\d+)_(.+)$", tok)
        if not m:
            err(t, r["_row"], key, "bad reward token %r" % tok)
            continue
        k, i, rest = int(m.group(1)), int(m.group(2)), m.group(3)
        if k not in kinds:
            err(t, r["_row"], key, "kind %d not allowed in %r" % (k, tok))
            continue
        if k == 0:
            m2 = re.match(r"^(\d+)-(\d+)$", rest)
            if not m2:
                err(t, r["_row"], key, "card token needs N-L: %r" % tok)
                continue
            if (i, int(m2.group(2))) not in cx.card_levels:
                err(t, r["_row"], key, "card %d star %s has no 事件星级表 row" % (i, m2.group(2)))
            n = int(m2.group(1))
        else:
            if pack and re.match(r"^\d+\.\d+$", rest):
                lo, hi = [int(p) for p in rest.split(".")]
                if lo > hi:
                    err(t, r["_row"], key, "MIN above MAX in %r" % tok)
                n = hi
            elif INT.match(rest):
                n = int(rest)
            else:
                err(t, r["_row"], key, "bad count in %r" % tok)
                continue
            table = {1: cx.res, 2: cx.props, 3: cx.items}[k]
            if i not in table:
                err(t, r["_row"], key, "token %r names a missing row" % tok)
        if n < 0 or (n == 0 and not allow_zero):
            err(t, r["_row"], key, "count must be above 0 in %r" % tok)


def site_matches(kind, item, house, ordered, site):
    h, a, b = site
    if kind == 1:
        return h == house and item in (a, b) and item != 0
    if kind == 2:
        return h == house and (a == 0 if ordered else (a == 0 or b == 0))
    if kind == 3:
        return item != 0 and item in (a, b)
    return False


def check_level_row(t, r, cx, tutorials):
    row = r["_row"]
    try:
        cls = int(r["level_type"])
        x, y = GRID[cls]
    except (ValueError, KeyError):
        err(t, row, "level_type", "grid class must be 1..3")
        return
    sites = []
    for e in r["house_location"].split(","):
        m = re.match(r"^(\d+)(?::(\d+)(?:_(\d+))?)?$", e.replace(" ", ""))
        if not m:
            err(t, row, "house_location", "bad entry %r" % e)
            continue
        h, a, b = int(m.group(1)), int(m.group(2) or 0), int(m.group(3) or 0)
        if h and h not in cx.houses:
            err(t, row, "house_location", "building type %d missing" % h)
        for it in (a, b):
            if it and it not in cx.items:
                err(t, row, "house_location", "item %d missing" % it)
        if b and not a:
            err(t, row, "house_location", "need2 without need1 in %r" % e)
        if h == 0 and (a or b):
            err(t, row, "house_location", "decor site with needs %r" % e)
        sites.append((h, a, b))
    if len(sites) != x * y:
        err(t, row, "house_location", "%d sites, class %d needs %d" % (len(sites), cls, x * y))
    arrows = r["arrow_location"].split(",")
    if len(arrows) != (x + 1) * (y + 1):
        err(t, row, "arrow_location", "%d crossings, needs %d" % (len(arrows), (x + 1) * (y + 1)))
    for a in arrows:
        m = re.match(r"^([0-7])(?:_([0-3]))?$", a)
        if not m:
            err(t, row, "arrow_location", "bad arrow %r" % a)
    for key, n in (("hroad_location", x * (y + 1)), ("sroad_location", (x + 1) * (y + 1))):
        parts = r[key].split(",")
        if len(parts) != n or not all(INT.match(p) for p in parts):
            err(t, row, key, "needs %d integers" % n)
    enter = r["enter_location"].split(",")
    if len(enter) != 2 * (x + y) + 4 or not all(e in ("0", "1", "2", "3") for e in enter):
        err(t, row, "enter_location", "needs %d kinds 0..3" % (2 * (x + y) + 4))
    need = int(r["enter_number"]) if INT.match(r["enter_number"]) else -1
    cand = enter.count("2")
    spawners = enter.count("1") + enter.count("3")
    if r["enterstart"] == "1":
        if spawners == 0:
            err(t, row, "enterstart", "confirmed without a choice but no entrance in the row")
    elif need < 1 or need > cand:
        err(t, row, "enter_number", "need %d with %d candidates" % (need, cand))
    iv = r["enter_interval"].split(",")
    if len(iv) != 2 or not all(INT.match(p) for p in iv) or int(iv[0]) > int(iv[1]) or int(iv[0]) < 0:
        err(t, row, "enter_interval", "needs min,max")
    for tok in r["npc_order"].split(","):
        m = re.match(r"^(\d+):(\d+)\$(\d+)_(\d+)\$(\d+)$", tok)
        if not m:
            err(t, row, "npc_order", "bad token %r" % tok)
            continue
        b, c, d, e = (int(g) for g in m.groups()[1:])
        if b not in (1, 2, 3) or c not in (1, 2) or e not in (1, 2):
            err(t, row, "npc_order", "kind/look/mode out of range in %r" % tok)
            continue
        if c == 2 and b not in cx.looks:
            err(t, row, "npc_order", "人物库 %d missing" % b)
        if e == 1:
            gids = [d]
        else:
            lib = cx.library.get(d)
            if not lib:
                err(t, row, "npc_order", "目标库 %d missing" % d)
                continue
            if c == 1 and len({int(l["target_npc"]) for l in lib}) != 1:
                err(t, row, "npc_order", "目标库 %d mixes NPC kinds but the token draws by weight over all rows" % d)
            gids = [int(l["target_id"]) for l in lib]
        for g in gids:
            grp = cx.targets.get(g)
            if not grp:
                err(t, row, "npc_order", "人物目标表 %d missing" % g)
                continue
            ordered = len(grp) >= 2 and grp[0]["target_order"] == "0"
            for tr in grp[:4]:
                k, it, h = int(tr["target_type"]), int(tr["target_item"]), int(tr["target_house"])
                if not any(site_matches(k, it, h, ordered, s) for s in sites):
                    err(t, row, "npc_order", "target group %d (kind %d item %d house %d) has no matching site" % (g, k, it, h))
    yd = r["newyd"]
    if yd != "0" and "%02d01" % int(yd) not in tutorials:
        err(t, row, "newyd", "tutorial %s has no first step" % yd)
    for key in ("time", "number", "coin", "value"):
        if not INT.match(r[key]) or int(r[key]) < 0:
            err(t, row, key, "must be a non-negative integer")
    toks = r["event_pro"].split(",")
    if len(toks) != 4 or [tk[:2] for tk in toks] != ["0_", "1_", "2_", "3_"] or not all(INT.match(tk[2:]) for tk in toks):
        err(t, row, "event_pro", "needs 0_W,1_W,2_W,3_W")
    elif sum(int(tk[2:]) for tk in toks) != 10000:
        err(t, row, "event_pro", "weights must sum to 10000")
    card_list(t, r, "event_have", cx)
    return sites


def card_list(t, r, key, cx, active_ok=True):
    v = r[key]
    out = []
    if v == "0":
        return out
    for e in v.split(","):
        if e == "0":
            continue
        m = re.match(r"^(\d+)(?:-(\d+))?$", e)
        if not m:
            err(t, r["_row"], key, "bad card entry %r" % e)
            continue
        cid, lv = int(m.group(1)), int(m.group(2) or 1)
        if (cid, lv) not in cx.card_levels:
            err(t, r["_row"], key, "card %d star %d missing" % (cid, lv))
        elif not active_ok and cx.cards[cid]["property"] == "1":
            err(t, r["_row"], key, "active card %d can never be drawn" % cid)
        out.append((cid, lv))
    return out


def weights(t, grp, key, label):
    total = sum(int(r[key]) for r in grp)
    if total != 10000:
        err(t, grp[0]["_row"], key, "%s weights sum to %d, not 10000" % (label, total))


def check_tutorial_step(r):
    """A step's actions ("action-parameter-object" joined by ","), run when its type is "2"; every step names what
    it highlights with one action 7 (padding px, then the object's path)."""
    t = "引导剧情表"
    if r["type"] != "2":
        err(t, r["_row"], "type", "step names no highlight (type must be 2 with an action 7)")
        return
    spots = 0
    for entry in r["parm"].split(","):
        f = entry.split("-")
        if len(f) != 3 or not re.match(r"^[1-7]$", f[0].strip()):
            err(t, r["_row"], "parm", "bad action %r" % entry)
            continue
        if f[0].strip() == "7":
            spots += 1
            if not re.match(r"^\d+(\.\d+)?$", f[1].strip()) or not f[2].strip() or f[2].strip() == "0":
                err(t, r["_row"], "parm", "highlight %r needs a padding and a path" % entry)
    if spots != 1:
        err(t, r["_row"], "parm", "step has %d highlights, not one" % spots)


def main():
    with open(os.path.join(DIR, "schema", "tables.json"), encoding="utf-8") as fh:
        schema = json.load(fh)
    T = load(schema)
    if len(T) != 20:
        print("\n".join(ERR))
        return 1
    cx = Ctx()
    cx.houses = ids(T["建筑类型表"])
    cx.items = ids(T["物品表"])
    cx.props = {int(r["id"]): r for r in T["道具表"]}
    cx.res = {int(r["id"]): r for r in T["资源表"]}
    cx.cards = {int(r["event_id"]): r for r in T["事件卡表"]}
    cx.card_levels = {(int(r["event_id"]), int(r["event_level"])) for r in T["事件星级表"]}
    cx.targets = groups("人物目标表", T["人物目标表"])
    cx.library = groups("目标库", T["目标库"])
    cx.looks = groups("人物库", T["人物库"])
    tutorials = {r["id"] for r in T["引导剧情表"]}
    for r in T["引导剧情表"]:
        check_tutorial_step(r)

    # target groups
    for gid, grp in cx.targets.items():
        if len(grp) > 4:
            err("人物目标表", grp[0]["_row"], "id", "group %d has more than 4 targets" % gid)
        ordered = len(grp) >= 2 and grp[0]["target_order"] == "0"
        if grp[0]["describe"] not in ("", "0") and not ordered:
            err("人物目标表", grp[0]["_row"], "describe", "hidden mode needs an ordered group")
        for r in grp:
            k, it, h = int(r["target_type"]), int(r["target_item"]), int(r["target_house"])
            if k not in (1, 2, 3):
                err("人物目标表", r["_row"], "target_type", "kind must be 1..3")
            if it and it not in cx.items:
                err("人物目标表", r["_row"], "target_item", "item %d missing" % it)
            if h and h not in cx.houses:
                err("人物目标表", r["_row"], "target_house", "building %d missing" % h)
            if (k == 1 and not (it and h)) or (k == 2 and (it or not h)) or (k == 3 and (h or not it)):
                err("人物目标表", r["_row"], "target_type", "kind %d with item %d house %d" % (k, it, h))
    for gid, grp in cx.library.items():
        kinds = {}
        last = None
        for r in grp:
            k = int(r["target_npc"])
            if k not in (1, 2, 3):
                err("目标库", r["_row"], "target_npc", "NPC kind must be 1..3")
            if k != last and k in kinds:
                err("目标库", r["_row"], "target_npc", "rows of kind %d in group %d not together" % (k, gid))
            kinds.setdefault(k, []).append(r)
            last = k
            if int(r["target_id"]) not in cx.targets:
                err("目标库", r["_row"], "target_id", "人物目标表 %s missing" % r["target_id"])
        for k, rs in kinds.items():
            weights("目标库", rs, "target_weight", "group %d kind %d" % (gid, k))
    for gid, grp in cx.looks.items():
        weights("人物库", grp, "npc_weight", "group %d" % gid)
        for r in grp:
            if r["npc_id"] not in ("1", "2", "3"):
                err("人物库", r["_row"], "npc_id", "look must be 1..3")

    # levels
    lv_ids = sorted(int(r["id"]) for r in T["关卡表"])
    if lv_ids != list(range(1, len(lv_ids) + 1)):
        err("关卡表", "-", "id", "level ids must run 1..N without gaps")
    if len(lv_ids) < CHALLENGE_BOUND:
        err("关卡表", "-", "id", "the random challenge draws ids 1..%d; the table has %d" % (CHALLENGE_BOUND, len(lv_ids)))
    boards = {}
    for r in T["关卡表"]:
        board = tuple(r[c] for c in BOARD_COLUMNS)
        if board in boards:
            err("关卡表", r["_row"], "house_location", "the board of level %s repeats level %s" % (r["id"], boards[board]))
        boards.setdefault(board, r["id"])
    levels = {}
    for r in T["关卡表"]:
        check_level_row("关卡表", r, cx, tutorials)
        levels[int(r["id"])] = r
    if sorted(int(r["id"]) for r in T["每日关卡表"]) != list(range(1, 32)):
        err("每日关卡表", "-", "id", "rows 1..31 needed")
    for r in T["每日关卡表"]:
        check_level_row("每日关卡表", r, cx, tutorials)
        reward_tokens("每日关卡表", r, "level_award", cx, kinds=(1, 2, 3))
    for r in T["联机关卡表"]:
        lv = levels.get(int(r["id"]))
        if not lv:
            err("联机关卡表", r["_row"], "id", "关卡表 row %s missing" % r["id"])
        elif lv["enter_location"].split(",").count("2") < 2 * int(lv["enter_number"]) or int(lv["enter_number"]) < 1:
            err("联机关卡表", r["_row"], "id", "level %s lacks candidates for two players" % r["id"])

    # level rewards
    rewards = groups("关卡奖励表", T["关卡奖励表"])
    for i in list(levels) + list(range(1, 32)):
        grp = rewards.get(i, [])
        if sorted(g["success_type"] for g in grp) != ["0", "1"]:
            err("关卡奖励表", "-", "id", "id %d needs one row of success_type 0 and one of 1" % i)
    for r in T["关卡奖励表"]:
        reward_tokens("关卡奖励表", r, "level_award", cx, kinds=(1, 2, 3))
    for pid, p in cx.props.items():
        lvl = int(p["level"])
        if lvl in levels:
            first = [g for g in rewards.get(lvl, []) if g["success_type"] == "0"]
            if not first or not re.search(r"(^|,)2:%d_" % pid, first[0]["level_award"]):
                err("道具表", p["_row"], "level", "first clear of level %d does not give prop %d" % (lvl, pid))
        tag = p["target_tag"]
        want = "arrow" if 1001 <= pid <= 1008 else "prop" if 2001 <= pid <= 2099 else \
            "enterprop" if 3001 <= pid <= 3099 else "clock" if 4001 <= pid <= 4099 else None
        if tag != want:
            err("道具表", p["_row"], "target_tag", "prop %d has tag %r, its effect wants %r" % (pid, tag, want))
    for need in [1001, 1002, 1003, 1004, 1005, 1006, 1007, 1008, 2001, 2002, 2003, 2004, 2005, 2006, 2021, 2022,
                 2023, 3001, 3002, 3003, 3004, 4001, 4002, 4003]:
        if need not in cx.props:
            err("道具表", "-", "id", "prop %d named by the item effects is missing" % need)

    # resources
    for need in (1, 2):
        if need not in cx.res:
            err("资源表", "-", "id", "resource %d missing" % need)
    days = set()
    for r in T["资源表"]:
        if r["type"] == "2":
            days |= {int(p) for p in r["date"].split(",")}
            reward_tokens("资源表", r, "para", cx, allow_zero=False, pack=True)
    if days != set(range(7)):
        err("资源表", "-", "date", "no pack on sale on weekdays %s" % sorted(set(range(7)) - days))

    # cards
    effect_ids = {
        1: [1, 3, 2, 4, 14, 51, 38, 18, 15, 42, 10, 11, 21, 24, 31, 45, 48],
        2: [6, 12, 37, 8, 17, 49, 29, 20, 25, 32, 22, 40, 34, 43, 46],
        3: [5, 26, 36, 7, 28, 39, 16, 9, 13, 63, 44, 30, 33, 47, 52, 54, 60],
    }
    active = [19, 23, 27, 35, 41, 50, 53, 55, 56, 57, 58, 59, 61, 62]
    # parameters each effect reads from p0, p1, p2
    need_params = {1: 2, 3: 2, 2: 1, 4: 1, 14: 1, 51: 1, 38: 1, 18: 2, 15: 1, 42: 1, 10: 3, 11: 3, 21: 3, 24: 3,
                   31: 2, 45: 2, 48: 2, 6: 2, 12: 2, 37: 1, 8: 2, 17: 2, 49: 1, 29: 1, 20: 2, 25: 2, 32: 2, 22: 3,
                   40: 2, 34: 3, 43: 2, 46: 2, 5: 2, 26: 2, 36: 1, 7: 2, 28: 2, 39: 1, 16: 2, 9: 2, 13: 2, 63: 3,
                   44: 1, 30: 3, 33: 2, 47: 3, 52: 1, 54: 3, 60: 1, 27: 2, 56: 2, 35: 1, 53: 2, 59: 2, 55: 1, 62: 1,
                   19: 1, 23: 1, 41: 1, 50: 1, 57: 1, 58: 1, 61: 1}
    closing = {20: 0, 25: 0, 32: 0, 22: 1, 40: 1}
    for types, lst in effect_ids.items():
        for cid in lst:
            c = cx.cards.get(cid)
            if not c:
                err("事件卡表", "-", "event_id", "card %d named by the effects is missing" % cid)
            elif c["types"] != str(types) or c["property"] == "1":
                err("事件卡表", c["_row"], "types", "card %d must be an event card of types %d" % (cid, types))
    for cid in active:
        c = cx.cards.get(cid)
        if not c or c["property"] != "1":
            err("事件卡表", "-", "property", "active card %d missing or not property 1" % cid)
    for cid, c in cx.cards.items():
        if cid not in need_params:
            err("事件卡表", c["_row"], "event_id", "card %d has no effect" % cid)
        for key in ("quality", "character", "types"):
            if c[key] not in ("1", "2", "3"):
                err("事件卡表", c["_row"], key, "must be 1..3")
        if int(c["event_house"]) and int(c["event_house"]) not in cx.houses:
            err("事件卡表", c["_row"], "event_house", "building type missing")
        if c["event_npc"] not in ("0", "1", "2", "3"):
            err("事件卡表", c["_row"], "event_npc", "must be 0..3")
        for key in ("same", "respond"):
            for p in c[key].split(","):
                if not INT.match(p) or int(p) not in cx.cards:
                    err("事件卡表", c["_row"], key, "card %r missing" % p)
        if cid in (15, 18, 42) and c["active_time"] == "1":
            err("事件卡表", c["_row"], "active_time", "hold card must not release the walker at once")
    stars = groups("事件星级表", T["事件星级表"], key="event_id")
    for cid, c in cx.cards.items():
        grp = stars.get(cid, [])
        levels_of = [int(g["event_level"]) for g in grp]
        if levels_of != list(range(1, len(levels_of) + 1)) or not levels_of:
            err("事件星级表", "-", "event_level", "card %d needs star levels 1..n in order" % cid)
        for g in grp:
            for pk, tk, ek in (("p1", "t1", "end1"), ("p2", "t2", "end2")):
                ps = g[pk].split(",")
                if cid in need_params and len(ps) < need_params[cid]:
                    err("事件星级表", g["_row"], pk, "card %d reads %d parameters" % (cid, need_params[cid]))
                if cid in closing and len(ps) > closing[cid] and float(ps[closing[cid]]) >= 0:
                    err("事件星级表", g["_row"], pk, "closing count must be negative")
                holes = set(int(n) for n in re.findall(r"\$p(\d+)", c[ek]))
                if holes and max(holes) > len(g[tk].split(",")):
                    err("事件星级表", g["_row"], tk, "%s uses $p%d" % (ek, max(holes)))
            if not INT.match(g["cneed"]):
                err("事件星级表", g["_row"], "cneed", "not an integer")
            for tok in g["resneed"].split(","):
                m = re.match(r"^(\d):(\d+)_(\d+)(?:-(\d+))?$", tok)
                if not m or int(m.group(3)) == 0:
                    err("事件星级表", g["_row"], "resneed", "bad stop-cost token %r" % tok)
                    continue
                k, i = int(m.group(1)), int(m.group(2))
                if (k == 1 and i not in (1, 2)) or (k == 2 and i not in cx.props) or (k == 3 and i not in cx.items) \
                        or (k == 0 and (i, int(m.group(4) or 0)) not in cx.card_levels) or k > 3 \
                        or (k != 0 and m.group(4)):
                    err("事件星级表", g["_row"], "resneed", "token %r names nothing" % tok)
            if g["upneed"] not in ("0", ""):
                if (cid, int(g["event_level"]) + 1) not in cx.card_levels:
                    err("事件星级表", g["_row"], "upneed", "star-up without a next level")
                for tok in g["upneed"].split(","):
                    m = re.match(r"^([023]):(\d+)_(\d+)(?:-(\d+))?$", tok)
                    if not m:
                        err("事件星级表", g["_row"], "upneed", "bad material %r" % tok)
                        continue
                    k, i = int(m.group(1)), int(m.group(2))
                    if (k == 0 and (i, int(m.group(4) or 0)) not in cx.card_levels) or \
                            (k == 2 and i not in cx.props) or (k == 3 and i not in cx.items):
                        err("事件星级表", g["_row"], "upneed", "material %r names nothing" % tok)
    if (1, 1) not in cx.card_levels:
        err("事件星级表", "-", "event_level", "card 1 star 1 (every new account owns it) missing")

    # pools
    for r in T["事件卡池表"]:
        toks = r["pool_weight"].split(",")
        if len(toks) != 3 or [tk[0] for tk in toks] != ["1", "2", "3"] or not all(INT.match(tk[2:]) for tk in toks):
            err("事件卡池表", r["_row"], "pool_weight", "needs 1-w,2-w,3-w")
            continue
        if sum(int(tk[2:]) for tk in toks) != 10000:
            err("事件卡池表", r["_row"], "pool_weight", "weights must sum to 10000")
        for q, tk in zip((1, 2, 3), toks):
            lst = card_list("事件卡池表", r, "%dquacard" % q, cx, active_ok=False)
            for cid, _lv in lst:
                if cid in cx.cards and cx.cards[cid]["quality"] != str(q):
                    err("事件卡池表", r["_row"], "%dquacard" % q, "card %d is not of quality %d" % (cid, q))
            if int(tk[2:]) > 0 and not lst:
                err("事件卡池表", r["_row"], "%dquacard" % q, "weighted quality without cards")
        if not INT.match(r["cost"]):
            err("事件卡池表", r["_row"], "cost", "not an integer")

    # menus
    for t in ("邮件奖励表", "成就表", "任务表"):
        for r in T[t]:
            reward_tokens(t, r, "award", cx, allow_zero=False)
    for t in ("成就表", "任务表"):
        for r in T[t]:
            m = re.match(r"^([0-5])(.)(\d+)_(\d+)$", r["parm"])
            if not m:
                err(t, r["_row"], "parm", "bad condition %r" % r["parm"])
            elif m.group(1) == "1" and m.group(3) not in ("1", "2"):
                err(t, r["_row"], "parm", "coins/stamina condition needs IDLX 1 or 2")
            elif m.group(1) in "0234" and m.group(2) not in ":$#*":
                err(t, r["_row"], "parm", "unknown operator %r" % m.group(2))
    ach = [int(r["id"]) for r in T["成就表"]]
    if ach != sorted(ach) or len(set(ach)) != len(ach):
        err("成就表", "-", "id", "ids must ascend (user.arc is read by position)")
    if [int(r["id"]) for r in T["任务表"]] != list(range(1, len(T["任务表"]) + 1)):
        err("任务表", "-", "id", "task chain must run 1..N")
    if len(T["七天签到表"]) != 7:
        err("七天签到表", "-", "-", "seven days needed")
    for r in T["七天签到表"]:
        m = re.match(r"^\d:(\d+)_(\d+)$", r["award"])
        if not m or m.group(1) not in ("1", "2"):
            err("七天签到表", r["_row"], "award", "needs K:1_N or K:2_N")
    btns = {"day", "bag", "arch", "shop", "ouyu", "tujian", "levelday", "rank", "rand", "net", "mail", "inform", "set"}
    for r in T["功能表"]:
        if r["btn"] not in btns:
            err("功能表", r["_row"], "btn", "unknown button %r" % r["btn"])
    # tutorial
    steps = {}
    for r in T["引导剧情表"]:
        if not re.match(r"^\d{4,}$", r["id"]):
            err("引导剧情表", r["_row"], "id", "step id %r" % r["id"])
            continue
        steps.setdefault(int(r["id"]) // 100, []).append(int(r["id"]) % 100)
        loc = r["location"].split(",")
        if len(loc) != 4 or not all(FLOAT.match(p) for p in loc):
            err("引导剧情表", r["_row"], "location", "needs x,y,z,scale")
        if r["type"] == "2":
            for act in r["parm"].split(","):
                parts = act.split("-")
                if len(parts) != 3 or not INT.match(parts[0]):
                    err("引导剧情表", r["_row"], "parm", "bad action %r" % act)
                elif parts[0] == "5" and len(parts[1].split("*")) != 3:
                    err("引导剧情表", r["_row"], "parm", "picture action needs a*b*c")
    for tno, lst in steps.items():
        if lst != list(range(1, len(lst) + 1)):
            err("引导剧情表", "-", "id", "tutorial %d steps not consecutive from 01" % tno)

    if ERR:
        print("\n".join(ERR))
        print("%d problem(s)" % len(ERR))
        return 1
    print("clean: %d tables, %d data rows" % (len(T), sum(len(v) for v in T.values())))
    return 0


if __name__ == "__main__":
    sys.exit(main())
