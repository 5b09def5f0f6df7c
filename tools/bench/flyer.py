"""Plays the flying game in the game's window under a virtual screen, for tools/bench/frame.sh.

From the welcome-back card it opens the mini-games panel, starts the flying game and its run, then
strikes Space whenever the blogger, seen on the screen, sinks below the middle of the next gap. A
fixed beat of strikes cannot keep the blogger up: each strike gives the same upward speed, so a beat
faster than about 0.7 s climbs into the ceiling and a slower one meets the first obstacle at one
height, wherever its gap is. If the run ends anyway, Play starts a new one, and that is counted.
Usage: /usr/bin/python3 flyer.py GAME_PID LOG_FILE   (needs DISPLAY, xdotool, PIL with XCB, numpy)
"""
import os
import subprocess
import sys
import time

import numpy as np
from PIL import Image, ImageGrab

CANVAS_W, CANVAS_H = 1080, 1920
UNIT = 192  # canvas pixels per world unit (FlyingGameTable.PixelsPerUnit)
BIRD_X = (225, 375)  # the blogger's column: world x -1.25 ± 0.4
BIRD_LEFT = 240  # the left edge of its body: x -1.25 less its radius 0.31
COLLIDER_HALF = 92  # half the width of an obstacle's solid parts, 0.96
PICTURE_HALF = 106  # half the width of an obstacle's picture, 1.1
GAP = 538  # the height of an obstacle's gap, 2.8
GROUND_TOP = 1660  # canvas y of the ground strip's top
TARGET_BELOW = 0.35 * UNIT  # strike when this far below the gap's middle, falling
OK, GAMES, FLYING_ROW_PLAY, PLAY = (540, 1372), (540, 1775), (850, 640), (540, 1220)
SKY = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "assets", "Sprites", "skyFlappy.png")


def game_running(pid):
    try:
        os.kill(pid, 0)
    except OSError:
        return False
    # A process that ended but was not yet waited for is a zombie.
    with open(f"/proc/{pid}/stat") as f:
        return f.read().rsplit(")", 1)[1].split()[0] != "Z"


def xdotool(*args):
    return subprocess.run(["xdotool", *map(str, args)], capture_output=True, text=True, check=True).stdout


class Window:
    def __init__(self):
        wid = subprocess.run(["timeout", "30", "xdotool", "search", "--sync", "--name", "VlogClicker"],
                             capture_output=True, text=True, check=True).stdout.split()[0]
        # The window may settle to its size a moment after it first appears.
        time.sleep(1)
        geometry = dict(line.split("=") for line in xdotool("getwindowgeometry", "--shell", wid).split())
        self.x, self.y = int(geometry["X"]), int(geometry["Y"])
        self.w, self.h = int(geometry["WIDTH"]), int(geometry["HEIGHT"])
        self.refused = 0
        self.sky = np.asarray(Image.open(SKY).convert("RGB").resize((self.w, self.h), Image.BILINEAR), dtype=np.int16)

    def px(self, cx, cy):
        return self.x + cx * self.w // CANVAS_W, self.y + cy * self.h // CANVAS_H

    def row(self, cy):
        return cy * self.h // CANVAS_H

    def col(self, cx):
        return cx * self.w // CANVAS_W

    def tap(self, at):
        x, y = self.px(*at)
        xdotool("mousemove", x, y, "mousedown", 1, "sleep", 0.08, "mouseup", 1)

    def grab(self):
        # A connection to a busy virtual screen is now and then refused: a few tries, then the error.
        for attempt in range(20):
            try:
                shot = ImageGrab.grab(bbox=(self.x, self.y, self.x + self.w, self.y + self.h))
                return np.asarray(shot.convert("RGB"), dtype=np.int16)
            except OSError:
                if attempt == 19:
                    raise
                self.refused += 1
                time.sleep(0.05)


def ground_is_bricks(win, frame):
    """The flying game's ground strip is at the bottom (the main scene has its buttons there)."""
    r, g, b = frame[win.row(1780):win.row(1900)].reshape(-1, 3).mean(axis=0)
    return r > g + 25 and r > b + 25


def runs(flags):
    """(start, length) of each run of true values."""
    edges = np.flatnonzero(np.diff(np.concatenate(([0], flags.astype(np.int8), [0]))))
    return list(zip(edges[::2], edges[1::2] - edges[::2]))


