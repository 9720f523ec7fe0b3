"""Waiting for an Xvfb screen the benchmarks started."""
import subprocess
import time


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
