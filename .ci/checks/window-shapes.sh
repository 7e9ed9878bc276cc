# The pointer still finds its target after the window has been any shape, full screen, and minimised.

start dotnet "$scene" play "$scratch"
rings=0
expect_bell_to_ring() {
  click_bell
  wait_for_log "Ring $((++rings)), by Pointer"
}

xdotool windowsize "$window" 1 1
wait_for_log "The window is 1x1\."
for size in 1801x203 333x901; do
  xdotool windowmove "$window" 40 40 windowsize "$window" "${size%x*}" "${size#*x}"
  wait_for_log "The window is $size"
  expect_bell_to_ring
done

xdotool key F11
wait_for_log "The window is 1920x1080"
expect_bell_to_ring

xdotool windowminimize "$window"
wait_for_log "Minimised"
began=$SECONDS
sleep 2
xdotool windowactivate --sync "$window"
wait_for_log "Restored"
frames=$(grep -oP 'Restored after \K\d+' "$scratch/Player.log")
((frames < 15 + 5 * (SECONDS - began))) || fail "The loop ran $frames frames while minimised"
expect_bell_to_ring
terminate
expect_rings $rings
