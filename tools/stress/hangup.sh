#!/usr/bin/env bash
# Closes the terminal the game was started from, in the middle of play: the game runs under a
# pseudo-terminal (Python's pty.fork), the room is tapped, then the terminal's master side is
# closed, so the game gets SIGHUP and every later write to its console fails. It must save and quit
# by itself: exit 0, the record holding this session's taps, game.log ending with the close line.
#
#   tools/stress/hangup.sh
#
# Needs a Release build of src/VlogClicker.Desktop, xvfb-run, xdotool, sqlite3 and python3.
set -euo pipefail
cd "$(dirname "$0")/../.."
if [ -z "${DISPLAY:-}" ]; then exec xvfb-run -a -s "-screen 0 1280x1024x24" bash "$0" "$@"; fi

dll=src/VlogClicker.Desktop/bin/Release/net10.0/VlogClicker.Desktop.dll
[ -f "$dll" ] || { echo "hangup: build first: dotnet build src/VlogClicker.Desktop -c Release"; exit 1; }
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
db="$data/prefs.db"
taps=5

# A played record past its first run, so a tap on the room counts.
dotnet "$dll" --data-dir "$data" --frames 30 > "$data/first.out" 2>&1
# The consent asked in the first run, answered, as a played record has it.
sqlite3 "$db" "INSERT OR REPLACE INTO prefs(key, value) VALUES('saveGDPR', '{\"consentInt\":1,\"consentValue\":true,\"numberEnter\":1}');"
sqlite3 "$db" "UPDATE prefs SET value = json_set(value, '$.firstOpen', json('false'), '$.theName', 'Hangup', '$.clickNumTextScore', 460) WHERE key = 'SV';"

# The game on a terminal of its own: read what it prints until the terminal is closed, tap the
# room, close the terminal, then wait for the game to end by itself.
status=0
python3 - "$dll" "$data" "$taps" <<'PY' || status=$?
import os, pty, select, subprocess, sys, threading, time
dll, data, taps = sys.argv[1], sys.argv[2], int(sys.argv[3])

pid, master = pty.fork()
if pid == 0:
    os.execvp("dotnet", ["dotnet", dll, "--data-dir", data])

# What the game prints is read, so its terminal never fills; never blocked in a read, or closing
# the master would wait for that read to end.
reading = True
def read():
    while reading:
        if select.select([master], [], [], 0.1)[0]:
            try:
                os.read(master, 4096)
            except OSError:
                return
reader = threading.Thread(target=read, daemon=True)
reader.start()

def xdotool(*args):
    return subprocess.run(["xdotool", *map(str, args)], check=True, capture_output=True, text=True).stdout

def fail(why):
    print("hangup: " + why)
    try:
        os.kill(pid, 9)
    except ProcessLookupError:
        pass
    sys.exit(1)

try:
    window = subprocess.run(["timeout", "30", "xdotool", "search", "--sync", "--name", "VlogClicker"],
                            check=True, capture_output=True, text=True).stdout.split()[0]
except subprocess.CalledProcessError:
    fail("the game's window did not open")
time.sleep(3)  # the window settles to its size a moment after it appears
geometry = dict(line.split("=") for line in xdotool("getwindowgeometry", "--shell", window).split())
x, y, w, h = (int(geometry[k]) for k in ("X", "Y", "WIDTH", "HEIGHT"))
def tap(cx, cy):  # canvas coordinates, held over a few frames
    xdotool("mousemove", x + cx * w // 1080, y + cy * h // 1920, "mousedown", 1, "sleep", 0.12, "mouseup", 1)
    time.sleep(0.3)
tap(540, 1372)  # the welcome back panel's OK
time.sleep(0.7)
for _ in range(taps):
    tap(540, 1000)
time.sleep(0.5)

reading = False
reader.join()
os.close(master)
deadline = time.time() + 20
while time.time() < deadline:
    done, code = os.waitpid(pid, os.WNOHANG)
    if done:
        break
    time.sleep(0.1)
else:
    fail("the game did not quit within 20 s of its terminal closing")
if os.WIFSIGNALED(code):
    fail(f"the game was ended by signal {os.WTERMSIG(code)} after its terminal closed")
if os.WEXITSTATUS(code) != 0:
    fail(f"the game exited with {os.WEXITSTATUS(code)} after its terminal closed")
PY
[ "$status" -eq 0 ] || { tail -n 20 "$data/game.log" 2>/dev/null; exit 1; }

log="$data/game.log"
grep -q "SIGHUP received" "$log" || { echo "hangup: game.log does not tell of the SIGHUP"; tail -n 20 "$log"; exit 1; }
# The close line; after it at most what the console's own thread had to say of the closed terminal.
after=$(awk '/ INFO VlogClicker closed$/ { closed = NR; bad = 0; next } closed && !/console cannot be written|had not reached the console/ { bad = 1 } END { exit !(closed && !bad) }' "$log"; echo $?)
[ "$after" = 0 ] || { echo "hangup: game.log does not end with the close line"; tail -n 20 "$log"; exit 1; }
counted=$(sqlite3 "$db" "SELECT json_extract(value, '$.clickNumTextScore') FROM prefs WHERE key = 'SV';")
# A tap the busy machine missed is lost input, not a lost save; a record without any of them is.
if [ "$counted" -le 460 ] || [ "$counted" -gt $((460 + taps)) ]; then
  echo "hangup: the record holds $counted taps after 460 and $taps more: the session was not saved"; tail -n 20 "$log"; exit 1
fi
echo "hangup: the terminal closed, the game saved $((counted - 460)) of $taps taps and quit (exit 0, game.log ends with the close line)"
