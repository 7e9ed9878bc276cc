# Given content with a mistake, the game and ./dev check give the same report and fail.

./dev check | tail -n 1 | grep '^{"errors":0,'

cp -r "$(dirname "$game")" "$scratch/game"
echo "Die_Bent: { Guid: die.bent, Faces: [Action_Atack] }" >"$scratch/game/content/data/bent.yaml"
mistake="content/data/bent.yaml:1: no action 'Action_Atack' (did you mean 'Action_Attack'?)"

expect_report() {
  local code=0 said
  said=$(timeout "$patience" "$@" 2>&1) || code=$?
  [[ $code == 1 && $said == *"$mistake"* ]] || fail "Exit code $code, and: $said"
}

expect_report ./dev check --content "$scratch/game/content"
expect_report dotnet "$scratch/game/$(basename "$game")" --data-dir "$scratch"

# A drawing that is not made yet is a mistake for the check, told at the asset that wants it; the game still starts.
rm "$scratch/game/content/data/bent.yaml" "$scratch/game/content/art/roadsides/meadow.svg"
mistake="content/data/worlds/1-meadow.yaml:2: nothing is drawn for 'roadsides/meadow'"
expect_report ./dev check --content "$scratch/game/content"
