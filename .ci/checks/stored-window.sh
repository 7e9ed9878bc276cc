# The game opens full screen at first, and from then on in the shape that its options hold.

opens_at() {
  start dotnet "$game" --data-dir "$scratch"
  xdotool getwindowgeometry "$window" | grep "Geometry: $1" || fail "The window did not open at $1"
  terminate
}

opens_at 1920x1080
echo '{ "Resolution": { "x": 960, "y": 540 }, "Fullscreen": false }' >"$scratch/Options.json"
opens_at 960x540
