#!/usr/bin/env python3
"""The game against the floor of its stack, alternately in one run, as ratios.

The floor is ../shared/tools/baseline-window: the same Raylib-cs opening a window that only clears it.
Absolute figures on shared machines move by 2x within minutes, so every figure is taken for the game
and the floor in turn, ROUNDS times, and given as game/floor with the spread over the rounds:

  - at rest: CPU seconds over 20 s on a still board (a Progression level, no input) against the
    floor clearing at 60 fps;
  - memory: resident and peak resident MiB 6 s after "ready" on that board, against the floor;
  - frames: median and p99 of 600 uncapped frames on the largest Legend board (--perf), against the
    floor's 600 uncapped frames;
  - start: launch to "ready" (the first frame on screen), median of 5 launches each.

Run it under a display from the worktree's root, with both Release builds made (the floor built in
a copy, so that the shared tools folder stays as it is):
  dotnet build -c Release src/Sumweave.Desktop
  cp -r ../shared/tools/baseline-window /tmp/floor && dotnet build -c Release /tmp/floor
  xvfb-run -a -s "-screen 0 1280x1024x24" python3 bench/ratios.py [--rounds 3] [--floor PATH]
"""
import argparse, os, re, statistics, subprocess, sys, tempfile, time

GAME = "src/Sumweave.Desktop/bin/Release/net10.0/Sumweave.Desktop"
STILL_LEVEL = "content/levels/easy/easy-010.json"
LEGEND_LEVEL = "content/levels/expert/expert-200.json"
SIZE = (540, 960)
TICK = os.sysconf("SC_CLK_TCK")


def start(cmd, data):
    env = dict(os.environ, SUMWEAVE_DATA_DIR=data)
    return subprocess.Popen(cmd, stdout=subprocess.PIPE, stderr=subprocess.DEVNULL, text=True, env=env)


def wait_ready(p):
    for line in p.stdout:
        if line.strip() == "ready":
            return True
    return False


def cpu(pid):
    fields = open(f"/proc/{pid}/stat").read().rsplit(")", 1)[1].split()
    return (int(fields[11]) + int(fields[12])) / TICK


def memory(pid):
    status = dict(line.split(":", 1) for line in open(f"/proc/{pid}/status"))
    return int(status["VmRSS"].split()[0]) / 1024, int(status["VmHWM"].split()[0]) / 1024


def at_rest(cmd, data, seconds):
    """CPU seconds over SECONDS from 3 s after ready, and memory 6 s after ready."""
    p = start(cmd, data)
    try:
        if not wait_ready(p):
            raise SystemExit(f"no ready from {cmd[0]}")
        time.sleep(3)
        a = cpu(p.pid)
        time.sleep(3)
        rss, peak = memory(p.pid)
        time.sleep(seconds - 3)
        return cpu(p.pid) - a, rss, peak
    finally:
        p.kill()
        p.wait()


def frames(cmd, data, pattern):
    out = subprocess.run(cmd, capture_output=True, text=True, env=dict(os.environ, SUMWEAVE_DATA_DIR=data), timeout=300).stdout
    m = re.search(pattern, out, re.M)
    if not m:
        raise SystemExit(f"no frame figures from {cmd[0]}:\n{out}")
    return float(m.group(1)), float(m.group(2))


def launch_ms(cmd, data):
    t = time.monotonic()
    p = start(cmd, data)
    try:
        if not wait_ready(p):
            raise SystemExit(f"no ready from {cmd[0]}")
        return (time.monotonic() - t) * 1000
    finally:
        p.kill()
        p.wait()


def spread(values, fmt="{:.2f}"):
    return fmt.format(statistics.median(values)) + " (" + fmt.format(min(values)) + "-" + fmt.format(max(values)) + ")"


def main():
    ap = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    ap.add_argument("--rounds", type=int, default=3)
    ap.add_argument("--floor", default="/tmp/floor/bin/Release/net10.0/BaselineWindow")
    ap.add_argument("--game", default=GAME)
    ap.add_argument("--rest-seconds", type=float, default=20)
    args = ap.parse_args()
    w, h = SIZE
    size = f"{w}x{h}"
    rows = {k: [] for k in ("cpu", "rss", "peak", "median", "p99", "start")}
    with tempfile.TemporaryDirectory() as data:
        for r in range(args.rounds):
            g = at_rest([args.game, "--size", size, "--level", STILL_LEVEL], data, args.rest_seconds)
            f = at_rest([args.floor, str(w), str(h), "100000", "60"], data, args.rest_seconds)
            rows["cpu"].append((g[0], f[0]))
            rows["rss"].append((g[1], f[1]))
            rows["peak"].append((g[2], f[2]))
            gm, gp = frames([args.game, "--size", size, "--level", LEGEND_LEVEL, "--perf", "600"], data, r"^frame\s+([\d.]+)\s+[\d.]+\s+([\d.]+)")
            fm, fp = frames([args.floor, str(w), str(h), "600"], data, r"median ([\d.]+) ms p99 ([\d.]+) ms")
            rows["median"].append((gm, fm))
            rows["p99"].append((gp, fp))
            gs, fs = [], []
            for _ in range(5):
                gs.append(launch_ms([args.game, "--size", size], data))
                fs.append(launch_ms([args.floor, str(w), str(h), "1"], data))
            rows["start"].append((statistics.median(gs), statistics.median(fs)))
            print(f"round {r + 1}: " + ", ".join(f"{k} {v[-1][0]:.2f}/{v[-1][1]:.2f}" for k, v in rows.items()), flush=True)
    load = open("/proc/loadavg").read().split()[:3]
    print(f"\n{args.rounds} rounds at {size}, load average {' '.join(load)}; game / floor, median of the rounds (min-max)")
    print(f"{'figure':34} {'game':>22} {'floor':>22} {'game/floor':>20}")
    names = {
        "cpu": "CPU s over 20 s at rest", "rss": "resident MiB at rest", "peak": "peak resident MiB",
        "median": "frame median ms (Legend, uncapped)", "p99": "frame p99 ms (Legend, uncapped)", "start": "launch to first frame ms",
    }
    for k, v in rows.items():
        games, floors = [a for a, _ in v], [b for _, b in v]
        ratio = [a / b for a, b in v]
        extra = f"   +{statistics.median(games) - statistics.median(floors):.1f} MiB" if k in ("rss", "peak") else ""
        print(f"{names[k]:34} {spread(games):>22} {spread(floors):>22} {spread(ratio):>20}{extra}")


if __name__ == "__main__":
    main()
