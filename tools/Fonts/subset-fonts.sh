#!/usr/bin/env bash
# Rebuilds the fonts the game ships for Thai, Korean and Japanese from Debian's Noto fonts (open font licence), cut
# down to the characters the localisation table uses in those languages, plus ASCII. Run it after adding texts:
#   sudo apt-get install fonts-noto-core fonts-noto-cjk python3-fonttools && tools/Fonts/subset-fonts.sh
set -euo pipefail
cd "$(dirname "$0")/../.."
out=src/Content/Fonts
table=src/Content/Localization.csv
chars() {
  /usr/bin/python3 - "$table" "$1" <<'PY'
import csv, sys
rows = list(csv.reader(open(sys.argv[1], encoding="utf-8")))
column = rows[0].index(sys.argv[2])
text = "".join(r[column] for r in rows[1:] if len(r) > column)
ascii_ = "".join(chr(c) for c in range(0x20, 0x7F))
print("".join(sorted(set(text + ascii_ + "…–—‘’“”•"))), end="")
PY
}
subset() { # font file, collection index, language column, output
  /usr/bin/python3 -m fontTools.subset "$1" --font-number="$2" --text="$(chars "$3")" --output-file="$4" \
    --layout-features='*' --no-hinting --desubroutinize --name-IDs='*' --name-languages='*'
  echo "$4: $(stat -c %s "$4") bytes"
}
subset /usr/share/fonts/truetype/noto/NotoSansThai-Regular.ttf 0 Thai "$out/NotoSansThai.ttf"
subset /usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc 1 Korean "$out/NotoSansKR.otf"
subset /usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc 0 Japanese "$out/NotoSansJP.otf"
