#!/usr/bin/env bash
# A console that stops reading must not stop the game. Twice: the game on a pseudo-terminal whose
# master side writes XOFF (Ctrl+S, 0x13) before the game prints anything, so every write to that
# terminal blocks; then the game's output into a pipe whose reader never reads, its buffer shrunk
# (F_SETPIPE_SZ) and already full. Each time the window must open, the room's taps count, and
# kill -TERM must save and quit within a few seconds: exit 0, the taps in the record, game.log
# ending with the close line.
#
#   tools/stress/stalled_console.sh
#
# Needs a Release build of src/VlogClicker.Desktop, xvfb-run, xdotool, sqlite3 and python3.
set -euo pipefail
cd "$(dirname "$0")/../.."
if [ -z "${DISPLAY:-}" ]; then exec xvfb-run -a -s "-screen 0 1280x1024x24" bash "$0" "$@"; fi

dll=src/VlogClicker.Desktop/bin/Release/net10.0/VlogClicker.Desktop.dll
[ -f "$dll" ] || { echo "stalled_console: build first: dotnet build src/VlogClicker.Desktop -c Release"; exit 1; }
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
db="$data/prefs.db"
log="$data/game.log"
taps=5
start=460

for console in terminal pipe; do
  rm -rf "${data:?}"/*
  # A played record past its first run, so a tap on the room counts.
  dotnet "$dll" --data-dir "$data" --frames 30 > "$data/first.out" 2>&1
  # The consent asked in the first run, answered, as a played record has it.
  sqlite3 "$db" "INSERT OR REPLACE INTO prefs(key, value) VALUES('saveGDPR', '{\"consentInt\":1,\"consentValue\":true,\"numberEnter\":1}');"
  sqlite3 "$db" "UPDATE prefs SET value = json_set(value, '$.firstOpen', json('false'), '$.theName', 'Stalled', '$.clickNumTextScore', $start) WHERE key = 'SV';"

  status=0
  python3 - "$dll" "$data" "$taps" "$console" <<'PY' || status=$?
import fcntl, os, pty, signal, subprocess, sys, time
dll, data, taps, console = sys.argv[1], sys.argv[2], int(sys.argv[3]), sys.argv[4]
game = ["dotnet", dll, "--data-dir", data]

if console == "terminal":
    pid, master = pty.fork()
    if pid == 0:
        os.execvp(game[0], game)
    # Output stops before the game has printed a byte, as a Ctrl+S in its terminal does; nothing
    # is read from the master from here on.
    os.write(master, b"\x13")
else:
    reader, writer = os.pipe()
    F_SETPIPE_SZ = 1031
    fcntl.fcntl(writer, F_SETPIPE_SZ, 4096)
    # Full before the game writes its first line, so that line already waits.
    fcntl.fcntl(writer, fcntl.F_SETFL, os.O_NONBLOCK)
    try:
        while True:
            os.write(writer, b"x" * 512)
    except BlockingIOError:
        pass
    fcntl.fcntl(writer, fcntl.F_SETFL, 0)
    pid = subprocess.Popen(game, stdin=subprocess.DEVNULL, stdout=writer, stderr=writer).pid
    os.close(writer)

def xdotool(*args):
    return subprocess.run(["xdotool", *map(str, args)], check=True, capture_output=True, text=True).stdout

def fail(why):
    print(f"stalled_console ({console}): {why}")
    try:
        os.kill(pid, signal.SIGKILL)
    except ProcessLookupError:
        pass
    sys.exit(1)

try:
    window = subprocess.run(["timeout", "30", "xdotool", "search", "--sync", "--name", "VlogClicker"],
                            check=True, capture_output=True, text=True).stdout.split()[0]
except subprocess.CalledProcessError:
    fail("the game's window did not open within 30 s")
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

os.kill(pid, signal.SIGTERM)
asked = time.time()
while time.time() < asked + 5:
    done, code = os.waitpid(pid, os.WNOHANG)
    if done:
        break
    time.sleep(0.05)
else:
    fail("the game did not quit within 5 s of kill -TERM")
if os.WIFSIGNALED(code):
    fail(f"the game was ended by signal {os.WTERMSIG(code)}")
if os.WEXITSTATUS(code) != 0:
    fail(f"the game exited with {os.WEXITSTATUS(code)}")
print(f"stalled_console ({console}): quit {time.time() - asked:.1f} s after kill -TERM")
PY
  [ "$status" -eq 0 ] || { tail -n 20 "$log" 2>/dev/null; exit 1; }

  grep -q "SIGTERM received" "$log" || { echo "stalled_console ($console): game.log does not tell of the SIGTERM"; tail -n 20 "$log"; exit 1; }
  # The close line, after it at most the count of lines the console never took.
  after=$(awk '/ INFO VlogClicker closed$/ { closed = NR; bad = 0; next } closed && !/had not reached the console/ { bad = 1 } END { exit !(closed && !bad) }' "$log"; echo $?)
  [ "$after" = 0 ] \
    || { echo "stalled_console ($console): game.log does not end with the close line"; tail -n 20 "$log"; exit 1; }
  notes=$(grep -c "not reading" "$log" || true)
  [ "$notes" -ge 1 ] || { echo "stalled_console ($console): game.log does not say that the console was not reading"; tail -n 20 "$log"; exit 1; }
  counted=$(sqlite3 "$db" "SELECT json_extract(value, '$.clickNumTextScore') FROM prefs WHERE key = 'SV';")
  # A tap the busy machine missed is lost input, not a frozen game; a record without any of them is.
  if [ "$counted" -le "$start" ] || [ "$counted" -gt $((start + taps)) ]; then
    echo "stalled_console ($console): the record holds $counted taps after $start and $taps more: the game did not play on"; tail -n 20 "$log"; exit 1
  fi
  echo "stalled_console ($console): the console never read, the game saved $((counted - start)) of $taps taps and quit on kill -TERM"
done
