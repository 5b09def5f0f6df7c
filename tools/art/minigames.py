"""Remake every mini-game picture into assets/Sprites/.

Run from the repository root: /usr/bin/python3 tools/art/minigames.py
Each picture is built in its own process; the pictures do not depend on each other.
"""
import os
import sys
from concurrent.futures import ProcessPoolExecutor
from functools import partial

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

from kit import mini_duel  # noqa: E402
from kit import mini_flappy  # noqa: E402
from kit import mini_paparazzi  # noqa: E402
from kit import mini_pipes  # noqa: E402
from kit import mini_run  # noqa: E402

JOBS = [
    mini_flappy.build_sky, mini_flappy.build_ground,
    *[partial(mini_pipes.build_pipe, name) for name in mini_pipes.JOBS],
    mini_run.build_street, mini_run.build_coin,
    mini_paparazzi.build_paparazzi, mini_paparazzi.build_paparazzi_run,
    mini_duel.build_duel,
]


def _run(job):
    out = job()
    return out if isinstance(out, list) else [out]


def main():
    with ProcessPoolExecutor() as pool:
        paths = [p for group in pool.map(_run, JOBS) for p in group]
    total = 0
    for p in paths:
        size = os.path.getsize(p)
        total += size
        print(f"{os.path.basename(p):24s} {size / 1024:8.1f} KB")
    print(f"{'total':24s} {total / 1024:8.1f} KB")


if __name__ == "__main__":
    main()
