# The tools that draw do their work and end with their figures, and one that fails says so.

./dev shots "$scratch" --size 1280x720 | tail -n 1 | grep '^{"shots":[1-9]'
./dev bench --frames 20 --rounds 1 --runs 0 --only combat | tail -n 1 | grep '^{"floor_ms":'
! ./dev shots "$scratch" --only nothing-of-the-kind || fail "A failure was reported as success"
