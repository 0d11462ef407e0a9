#!/usr/bin/env python3
"""Sets level goals from the simulated player's best play and writes goals.py (imported by levels.py).

Usage: python3 tools/tables/tune_goals.py [gqb:8 gqb:12 ...]   (no arguments: every row TUNED names)
       python3 tools/tables/tune_goals.py --proof [--dry-run] [gqb:8 ...]   (goals from the last proof, below)
Reads tools/levelsim/plans.json, whose "now" is what each level's plan reaches when the clock runs out. A goal is
that reach times the level's ratio r (ordinary levels rise from R_FIRST to R_LAST over 1..30, daily levels follow
a weekly rise), rounded down to 5 (counts: down to 1). Rows the plan barely reaches are hidden (goal 0): a goal
then stays meetable by a player who plays as well as the simulated one, with 1/r ≥ 1.25 to spare.
Run gen_tables.py afterwards, then `levelsim replay` to refresh the report.
"""
import json
import os
import sys

PROOF = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "levelsim", "proof.json")

# The goal rule of a proof (tools/levelsim/proof.json: every level over host seeds 1..N at three frame steps):
#   each goal starts at PROOF_SHARE of the PROOF_PERCENTILE-th percentile of the policy player's reach over all of
#   that level's runs (rounded down to 5, counts to 1; a goal whose percentile reach is below MIN_SHOWN is hidden),
#   then all goals of the level shrink together by 5 % steps until at least PROOF_BAR of the runs meet all three at
#   every frame step. Where no scale gets there (some runs reach nothing of one goal), that goal is hidden, the one
#   fewest runs meet first, and the others shrink again. So a player about as good as the simulated one usually gets a star, and three stars (1.5 x the
#   goals) take play clearly better than its weaker runs.
PROOF_PERCENTILE = 5
PROOF_SHARE = 0.95
PROOF_BAR = 0.95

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


def percentile(values, q):
    v = sorted(values)
    if not v:
        return 0
    k = (len(v) - 1) * q / 100.0
    lo, hi = int(k), min(int(k) + 1, len(v) - 1)
    return v[lo] + (v[hi] - v[lo]) * (k - lo)


def round_goal(k, v):
    return max(1, int(v)) if k == 2 else max(5, int(v) // 5 * 5)


def proof_goals(runs):
    """Goals of one level from its proof runs (list of dicts with "now" and "step"), by the rule above."""
    base = []
    for k in range(3):
        p = percentile([r["now"][k] for r in runs], PROOF_PERCENTILE) * PROOF_SHARE
        base.append(0 if p < MIN_SHOWN[k] else p)
    if not any(base[:2]):  # a level keeps one score goal
        k = 0 if percentile([r["now"][0] for r in runs], 50) >= percentile([r["now"][1] for r in runs], 50) else 1
        base[k] = max(5, percentile([r["now"][k] for r in runs], PROOF_PERCENTILE) * PROOF_SHARE)
    found = shrink(runs, base)
    if found is None:  # a goal some runs never reach at all is hidden, the one fewest runs meet first
        for k in sorted((k for k in range(3) if base[k]), key=lambda k: sum(r["now"][k] >= round_goal(k, 1) for r in runs)):
            hidden = [0 if j == k else b for j, b in enumerate(base)]
            if any(hidden[:2]) and (found := shrink(runs, hidden)) is not None:
                break
    return found if found is not None else tuple(0 if b == 0 else round_goal(k, 1) for k, b in enumerate(base))


def shrink(runs, base):
    """The goals base x scale for the largest scale (1, 0.95, ...) that PROOF_BAR of the runs meet at every step."""
    steps = sorted({r["step"] for r in runs})
    scale = 1.0
    while scale > 0.05:
        goals = tuple(0 if b == 0 else round_goal(k, b * scale) for k, b in enumerate(base))
        met = lambda r: all(r["now"][k] >= goals[k] for k in range(3))  # noqa: E731
        if all(sum(met(r) for r in runs if r["step"] == s) >= PROOF_BAR * sum(1 for r in runs if r["step"] == s) for s in steps):
            return goals
        scale -= 0.05
    return None


def main_proof(args):
    with open(PROOF, encoding="utf-8") as fh:
        proof = json.load(fh)
    by_key = {}
    for r in proof["runs"]:
        if r.get("problem"):
            continue
        by_key.setdefault(("mrgqb" if r["sheet"] == "每日关卡表" else "gqb", r["id"]), []).append(r)
    dry = "--dry-run" in args
    keys = [(a.split(":")[0], int(a.split(":")[1])) for a in args if ":" in a] or sorted(by_key)
    new = load_goals()
    for key in keys:
        if key not in by_key:
            print("no proof runs for %s:%d; left as it was" % key)
            continue
        new[key] = proof_goals(by_key[key])
        print("%s:%-3d %3d runs  goals %s" % (key[0], key[1], len(by_key[key]), new[key]))
    if not dry:
        write_goals(new)


def load_goals():
    if not os.path.exists(OUT):
        return {}
    scope = {}
    exec(open(OUT, encoding="utf-8").read(), scope)
    return dict(scope["GOALS"])


def write_goals(goals):
    with open(OUT, "w", encoding="utf-8", newline="\n") as fh:
        fh.write('"""Level goals (coin, value, number) set by tune_goals.py from the simulated player\'s reach."""\n')
        fh.write("GOALS = {\n")
        for key in sorted(goals):
            fh.write("    (%r, %d): %r,\n" % (key[0], key[1], goals[key]))
        fh.write("}\n")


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
    if "--proof" in sys.argv[1:]:
        main_proof([a for a in sys.argv[1:] if a != "--proof"])
    else:
        main(sys.argv[1:])
