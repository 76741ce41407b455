#!/usr/bin/env bash
# Makes the release: the game self-contained for Linux, Windows and macOS, and the game server for
# Linux and Windows, each as a folder and an archive under artifacts/. Run from anywhere:
#   tools/release.sh              every platform
#   tools/release.sh linux-x64    only the named platforms (game and, where there is one, server)
#   tools/release.sh server       only the server (for its platforms, or the named ones)
#   tools/release.sh --check      builds the Linux game, unpacks its archive and plays it headless
#                                 for a few seconds with no .NET on the PATH (CI runs this)
# Needs the .NET SDK and python3 (for the zip and icns files); the runtime packs come from NuGet.
set -euo pipefail

root=$(cd "$(dirname "$0")/.." && pwd)
cd "$root"
out="$root/artifacts"
game_platforms=(linux-x64 win-x64 osx-x64 osx-arm64)
server_platforms=(linux-x64 win-x64)
check=0
server_only=0
wanted=()
for arg in "$@"; do
    case "$arg" in
        --check) check=1 ;;
        server) server_only=1 ;;
        linux-x64|win-x64|osx-x64|osx-arm64) wanted+=("$arg") ;;
        *) echo "release: unknown argument '$arg' (platforms: ${game_platforms[*]}; server; or --check)" >&2; exit 2 ;;
    esac
done
if [ "$check" = 1 ]; then
    wanted=(linux-x64)
    server_platforms=()
fi
if [ "$server_only" = 1 ] && [ "$check" = 1 ]; then
    echo "release: server and --check do not go together (--check plays the game)" >&2; exit 2
fi
if [ ${#wanted[@]} -gt 0 ]; then
    game_platforms=("${wanted[@]}")
    keep=()
    for p in "${server_platforms[@]}"; do
        for w in "${wanted[@]}"; do [ "$p" = "$w" ] && keep+=("$p"); done
    done
    server_platforms=("${keep[@]+"${keep[@]}"}")
fi

if [ "$server_only" = 1 ]; then
    game_platforms=()
fi

version=$(git describe --tags --always --dirty 2>/dev/null || echo unknown)
# the numeric part for Info.plist: a tag such as v1.2.3 gives 1.2.3, a commit gives 0.0.0
short_version=$(echo "$version" | sed -nE 's/^v?([0-9]+(\.[0-9]+){0,2}).*/\1/p')
short_version=${short_version:-0.0.0}
mkdir -p "$out"
echo "release: Tumblewick $version"

publish() { # project rid folder [extra properties...]
    local project=$1 rid=$2 folder=$3
    shift 3
    dotnet publish "$project" -c Release -r "$rid" --self-contained true -nologo -v quiet \
        -p:TumblewickVersion="$version" -p:DebugType=none -p:GenerateDocumentationFile=false "$@" -o "$folder" >/dev/null
}

# The game trims the .NET libraries only (partial mode): its own assemblies, which read settings and
# towers and find component methods by reflection, stay whole, and so does reflection-based JSON.
# That takes the game from about 86 MB to 34 MB unpacked; the precompiled code its project file asks
# for when published (ReadyToRun: trimmed libraries lose theirs) brings it to 48 MB and starts it
# about 0.6 s sooner. The server is not trimmed: ASP.NET Core does not support it for this kind of app.
trimmed=(-p:PublishTrimmed=true -p:TrimMode=partial -p:EnableTrimAnalyzer=false -p:SuppressTrimAnalysisWarnings=true
    -p:JsonSerializerIsReflectionEnabledByDefault=true)

archive() { # folder (its name is the archive's)
    local folder=$1 name
    name=$(basename "$folder")
    rm -f "$out/$name.tar.gz" "$out/$name.zip"
    case "$name" in
        *-win-*) (cd "$out" && python3 - "$name" <<'PY'
import os, sys, zipfile
name = sys.argv[1]
with zipfile.ZipFile(name + ".zip", "w", zipfile.ZIP_DEFLATED) as z:
    for folder, _, files in os.walk(name):
        for f in sorted(files):
            z.write(os.path.join(folder, f))
PY
        ) && echo "  $out/$name.zip ($(du -h "$out/$name.zip" | cut -f1))" ;;
        *) tar -C "$out" -czf "$out/$name.tar.gz" "$name" && echo "  $out/$name.tar.gz ($(du -h "$out/$name.tar.gz" | cut -f1))" ;;
    esac
}

