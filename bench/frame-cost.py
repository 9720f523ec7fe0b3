#!/usr/bin/env python3
"""What a frame of each scene costs, beside a bare Raylib-cs window started at the same moment on the same display.

A shared machine makes absolute figures drift, so every figure is taken as a ratio to the bare window of the same
run (bench/Salon.WindowBench "bare": the game's window flags, one texture, 60 frames a second):

- cost: CPU time per displayed frame (cores busy x 1000 / frames a second) and resident memory, game and bare
  window side by side on one Xvfb screen, for every scene at 1280x720 and 1920x1080;
- fill: the pixels the fragment shader ran for in a frame, in screens (Mesa's GALLIUM_HUD ps-invocations, the game
  alone);
- rounds: resident memory after each of several whole rounds in the window (a whole round from the loading scene,
  then a new round from the photo, again and again), beside the bare window's.

    python3 bench/frame-cost.py                          # cost and fill, every scene, both sizes
    python3 bench/frame-cost.py cost --scenes 1,3 --sizes 1280x720
    python3 bench/frame-cost.py rounds --rounds 10
    python3 bench/frame-cost.py cost --game /other/build/salon.dll   # another build of the game, same yardstick

Every run has a timeout: a game that stalls ends its run with a message, and the next one starts.
Needs Xvfb and xdotool.
"""
import argparse
import os
import shutil
import statistics
import subprocess
import sys
import tempfile
import time

import procstat
import xserver

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
GAME = os.path.join(ROOT, "src", "Salon.Desktop", "bin", "Release", "net10.0", "salon.dll")
BARE = os.path.join(ROOT, "bench", "Salon.WindowBench", "bin", "Release", "net10.0", "Salon.WindowBench.dll")
SCRIPTS = os.path.join(ROOT, "tests", "Salon.Game.Tests", "Scripts")
SCENES = [(1, "menu"), (2, "girls"), (3, "skincare"), (4, "germs"), (5, "sponge"), (6, "kitchen"), (7, "face makeup"),
          (12, "eyes and lips"), (8, "hair and lenses"), (9, "accessories"), (11, "try-on"), (10, "photo")]


def build():
    for project in ("src/Salon.Desktop", "bench/Salon.WindowBench"):
        subprocess.run(["dotnet", "build", "-c", "Release", "-v", "q", "--nologo", os.path.join(ROOT, project)],
                       check=True, stdout=subprocess.DEVNULL, timeout=600)


class Display:
    """An Xvfb screen wide enough for the game and the bare window side by side."""

    def __init__(self):
        self.server, self.name = xserver.start("3840x1080x24")

    def xdotool(self, *args):
        return subprocess.run(["xdotool", *args], env=dict(os.environ, DISPLAY=self.name), capture_output=True, text=True,
                              timeout=10).stdout.split()

    def close(self):
        self.server.kill()
        self.server.wait()


class Process:
    """The game or the bare window, with its frame log, its CPU time and its resident memory."""

    def __init__(self, display, command, title, env=None, timeout=300):
        self.dir = tempfile.mkdtemp(prefix="salon-cost-")
        self.frames_file = os.path.join(self.dir, "frames.txt")
        self.display, self.title, self.deadline = display, title, time.time() + timeout
        # The game's files and photos stay in the run's own folder, not the user's.
        self.env = dict(os.environ, DISPLAY=display.name, SALON_FRAME_TIMES=self.frames_file,
                        XDG_DATA_HOME=os.path.join(self.dir, "data"), XDG_PICTURES_DIR=os.path.join(self.dir, "pictures"),
                        **(env or {}))
        self.started = time.time()
        self.process = subprocess.Popen(command, env=self.env, stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)

    def cpu_seconds(self):
        return procstat.cpu_seconds(self.process.pid)

    def rss_mb(self):
        return procstat.rss_mb(self.process.pid)

    def place(self, x):
        """Waits for the window and moves it to (x, 0), so the two windows do not cover each other."""
        for _ in range(400):
            self.check()
            found = self.display.xdotool("search", "--name", f"^{self.title}$")
            if found:
                self.display.xdotool("windowmove", found[0], str(x), "0")
                return
            time.sleep(0.05)
        raise TimeoutError(f"{self.title}: no window after 20 s")

    def check(self):
        if self.process.poll() is not None:
            raise RuntimeError(f"{self.title} ended early with status {self.process.returncode}")
        if time.time() > self.deadline:
            raise TimeoutError(f"{self.title} stalled: still running at its timeout")

    def frame_times(self):
        """Seconds since start of every frame shown so far."""
        out = []
        if not os.path.exists(self.frames_file):
            return out
        with open(self.frames_file) as f:
            for line in f:
                parts = line.split()
                if line.endswith("\n") and len(parts) >= 2 and parts[0] == "frame":
                    out.append(float(parts[1]))
        return out

    def atlas_mb(self):
        """The atlas textures' pixels in MB at the last frame logged (0 when the log does not say)."""
        last = None
        with open(self.frames_file) as f:
            for line in f:
                if line.startswith("frame ") and line.endswith("\n"):
                    last = line.split()
        return float(last[8]) if last and len(last) > 8 else 0.0

    def scenes(self):
        """(seconds, scene index) of every frame of the game's log."""
        out = []
        with open(self.frames_file) as f:
            for line in f:
                parts = line.split()
                if line.endswith("\n") and len(parts) >= 5 and parts[0] == "frame":
                    out.append((float(parts[1]), int(parts[4])))
        return out

    def close(self):
        if self.process.poll() is None:
            self.process.kill()
        self.process.wait(timeout=30)
        shutil.rmtree(self.dir, ignore_errors=True)


