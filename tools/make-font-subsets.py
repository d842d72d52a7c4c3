#!/usr/bin/python3
"""Builds the font subsets the game ships in assets/fonts from the Debian Noto fonts.

Every shipped font holds only the characters the game can show: every character of every text
resource (assets/**/*.txt), every character of the scene files (assets/**/*.yaml, since labels carry
their text there; YAML escapes such as \\u00A0 are decoded too), the characters listed in
assets/fonts/extra-characters.txt, and a base set of punctuation, Latin-1, Cyrillic (with the
Ukrainian letters) and CJK punctuation. New or changed texts mean running this script again and
committing the fonts it writes; the coverage test fails until then.

Run it with the system interpreter, which has fontTools (Debian package python3-fonttools):
    /usr/bin/python3 tools/make-font-subsets.py
It needs fonts-noto-core and fonts-noto-cjk (tools/install-deps.sh --fonts installs them).
"""
import os
import re
import subprocess
import sys
import tempfile

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
ASSETS = os.path.join(ROOT, "assets")
FONTS = os.path.join(ASSETS, "fonts")
NOTO_SANS = "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf"
NOTO_CJK = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc"

# Face names inside the CJK collection; the index is looked up, not assumed.
CJK_FACES = {
    "Noto Sans CJK JP": "NotoSansCJKjp-Subset.otf",
    "Noto Sans CJK SC": "NotoSansCJKsc-Subset.otf",
    "Noto Sans CJK KR": "NotoSansCJKkr-Subset.otf",
}

# Kerning and the shaping features that combining marks and ligatures need. Other features
# (small caps, old-style figures, per-language alternates) would pull in glyphs we never show.
LAYOUT_FEATURES = "kern,liga,clig,calt,ccmp,mark,mkmk"


def base_characters():
    chars = set(chr(c) for c in range(0x20, 0x7F))
    chars.update(chr(c) for c in range(0xA0, 0x100))
    chars.update(chr(c) for c in range(0x410, 0x450))
    chars.update("ЁёІіЇїЄєҐґЎў")
    chars.update("‘’‚“”„‹›«»–—―…•·′″€№")
    chars.update("\u00A0\u2009\u202F\u3000")
    chars.update("、。〈〉《》「」『』【】〔〕（）！？：；，．・ー〜～…")
    return chars


def decode_yaml_escapes(text):
    def replace(match):
        return chr(int(match.group(1) or match.group(2) or match.group(3), 16))
    return re.sub(r"\\x([0-9A-Fa-f]{2})|\\u([0-9A-Fa-f]{4})|\\U([0-9A-Fa-f]{8})", replace, text)


def content_characters():
    chars = set()
    for folder, _, files in os.walk(ASSETS):
        for name in sorted(files):
            path = os.path.join(folder, name)
            if name.endswith(".txt"):
                with open(path, encoding="utf-8") as f:
                    text = f.read()
                # The text resources spell the no-break space as an escape.
                chars.update(text.replace("\\U000000A0", "\u00A0"))
            elif name.endswith(".yaml") or name.endswith(".yml"):
                with open(path, encoding="utf-8") as f:
                    chars.update(decode_yaml_escapes(f.read()))
    return chars


def cjk_face_indices():
    from fontTools.ttLib import TTCollection
    collection = TTCollection(NOTO_CJK, lazy=True)
    found = {}
    for index, font in enumerate(collection.fonts):
        name = font["name"].getDebugName(4)
        if name in CJK_FACES:
            found[name] = index
    missing = set(CJK_FACES) - set(found)
    if missing:
        sys.exit(f"{NOTO_CJK} has no face named {', '.join(sorted(missing))}")
    return found


def subset(source, output, text_file, font_number=None):
    command = [sys.executable, "-m", "fontTools.subset", source, f"--text-file={text_file}",
               "--name-IDs=*", "--name-languages=*", f"--layout-features={LAYOUT_FEATURES}",
               "--notdef-outline", f"--output-file={output}"]
    if font_number is not None:
        command.append(f"--font-number={font_number}")
    subprocess.run(command, check=True)
    print(f"{os.path.relpath(output, ROOT)}: {os.path.getsize(output) // 1024} KB")


def main():
    try:
        import fontTools  # noqa: F401
    except ImportError:
        sys.exit(f"{sys.executable} has no fontTools: run this script with /usr/bin/python3 (package python3-fonttools)")
    for path in (NOTO_SANS, NOTO_CJK):
        if not os.path.isfile(path):
            sys.exit(f"{path} is missing: run tools/install-deps.sh --fonts")
    chars = base_characters() | content_characters()
    chars.discard("\n")
    chars.discard("\r")
    chars.discard("\t")
    os.makedirs(FONTS, exist_ok=True)
    with tempfile.NamedTemporaryFile("w", encoding="utf-8", suffix=".txt", delete=False) as f:
        f.write("".join(sorted(chars)))
        text_file = f.name
    try:
        subset(NOTO_SANS, os.path.join(FONTS, "NotoSans-Subset.ttf"), text_file)
        for name, index in sorted(cjk_face_indices().items()):
            subset(NOTO_CJK, os.path.join(FONTS, CJK_FACES[name]), text_file, index)
    finally:
        os.unlink(text_file)
    print(f"{len(chars)} characters collected")


if __name__ == "__main__":
    main()
