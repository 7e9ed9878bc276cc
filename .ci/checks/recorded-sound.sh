# What the game plays through a fight reaches the audio driver without a dropout.

export SDL_AUDIO_DRIVER=disk SDL_AUDIO_DISK_OUTPUT_FILE=$scratch/heard.raw
./dev autoplay --runs 1 --seed 5 --window | tail -n 1 | grep '^{"runs":1,.*"stuck":0,"errors":0,'
./dev sounds "$scratch/sounds" --only music_splash --recording "$scratch/heard.raw" | tail -n 1 | grep '"dropouts":0}'
