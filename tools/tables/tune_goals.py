#!/usr/bin/env python3
"""Sets level goals from the simulated player's best play and writes goals.py (imported by levels.py).

Usage: python3 tools/tables/tune_goals.py [gqb:8 gqb:12 ...]   (no arguments: every row TUNED names)
Reads tools/levelsim/plans.json, whose "now" is what each level's plan reaches when the clock runs out. A goal is
that reach times the level's ratio r (ordinary levels rise from R_FIRST to R_LAST over 1..30, daily levels follow
a weekly rise), rounded down to 5 (counts: down to 1). Rows the plan barely reaches are hidden (goal 0): a goal
then stays meetable by a player who plays as well as the simulated one, with 1/r ≥ 1.25 to spare.
Run gen_tables.py afterwards, then `levelsim replay` to refresh the report.
"""
import json
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
PLANS = os.path.join(HERE, "..", "levelsim", "plans.json")
OUT = os.path.join(HERE, "goals.py")

R_FIRST, R_LAST = 0.50, 0.80
DAILY = (0.60, 0.75)
MIN_SHOWN = {0: 40, 1: 30, 2: 3}  # below this reach the row is not a goal

# the existing levels that are not tutorials (6, 8..12), every generated level and every daily row
TUNED = [("gqb", 6)] + [("gqb", i) for i in range(8, 31)] + [("mrgqb", d) for d in range(1, 32)]


def ratio(sheet, lid):
    if sheet == "gqb":
        return R_FIRST + (R_LAST - R_FIRST) * (lid - 1) / 29.0
    return DAILY[0] + (DAILY[1] - DAILY[0]) * ((lid - 1) % 7) / 6.0


def goals(now, r):
    out = []
    for k, v in enumerate(now):
        if v < MIN_SHOWN[k]:
            out.append(0)
        elif k == 2:
            out.append(max(1, int(v * r)))
        else:
            out.append(max(5, int(v * r) // 5 * 5))
    if not any(out[:2]):  # a level keeps one score goal
        k = 0 if now[0] >= now[1] else 1
        out[k] = max(5, int(now[k] * r) // 5 * 5)
    return tuple(out)


def main(args):
    with open(PLANS, encoding="utf-8") as fh:
        plans = json.load(fh)["levels"]
    by_key = {("mrgqb" if p["sheet"] == "每日关卡表" else "gqb", p["id"]): p for p in plans}
    old = {}
    if os.path.exists(OUT):
        scope = {}
        exec(open(OUT, encoding="utf-8").read(), scope)
        old = scope["GOALS"]
    keys = [(a.split(":")[0], int(a.split(":")[1])) for a in args] or TUNED
    new = dict(old)
    for key in keys:
        p = by_key.get(key)
        if p is None or not any(p["now"]):
            print("no reach for %s:%d; left as it was" % key)
            continue
        new[key] = goals(p["now"], ratio(*key))
        print("%s:%-3d reach %-16s r %.2f goals %s" % (key[0], key[1], p["now"], ratio(*key), new[key]))
    with open(OUT, "w", encoding="utf-8", newline="\n") as fh:
        fh.write('"""Level goals (coin, value, number) set by tune_goals.py from the simulated player\'s reach."""\n')
        fh.write("GOALS = {\n")
        for key in sorted(new):
            fh.write("    (%r, %d): %r,\n" % (key[0], key[1], new[key]))
        fh.write("}\n")


if __name__ == "__main__":
    main(sys.argv[1:])
