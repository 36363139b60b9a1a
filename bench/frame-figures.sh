#!/usr/bin/env bash
# Frame-loop figures of the built game under Xvfb at 1280x800, side by side with the floor program:
# idle CPU over 10 s with the clock running, drag CPU over 10 s (pointer moved at 60 Hz by one chained xdotool command), the floor's
# CPU over 10 s, time to the first frame and to the table of a resumed game (each the median of STARTS starts, 5 unless
# set), and peak resident memory after 30 s.
#
# usage: bench/frame-figures.sh [GAME_DIR ...]
#   GAME_DIR  a published game (a folder holding Klondike.Desktop); several are measured in one run.
#             Without one, the working tree is published (Release, ReadyToRun) and measured.
set -euo pipefail

ROOT=$(cd "$(dirname "$0")/.." && pwd)
WIDTH=1280
HEIGHT=800
MEASURE_SECONDS=10
DEAL_SECONDS=9
WAIT_LIMIT_SECONDS=30
PEAK_AFTER_SECONDS=30
# A saved game at 1280x800, one card turned from the stock (the preferences file a player's data folder holds).
RESUMED_GAME=${RESUMED_GAME-$ROOT/bench/resumed-game.json}
# The start times vary with the machine's load: each is the median of this many starts.
STARTS=${STARTS:-5}
WORK=$(mktemp -d /tmp/frame-figures.XXXXXX)
TICKS=$(getconf CLK_TCK)
# The software renderer's drawing threads: the game uses two unless LP_NUM_THREADS is set (SoftwareRenderer.THREADS),
# and the floor runs with the same count, so that the two are compared on equal terms.
RENDER_THREADS=${LP_NUM_THREADS:-2}

# The first frame is timed where the centre of the screen first shows anything but black or white (the bare Xvfb
# screen is black); the table where the stock's card back shows.
FIRST_PROBE="$((WIDTH / 2)) $((HEIGHT / 2))"
# Where the table shows the stock's card back (also where a click turns a card), and where the drag picks up
# column 7's face-up card.
TABLE_PROBE="1150 300"
DRAG_X=980
DRAG_Y=200
DRAG_RADIUS=120

cleanup() {
    [[ -n "${XVFB_PID:-}" ]] && kill "$XVFB_PID" 2>/dev/null || true
    rm -rf "$WORK"
}
trap cleanup EXIT

publish() {
    local project=$1 out=$2
    dotnet publish "$ROOT/$project" -c Release -r linux-x64 -p:PublishReadyToRun=true -o "$out" >"$WORK/publish.log" 2>&1 \
        || { cat "$WORK/publish.log"; exit 1; }
}

start_display() {
    Xvfb -displayfd 3 -screen 0 "${WIDTH}x${HEIGHT}x24" -nolisten tcp 3>"$WORK/display" >/dev/null 2>&1 &
    XVFB_PID=$!
    for _ in $(seq 50); do
        [[ -s "$WORK/display" ]] && break
        sleep 0.1
    done
    [[ -s "$WORK/display" ]] || { echo "Xvfb did not start" >&2; exit 1; }
    export DISPLAY=":$(head -n1 "$WORK/display")"
}

now() { date +%s.%N; }

# User plus system CPU seconds of a process so far.
cpu_seconds() {
    awk -v ticks="$TICKS" '{ sub(/^.*\) /, ""); print ($12 + $13) / ticks }' "/proc/$1/stat"
}

cpu_over() {
    local pid=$1 seconds=$2 before after
    before=$(cpu_seconds "$pid")
    sleep "$seconds"
    after=$(cpu_seconds "$pid")
    echo "$after - $before" | bc -l
}

# The value of the probe's line NAME ("pid 123", "first 0.153"), once it is there; the game's own stdout shares the file.
probe_value() {
    local name=$1
    until grep -qE "^$name [0-9.]+$" "$WORK/probe.out"; do
        kill -0 "$PROBE_PID" 2>/dev/null || { echo "the frame probe gave up waiting for $name" >&2; exit 1; }
        sleep 0.01
    done
    grep -E "^$name [0-9.]+$" "$WORK/probe.out" | tail -n1 | cut -d' ' -f2
}

# One xdotool command: press on the card, circle at 60 Hz for the measuring time, release where it started.
drag_circles() {
    local args
    mapfile -t args < <(awk -v steps=$((MEASURE_SECONDS * 60)) -v r="$DRAG_RADIUS" -v cx="$DRAG_X" -v cy="$DRAG_Y" 'BEGIN {
        print "mousemove"; print cx; print cy; print "mousedown"; print 1
        for (i = 1; i <= steps; i++) {
            a = i * 6.2831853 / 60
            print "mousemove"; printf "%d\n", cx + r * sin(a); printf "%d\n", cy + r - r * cos(a); print "sleep"; print 0.0167
        }
        print "mousemove"; print cx; print cy; print "sleep"; print 0.1; print "mouseup"; print 1
    }')
    xdotool "${args[@]}"
}

