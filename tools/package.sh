#!/usr/bin/env bash
# Makes the release folders in OUT (default: dist in the repository):
#   sumweave-VERSION-linux-x64/  and its .tar.gz: the program, self-contained and compiled ahead of
#       time (ReadyToRun), with content/ and the font it draws with and its licence (fonts/) in
#       program/; the menu entry, the icons (exported from the game's own drawing), the AppStream
#       metainfo and install.sh beside it
#   sumweave-VERSION-win-x64/, sumweave-VERSION-osx-arm64/: framework-dependent builds with the font
#       (they build here and are not tested)
# Needs the .NET SDK and the font package fonts-dejavu-core.
#   bash tools/package.sh [OUT]
set -euo pipefail
repo=$(cd "$(dirname "$0")/.." && pwd)
out=$(realpath -m "${1:-$repo/dist}")
cd "$repo"
id=org.sumweave.Sumweave
font=/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf
font_licence=/usr/share/doc/fonts-dejavu-core/copyright
if [[ ! -f $font || ! -f $font_licence ]]; then
  echo "The font to bundle ($font) is missing: install the package fonts-dejavu-core" >&2
  exit 1
fi
version=$(dotnet msbuild src/Sumweave.Desktop/Sumweave.Desktop.csproj -getProperty:Version)
# The release date is the last commit's, so the same commit packs the same metainfo.
date=$(git log -1 --format=%cs 2>/dev/null || date -u +%F)

# publish RID FOLDER [ARGS]: the program with the font beside it.
publish() {
  rm -rf -- "$2"
  # no build servers: nothing of the publish stays running after the script
  dotnet publish src/Sumweave.Desktop/Sumweave.Desktop.csproj -c Release -r "$1" -o "$2" "${@:3}" --disable-build-servers -nologo -v quiet
  mkdir -p "$2/fonts"
  cp "$font" "$2/fonts/"
  cp "$font_licence" "$2/fonts/LICENSE-DejaVu.txt"
}

name=sumweave-$version-linux-x64
release=$out/$name
rm -rf -- "$release" "$release.tar.gz"
publish linux-x64 "$release/program" --self-contained true
"$release/program/Sumweave.Desktop" --icons "$release/icons"
for size in 48 128 256; do
  mkdir -p "$release/icons/${size}x$size"
  mv "$release/icons/icon-$size.png" "$release/icons/${size}x$size/$id.png"
done
cp tools/package/$id.desktop "$release/"
sed -e "s/@VERSION@/$version/" -e "s/@DATE@/$date/" tools/package/$id.metainfo.xml >"$release/$id.metainfo.xml"
install -m 755 tools/package/install.sh "$release/install.sh"
tar -C "$out" --sort=name --owner=0 --group=0 --numeric-owner -czf "$release.tar.gz" "$name"
echo "$release.tar.gz"

for rid in win-x64 osx-arm64; do
  publish "$rid" "$out/sumweave-$version-$rid" --self-contained false
  echo "$out/sumweave-$version-$rid"
done
