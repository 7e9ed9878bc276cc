# A controller plugged in during play reaches a control, and pulling it out in mid-press is harmless.

start dotnet "$scene" play "$scratch"
xdotool key F1
wait_for_log "Connected controller"
xdotool key F2
wait_for_log "Ring 1, by Pad"
xdotool key F3
wait_for_log "Disconnected controller"
xdotool key Return
wait_for_log "Ring 2, by Keyboard"
terminate
expect_rings 2
