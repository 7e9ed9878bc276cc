# The test scene looks the same in a window as on the headless host.

dotnet "$scene" picture "$scratch/headless.png"
start dotnet "$scene" still "$scratch"
has_logged "Drawing with OpenGL"
wait_until looks_like "$scratch/headless.png"
terminate
