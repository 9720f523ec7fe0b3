#!/usr/bin/env python3
"""What a player feels in the real window, measured on this machine: time to the first frame, the longest frame
at each scene change and at each resize, idle CPU on the menu, frame rate and resident memory per scene and size,
and resident memory after a storm of resizes.

Runs the Release build of the game on an Xvfb display of its own (1920x1080) with SALON_FRAME_TIMES set, so the
game writes one line per frame (see src/Salon.Desktop/Hosting/FrameTimes.cs); where the log says where a frame's
time went, each long frame is printed with it. The whole game also gives the longest frame after each tap of the
photo's script (the shares, the gallery). Needs Xvfb and xdotool.

    python3 bench/window-figures.py            # everything
    python3 bench/window-figures.py idle       # only some parts: startup scenes game idle fill resize
"""
import os
import re
import shutil
import statistics
import subprocess
import sys
import tempfile
import time

import procstat
import xserver

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
# SALON_GAME names another build's salon.dll (the figures before a change); the tree's own is built and run otherwise.
GAME = os.environ.get("SALON_GAME") or os.path.join(ROOT, "src", "Salon.Desktop", "bin", "Release", "net10.0", "salon.dll")
SCRIPTS = os.path.join(ROOT, "tests", "Salon.Game.Tests", "Scripts")
FLOW = os.path.join(SCRIPTS, "flow.txt")
PLAYTHROUGH = os.path.join(SCRIPTS, "round_bella.txt")
PHOTO = os.path.join(SCRIPTS, "photo.txt")


def build():
    if os.environ.get("SALON_GAME"):
        return
    subprocess.run(["dotnet", "build", "-c", "Release", "-v", "q", "--nologo", os.path.join(ROOT, "src", "Salon.Desktop")],
                   check=True, stdout=subprocess.DEVNULL)


class Display:
    def __init__(self):
        self.server, self.name = xserver.start("1920x1080x24")

    def close(self):
        self.server.kill()
        self.server.wait()


