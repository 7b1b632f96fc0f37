#!/usr/bin/env bash
# Builds what is out of date and starts the game; --help lists the options.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/scripts/packages.sh"

[ "${1:-}" = backend ] || need_packages "${TEXT_PACKAGES[@]}" "${WINDOW_PACKAGES[@]}"
if ! output=$(dotnet build "$root/src/Quendral3D.Desktop" -c Release -v quiet 2>&1); then
  echo "$output" >&2
  exit 1
fi
exec dotnet "$root/artifacts/bin/Quendral3D.Desktop/release/Quendral3D.Desktop.dll" "$@"