median() {
    printf '%s\n' "$@" | sort -n | awk '{ v[NR] = $1 } END { print (NR % 2 ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2) }'
}

peak_resident_mib() {
    awk '/VmHWM/ { printf "%.0f\n", $2 / 1024 }' "/proc/$1/status"
}

# Starts the game through the frame probe, which times the first frame and the table from just before the start.
launch() {
    # shellcheck disable=SC2086
    "$PROBE/Klondike.FrameProbe" $FIRST_PROBE $TABLE_PROBE -- "$1/Klondike.Desktop" --data-dir "$2" --size "${WIDTH}x${HEIGHT}" \
        >"$WORK/probe.out" 2>>"$WORK/game.log" &
    PROBE_PID=$!
    GAME_PID=$(probe_value pid)
}

# The game is the probe's child, not the script's: wait for it to be gone, so the next start finds its folder free.
stop() {
    kill "$1" 2>/dev/null || true
    while kill -0 "$1" 2>/dev/null; do
        sleep 0.05
    done
}

measure_game() {
    local game=$1 data="$WORK/data-$RANDOM" started first table idle drag peak
    # The measured runs resume a game in progress (its clock runs), as a player's launch usually does. Every build
    # resumes the same one, since the hint's background search costs more on some deals than on others; with
    # RESUMED_GAME set empty, a first run deals a game of its own, turns a card from the stock and saves.
    if [[ -n "$RESUMED_GAME" ]]; then
        mkdir -p "$data"
        cp "$RESUMED_GAME" "$data/preferences.json"
    else
        launch "$game" "$data"
        probe_value table >/dev/null
        sleep "$DEAL_SECONDS"
        # shellcheck disable=SC2086
        xdotool mousemove $TABLE_PROBE click 1
        sleep 1.5
        stop "$GAME_PID"
    fi

    # Each start resumes the game the one before saved; the last one goes on to be measured.
    local firsts=() tables=() start
    for ((start = 1; start <= STARTS; start++)); do
        started=$(now)
        launch "$game" "$data"
        firsts+=("$(probe_value first)")
        tables+=("$(probe_value table)")
        ((start == STARTS)) || stop "$GAME_PID"
    done
    first=$(median "${firsts[@]}")
    table=$(median "${tables[@]}")
    sleep 2
    idle=$(cpu_over "$GAME_PID" "$MEASURE_SECONDS")
    local before after
    before=$(cpu_seconds "$GAME_PID")
    drag_circles
    after=$(cpu_seconds "$GAME_PID")
    drag=$(echo "$after - $before" | bc -l)
    sleep "$(echo "$PEAK_AFTER_SECONDS - ($(now) - $started)" | bc -l | awk '{ print ($1 > 0 ? $1 : 0) }')"
    peak=$(peak_resident_mib "$GAME_PID")
    stop "$GAME_PID"
    printf '%-40s idle %5.2f s  drag %5.2f s  first frame %5.3f s  table %5.3f s  peak %4d MiB\n' \
        "$game" "$idle" "$drag" "$first" "$table" "$peak"
}

measure_floor() {
    local floor=$1 cpu
    LP_NUM_THREADS=$RENDER_THREADS "$floor/Klondike.Floor" "${WIDTH}x${HEIGHT}" >/dev/null 2>&1 &
    local pid=$!
    sleep 2
    cpu=$(cpu_over "$pid" "$MEASURE_SECONDS")
    stop "$pid"
    printf '%-40s floor %5.2f s (CPU over %d s: clear, one full-window picture, one moving card, 60 fps; %s render threads)\n' \
        "floor program" "$cpu" "$MEASURE_SECONDS" "$RENDER_THREADS"
}

games=("$@")
if ((${#games[@]} == 0)); then
    publish src/Klondike.Desktop "$WORK/game"
    games=("$WORK/game")
fi
publish bench/Klondike.Floor "$WORK/floor"
PROBE="$WORK/probe"
publish bench/Klondike.FrameProbe "$PROBE"

start_display
echo "CPU seconds over ${MEASURE_SECONDS} s at ${WIDTH}x${HEIGHT}; times from launch, the median of ${STARTS} starts;" \
    "peak resident ${PEAK_AFTER_SECONDS} s after the last start"
for game in "${games[@]}"; do
    measure_game "$game"
done
measure_floor "$WORK/floor"
