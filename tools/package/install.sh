#!/usr/bin/env bash
# Installs Sumweave for this user under ~/.local: the program in ~/.local/lib/sumweave, the command
# ~/.local/bin/sumweave, the menu entry, the icons and the software-centre description.
#   ./install.sh               install (an earlier install is removed first)
#   ./install.sh --uninstall   remove exactly what the install put there
# Every file and folder the install makes is listed in ~/.local/lib/sumweave/install-manifest.txt,
# which the uninstall reads. The player's progress (the data folder) is left alone either way.
set -eEuo pipefail

id=org.sumweave.Sumweave
here=$(cd "$(dirname "$(readlink -f "$0")")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
lib=$HOME/.local/lib/sumweave
bin=$HOME/.local/bin
manifest=$lib/install-manifest.txt

# Removes the entries of a manifest, last first: files, then the folders once they are empty.
# Nothing outside the folders an install writes to is touched, whatever the manifest says.
remove_entries() {
  local i kind path
  for ((i = $# - 1; i >= 0; i--)); do
    kind=${@:i+1:1}
    path=${kind:2}
    case $path in */../*) continue ;; "$HOME"/.local | "$HOME"/.local/* | "$data" | "$data"/*) ;; *) continue ;; esac
    case $kind in
      f\ *) rm -f -- "$path" ;;
      d\ *) rmdir --ignore-fail-on-non-empty -- "$path" 2>/dev/null || true ;;
    esac
  done
}

uninstall() {
  [[ -f $manifest ]] || return 1
  local entries=()
  mapfile -t entries <"$manifest"
  remove_entries "${entries[@]}"
}

if [[ ${1:-} == --uninstall ]]; then
  if uninstall; then
    echo "Sumweave is uninstalled (your progress stays in ${SUMWEAVE_DATA_DIR:-$data/sumweave})"
  else
    echo "Sumweave is not installed for this user (no $manifest)" >&2
    exit 1
  fi
  exit 0
elif (($#)); then
  echo "usage: $0 [--uninstall]" >&2
  exit 64
fi

[[ -x $here/program/Sumweave.Desktop ]] || { echo "No program beside this script: run it from the release folder" >&2; exit 1; }
uninstall || true

targets=("$lib" "$bin/sumweave" "$data/applications/$id.desktop" "$data/metainfo/$id.metainfo.xml")
for size in 48 128 256; do targets+=("$data/icons/hicolor/${size}x$size/apps/$id.png"); done
for target in "${targets[@]}"; do
  if [[ -e $target || -L $target ]]; then
    echo "$target is in the way and was not put there by this script: move it away first" >&2
    exit 1
  fi
done

installed=()
# A failed install takes back what it had done.
# The program folder was checked not to exist, so all in it is the install's own.
trap 'rm -rf -- "$lib"; remove_entries ${installed[@]+"${installed[@]}"}; echo "The install failed; nothing is left of it" >&2' ERR

# Makes a folder and the missing ones above it, noting each one made.
make_dirs() {
  local dir=$1 missing=()
  while [[ ! -d $dir ]]; do missing=("$dir" ${missing[@]+"${missing[@]}"}); dir=$(dirname "$dir"); done
  for dir in ${missing[@]+"${missing[@]}"}; do mkdir -- "$dir"; installed+=("d $dir"); done
}

# Copies one file into place, noting it.
put() {
  make_dirs "$(dirname "$2")"
  install -m "$3" -- "$1" "$2"
  installed+=("f $2")
}

make_dirs "$lib"
cp -R -- "$here/program/." "$lib/"
while IFS= read -r -d '' path; do
  if [[ -d $path && ! -L $path ]]; then installed+=("d $path"); else installed+=("f $path"); fi
done < <(find "$lib" -mindepth 1 -print0)
put "$here/install.sh" "$lib/install.sh" 755

make_dirs "$bin"
ln -s -- "$lib/Sumweave.Desktop" "$bin/sumweave"
installed+=("f $bin/sumweave")

# The menu runs the program by its full path, quoted as desktop entries quote (~/.local/bin is not
# always on the menu's PATH).
quoted=$(printf '%s' "$lib/Sumweave.Desktop" | sed -e 's/[\\"`$]/\\&/g' -e 's/\\/\\\\/g' -e 's/%/%%/g')
entry=$(mktemp)
while IFS= read -r line; do
  [[ $line == Exec=* ]] && line="Exec=\"$quoted\""
  printf '%s\n' "$line"
done <"$here/$id.desktop" >"$entry"
put "$entry" "$data/applications/$id.desktop" 644
rm -f "$entry"

for size in 48 128 256; do
  put "$here/icons/${size}x$size/$id.png" "$data/icons/hicolor/${size}x$size/apps/$id.png" 644
done
put "$here/$id.metainfo.xml" "$data/metainfo/$id.metainfo.xml" 644

installed+=("f $manifest")
printf '%s\n' "${installed[@]}" >"$manifest"
trap - ERR

echo "Sumweave is installed: run it from the menu or as $bin/sumweave"
case ":$PATH:" in *":$bin:"*) ;; *) echo "($bin is not on your PATH)" ;; esac
echo "To remove it: $lib/install.sh --uninstall"
