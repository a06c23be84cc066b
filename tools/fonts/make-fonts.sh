#!/usr/bin/env bash
# Rebuilds the font subsets in src/AirCombat.Game/Assets/Fonts from Debian's font packages.
# Run it after changing a language file, so that every character the game shows has a glyph.
#
#   needs: fonts-roboto-unhinted fonts-noto-cjk python3-fonttools
#   usage: tools/fonts/make-fonts.sh            (installs nothing; says what is missing)
#
# The character set of each font is every character of the language files it draws, printable
# ASCII, Latin-1 and the Vietnamese letters (the title prompt and the loading story use the English
# font), and tools/fonts/extra-chars.txt (HUD symbols, language names, fixed texts).
# One weight, bold, in every language: it holds up on bright ground; titles take the condensed cut.
# Noto Sans CJK ships as CFF outlines inside a collection; the window backend reads TrueType
# outlines best, so each face is taken out of the collection and converted to quadratic glyf.
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
out="$root/src/AirCombat.Game/Assets/Fonts"
local_dir="$root/src/AirCombat.Game/Assets/Local"
extra="$root/tools/fonts/extra-chars.txt"

roboto=/usr/share/fonts/truetype/roboto/unhinted/RobotoTTF/Roboto-Bold.ttf
roboto_title=/usr/share/fonts/truetype/roboto/unhinted/RobotoCondensed-Bold.ttf
cjk_bold=/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc

