#!/usr/bin/env python3
"""Builds of the game against each other and the floor, alternately, on the largest Legend board.

  xvfb-run -a -s "-screen 0 1280x1024x24" python3 bench/frames_ab.py ROUNDS NAME=PROGRAM ... [--floor PATH]

In each round every build runs after a floor run of its own (--perf 600 on expert-200 at 540 x 960
against BaselineWindow 540 960 600); then for each build the median over the rounds (min-max) of its
frame median, draw calls, flush and CPU time a frame over all threads, and of its ratios to the floor
run next to it. Copy a build's bin/Release/net10.0 folder aside to keep it as "before".
"""
import argparse, os, re, statistics, subprocess, tempfile

LEVEL = "content/levels/expert/expert-200.json"


def game(program, data):
    out = subprocess.run([program, "--size", "540x960", "--level", LEVEL, "--perf", "600"], capture_output=True, text=True,
                         env=dict(os.environ, SUMWEAVE_DATA_DIR=data), timeout=300).stdout
    row = {}
    for part in ("frame", "draw calls", "flush"):
        m = re.search(rf"^{part}\s+([\d.]+)\s+([\d.]+)\s+([\d.]+)", out, re.M)
        if not m:
            raise SystemExit(f"no frame figures from {program}:\n{out}")
        row[part] = (float(m.group(1)), float(m.group(3)))
    m = re.search(r"CPU time ([\d.]+) ms per frame", out)
    row["cpu"] = float(m.group(1)) if m else float("nan")
    return row


def floor(program):
    out = subprocess.run([program, "540", "960", "600"], capture_output=True, text=True, timeout=300).stdout
    m = re.search(r"median ([\d.]+) ms p99 ([\d.]+)", out)
    return float(m.group(1)), float(m.group(2))


def spread(xs):
    return f"{statistics.median(xs):.3f} ({min(xs):.3f}-{max(xs):.3f})"


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("rounds", type=int)
    ap.add_argument("builds", nargs="+", help="NAME=PROGRAM")
    ap.add_argument("--floor", default="/tmp/floor/bin/Release/net10.0/BaselineWindow")
    args = ap.parse_args()
    builds = [b.split("=", 1) for b in args.builds]
    runs = {name: [] for name, _ in builds}
    data = tempfile.mkdtemp()
    for r in range(args.rounds):
        for name, program in builds:
            f = floor(args.floor)
            g = game(program, data)
            runs[name].append((g, f))
            print(f"round {r + 1} {name}: frame {g['frame'][0]:.3f} p99 {g['frame'][1]:.3f} draw calls {g['draw calls'][0]:.3f} "
                  f"flush {g['flush'][0]:.3f} CPU {g['cpu']:.2f} | floor {f[0]:.3f} p99 {f[1]:.3f}", flush=True)
    for name, _ in builds:
        rows = runs[name]
        print(f"{name}: frame {spread([g['frame'][0] for g, _ in rows])}, draw calls {spread([g['draw calls'][0] for g, _ in rows])}, "
              f"flush {spread([g['flush'][0] for g, _ in rows])}, CPU {spread([g['cpu'] for g, _ in rows])} ms; "
              f"floor {spread([f[0] for _, f in rows])}; median / floor {spread([g['frame'][0] / f[0] for g, f in rows])}, "
              f"p99 / floor {spread([g['frame'][1] / f[1] for g, f in rows])}")


main()
