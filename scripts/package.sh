#!/usr/bin/env bash
# Makes the packages a player installs, in dist/, from the publish profiles' builds:
#   linux    vexa-drive_VERSION_amd64.deb and vexa-drive-VERSION-linux-x64.tar.gz
#   macos    vexa-drive-VERSION-macos-arm64.zip ("Vexa Drive.app")
#   windows  vexa-drive-VERSION-windows-x64.zip (the executable carries the icon and version)
# usage: scripts/package.sh [--no-publish] [linux] [macos] [windows]   (none named: all three)
# --no-publish packages the publish/ folders already there (CI publishes linux-x64 before).
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

publish=1
systems=()
for a in "$@"; do
  case "$a" in
    --no-publish) publish=0 ;;
    linux | macos | windows) systems+=("$a") ;;
    *) echo "usage: scripts/package.sh [--no-publish] [linux] [macos] [windows]" >&2; exit 2 ;;
  esac
done
[ ${#systems[@]} -gt 0 ] || systems=(linux macos windows)
for tool in dpkg-deb python3 tar; do
  command -v "$tool" >/dev/null || { echo "scripts/package.sh needs $tool (on Debian: apt-get install dpkg python3 tar)" >&2; exit 1; }
done

version=$(dotnet msbuild src/App/Vexa.App.csproj -getProperty:Version -nologo)
dist=$PWD/dist
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
mkdir -p "$dist"

icons=$work/icons
dotnet run -c Release --project src/Tools/Icons -- "$icons" >/dev/null

# publish RID [MSBUILD-ARGS...]: the release build of one system into publish/RID.
publish() {
  local rid=$1
  shift
  if [ "$publish" -eq 1 ]; then
    rm -rf "publish/$rid" # no files left over from an older build
    dotnet publish src/App -p:PublishProfile="$rid" -nologo -v q "$@"
  fi
  [ -x "publish/$rid/vexa-drive" ] || [ -f "publish/$rid/vexa-drive.exe" ] || { echo "no release build in publish/$rid" >&2; exit 1; }
}

# Everyone may read every file and run what the build made executable; only the owner writes.
readable() { chmod -R u=rwX,go=rX "$1"; }

linux() {
  publish linux-x64
  local name=vexa-drive_${version}_amd64 root=$work/deb
  install -d "$root/DEBIAN" "$root/opt" "$root/usr/bin" "$root/usr/share/applications" "$root/usr/share/icons"
  cp -a publish/linux-x64 "$root/opt/vexa-drive"
  ln -s /opt/vexa-drive/vexa-drive "$root/usr/bin/vexa-drive"
  cp -a "$icons/hicolor" "$root/usr/share/icons/"
  install -m 644 scripts/packaging/vexa-drive.desktop "$root/usr/share/applications/"
  readable "$root"
  local size
  size=$(du -sk "$root" | cut -f1)
  sed -e "s/@VERSION@/$version/" -e "s/@SIZE@/$size/" scripts/packaging/control.in >"$root/DEBIAN/control"
  dpkg-deb --root-owner-group -Zgzip --build "$root" "$dist/$name.deb" >/dev/null
  echo "$dist/$name.deb"

  # The tarball: the same folder with its icon, for distributions that do not install .deb files.
  local tree=$work/vexa-drive-$version
  cp -a publish/linux-x64 "$tree"
  cp "$icons/hicolor/256x256/apps/vexa-drive.png" "$tree/"
  readable "$tree"
  tar -C "$work" --owner=0 --group=0 -czf "$dist/vexa-drive-$version-linux-x64.tar.gz" "vexa-drive-$version"
  echo "$dist/vexa-drive-$version-linux-x64.tar.gz"
}

macos() {
  publish osx-arm64
  # The .NET host loads the game's files from its own folder, so they all sit beside it in MacOS.
  local app="$work/Vexa Drive.app"
  install -d "$app/Contents/Resources"
  cp -a publish/osx-arm64 "$app/Contents/MacOS"
  cp "$icons/vexa-drive.icns" "$app/Contents/Resources/"
  sed "s/@VERSION@/$version/" scripts/packaging/Info.plist.in >"$app/Contents/Info.plist"
  printf 'APPL????' >"$app/Contents/PkgInfo"
  readable "$app"
  python3 scripts/packaging/zipdir.py "$app" "$dist/vexa-drive-$version-macos-arm64.zip"
  echo "$dist/vexa-drive-$version-macos-arm64.zip"
}

windows() {
  publish win-x64 -p:ApplicationIcon="$icons/vexa-drive.ico"
  python3 scripts/packaging/check_exe.py publish/win-x64/vexa-drive.exe "$version" "$icons/vexa-drive.ico"
  local tree=$work/windows/vexa-drive-$version
  mkdir -p "$work/windows"
  cp -a publish/win-x64 "$tree"
  readable "$tree"
  python3 scripts/packaging/zipdir.py "$tree" "$dist/vexa-drive-$version-windows-x64.zip"
  echo "$dist/vexa-drive-$version-windows-x64.zip"
}

for s in "${systems[@]}"; do "$s"; done
