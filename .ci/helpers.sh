# The words that the checks are written in. A check runs one program at a time, keeps its files in $scratch, and waits
# for things to happen rather than for time to pass.

game=artifacts/bin/Quelmoor.Desktop/release/Quelmoor.Desktop.dll
scene=artifacts/bin/Quelmoor.TestScene/release/Quelmoor.TestScene.dll
patience=120
clicks=0

# A check must not play through a developer's speakers, nor lose the click that gives its window the focus.
export SDL_AUDIO_DRIVER=dummy SDL_MOUSE_FOCUS_CLICKTHROUGH=1

trap '[[ -z ${program:-} ]] || kill -KILL -- "-$program" 2>/dev/null' EXIT
trap 'echo "Failed at ${BASH_SOURCE[0]:-}:$LINENO: $BASH_COMMAND" >&2' ERR

fail() {
  echo "$*" >&2
  exit 1
}

wait_until() {
  local deadline=$((SECONDS + patience))
  until "$@"; do
    ((SECONDS < deadline)) || fail "Waited in vain for: $*"
    sleep 0.1
  done
}

has_logged() { grep -qs -- "$1" "$scratch/Player.log"; }
has_ended() { ! kill -0 "$program" 2>/dev/null; }

has_logged_or_ended() { has_logged "$1" || has_ended; }

wait_for_log() {
  wait_until has_logged_or_ended "$1"
  has_logged "$1" || fail "The program ended without logging: $1"
}

find_window() { window=$(xdotool search --onlyvisible --name '^Quelmoor$'); }

# start COMMAND...: runs it in a process group of its own, until its window shows a frame and has the focus.
start() {
  rm -f "$scratch/Player.log"
  setsid "$@" &>"$scratch/output.log" &
  program=$!
  wait_for_log "Showed the first frame"
  wait_until find_window
  xdotool windowactivate --sync "$window"
}

# The program must end by itself, with its stage taken down, no error logged and exit code 0.
expect_clean_exit() {
  wait_until has_ended
  wait "$program" || fail "The program ended with code $?"
  program=
  has_logged "Closed" || fail "The program did not close in good order"
  ! has_logged " Error " || fail "The program logged an error"
}

terminate() {
  kill -TERM "$program"
  expect_clean_exit
}

# The test scene's bell is in the middle of the window, whatever its shape. Each click is awaited, since a busy window
# manager drops some of a burst.
ring_bell() {
  local WINDOW X Y WIDTH HEIGHT SCREEN
  eval "$(xdotool getwindowgeometry --shell "$window")"
  xdotool mousemove --window "$window" $((WIDTH / 2)) $((HEIGHT / 2)) click 1
  wait_for_log "Ring $((++clicks)), by Pointer"
}

expect_rings() {
  local heard
  heard=$(grep -c " Ring " "$scratch/Player.log")
  ((heard == $1)) || fail "The bell rang $heard times, not $1"
}

photograph() { import -silent -window "$window" "$1"; }

# A frame of the game has hundreds of colours; an empty or half-made window has a few.
shows_a_picture() {
  photograph "$scratch/window.png"
  (($(identify -format %k "$scratch/window.png") > 200))
}

# looks_like PICTURE: all but a few of the window's pixels are near the picture's. Edges differ between rasterisers.
looks_like() {
  photograph "$scratch/window.png"
  local unlike
  unlike=$(convert "$1" "$scratch/window.png" -alpha off -compose difference -composite \
    -separate -evaluate-sequence max -threshold 12% -format '%[fx:round(mean*w*h)]' info:)
  echo "$unlike pixels are unlike"
  ((unlike < 1000))
}