icns() { # png256 png512 target: an Apple icon file holding the two PNGs
    python3 - "$@" <<'PY'
import struct, sys
entries = b""
for kind, path in ((b"ic08", sys.argv[1]), (b"ic09", sys.argv[2])):
    data = open(path, "rb").read()
    entries += kind + struct.pack(">I", len(data) + 8) + data
open(sys.argv[3], "wb").write(b"icns" + struct.pack(">I", len(entries) + 8) + entries)
PY
}

game() { # rid
    local rid=$1 dir="$out/tumblewick-$version-$1" bin
    rm -rf "$dir"
    case "$rid" in
        osx-*)
            bin="$dir/Tumblewick.app/Contents/MacOS"
            publish src/Tumblewick.Desktop "$rid" "$bin" "${trimmed[@]}"
            mv "$bin/Tumblewick.Desktop" "$bin/Tumblewick"
            mkdir -p "$dir/Tumblewick.app/Contents/Resources"
            sed -e "s/@VERSION@/$version/" -e "s/@SHORT_VERSION@/$short_version/" packaging/macos/Info.plist >"$dir/Tumblewick.app/Contents/Info.plist"
            icns packaging/icons/tumblewick-256.png packaging/icons/tumblewick-512.png "$dir/Tumblewick.app/Contents/Resources/Tumblewick.icns"
            ;;
        win-*)
            publish src/Tumblewick.Desktop "$rid" "$dir" "${trimmed[@]}"
            mv "$dir/Tumblewick.Desktop.exe" "$dir/Tumblewick.exe"
            ;;
        *)
            publish src/Tumblewick.Desktop "$rid" "$dir" "${trimmed[@]}"
            mv "$dir/Tumblewick.Desktop" "$dir/Tumblewick"
            cp packaging/linux/tumblewick.desktop "$dir/"
            cp packaging/icons/tumblewick-256.png "$dir/tumblewick.png"
            ;;
    esac
    sed "s/@VERSION@/$version/" packaging/README-player.md >"$dir/README.md"
    archive "$dir"
}

server() { # rid
    local rid=$1 dir="$out/tumblewick-server-$version-$1"
    rm -rf "$dir"
    publish src/Tumblewick.Server "$rid" "$dir"
    sed "s/@VERSION@/$version/" packaging/server/README.md >"$dir/README.md"
    cp packaging/server/tumblewick-server@.service packaging/server/nginx-tumblewick.conf "$dir/"
    archive "$dir"
}

for rid in "${game_platforms[@]+"${game_platforms[@]}"}"; do game "$rid"; done
for rid in "${server_platforms[@]+"${server_platforms[@]}"}"; do server "$rid"; done

if [ "$check" = 1 ]; then
    # unpack the archive and play it where no .NET can be found (dotnet lives in /usr/bin here, so
    # the PATH holds only an empty folder), as on a player's machine
    trial=$(mktemp -d)
    trap 'rm -rf "$trial"' EXIT
    tar -C "$trial" -xzf "$out/tumblewick-$version-linux-x64.tar.gz"
    game_dir="$trial/tumblewick-$version-linux-x64"
    mkdir "$trial/no-dotnet"
    (cd "$game_dir" && env -i PATH="$trial/no-dotnet" HOME="$trial" DOTNET_ROOT="$trial/no-dotnet" ./Tumblewick --version)
    (cd "$game_dir" && env -i PATH="$trial/no-dotnet" HOME="$trial" DOTNET_ROOT="$trial/no-dotnet" ./Tumblewick --headless --autoplay --seed 1 --quit-after 20 \
        --data-dir "$trial/data" --report "$trial/report.json")
    python3 -c "import json,sys; r=json.load(open(sys.argv[1])); assert r['errors']==0, r['errors']; print('release check: %d frames, %d runs, 0 errors' % (r['frames'], len(r['runs'])))" "$trial/report.json"
fi
