#!/usr/bin/env bash
# Takes every picture of docs/feel (and the grid and settings-page pictures of docs/) with the headless host.
# Run from the repository's root: bash docs/feel/take-pictures.sh [suffix]
# The suffix names the pictures (default "after"); the "before" ones come from the same script run on commit 03b8214
# (the swing, boss ending, dasher, snow title, preview and video pictures on commit 5619d1e, where they first appear).
set -euo pipefail
suffix=${1:-after}
out=docs/feel
run() { dotnet run --no-build --project src/Ashblade.Desktop -c Release -- --headless --data-dir "$(mktemp -d)" "$@" > /dev/null; }
big() { local dir; dir=$(mktemp -d); cp docs/feel/ui150/settings.json "$dir/"; dotnet run --no-build --project src/Ashblade.Desktop -c Release -- --headless --data-dir "$dir" "$@" > /dev/null; }
dotnet build src/Ashblade.Desktop -c Release > /dev/null
run --scene reach-marker --frames 137 --input $out/strike.input --screenshot $out/strike-$suffix.png
run --scene reach-marker --frames 104 --input $out/left-miss.input --screenshot $out/left-miss-$suffix.png
run --scene 2 --level 16 --seed 3 --frames 300 --screenshot $out/boss-fight-$suffix.png
run --scene tutorial --frames 520 --input $out/tutorial-teleporter.input --screenshot $out/tutorial-teleporter-$suffix.png
big --scene 8 --frames 200 --screenshot $out/game-150-$suffix.png
big --scene menu --frames 30 --screenshot $out/menu-150-$suffix.png
run --scene menu --frames 40 --input $out/erase.input --screenshot $out/erase-$suffix.png
run --scene menu --frames 40 --input $out/buy.input --screenshot $out/buy-$suffix.png
run --scene reach-marker --frames 136 --input $out/strike.input --screenshot $out/swing-$suffix.png
run --scene 2 --level 16 --seed 3 --frames 392 --input $out/boss-win.input --screenshot $out/boss-win-$suffix.png
run --scene 2 --level 16 --seed 3 --frames 384 --input $out/boss-loss.input --screenshot $out/boss-loss-$suffix.png
run --scene 2 --level 16 --seed 3 --frames 520 --screenshot $out/boss-time-up-$suffix.png
run --scene 1 --level 10 --seed 2 --frames 200 --screenshot $out/dashers-$suffix.png
run --scene menu --seed 12 --frames 20 --screenshot $out/menu-snow-$suffix.png
run --scene menu --frames 30 --input $out/grid.input --screenshot $out/preview-$suffix.png
big --scene menu --frames 330 --input $out/video.input --screenshot $out/video-150-$suffix.png
if [ "$suffix" = after ]; then
  run --scene menu --frames 30 --input $out/grid.input --screenshot docs/character-select.png
  run --scene menu --frames 30 --input $out/settings-page.input --screenshot docs/settings-page.png
fi
