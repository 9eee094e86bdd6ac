#!/usr/bin/env python3
"""Plays a scripted run of the game in a window and saves screenshots, for looking at screens.

Usage (under a display, e.g. `Xvfb :88 -screen 0 1280x1600x24 &` and DISPLAY=:88):
    tools/screens/play.py OUT_DIR

Runs the built game (dotnet build src/Seatwise first) with a fixed --seed, a fresh data folder and
scripted mouse input (--pointer), at the default 540 x 960 window.
"""
import os
import subprocess
import sys
import tempfile

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
GAME = os.path.join(ROOT, "src", "Seatwise", "bin", "Debug", "net10.0", "Seatwise.dll")
SEED = "7"

# Window pixels (540 x 960) of level 1: the two cards' figures and the two seats of the sofa.
CARD = [(60, 550), (168, 550)]
SEAT_LEFT, SEAT_RIGHT = (218, 285), (322, 285)


def drag(t, start, end, steps=10, dt=0.05):
    """Pointer options for a press at start, a move to end, and a release there; returns (options, end time)."""
    opts = [f"--pointer={t:.2f}:move:{start[0]},{start[1]}", f"--pointer={t + 0.05:.2f}:down:{start[0]},{start[1]}"]
    t += 0.1
    for i in range(1, steps + 1):
        x = start[0] + (end[0] - start[0]) * i / steps
        y = start[1] + (end[1] - start[1]) * i / steps
        opts.append(f"--pointer={t:.2f}:move:{x:.0f},{y:.0f}")
        t += dt
    opts.append(f"--pointer={t + 0.1:.2f}:up:{end[0]},{end[1]}")
    return opts, t + 0.1


def run(out_dir, name, script, shots, quit_after):
    data = tempfile.mkdtemp(prefix="seatwise-screens-")
    args = ["dotnet", GAME, "--data-dir", data, "--seed", SEED, "--quit-after", f"{quit_after:.2f}"]
    for option in script:
        args += option.split("=", 1)
    for t, shot in shots:
        args += ["--screenshot", f"{t:.2f}:{os.path.join(out_dir, shot)}"]
    env = dict(os.environ, LIBGL_ALWAYS_SOFTWARE="1", SDL_AUDIODRIVER="dummy")
    subprocess.run(args, env=env, stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL, check=False)
    with open(os.path.join(data, "log.txt"), encoding="utf-8") as log:
        lines = [l.strip() for l in log if "Correct" in l or "Incorrect" in l or "GameOver" in l]
    print(name, lines)


def main():
    out_dir = sys.argv[1] if len(sys.argv) > 1 else "docs/screens"
    os.makedirs(out_dir, exist_ok=True)
    t0 = 11.0
    # A drag over a seat (the preview shows), then a wrong drop held on that seat.
    wrong, t = drag(t0, CARD[0], SEAT_LEFT)
    run(out_dir, "wrong", wrong, [(t - 0.2, "level-drag-preview.png"), (t + 0.4, "level-wrong-drop.png")], t + 1)
    # Both right: the level completes, the dialog opens, Claim sends the coins flying.
    first, t = drag(t0, CARD[0], SEAT_RIGHT)
    # The seated character's card is hidden, so the other card moves into the first slot.
    second, t = drag(t + 0.6, CARD[0], SEAT_LEFT)
    done = t + 3.4
    claim = [f"--pointer={done + 0.5:.2f}:move:270,0", f"--pointer={done + 0.6:.2f}:down:{CLAIM[0]},{CLAIM[1]}",
             f"--pointer={done + 0.7:.2f}:up:{CLAIM[0]},{CLAIM[1]}"]
    run(out_dir, "complete", first + second + claim,
        [(t + 0.6, "level-complete-celebration.png"), (done, "completion-dialog.png"), (done + 1.3, "coin-flight.png"),
         (done + 3.5, "fade.png"), (done + 6, "level-2.png")], done + 6.5)
    # Three wrong drops: the fail dialog.
    script, t = [], t0
    for _ in range(3):
        part, t = drag(t, CARD[0], SEAT_LEFT)
        script += part
        t += 1.6
    run(out_dir, "fail", script, [(t + 0.5, "fail-dialog.png")], t + 1)


CLAIM = (270, 732)

if __name__ == "__main__":
    main()
