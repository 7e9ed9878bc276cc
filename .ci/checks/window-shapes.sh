# The pointer still finds its target after the window has been any shape, full screen, and minimised.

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
terminate
expect_rings $clicks