class Game:
    """One run of the game with its frame log."""

    def __init__(self, display, args, script=None, script_file=None):
        """The script as text, or a script file (which may include its neighbours)."""
        self.dir = tempfile.mkdtemp(prefix="salon-figures-")
        self.frames_file = os.path.join(self.dir, "frames.txt")
        if script_file is None:
            script_file = os.path.join(self.dir, "script.txt")
            with open(script_file, "w") as f:
                f.write(script)
        env = dict(os.environ, DISPLAY=display.name, SALON_FRAME_TIMES=self.frames_file,
                   XDG_DATA_HOME=os.path.join(self.dir, "data"), XDG_PICTURES_DIR=os.path.join(self.dir, "pictures"))
        self.process = subprocess.Popen(["dotnet", GAME, "--mute", "--script", script_file, *args], env=env,
                                        stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
        self.display = display

    def cpu_seconds(self):
        return procstat.cpu_seconds(self.process.pid)

    def rss_mb(self):
        return procstat.rss_mb(self.process.pid)

    def window(self):
        for _ in range(200):
            found = subprocess.run(["xdotool", "search", "--name", "^Salon$"], env=dict(os.environ, DISPLAY=self.display.name),
                                   capture_output=True, text=True).stdout.split()
            if found:
                return found[0]
            time.sleep(0.05)
        raise RuntimeError("no window")

    def resize(self, size):
        w, h = size.split("x")
        subprocess.run(["xdotool", "windowsize", self.window(), w, h], env=dict(os.environ, DISPLAY=self.display.name), check=True)

    def frames(self):
        """(kind, fields) lines of the frame log."""
        out = []
        with open(self.frames_file) as f:
            for line in f:
                parts = line.split()
                if not line.endswith("\n") or not parts:
                    break  # the game is still writing this line
                if parts[0] == "window":
                    out.append(("window", float(parts[1]), 0, 0, -1, ""))
                else:
                    out.append(("frame", float(parts[1]), float(parts[2]), float(parts[3]), int(parts[4]), parts[5],
                                int(parts[6]), int(parts[7]), sections(parts[9:])))
        return out

    def wait(self, timeout=180):
        try:
            self.process.wait(timeout=timeout)
        except subprocess.TimeoutExpired:
            raise RuntimeError(f"the game stalled: still running after {timeout} s") from None

    def close(self):
        if self.process.poll() is None:
            self.process.kill()
            self.process.wait()
        shutil.rmtree(self.dir, ignore_errors=True)


def sections(fields):
    """Where a frame's time went, from the frame log's last fields ("up=3.1 ... jit=0.4 gc=1/0/2.0"), as one short text."""
    parts = dict(f.split("=", 1) for f in fields if "=" in f)
    if not parts:
        return ""
    named = [f"{k} {v}" for k, v in parts.items() if k not in ("jit", "gc") and float(v) >= 1.0]
    gc_count, gc_full, gc_ms = parts.get("gc", "0/0/0").split("/")
    extra = [f"compiling {parts['jit']}"] if float(parts.get("jit", 0)) >= 1.0 else []
    extra += [f"{gc_count} collections ({gc_full} full) {gc_ms}"] if gc_count != "0" else []
    return "; ".join(named + extra)


def described(frame):
    """A frame's length and, where the log has it, where its time went."""
    return f"{frame[2]:.0f} ms" + (f" ({frame[8]})" if len(frame) > 8 and frame[8] else "")


def frames_only(lines):
    return [l for l in lines if l[0] == "frame"]


def sleep_until(start, t):
    time.sleep(max(0.0, start + t - time.time()))


def startup_and_scene_changes(display):
    with open(FLOW) as f:
        flow = f.read()
    game = Game(display, [], flow + "\nat 40 quit\n")
    try:
        game.wait()
        lines = game.frames()
    finally:
        game.close()
    window = next(l[1] for l in lines if l[0] == "window")
    frames = frames_only(lines)
    first = frames[0]
    print(f"start-up: window open {window:.2f} s after the process started, first frame shown at {first[1]:.2f} s "
          f"({first[1] - window:.2f} s after the window opened; that frame took {first[2]:.0f} ms)")
    if len(frames) > 1:
        print(f"second frame shown at {frames[1][1]:.2f} s ({frames[1][1] - window:.2f} s after the window opened; "
              f"that frame took {frames[1][2]:.0f} ms)")
    art = next((i for i, f in enumerate(frames) if f[6] > 0), None)
    if art is not None:
        shown = frames[art][1]
        after = [f for f in frames[art + 1:] if f[1] - shown <= 1.0]
        worst = max(after, key=lambda f: f[2], default=None)
        print(f"first art shown at {shown - window:.2f} s after the window opened (that frame took {described(frames[art])}); "
              f"longest frame in the second after it {described(worst) if worst else '-'}")
    print_scene_changes(frames)
    late = [f for f in frames if f[1] - first[1] > 1.0]
    changes = {i for i in range(1, len(frames)) if frames[i][4] != frames[i - 1][4]}
    calm = [f for i, f in enumerate(frames) if not any(0 <= i - c < 60 for c in changes) and f in late]
    if calm:
        worst = max(calm, key=lambda f: f[2])
        print(f"longest frame away from scene changes: {described(worst)} (scene {worst[4]} at {worst[1]:.1f} s)")


def print_scene_changes(frames):
    """The longest frame within a second of each scene change, from the frame that builds the new scene (the first
    one logged with its index) on."""
    for i in range(1, len(frames)):
        if frames[i][4] != frames[i - 1][4]:
            start = frames[i][1]
            window_frames = [f for f in frames[i:] if f[1] - start < 1.0]
            worst = max(window_frames, key=lambda f: f[2])
            print(f"scene change {frames[i - 1][4]} -> {frames[i][4]}: longest frame {described(worst)}, "
                  f"allocating {worst[3]:.1f} MB")


def whole_game(display, last_scene=10, linger=25):
    """Every scene change of the whole-game playthrough, from the loading scene to the shared photo. The
    playthrough hands the game to the player at its end, so the game is stopped once the photo has shown a while."""
    game = Game(display, [], script_file=PLAYTHROUGH)
    deadline = time.time() + 900
    try:
        while game.process.poll() is None:
            if time.time() > deadline:
                print("whole game: stalled, the photo was not reached within 900 s")
                break
            time.sleep(1)
            if os.path.exists(game.frames_file):
                shown = [f for f in frames_only(game.frames()) if f[4] == last_scene]
                if shown and shown[-1][1] - shown[0][1] > linger:
                    break
        lines = game.frames()
    finally:
        game.close()
    frames = frames_only(lines)
    print("whole game:")
    print_scene_changes(frames)
    print(f"whole game: longest frame of all after the first two {max(f[2] for f in frames[2:]):.0f} ms")
    photo = [f for f in frames if f[4] == last_scene]
    if photo:
        settled = [f for f in photo if f[1] - photo[0][1] > 2.0]
        if settled:
            worst = max(settled, key=lambda f: f[2])
            print(f"whole game: longest frame in the photo after its first 2 s (the shares, the gallery) {described(worst)} "
                  f"at {worst[1] - photo[0][1]:.1f} s (allocating {worst[3]:.1f} MB)")
        for at, what in photo_taps():
            near = [f for f in photo if 0 <= f[1] - photo[0][1] - at < 1.0]
            if near:
                worst = max(near, key=lambda f: f[2])
                print(f"whole game: the photo's tap at {at:.1f} s ({what}): longest frame in the second after it {described(worst)}, "
                      f"allocating {worst[3]:.1f} MB")


def photo_taps():
    """(seconds into the photo scene, what) of each tap of the photo's script: the photo taken, the shares, the gallery."""
    taps = []
    with open(PHOTO) as f:
        for line in f:
            found = re.match(r"at ([0-9.]+) down [0-9]+ [0-9]+\s*#\s*(.*)", line)
            if found:
                taps.append((float(found.group(1)), found.group(2).strip()))
    return taps


def steady(display, scene, size, seconds=10, settle=8):
    """Cores busy, frame times and resident memory while a scene plays with nobody touching it."""
    game = Game(display, ["--scene", str(scene), "--size", size], f"at {settle + seconds + 30} quit\n")
    try:
        start = time.time()
        sleep_until(start, settle)
        cpu0, t0 = game.cpu_seconds(), time.time()
        sleep_until(start, settle + seconds)
        cpu1, t1 = game.cpu_seconds(), time.time()
        rss = game.rss_mb()
        lines = game.frames()
    finally:
        game.close()
    frames = [f for f in frames_only(lines) if f[1] > lines[0][1] + settle - 1]
    times = sorted(f[2] for f in frames)
    mean = statistics.mean(times)
    p95 = times[int(len(times) * 0.95)]
    print(f"scene {scene} at {size}: {(cpu1 - cpu0) / (t1 - t0):.2f} cores, {1000 / mean:.1f} FPS "
          f"(frames {mean:.1f} ms on average, 95% within {p95:.1f} ms), resident {rss:.0f} MB")


def resize_storm(display, sizes=("1920x1080", "1280x720", "1600x900", "1024x768", "1920x1080", "1280x720",
                                 "1600x900", "1280x720")):
    game = Game(display, ["--scene", "3"], "at 120 quit\n")
    try:
        start = time.time()
        sleep_until(start, 8)
        before = game.rss_mb()
        for i, size in enumerate(sizes):
            game.resize(size)
            sleep_until(start, 8 + 2.5 * (i + 1))
        after = game.rss_mb()
        lines = game.frames()
    finally:
        game.close()
    frames = frames_only(lines)
    worst = []
    for i in range(1, len(frames)):
        if frames[i][5] != frames[i - 1][5]:
            near = [f for f in frames[i:] if f[1] - frames[i][1] < 1.0]
            w = max(near, key=lambda f: f[2])
            worst.append(f"{frames[i][5]} {described(w)}")
    print("resize storm (skincare): longest frame after each resize: " + ", ".join(worst))
    print(f"resize storm: resident {before:.0f} MB before, {after:.0f} MB after {len(sizes)} resizes "
          f"(atlas textures {frames[0][6]} -> {frames[-1][6]}, managed heap {frames[0][7]} -> {frames[-1][7]} MB)")


def main():
    parts = sys.argv[1:] or ["startup", "game", "idle", "fill", "resize"]
    build()
    display = Display()
    try:
        if "startup" in parts or "scenes" in parts:
            startup_and_scene_changes(display)
        if "game" in parts:
            whole_game(display)
        if "idle" in parts:
            steady(display, 1, "1280x720")
        if "fill" in parts:
            for scene in (2, 3):
                steady(display, scene, "1280x720")
            steady(display, 1, "1920x1080")
            steady(display, 3, "1920x1080")
        if "resize" in parts:
            resize_storm(display)
    finally:
        display.close()


if __name__ == "__main__":
    main()
