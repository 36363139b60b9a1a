#!/usr/bin/env bash
# Builds the game and installs it with its launcher, menu entry, icons, metainfo and man page,
# for one user (under ~/.local) or under another prefix; --uninstall takes all of it away again.
set -euo pipefail

usage() {
    cat <<'EOF'
Usage: packaging/install.sh [--prefix DIR] [--bindir NAME] [--destdir DIR] [--uninstall]
  --prefix DIR   where the game goes (default ~/.local): DIR/bin/klondike, DIR/lib/klondike, DIR/share/...
  --bindir NAME  the launcher's folder under the prefix (default bin; Debian puts games in games)
  --destdir DIR  write the files under DIR as if it were the root, for building packages (no caches updated)
  --uninstall    remove what an install under the same prefix put there
  --help         show this help
EOF
}

APP_ID=io.github.klondikedesk.klondike
here=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
repo=$(dirname "$here")

prefix="$HOME/.local"
bindir=bin
destdir=""
uninstall=0
while [ $# -gt 0 ]; do
    case "$1" in
        --prefix) [ $# -ge 2 ] || { echo "install.sh: --prefix needs a folder" >&2; exit 2; }; prefix=$2; shift 2 ;;
        --bindir) [ $# -ge 2 ] && [ -n "$2" ] && [[ "$2" != */* ]] || { echo "install.sh: --bindir needs a folder name without /" >&2; exit 2; }; bindir=$2; shift 2 ;;
        --destdir) [ $# -ge 2 ] || { echo "install.sh: --destdir needs a folder" >&2; exit 2; }; destdir=$2; shift 2 ;;
        --uninstall) uninstall=1; shift ;;
        -h|--help) usage; exit 0 ;;
        *) echo "install.sh: unknown option: $1" >&2; usage >&2; exit 2 ;;
    esac
done

[ -n "$prefix" ] || { echo "install.sh: the prefix is empty" >&2; exit 2; }
prefix=$(realpath -m -- "$prefix")
if [ -n "$destdir" ]; then
    destdir=$(realpath -m -- "$destdir")
fi
root="$destdir$prefix"

lib="$root/lib/klondike"
launcher="$root/$bindir/klondike"
entry="$root/share/applications/$APP_ID.desktop"
metainfo="$root/share/metainfo/$APP_ID.metainfo.xml"
manpage="$root/share/man/man6/klondike.6"
icons="$root/share/icons/hicolor"

refresh_caches() {
    [ -z "$destdir" ] || return 0
    if command -v update-desktop-database >/dev/null 2>&1; then
        update-desktop-database -q "$root/share/applications" 2>/dev/null || true
    fi
    if command -v gtk-update-icon-cache >/dev/null 2>&1 && [ -f "$icons/index.theme" ]; then
        gtk-update-icon-cache -q -t "$icons" 2>/dev/null || true
    fi
    touch "$icons" 2>/dev/null || true
}

remove() {
    rm -rf -- "$lib"
    rm -f -- "$launcher" "$entry" "$metainfo" "$manpage"
    if [ -d "$icons" ]; then
        find "$icons" -path "*/apps/$APP_ID.png" -delete
    fi
}

if [ "$uninstall" -eq 1 ]; then
    remove
    refresh_caches
    echo "Removed the game from $root"
    exit 0
fi

case "$(uname -m)" in
    x86_64) rid=linux-x64 ;;
    aarch64 | arm64) rid=linux-arm64 ;;
    *) echo "install.sh: no build for $(uname -m); the game is built for x86_64 and aarch64" >&2; exit 1 ;;
esac

staging=$(mktemp -d)
trap 'rm -rf -- "$staging"' EXIT
echo "Building the game for $rid ..."
dotnet publish "$repo/src/Klondike.Desktop/Klondike.Desktop.csproj" -p:PublishProfile="$rid" -o "$staging/lib" -nologo -v quiet

remove
install -d "$lib" "$(dirname "$launcher")" "$(dirname "$entry")" "$(dirname "$metainfo")" "$(dirname "$manpage")" "$icons"
# The runtime's LTTng trace provider is for tracing servers; it would only pull in a tracing library.
rm -f "$staging/lib/libcoreclrtraceptprovider.so"
cp -R "$staging/lib/." "$lib/"
find "$lib" -type d -exec chmod 755 {} +
find "$lib" -type f -exec chmod 644 {} +
chmod 755 "$lib/Klondike.Desktop" "$lib/createdump"

# Inside double quotes, for the shell and for a desktop entry's Exec alike, " ` $ and \ take a backslash.
quoted() {
    printf '"%s"' "$(printf '%s' "$1" | sed -e 's/[\\"`$]/\\&/g')"
}

# The launcher names the installed program by its final place, not by where the files are written now.
printf '#!/bin/sh\nexec %s "$@"\n' "$(quoted "$prefix/lib/klondike/Klondike.Desktop")" > "$launcher"
chmod 755 "$launcher"

# The menu entry starts the launcher by its full path, so it works when bin is not on the menu's PATH.
while IFS= read -r line; do
    if [ "$line" = "Exec=klondike" ]; then
        printf 'Exec=%s\n' "$(quoted "$prefix/$bindir/klondike")"
    else
        printf '%s\n' "$line"
    fi
done < "$here/$APP_ID.desktop" > "$entry"
chmod 644 "$entry"

install -m 644 "$here/$APP_ID.metainfo.xml" "$metainfo"
install -m 644 "$here/klondike.6" "$manpage"
"$lib/Klondike.Desktop" --export-icons "$icons" > /dev/null
find "$icons" -path "*/apps/$APP_ID.png" -exec chmod 644 {} +

refresh_caches
echo "Installed the game under $root; start it with $prefix/$bindir/klondike or from the application menu"
