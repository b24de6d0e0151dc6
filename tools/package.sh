#!/usr/bin/env bash
# Builds the game for players: one self-contained, ready-to-run build per platform, packed as
# artifacts/Stormgrow-<version>-<rid>.tar.gz (.zip for Windows). A build starts with no .NET installed.
#   tools/package.sh              linux-x64, win-x64, osx-x64 and osx-arm64
#   tools/package.sh linux-x64    only the platforms named
# Symbols stay in, so a crash log names files and lines.
# The Linux build also carries a desktop entry, the icon at every size and install-desktop-entry.sh;
# the Windows executable carries the icon and opens no console window.
set -euo pipefail
cd "$(dirname "$0")/.."

rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-x64 osx-arm64)
for rid in "${rids[@]}"; do
  case $rid in
    linux-x64 | win-x64 | osx-x64 | osx-arm64) ;;
    *) echo "package: no build for $rid: raylib ships its library for linux-x64, win-x64, osx-x64 and osx-arm64" >&2; exit 2 ;;
  esac
done

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
version=$(dotnet msbuild src/Stormgrow/Stormgrow.csproj -getProperty:Version)
out=$PWD/artifacts
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
mkdir -p "$out"

for rid in "${rids[@]}"; do
  name=Stormgrow-$version-$rid
  dir=$work/$name
  echo "package: $name"
  extra=()
  if [[ $rid == win-* ]]; then
    # The executable carries the icon, so Explorer and the taskbar show it.
    dotnet run -c Release --project tools/Stormgrow.Tools -- icons --ico "$work/stormgrow.ico" >/dev/null
    extra=(-p:StormgrowIcon="$work/stormgrow.ico")
  fi
  dotnet publish src/Stormgrow -c Release -r "$rid" --self-contained -nologo -v quiet \
    -p:PublishDocumentationFiles=false -p:PublishReferencesDocumentationFiles=false "${extra[@]}" -o "$dir"
  case $rid in
    linux-*)
      dotnet run -c Release --project tools/Stormgrow.Tools -- icons "$dir/icons/hicolor" >/dev/null
      cp tools/package/stormgrow.desktop tools/package/install-desktop-entry.sh "$dir/"
      tar -C "$work" -czf "$out/$name.tar.gz" "$name"
      echo "package: artifacts/$name.tar.gz" ;;
    win-*)
      rm -f "$out/$name.zip"
      (cd "$work" && zip -qr "$out/$name.zip" "$name")
      echo "package: artifacts/$name.zip" ;;
    osx-*)
      tar -C "$work" -czf "$out/$name.tar.gz" "$name"
      echo "package: artifacts/$name.tar.gz" ;;
  esac
done
