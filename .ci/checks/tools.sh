# The tools that draw do their work and end with their figures, and one that fails says so.

./dev shots "$scratch" --size 1280x720 | tail -n 1 | grep '^{"shots":[1-9]'
./dev bench --frames 20 --rounds 1 --runs 0 --only combat | tail -n 1 | grep '^{"floor_ms":'
# The bench's tools are published as the game is, the runtime's libraries cut down to what they use: they play a run
# and reload it at every step, as the development build does.
artifacts/bench/tools/dev simulate --player careful --runs 1 --reload | tail -n 1 | grep -q '"errors":0,"mismatches":0,' ||
  fail "The published tools' runs went wrong"
! ./dev shots "$scratch" --only nothing-of-the-kind || fail "A failure was reported as success"
