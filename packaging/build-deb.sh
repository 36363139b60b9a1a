#!/usr/bin/env bash
# Builds the Debian package klondike_<version>_amd64.deb (in the folder given with --output, default the
# current one) from the same install as packaging/install.sh, under /usr. Needs dotnet, dpkg-deb and
# dpkg-shlibdeps; the program carries its own .NET runtime, so the package needs none.
set -euo pipefail

here=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
repo=$(dirname "$here")
output=$PWD
while [ $# -gt 0 ]; do
    case "$1" in
        --output) [ $# -ge 2 ] || { echo "build-deb.sh: --output needs a folder" >&2; exit 2; }; output=$2; shift 2 ;;
        -h|--help) echo "Usage: packaging/build-deb.sh [--output DIR]"; exit 0 ;;
        *) echo "build-deb.sh: unknown option: $1" >&2; exit 2 ;;
    esac
done

[ "$(dpkg --print-architecture)" = amd64 ] || { echo "build-deb.sh: builds the amd64 package on amd64 only" >&2; exit 1; }
version=$(dotnet msbuild "$repo/src/Klondike.Desktop/Klondike.Desktop.csproj" -getProperty:Version -nologo)
maintainer=${DEB_MAINTAINER:-$(git -C "$repo" log -1 --format='%an <%ae>')}
work=$(mktemp -d)
trap 'rm -rf -- "$work"' EXIT
stage="$work/klondike"

"$here/install.sh" --prefix /usr --bindir games --destdir "$stage" > /dev/null

# The fonts come from Debian's own font packages instead of as copies.
fonts="$stage/usr/lib/klondike/assets/fonts"
rm -f "$fonts"/LICENSE-*.txt
for font in DejaVuSans.ttf DejaVuSans-Bold.ttf DejaVuSerif-Bold.ttf; do
    ln -sf "../../../../share/fonts/truetype/dejavu/$font" "$fonts/$font"
done
ln -sf ../../../../share/fonts/truetype/droid/DroidSansFallbackFull.ttf "$fonts/DroidSansFallbackFull.ttf"

# Debian's layout: man pages and changelogs compressed, no debugging symbols, the copyright beside the docs.
gzip -9n "$stage/usr/share/man/man6/klondike.6"
rm -f "$stage"/usr/lib/klondike/*.pdb
find "$stage/usr/lib/klondike" -name '*.so*' -type f -exec strip --strip-unneeded --remove-section=.comment --remove-section=.note {} +
doc="$stage/usr/share/doc/klondike"
install -d "$doc"
install -m 644 "$here/copyright" "$doc/copyright"
install -d "$stage/usr/share/lintian/overrides"
install -m 644 "$here/lintian-overrides" "$stage/usr/share/lintian/overrides/klondike"
{
    printf 'klondike (%s) unstable; urgency=medium\n\n' "$version"
    printf '  * Release %s.\n\n' "$version"
    printf ' -- %s  %s\n' "$maintainer" "$(date -R -d "@$(git -C "$repo" log -1 --format=%ct)")"
} | gzip -9n > "$doc/changelog.gz"

# Libraries the program links to, found by dpkg-shlibdeps; and those the windowing and sound libraries
# open by name at run time, which it cannot see.
mkdir -p "$work/debian"
printf 'Source: klondike\n\nPackage: klondike\nArchitecture: amd64\n' > "$work/debian/control"
linked=$(cd "$work" && find klondike/usr/lib/klondike -name '*.so*' -type f -print0 \
    | xargs -0 dpkg-shlibdeps -O --ignore-missing-info -e klondike/usr/lib/klondike/Klondike.Desktop 2>/dev/null \
    | sed -n 's/^shlibs:Depends=//p')
icu=$(dpkg-query -W -f '${Package}\n' 'libicu[0-9]*' 2>/dev/null | grep -E '^libicu[0-9]+$' | head -n 1)
depends="$linked, ${icu:-libicu72}, libgl1, libx11-6, libxext6, fonts-dejavu-core, fonts-droid-fallback"
recommends="libgl1-mesa-dri, libpulse0 | libasound2, libxcursor1, libxi6, libxrandr2, libxss1"

install -d "$stage/DEBIAN"
cat > "$stage/DEBIAN/control" <<CONTROL
Package: klondike
Version: $version
Architecture: amd64
Maintainer: $maintainer
Installed-Size: $(du -sk --exclude=DEBIAN "$stage" | cut -f1)
Depends: $depends
Recommends: $recommends
Section: games
Priority: optional
Description: solitaire card game with daily challenges
 A single-player Klondike solitaire game in a resizable window: drag and tap
 cards, draw one or draw three, four scoring modes, undo, hints, automatic
 completion, winning deals, a daily challenge with crowns and trophies,
 statistics and nine interface languages.
 .
 All art is painted at the window's own size and every sound is synthesised.
CONTROL

(cd "$stage" && find usr -type f -print0 | sort -z | xargs -0 md5sum) > "$stage/DEBIAN/md5sums"
chmod 644 "$stage/DEBIAN/md5sums"

mkdir -p "$output"
deb="$output/klondike_${version}_amd64.deb"
dpkg-deb --root-owner-group -Zxz --build "$stage" "$deb" > /dev/null
echo "$deb"
