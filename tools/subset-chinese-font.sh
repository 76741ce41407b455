#!/bin/sh
# Cuts WenQuanYi Micro Hei down to the Chinese characters the game shows, so the committed font
# stays small. Re-run it whenever texts change:
#   tools/subset-chinese-font.sh
# It reads every file under content/localisation/ (whatever its format) and the gallery's sample
# lines, and writes content/fonts/WenQuanYiMicroHei-Subset.ttf.
# Needs Debian's fonts-wqy-microhei and fonttools (apt-get install -y fonts-wqy-microhei fonttools).
set -eu

root=$(cd "$(dirname "$0")/.." && pwd)
source_font=${WQY_FONT:-/usr/share/fonts/truetype/wqy/wqy-microhei.ttc}
out="$root/content/fonts/WenQuanYiMicroHei-Subset.ttf"
chars=$(mktemp)
trap 'rm -f "$chars"' EXIT

if [ ! -f "$source_font" ]; then
    echo "missing $source_font: apt-get install -y fonts-wqy-microhei" >&2
    exit 1
fi
command -v pyftsubset >/dev/null || { echo "missing pyftsubset: apt-get install -y fonttools" >&2; exit 1; }

# CJK ideographs, CJK punctuation and full-width forms; ASCII too, so the font also stands alone
python3 - "$root" >"$chars" <<'PY'
import os, sys
root = sys.argv[1]
found = set(chr(c) for c in range(0x20, 0x7f))
def is_cjk(c):
    o = ord(c)
    return (0x3000 <= o <= 0x303f or 0x3400 <= o <= 0x4dbf or 0x4e00 <= o <= 0x9fff
            or 0xf900 <= o <= 0xfaff or 0xff00 <= o <= 0xffef)
places = [os.path.join(root, "content", "localisation"), os.path.join(root, "src", "Tumblewick.Desktop", "Gallery")]
for place in places:
    for folder, _, files in os.walk(place):
        for name in files:
            with open(os.path.join(folder, name), encoding="utf-8", errors="ignore") as f:
                found.update(c for c in f.read() if is_cjk(c))
sys.stdout.write("".join(sorted(found)))
PY

pyftsubset "$source_font" --font-number=0 --text-file="$chars" --output-file="$out" \
    --layout-features='*' --no-hinting --desubroutinize
echo "wrote $out: $(wc -c <"$out") bytes, $(python3 -c 'import sys; print(len(open(sys.argv[1], encoding="utf-8").read()))' "$chars") characters"
