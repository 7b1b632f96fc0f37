#!/usr/bin/env bash
# Checks the formatting, runs every test, draws and checks every screen of the gallery, and starts the real game in a real window
# until it has drawn the menu, twice, to see it end cleanly both ways a window can end.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/packages.sh
need_packages "${TEXT_PACKAGES[@]}" "${WINDOW_PACKAGES[@]}" xvfb xauth xdotool

scratch=$(mktemp -d)
trap 'jobs -p | xargs -r kill 2>/dev/null || true; wait 2>/dev/null; rm -rf "$scratch"' EXIT
tests=artifacts/bin/Quendral3D.Tests/release/Quendral3D.Tests.dll

# A process holds one engine at a time, so the test classes are dealt out to one process per core.
run_tests() {
  local shards shard status=0 pids=()
  shards=$(nproc)
  dotnet test "$tests" --list-tests | sed -nE 's/^ +(Quendral3D[A-Za-z0-9_.]*)\.[A-Za-z0-9_]+(\(.*)?$/\1/p' | sort -u >"$scratch/classes"
  for ((shard = 0; shard < shards; shard++)); do
    filter=$(awk -v n="$shards" -v s="$shard" 'NR % n == s { printf "%sFullyQualifiedName~%s.", bar, $0; bar = "|" }' "$scratch/classes")
    [ -n "$filter" ] || continue
    dotnet test "$tests" --filter "$filter" >"$scratch/tests-$shard.log" 2>&1 &
    pids[shard]=$!
  done
  for shard in "${!pids[@]}"; do
    wait "${pids[shard]}" || { status=1; cat "$scratch/tests-$shard.log"; }
  done
  sed -nE 's/.*Failed: +([0-9]+), Passed: +([0-9]+),.*/\2 \1/p' "$scratch"/tests-*.log |
    awk '{ passed += $1; failed += $2 } END { printf "%d passed, %d failed\n", passed, failed; exit passed == 0 }' >"$scratch/summary" || status=1
  return $status
}

# Every screen is drawn and checked for text that overflows or cannot be read and for missing glyphs and pictures.
run_gallery() {
  Xvfb -displayfd 3 -screen 0 1280x1024x24 3>"$scratch/gallery-display" 2>/dev/null &
  local server=$! status=0
  until [ -s "$scratch/gallery-display" ]; do kill -0 $server; sleep 0.1; done
  DISPLAY=":$(cat "$scratch/gallery-display")" dotnet artifacts/bin/Quendral3D.Workbench/release/Quendral3D.Workbench.dll \
    gallery "$scratch/gallery" >"$scratch/gallery.log" 2>&1 || status=$?
  # The screens drawn frame by frame as the window draws them are checked at the large size too, where the board's picture has
  # fewer pixels than the screen.
  DISPLAY=":$(cat "$scratch/gallery-display")" dotnet artifacts/bin/Quendral3D.Workbench/release/Quendral3D.Workbench.dll \
    gallery "$scratch/gallery-large" '^board-(tray-spinning|twinkles|pulsing|popup-over-)' --large >>"$scratch/gallery.log" 2>&1 ||
    status=$?
  kill $server
  return $status
}

# Starts the game in a window until it has drawn the menu, then ends it by a signal or, as some window managers close a window, by
# destroying its window; either way it must shut down cleanly.
run_in_window() {
  local ending=$1
  # The first run's files are still there, and a background job may open its own only after the waits below have looked.
  rm -f "$scratch/display" "$scratch/Xvfb_screen0" "$scratch/game.log"
  Xvfb -displayfd 3 -screen 0 1280x1024x24 -fbdir "$scratch" 3>"$scratch/display" 2>/dev/null &
  local server=$! game
  until [ -s "$scratch/display" ]; do kill -0 $server; sleep 0.1; done
  export DISPLAY=":$(cat "$scratch/display")"

  # Verbose, since the plain line that says the menu is open is what this waits for.
  dotnet artifacts/bin/Quendral3D.Desktop/release/Quendral3D.Desktop.dll --data "$scratch/data" --verbose >"$scratch/game.log" 2>&1 &
  game=$!
  # The log may not exist yet on the first rounds, which is no error.
  for _ in $(seq 600); do
    if grep -qs 'MenuScene is open' "$scratch/game.log" || ! kill -0 $game 2>/dev/null; then break; fi
    sleep 0.2
  done

  # The menu says it is open before its first frame is shown, so the screen is read until it holds a picture or the game ends.
  # A blank screen packs to a few kilobytes, the menu to hundreds.
  local picture_bytes=0
  for _ in $(seq 300); do
    picture_bytes=$(gzip -c <"$scratch/Xvfb_screen0" | wc -c)
    if [ "$picture_bytes" -ge 100000 ] || ! kill -0 $game 2>/dev/null; then break; fi
    sleep 0.2
  done
  if [ "$ending" = signal ]; then
    kill -TERM $game 2>/dev/null || true
  else
    local window
    window=$(xdotool search --name '^Quendral 3D$' 2>/dev/null | head -n 1) || true
    if [ -z "$window" ]; then
      kill -TERM $game 2>/dev/null || true
      cat "$scratch/game.log"
      echo "The game's window was not found." >&2
      exit 1
    fi
    # Destroying the window can make xdotool itself report an error about it afterwards, which is no fault of the game.
    xdotool windowclose "$window" >/dev/null 2>&1 || true
  fi
  if ! wait $game || ! grep -q 'MenuScene is open' "$scratch/game.log" || grep -q '^\[Exception\]' "$scratch/game.log" ||
    [ "$picture_bytes" -lt 100000 ]; then
    cat "$scratch/game.log"
    echo "The game did not draw its menu and exit cleanly when its window was ended by $ending." >&2
    exit 1
  fi
  kill $server
  wait $server 2>/dev/null || true
}

echo "Building"
dotnet build -c Release -v quiet

echo "Checking the formatting, running the tests and drawing the gallery"
dotnet format --verify-no-changes --no-restore >"$scratch/format.log" 2>&1 &
format=$!
run_gallery &
gallery=$!
run_tests || { cat "$scratch/summary"; exit 1; }
wait $format || { cat "$scratch/format.log"; echo "Run dotnet format." >&2; exit 1; }
wait $gallery || { grep -v '^\[[0-9]*/[0-9]*\]' "$scratch/gallery.log" | tail -40; echo "The gallery found screens to mend." >&2; exit 1; }

echo "Starting the game in a window"
run_in_window signal
run_in_window "window destruction"
grep "^{\"screens\"" "$scratch/gallery.log"
cat "$scratch/summary"
