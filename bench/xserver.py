"""The Xvfb screen a benchmark runs on."""
import os
import subprocess
import time


def start(screen):
    """Starts Xvfb with one screen of that size ("1920x1080x24"); returns the server process and its display name.
    SALON_BENCH_DISPLAY=N makes it display :N (on a shared machine, each user keeps to its own numbers); without it
    the server takes the first free one."""
    fixed = os.environ.get("SALON_BENCH_DISPLAY")
    read, write = os.pipe()
    where = [":" + fixed] if fixed else ["-displayfd", str(write)]
    server = subprocess.Popen(["Xvfb", *where, "-screen", "0", screen, "-nolisten", "tcp", "-noreset"],
                              pass_fds=[write], stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    os.close(write)
    if fixed:
        os.close(read)
        name = ":" + fixed
        wait_for_server(name, server)
    else:
        with os.fdopen(read) as f:
            name = ":" + f.readline().strip()
    return server, name


def wait_for_server(name, server, seconds=20):
    """Waits until the X server on that display answers; fails when it ended (the number was taken) or is slow."""
    deadline = time.time() + seconds
    while time.time() < deadline:
        if server.poll() is not None:
            raise RuntimeError(f"Xvfb {name} ended at once: is the display number taken?")
        if subprocess.run(["xdpyinfo", "-display", name], capture_output=True, timeout=10).returncode == 0:
            return
        time.sleep(0.1)
    raise TimeoutError(f"Xvfb {name} did not answer within {seconds} s")
