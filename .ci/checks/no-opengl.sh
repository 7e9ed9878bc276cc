# Without OpenGL the window shows the same picture, drawn on the CPU.

dotnet "$scene" picture "$scratch/headless.png"
start env SDL_OPENGL_LIBRARY=missing SDL_EGL_LIBRARY=missing dotnet "$scene" still "$scratch"
has_logged "No usable OpenGL"
wait_until looks_like "$scratch/headless.png"
terminate
