# Each real click reaches a control once, and the sound that it plays reaches the audio driver.

export SDL_AUDIO_DRIVER=disk SDL_AUDIO_DISK_OUTPUT_FILE=$scratch/sound.raw
has_sounded() { (($(tr -d '\0' <"$scratch/sound.raw" | wc -c) > 1000)); }

start dotnet "$scene" play "$scratch"
wait_until test -s "$scratch/sound.raw"
! has_sounded || fail "There was sound before the click"
ring_bell
wait_until has_sounded
ring_bell
ring_bell
terminate
expect_rings 3
has_logged "The stage was taken down"