def fps(process, start, end):
    """Frames shown a second between two moments of the wall clock (frame times count from the process's start)."""
    shown = [t for t in process.frame_times() if start <= process.started + t <= end]
    return len(shown) / max(1e-6, end - start)


def game_command(game, *args):
    return ["dotnet", game, "--mute", *args]


def bare_command(size, seconds):
    return ["dotnet", BARE, "bare", size, str(seconds)]


def cost(display, game, scene, size, settle, seconds):
    """(game ms, bare ms, game MB, bare MB) for one scene at one size, both windows measured over the same seconds."""
    total = settle + seconds + 2
    folder = tempfile.mkdtemp(prefix="salon-cost-script-")
    script = os.path.join(folder, "quit.txt")
    with open(script, "w") as f:
        f.write(f"at {total} quit\n")
    runs = [Process(display, game_command(game, "--scene", str(scene), "--size", size, "--script", script), "Salon",
                    timeout=total + 60),
            Process(display, bare_command(size, total), "Bare window", timeout=total + 60)]
    try:
        for i, run in enumerate(runs):
            run.place(i * 1920)
        time.sleep(settle)
        for run in runs:
            run.check()
        before = [(run.cpu_seconds(), time.time()) for run in runs]
        time.sleep(seconds)
        for run in runs:
            run.check()
        after = [(run.cpu_seconds(), time.time(), run.rss_mb()) for run in runs]
        atlas = runs[0].atlas_mb()
        # The frame logs are whole once the runs have ended by themselves.
        for run in runs:
            run.process.wait(timeout=60)
        figures = []
        for run, (cpu0, t0), (cpu1, t1, rss) in zip(runs, before, after):
            rate = fps(run, t0, t1)
            figures.append(((cpu1 - cpu0) / (t1 - t0) * 1000 / max(rate, 1e-6), rss, rate))
        return figures, atlas
    finally:
        for run in runs:
            run.close()
        shutil.rmtree(folder, ignore_errors=True)


def fill(display, game, scene, size, settle, seconds):
    """Screens of pixels shaded a frame, the median of the HUD's one-second figures after the settling time."""
    hud = tempfile.mkdtemp(prefix="salon-hud-")
    total = settle + seconds
    script = os.path.join(hud, "quit.txt")
    with open(script, "w") as f:
        f.write(f"at {total} quit\n")
    run = Process(display, game_command(game, "--scene", str(scene), "--size", size, "--script", script), "Salon",
                  env={"GALLIUM_HUD": "simple,ps-invocations", "GALLIUM_HUD_PERIOD": "1", "GALLIUM_HUD_DUMP_DIR": hud},
                  timeout=total + 60)
    try:
        run.process.wait(timeout=total + 60)
    except subprocess.TimeoutExpired:
        print(f"  scene {scene} at {size}: stalled, no fill figure", flush=True)
        return None
    finally:
        run.close()
    try:
        with open(os.path.join(hud, "ps_invocations")) as f:
            values = [float(v) for v in f.read().split()]
    except OSError:
        return None
    finally:
        shutil.rmtree(hud, ignore_errors=True)
    steady = values[settle:] or values
    w, h = (int(v) for v in size.split("x"))
    return statistics.median(steady) / (w * h)


def rounds_script(count):
    """The whole-game playthrough, then, from the photo, a new round through the girls again, count times in all."""
    with open(os.path.join(SCRIPTS, "round_bella.txt")) as f:
        whole = f.read()
    # The rounds after the first start on the girls' line-up, where the photo's new-round button leads.
    later = whole[whole.index("await scene 2"):]
    parts = [whole.replace("include ", "include " + SCRIPTS + "/")]
    for _ in range(count - 1):
        parts.append(NEW_ROUND + later.replace("include ", "include " + SCRIPTS + "/"))
    return "\n".join(parts)


# The photo's new-round button (under the home button), once the photos are shared and the gallery closed.
NEW_ROUND = """
at 21.0 down 1012 462           # a new round: the girls' line-up again
at 21.1 up
"""


