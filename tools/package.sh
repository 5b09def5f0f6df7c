#!/usr/bin/env bash
# Makes a self-contained release of the desktop game under dist/ (no .NET SDK or runtime needed to
# play it): one folder and an archive of it.
#   linux-x64  dist/vlogclicker-VERSION-linux-x64/  the launcher `vlogclicker`, `install.sh` (menu
#              entry and icons for the current user), README.txt for players, lib/ (the game and its assets), share/ (the
#              .desktop entry, the icon in hicolor sizes); and the same as a .tar.gz
#   win-x64    dist/vlogclicker-VERSION-win-x64/ with VlogClicker.Desktop.exe and its assets; a .zip
#   osx-arm64  dist/vlogclicker-VERSION-osx-arm64/VlogClicker.app; a .tar.gz
# --mode aot is a NativeAOT build (one native executable; Linux only, as the native compiler does
# not link for another system), --mode r2r a ReadyToRun build with the .NET runtime beside it.
# The default for linux-x64 is aot, which starts sooner (tools/bench/frame.sh -G on both); r2r
# elsewhere. tools/package/check.sh starts a Linux package once under a virtual screen.
# usage: tools/package.sh [--rid linux-x64|win-x64|osx-arm64] [--mode aot|r2r]
set -euo pipefail
cd "$(dirname "$0")/.."
rid=linux-x64 mode=
while [ $# -gt 0 ]; do
  case $1 in
    --rid) rid=$2; shift 2 ;;
    --mode) mode=$2; shift 2 ;;
    *) echo "usage: $0 [--rid linux-x64|win-x64|osx-arm64] [--mode aot|r2r]" >&2; exit 2 ;;
  esac
done
case $rid in linux-x64|win-x64|osx-arm64) ;; *) echo "unknown --rid $rid (linux-x64, win-x64 or osx-arm64)" >&2; exit 2 ;; esac
[ -n "$mode" ] || { [ "$rid" = linux-x64 ] && mode=aot || mode=r2r; }
case $mode in
  aot) [ "$rid" = linux-x64 ] || { echo "--mode aot builds only on and for linux-x64 here; use --mode r2r for $rid" >&2; exit 2; }
       props=(-p:PackageAot=true) ;;
  r2r) props=(--self-contained -p:PublishReadyToRun=true) ;;
  *) echo "unknown --mode $mode (aot or r2r)" >&2; exit 2 ;;
esac

version=$(dotnet msbuild src/VlogClicker.Desktop -getProperty:Version -p:Configuration=Release)
name=vlogclicker-$version-$rid
out=dist/$name
# Each kind of build keeps its own intermediate folder, so none undoes the ordinary Release build.
build=dist/.build/$rid-$mode
rm -rf "$out" "$build/publish" "dist/$name.tar.gz" "dist/$name.zip"
mkdir -p "$build"
icons=$build/icons
/usr/bin/python3 tools/package/icons.py assets/Sprites/icon_1.png "$icons/hicolor" --ico "$icons/vlogclicker.ico" --icns "$icons/vlogclicker.icns"
extra=()
# The Windows executable carries the icon itself (Explorer, the task bar).
[ "$rid" = win-x64 ] && extra=(-p:ApplicationIcon="$PWD/$icons/vlogclicker.ico")
echo "Building $name ($mode)..."
dotnet publish src/VlogClicker.Desktop -c Release -r "$rid" "${props[@]}" "${extra[@]}" \
  --artifacts-path "$build" -o "$build/publish" -nologo -v q

# The build must have made the whole game: an archive without one of these does not start.
exe=VlogClicker.Desktop
case $rid in
  linux-x64) native=(libraylib.so libe_sqlite3.so) ;;
  win-x64) exe=VlogClicker.Desktop.exe native=(raylib.dll e_sqlite3.dll) ;;
  osx-arm64) native=(libraylib.dylib libe_sqlite3.dylib) ;;
esac
for f in "$exe" "${native[@]}" assets/Sprites/icon_1.png assets/Languages/en_US.json; do
  [ -e "$build/publish/$f" ] || { echo "package: the build made no $f" >&2; exit 1; }
done

# The native build's separate debug symbols are as large as the game, and the library's .pdb is of
# no use to a native executable: they stay in dist/.build.
skip=(--exclude='*.dbg')
[ "$mode" = aot ] && skip+=(--exclude='*.pdb')
copy_game() { mkdir -p "$1" && (cd "$build/publish" && tar cf - "${skip[@]}" .) | (cd "$1" && tar xf -); }
case $rid in
  linux-x64)
    copy_game "$out/lib"
    install -m 755 tools/package/vlogclicker tools/package/install.sh "$out/"
    install -m 644 tools/package/README.txt "$out/"
    install -D -m 644 tools/package/vlogclicker.desktop "$out/share/applications/vlogclicker.desktop"
    mkdir -p "$out/share/icons" && cp -r "$icons/hicolor" "$out/share/icons/"
    tar czf "dist/$name.tar.gz" -C dist "$name"
    archive=dist/$name.tar.gz ;;
  win-x64)
    copy_game "$out"
    # A game opens no console window: mark the executable a windows program (PE subsystem 2), as a
    # WinExe build would; the project stays Exe, so one project file serves every system.
    /usr/bin/python3 - "$out/$exe" <<'PY'
import struct, sys
with open(sys.argv[1], "r+b") as f:
    head = f.read(4096)
    pe = struct.unpack_from("<I", head, 0x3C)[0]
    assert head[pe:pe + 4] == b"PE\0\0", "not a PE executable"
    f.seek(pe + 24 + 68)
    f.write(struct.pack("<H", 2))
PY
    (cd dist && zip -qr "$name.zip" "$name")
    archive=dist/$name.zip ;;
  osx-arm64)
    app=$out/VlogClicker.app/Contents
    copy_game "$app/MacOS"
    install -D -m 644 "$icons/vlogclicker.icns" "$app/Resources/vlogclicker.icns"
    sed "s/@VERSION@/$version/g" tools/package/Info.plist > "$app/Info.plist"
    tar czf "dist/$name.tar.gz" -C dist "$name"
    archive=dist/$name.tar.gz ;;
esac
echo "package: $out ($(du -sh "$out" | cut -f1)), $archive ($(du -sh "$archive" | cut -f1))"
