#!/usr/bin/env python3
"""Screenshots of two builds compared: the largest difference in a channel and how many channels differ.

  xvfb-run -a -s "-screen 0 1280x1024x24" python3 bench/screens_diff.py BEFORE_PROGRAM AFTER_PROGRAM

Takes, with each program, expert-200, the main menu and the privacy dialog over the start-up screen
(a fresh data folder) at 540 x 960, 400 x 700 and 1280 x 720, and compares them pixel by pixel.
"""
import os, struct, subprocess, sys, tempfile, zlib

SHOTS = [("board", ["--level", "content/levels/expert/expert-200.json"]), ("menu", ["--scene", "MainMenu"]), ("dialog", ["--scene", "StartUp"])]
SIZES = ["540x960", "400x700", "1280x720"]


def pixels(path):
    data = open(path, "rb").read()
    pos, idat = 8, []
    while pos < len(data):
        n, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + n]
        pos += 12 + n
        if kind == b"IHDR":
            w, h, _, colour = struct.unpack(">IIBB", body[:10])
        elif kind == b"IDAT":
            idat.append(body)
    ch = {2: 3, 6: 4}[colour]
    raw, stride, out, prev, i = zlib.decompress(b"".join(idat)), w * ch, bytearray(), bytearray(w * ch), 0
    for _ in range(h):
        f, line = raw[i], bytearray(raw[i + 1:i + 1 + stride])
        i += 1 + stride
        for x in range(stride):
            a, b, c = (line[x - ch] if x >= ch else 0), prev[x], (prev[x - ch] if x >= ch else 0)
            if f == 1: line[x] = (line[x] + a) & 255
            elif f == 2: line[x] = (line[x] + b) & 255
            elif f == 3: line[x] = (line[x] + (a + b) // 2) & 255
            elif f == 4:
                p = a + b - c
                pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                line[x] = (line[x] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
        out += line
        prev = line
    return (w, h), bytes(out)


def shoot(program, name, options, size, folder):
    path = os.path.join(folder, f"{name}-{size}.png")
    subprocess.run([program, "--size", size, *options, "--screenshot", path], capture_output=True, timeout=120,
                   env=dict(os.environ, SUMWEAVE_DATA_DIR=tempfile.mkdtemp()))
    return pixels(path)


worst = 0
for name, options in SHOTS:
    for size in SIZES:
        (sa, a), (sb, b) = (shoot(p, name, options, size, tempfile.mkdtemp()) for p in sys.argv[1:3])
        if sa != sb:
            print(f"{name} {size}: sizes differ")
            worst = 255
            continue
        d = [abs(x - y) for x, y in zip(a, b)]
        worst = max(worst, max(d))
        print(f"{name:6} {size:9} largest difference {max(d):3} of 255, {sum(1 for x in d if x):6} channels differ")
print(f"largest difference {worst} of 255")