python=/usr/bin/python3
missing=()
for f in "$roboto" "$roboto_title"; do [[ -f $f ]] || missing+=(fonts-roboto-unhinted); done
for f in "$cjk_bold"; do [[ -f $f ]] || missing+=(fonts-noto-cjk); done
"$python" -c 'import fontTools.subset' 2>/dev/null || missing+=(python3-fonttools)
if ((${#missing[@]})); then
    echo "make-fonts: missing Debian packages: $(printf '%s\n' "${missing[@]}" | sort -u | tr '\n' ' ')" >&2
    echo "make-fonts: apt-get install -y $(printf '%s\n' "${missing[@]}" | sort -u | tr '\n' ' ')" >&2
    exit 1
fi

mkdir -p "$out"
"$python" - "$out" "$local_dir" "$extra" "$roboto" "$roboto_title" "$cjk_bold" <<'PY'
import sys
import xml.etree.ElementTree as ET
from fontTools import subset
from fontTools.pens.cu2quPen import Cu2QuPen
from fontTools.pens.ttGlyphPen import TTGlyphPen
from fontTools.ttLib import TTCollection, TTFont, newTable

out, local_dir, extra_path, roboto, roboto_title, cjk_bold = sys.argv[1:]

def file_chars(lang):
    root = ET.parse(f"{local_dir}/Lang_{lang}.xml").getroot()
    return {c for section in root for value in section.attrib.values() for c in value}

ascii_chars = {chr(c) for c in range(0x20, 0x7F)}
latin1 = {chr(c) for c in range(0xA0, 0x100)}
vietnamese = set("ĂăĐđĨĩŨũƠơƯư") | {chr(c) for c in range(0x1EA0, 0x1EFA)}
with open(extra_path, encoding="utf-8") as f:
    extra = {c for c in f.read() if c not in "\r\n"}
common = ascii_chars | extra

eng, kor, jap, vnm = (file_chars(l) for l in ("Eng", "Kor", "Jap", "Vnm"))
sets = {
    "eng": common | latin1 | vietnamese | eng | kor | jap | vnm,  # Roboto keeps only its Latin
    "kor": common | latin1 | vietnamese | eng | kor | vnm,        # the Korean font draws Vietnamese too
    "jap": common | latin1 | eng | jap,
}

def cjk_face(path, family):
    for face in TTCollection(path).fonts:
        if face["name"].getDebugName(1) == family:
            return face
    raise SystemExit(f"make-fonts: no face '{family}' in {path}")

def subset_font(font, chars):
    opts = subset.Options()
    opts.layout_features = ["kern"]
    opts.hinting = False
    opts.desubroutinize = True
    opts.name_IDs = ["*"]
    opts.name_languages = ["*"]
    opts.notdef_outline = True
    opts.drop_tables += ["VORG", "vhea", "vmtx", "BASE", "JSTF", "DSIG", "MATH"]
    s = subset.Subsetter(opts)
    s.populate(unicodes=[ord(c) for c in chars])
    s.subset(font)

def to_truetype(font):
    # Cubic CFF outlines -> quadratic glyf, the way fontTools' own otf2ttf does it.
    order = font.getGlyphOrder()
    glyph_set = font.getGlyphSet()
    glyphs = {}
    for name in order:
        pen = TTGlyphPen(glyph_set)
        glyph_set[name].draw(Cu2QuPen(pen, 1.0, reverse_direction=True))
        glyphs[name] = pen.glyph()
    font["loca"] = newTable("loca")
    glyf = font["glyf"] = newTable("glyf")
    glyf.glyphOrder = order
    glyf.glyphs = glyphs
    del font["CFF "]
    glyf.compile(font)
    hmtx = font["hmtx"]
    for name, g in glyphs.items():
        if hasattr(g, "xMin"):
            hmtx[name] = (hmtx[name][0], g.xMin)
    maxp = font["maxp"] = newTable("maxp")
    maxp.tableVersion = 0x00010000
    maxp.maxZones = 1
    for field in ("maxTwilightPoints", "maxStorage", "maxFunctionDefs", "maxInstructionDefs",
                  "maxStackElements", "maxSizeOfInstructions"):
        setattr(maxp, field, 0)
    maxp.maxComponentElements = max(len(getattr(g, "components", [])) for g in glyphs.values())
    maxp.compile(font)
    post = font["post"]
    post.formatType = 2.0
    post.extraNames = []
    post.mapping = {}
    post.glyphOrder = order
    font["head"].glyphDataFormat = 0
    font.sfntVersion = "\x00\x01\x00\x00"

jobs = [
    ("Roboto-Bold.ttf", lambda: TTFont(roboto), "eng", False),
    ("RobotoCondensed-Bold.ttf", lambda: TTFont(roboto_title), "eng", False),
    ("NotoSansCJKkr-Bold.ttf", lambda: cjk_face(cjk_bold, "Noto Sans CJK KR"), "kor", True),
    ("NotoSansCJKjp-Bold.ttf", lambda: cjk_face(cjk_bold, "Noto Sans CJK JP"), "jap", True),
]
for file_name, load, set_name, convert in jobs:
    font = load()
    chars = sets[set_name]
    subset_font(font, chars)
    if convert:
        to_truetype(font)
    cmap = font.getBestCmap()
    lost = sorted(c for c in chars if ord(c) not in cmap and set_name != "eng")
    font.recalcTimestamp = False  # same sources, same bytes
    font.save(f"{out}/{file_name}")
    print(f"make-fonts: {file_name}: {len(cmap)} characters" + (f", not in source: {''.join(lost)}" if lost else ""))
PY

{
    echo "Roboto: Copyright 2015 Google Inc. Licensed under the Apache License, Version 2.0."
    echo "Subset for AirCombat by tools/fonts/make-fonts.sh."
    echo
    cat /usr/share/common-licenses/Apache-2.0
} > "$out/LICENSE-Roboto.txt"
{
    echo "Noto Sans CJK: Copyright 2014-2021 Adobe (http://www.adobe.com/), with Reserved Font Name 'Source'."
    echo "Subset and converted to TrueType outlines for AirCombat by tools/fonts/make-fonts.sh."
    echo
    # The licence paragraph of the Debian copyright file: its indented lines, "." for blank ones.
    awk '/^License: SIL-1.1$/ { getline; if ($0 ~ /^ /) { on = 1 } }
         on && /^ / { sub(/^ /, ""); if ($0 == ".") $0 = ""; print; next }
         on { exit }' /usr/share/doc/fonts-noto-cjk/copyright
} > "$out/LICENSE-NotoSansCJK.txt"
echo "make-fonts: done, $(du -ch "$out"/*.ttf | tail -1 | cut -f1) in $out"
