# The pointer still finds its target after the window has been any shape, full screen, and minimised; and a window
# that leaves full screen stands wholly on the screen, frame and all.

sizes_logged() { grep -c "The window is" "$scratch/Player.log"; }
resized() { (($(sizes_logged) > before)); }

start dotnet "$scene" play "$scratch"

xdotool windowsize "$window" 1 1
wait_for_log "The window is 1x1\."
for size in 1801x203 333x901; do
  xdotool windowmove "$window" 40 40 windowsize "$window" "${size%x*}" "${size#*x}"
  wait_for_log "The window is $size"
  ring_bell
done

xdotool key F11
wait_for_log "The window is 1920x1080"
ring_bell

xdotool windowminimize "$window"
wait_for_log "Minimised"
began=$SECONDS
sleep 2
xdotool windowactivate --sync "$window"
wait_for_log "Restored"
frames=$(grep -oP 'Restored after \K\d+' "$scratch/Player.log")
((frames < 15 + 5 * (SECONDS - began))) || fail "The loop ran $frames frames while minimised"
ring_bell

# Leaving full screen at the screen's own size, the window and its frame stand wholly on the screen.
before=$(sizes_logged)
xdotool key F11
wait_until resized
read -r left right top bottom <<<"$(xprop -id "$window" _NET_FRAME_EXTENTS | grep -oP '= \K.*' | tr -d ,)"
x=$(xwininfo -id "$window" | grep -oP 'Absolute upper-left X: +\K\d+')
y=$(xwininfo -id "$window" | grep -oP 'Absolute upper-left Y: +\K\d+')
read -r width height <<<"$(xwininfo -id "$window" | grep -oP '(Width|Height): +\K\d+' | tr '\n' ' ')"
((x >= left && y >= top && x + width + right <= 1920 && y + height + bottom <= 1080)) ||
  fail "The window left full screen at ${width}x$height+$x+$y, with a frame of $left $right $top $bottom"
ring_bell
terminate
expect_rings $clicks
