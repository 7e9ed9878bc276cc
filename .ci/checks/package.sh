# The Linux package, unpacked far from the sources, holds what it should, starts on its own runtime, shows the title
# screen with the game's icon on its window, and closes in good order. .ci/run makes the package first: ./dev package --rid linux-x64

place=$(mktemp -d)
trap 'rm -rf "$place"; [[ -z ${program:-} ]] || kill -KILL -- "-$program" 2>/dev/null' EXIT
archives=(artifacts/package/Quelmoor-*-linux-x64.tar.gz)
((${#archives[@]} == 1)) || fail "Not one Linux package, but: ${archives[*]}"
tar -xzf "${archives[0]}" -C "$place"

game_folder=$place/Quelmoor
for file in Quelmoor Quelmoor.png THIRD-PARTY-NOTICES.txt content/data fonts libSkiaSharp.so libHarfBuzzSharp.so; do
  test -e "$game_folder/$file" || fail "The package lacks $file"
done
test -x "$game_folder/Quelmoor" || fail "The program is not executable"
grep -q '^SkiaSharp ' "$game_folder/THIRD-PARTY-NOTICES.txt" || fail "The notices leave out SkiaSharp"
grep -q '^HarfBuzz is licensed under the so-called "Old MIT" license' "$game_folder/THIRD-PARTY-NOTICES.txt" ||
  fail "The notices leave out HarfBuzz's licence"
grep -q '^SIL OPEN FONT LICENSE' "$game_folder/THIRD-PARTY-NOTICES.txt" || fail "The notices leave out the fonts' licence"
! find "$game_folder" -name 'lib*.pdb' | grep . || fail "The package holds native symbol files"
! "$game_folder/Quelmoor" --help | grep -- --seed || fail "The package is a development build"
grep -q '"System.Runtime.TieredCompilation": false' "$game_folder/Quelmoor.Desktop.runtimeconfig.json" ||
  fail "The package compiles its code again as it runs, which costs memory"
test -e "$game_folder/Quelmoor.Desktop.r2r.dll" ||
  fail "The package's code is not compiled ahead as one with the runtime's, so a fight's first blows compile as they play"

# The title fades in from dark: at full light the picture is a third bright or more, and in mid-fade a sixth.
has_shown_the_title() {
  shows_a_picture
  (($(convert "$scratch/window.png" -colorspace Gray -format '%[fx:round(mean*100)]' info:) > 30))
}

start env -C / DOTNET_ROOT="$place/none" "$game_folder/Quelmoor" --data-dir "$scratch"
wait_until has_shown_the_title
[[ $(xprop -id "$window" -notype 32c _NET_WM_ICON) == "_NET_WM_ICON = 256, 256, "* ]] || fail "The window has no icon"
xdotool key alt+F4
expect_clean_exit
