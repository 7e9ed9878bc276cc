# Without a display the game says so in one line and fails, rather than run where nobody can see it.

for surroundings in "-u DISPLAY" "DISPLAY=:9999"; do
  code=0
  said=$(timeout "$patience" env $surroundings dotnet "$game" --data-dir "$scratch" 2>&1) || code=$?
  [[ $code == 1 && $said == "Cannot open a window: no display was found." ]] || fail "Exit code $code, and: $said"
done