def obstacles(win, changed):
    """The obstacles on the screen, left to right: (left, right, gap top, gap bottom) in window pixels.
    An obstacle is a band of columns that differ from the sky over most of their height; its gap is the
    place, as high as a gap is, where the fewest of the band's rows do (a part may have sky-blue bits)."""
    sky_top, ground, gap = win.row(300), win.row(GROUND_TOP), win.row(GAP)  # above 300, the score and the pause button
    columns = changed[sky_top:ground].mean(axis=0) > 0.4
    columns = np.convolve(columns, np.ones(5), mode="same") > 0  # an outline or a highlight does not split one
    found = []
    for left, width in runs(columns):
        open_rows = changed[:ground, left:left + width].mean(axis=1) < 0.5
        inside = np.convolve(open_rows, np.ones(gap), mode="valid")
        top = int(np.argmax(inside))
        found.append((left, left + width, top, top + gap))
    return found


def bird_y(win, changed, seen):
    """The blogger's middle (canvas y): the longest run of rows of its column that differ from the sky
    over much of its width, leaving out the parts of an obstacle there (the blogger is in its gap)."""
    c0, c1 = win.col(BIRD_X[0]), win.col(BIRD_X[1])
    column = changed[:win.row(GROUND_TOP), c0:c1].copy()
    for left, right, top, bottom in seen:
        # The picture's full width: a pole's band of columns is narrower than the head on it.
        mid, half = (left + right) // 2, max((right - left) // 2, win.col(PICTURE_HALF))
        l, r = max(mid - half, c0) - c0, min(mid + half, c1) - c0
        if l < r:
            column[:top, l:r] = False
            column[bottom:, l:r] = False
    # Rows a little apart (the blogger's outline, its flame) are one body.
    rows = np.convolve(column.sum(axis=1) > 0.3 * (c1 - c0), np.ones(7), mode="same") > 0
    found = runs(rows)
    if not found:
        return None
    top, length = max(found, key=lambda r: r[1])
    return (top + length / 2) * CANVAS_H / win.h if length >= 8 else None


def next_gap(win, seen):
    """The middle (canvas y) of the gap of the nearest obstacle the blogger has not passed, or None."""
    for left, right, top, bottom in seen:
        # Passed once its solid parts (wider than some pictures) are wholly behind the blogger's body.
        if (left + right) / 2 * CANVAS_W / win.w + COLLIDER_HALF > BIRD_LEFT:
            return (top + bottom) / 2 * CANVAS_H / win.h
    return None


def main():
    pid, log = int(sys.argv[1]), sys.argv[2]
    win = Window()
    win.tap(OK)
    time.sleep(0.4)
    win.tap(GAMES)
    time.sleep(0.7)
    win.tap(FLYING_ROW_PLAY)
    deadline = time.time() + 15
    while not ground_is_bricks(win, win.grab()):
        if time.time() > deadline:
            sys.exit("flyer.py: the flying game did not appear within 15 s")
        time.sleep(0.1)
    time.sleep(0.3)
    win.tap(PLAY)
    began, strikes, restarts, lost_sight = time.time(), 0, 0, 0
    last_strike, prev_y, prev_ground, still_since = 0.0, None, None, None
    while game_running(pid):
        frame = win.grab()
        now = time.time()
        ground = frame[win.row(GROUND_TOP):win.row(1780)]
        # Game time stands (the run ended, or a new one waits for Play) when the scrolling ground stands.
        if prev_ground is not None and np.array_equal(ground, prev_ground):
            still_since = still_since or now
            if now - still_since > 0.6:
                win.tap(PLAY)
                restarts += 1
                still_since = prev_ground = prev_y = None
                continue
        else:
            still_since = None
        prev_ground = ground
        changed = np.abs(frame - win.sky).sum(axis=2) > 40
        seen = obstacles(win, changed)
        y = bird_y(win, changed, seen)
        if y is None:
            lost_sight += 1
        else:
            gap = next_gap(win, seen)
            target = CANVAS_H / 2 - 0.35 * UNIT if gap is None else gap
            falling = prev_y is not None and y > prev_y
            # Far below the gap it climbs at once, striking again before the last strike's rise is spent.
            climb = y > target + UNIT and now - last_strike > 0.2
            if (falling and y > target + TARGET_BELOW and now - last_strike > 0.12) or climb:
                subprocess.Popen(["xdotool", "keydown", "space", "sleep", "0.05", "keyup", "space"])
                strikes, last_strike = strikes + 1, now
            prev_y = y
        time.sleep(0.02)
    with open(log, "w") as f:
        # Each Play on a stopped game is one ended run or the new run's start: two a lost run.
        f.write(f"seconds {time.time() - began:.1f}\nstrikes {strikes}\nplays_on_a_stopped_game {restarts}\nlooks_without_the_blogger {lost_sight}\n"
                f"refused_screen_grabs {win.refused}\n")


if __name__ == "__main__":
    main()
