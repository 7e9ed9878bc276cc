# The README's play command shows a picture, and closing the window ends it.

start dotnet run -c Release --project src/Quelmoor.Desktop -- --data-dir "$scratch"
has_logged "Drawing with OpenGL"
wait_until shows_a_picture
xdotool key alt+F4
expect_clean_exit
