#!/bin/sh
# Removes the Salon that install.sh put here: exactly the files and folders listed in installed-files beside
# this script. The player's own things stay: the photos in the Pictures folder, and the coins, settings and log
# in the game's data folder (~/.local/share/salon).
#
#   uninstall.sh [--quiet]
set -eu

app=$(cd "$(dirname "$0")" && pwd)
manifest="$app/installed-files"
if [ ! -f "$manifest" ]; then
  echo "salon: $manifest is missing, so what was installed is not known; nothing removed" >&2
  exit 1
fi

folders=$(grep '^d ' "$manifest" | cut -c3- | sort -r || true)
grep '^f ' "$manifest" | cut -c3- | while IFS= read -r f; do rm -f -- "$f"; done
rm -f -- "$manifest"
# The folders the install made, the deepest first; one that holds something else now stays.
printf '%s\n' "$folders" | while IFS= read -r d; do [ -n "$d" ] && rmdir -- "$d" 2>/dev/null || true; done
if [ "${1:-}" != "--quiet" ]; then
  echo "Salon is removed. The photos in the Pictures folder and the game's data folder are kept."
fi