def rounds(display, game, count, size="1280x720"):
    script_dir = tempfile.mkdtemp(prefix="salon-rounds-")
    script = os.path.join(script_dir, "rounds.txt")
    with open(script, "w") as f:
        f.write(rounds_script(count))
    limit = 240 * count + 60
    runs = [Process(display, game_command(game, "--size", size, "--script", script), "Salon", timeout=limit),
            Process(display, bare_command(size, limit), "Bare window", timeout=limit)]
    memory = []
    try:
        for i, run in enumerate(runs):
            run.place(i * 1920)
        photos = 0
        last_scene, changed = None, time.time()
        while photos < count:
            time.sleep(1)
            for run in runs:
                run.check()
            frames = runs[0].scenes()
            if frames and frames[-1][1] != last_scene:
                last_scene, changed = frames[-1][1], time.time()
            if time.time() - changed > 240:
                raise TimeoutError(f"the game stalled in scene {last_scene}: no scene change for 240 s")
            entered = run_scene_entries(runs[0], 10)
            if entered > photos:
                # Measured once the photo has settled: the share done, before the new round is pressed.
                time.sleep(12)
                photos = entered
                memory.append((photos, runs[0].rss_mb(), runs[1].rss_mb()))
                print(f"  round {photos}: game {memory[-1][1]:.0f} MB, bare window {memory[-1][2]:.0f} MB", flush=True)
    except (TimeoutError, RuntimeError) as e:
        print(f"  rounds: {e}", flush=True)
    finally:
        for run in runs:
            run.close()
        shutil.rmtree(script_dir, ignore_errors=True)
    return memory


def run_scene_entries(run, scene):
    frames = run.scenes()
    return sum(1 for i in range(1, len(frames)) if frames[i][1] == scene and frames[i - 1][1] != scene)


def main():
    parser = argparse.ArgumentParser(description=__doc__.split("\n")[0])
    parser.add_argument("parts", nargs="*", default=["cost", "fill"], help="cost, fill, rounds")
    parser.add_argument("--game", default=GAME, help="the game's salon.dll (default: this tree's Release build)")
    parser.add_argument("--scenes", default=",".join(str(s) for s, _ in SCENES))
    parser.add_argument("--sizes", default="1280x720,1920x1080")
    parser.add_argument("--settle", type=int, default=6, help="seconds a scene plays before it is measured")
    parser.add_argument("--seconds", type=int, default=6, help="seconds measured")
    parser.add_argument("--rounds", type=int, default=10)
    parser.add_argument("--no-build", action="store_true")
    args = parser.parse_args()
    if not args.no_build:
        build()
    names = dict(SCENES)
    scenes = [int(s) for s in args.scenes.split(",")]
    sizes = args.sizes.split(",")
    print(f"game: {args.game}; load average {os.getloadavg()[0]:.1f} on {os.cpu_count()} cores", flush=True)
    display = Display()
    try:
        if "cost" in args.parts:
            print("| scene | size | game ms/frame | bare ms/frame | ratio | game MB | bare MB | game - bare | game FPS | atlas MB |")
            print("|---|---|---|---|---|---|---|---|---|---|", flush=True)
            for size in sizes:
                for scene in scenes:
                    try:
                        ((g, gmb, gfps), (b, bmb, _)), atlas = cost(display, args.game, scene, size, args.settle, args.seconds)
                        print(f"| {names.get(scene, scene)} | {size} | {g:.1f} | {b:.1f} | {g / b:.1f}x | {gmb:.0f} | "
                              f"{bmb:.0f} | +{gmb - bmb:.0f} MB | {gfps:.1f} | {atlas:.0f} |", flush=True)
                    except (TimeoutError, RuntimeError) as e:
                        print(f"| {names.get(scene, scene)} | {size} | {e} |", flush=True)
        if "fill" in args.parts:
            print("| scene | size | screens shaded a frame |")
            print("|---|---|---|", flush=True)
            for size in sizes:
                for scene in scenes:
                    screens = fill(display, args.game, scene, size, args.settle, args.seconds)
                    shown = f"{screens:.2f}" if screens is not None else "no figure"
                    print(f"| {names.get(scene, scene)} | {size} | {shown} |", flush=True)
        if "rounds" in args.parts:
            memory = rounds(display, args.game, args.rounds)
            if len(memory) >= 2:
                print(f"rounds: resident after round 2 {memory[1][1]:.0f} MB, after round {memory[-1][0]} "
                      f"{memory[-1][1]:.0f} MB ({memory[-1][1] - memory[1][1]:+.0f} MB); bare window "
                      f"{memory[1][2]:.0f} -> {memory[-1][2]:.0f} MB", flush=True)
    finally:
        display.close()
    print(f"load average at the end {os.getloadavg()[0]:.1f}")


if __name__ == "__main__":
    sys.exit(main())
