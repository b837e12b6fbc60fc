#!/usr/bin/env python3
"""Where the game's resident memory goes, against the floor's: /proc/PID/smaps summed by mapping.

Runs the game on the still board and the floor clearing at 60 fps, each until 6 s after "ready", and
prints the resident MiB of each mapping (a library, the malloc heap, anonymous memory, the runtime's
double-mapped compiled code) for both, the largest differences first. Run it like bench/ratios.py:
  xvfb-run -a -s "-screen 0 1280x1024x24" python3 bench/smaps.py [--floor PATH]
"""
import argparse, collections, os, subprocess, tempfile, time
from ratios import GAME, STILL_LEVEL, SIZE


def resident_by_mapping(cmd, data):
    p = subprocess.Popen(cmd, stdout=subprocess.PIPE, stderr=subprocess.DEVNULL, text=True, env=dict(os.environ, SUMWEAVE_DATA_DIR=data))
    try:
        if not any(line.strip() == "ready" for line in p.stdout):
            raise SystemExit(f"no ready from {cmd[0]}")
        time.sleep(6)
        kib, key = collections.Counter(), None
        for line in open(f"/proc/{p.pid}/smaps"):
            parts = line.split()
            if not parts[0].endswith(":"):
                name = parts[5] if len(parts) > 5 else "[anon]"
                key = ("doublemapper " + parts[1]) if "doublemapper" in name else os.path.basename(name) if name.startswith("/") else name
            elif parts[0] == "Rss:":
                kib[key] += int(parts[1])
        return kib
    finally:
        p.kill()
        p.wait()


def main():
    ap = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    ap.add_argument("--floor", default="/tmp/floor/bin/Release/net10.0/BaselineWindow")
    ap.add_argument("--game", default=GAME)
    args = ap.parse_args()
    w, h = SIZE
    with tempfile.TemporaryDirectory() as data:
        game = resident_by_mapping([args.game, "--size", f"{w}x{h}", "--level", STILL_LEVEL], data)
        floor = resident_by_mapping([args.floor, str(w), str(h), "100000", "60"], data)
    print(f"resident MiB: game {sum(game.values()) / 1024:.1f}, floor {sum(floor.values()) / 1024:.1f}")
    print(f"{'game - floor':>12} {'game':>7} {'floor':>7}  mapping")
    for key in sorted(set(game) | set(floor), key=lambda k: floor[k] - game[k]):
        d = game[key] - floor[key]
        if abs(d) >= 200:
            print(f"{d / 1024:12.1f} {game[key] / 1024:7.1f} {floor[key] / 1024:7.1f}  {key}")


if __name__ == "__main__":
    main()
