# The bot plays a newcomer's run from the first fight to the outro, and every frame of it is drawn.

./dev autoplay --runs 1 --seed 5 --window | tail -n 1 | grep '^{"runs":1,.*"stuck":0,"errors":0,'
