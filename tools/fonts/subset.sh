#!/usr/bin/env bash
# Rebuilds assets/fonts. Run it when a text gains a character that Fonts.CanDraw rejects.
# Needs npm and a Python with fontTools (set PYTHON to choose one).
set -euo pipefail
cd "$(dirname "$0")/../.."

sources=artifacts/font-sources
for package in nunito@0.4.2 noto-sans-kr@0.4.3 noto-sans-jp@0.4.3 noto-sans-sc@0.4.3; do
    folder=$sources/${package%@*}
    [ -f "$folder/LICENSE_FONT" ] && continue
    mkdir -p "$folder"
    archive=$(npm pack --silent --pack-destination "$sources" "@expo-google-fonts/$package")
    tar -xzf "$sources/$archive" -C "$folder" --strip-components 1
done

"${PYTHON:-python3}" tools/fonts/subset.py "$sources" assets/fonts assets src
