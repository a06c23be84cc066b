#!/usr/bin/env bash
# Retakes the README's pictures under a virtual display with Mesa's software renderer:
# the title, a run's first seconds, a kill, a boss fight and the player's death, at
# 720 x 1280 and 360 x 640. Run from the repository's root: docs/shots/make-shots.sh
set -euo pipefail
cd "$(dirname "$0")/../.."
out=docs/shots
dotnet build src/AirCombat -v q -nologo >/dev/null
dotnet build tools/RoomShots -v q -nologo >/dev/null
game=src/AirCombat/bin/Debug/net10.0/AirCombat.dll
shots=tools/RoomShots/bin/Debug/net10.0/RoomShots.dll
run() { LIBGL_ALWAYS_SOFTWARE=1 xvfb-run -a -s "-screen 0 1280x1400x24" dotnet "$@" >/dev/null 2>&1; }
for size in 720x1280 360x640; do
    data=$(mktemp -d)
    # The title as the logo settles, before the menu's first-start book opens.
    run "$game" --data-dir "$data" --size "$size" --seconds 3.55 --screenshot "$out/title-$size.png"
    rm -rf "$data"; data=$(mktemp -d)
    # The pilot takes off; the first enemies come in.
    run "$game" --data-dir "$data" --size "$size" --seed 3 --autoplay --seconds 19 --screenshot "$out/first-seconds-$size.png"
    rm -rf "$data"
    run "$shots" --scene kill --frames 10 --size "$size" --out "$out/kill-$size.png"
    run "$shots" --scene boss --boss 1 --stage 2 --size "$size" --out "$out/boss-$size.png"
    run "$shots" --scene death --size "$size" --out "$out/death-$size.png"
done
ls -l "$out"/*.png
