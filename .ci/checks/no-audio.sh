# Without an audio device the program plays on in silence.

start env SDL_AUDIO_DRIVER=missing dotnet "$scene" play "$scratch"
has_logged "No audio device"
ring_bell
terminate
