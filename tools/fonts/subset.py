"""Usage: subset.py SOURCES OUTPUT FOLDER... Cuts the fonts down to what the texts in the folders need."""
import shutil
import string
import sys
from pathlib import Path

from fontTools import subset
from fontTools.ttLib import TTFont, newTable
from fontTools.ttLib.tables._k_e_r_n import KernTable_format_0

WEIGHTS = {"Regular": "600SemiBold", "Bold": "800ExtraBold", "Black": "900Black"}
FALLBACKS = ["KR", "JP", "SC"]
KERNED = string.ascii_letters + ".,:'\"!?-" + "".join(map(chr, range(0x410, 0x450)))
# Store prices and dates are formatted at run time, so these appear in no text of ours.
ALWAYS = "￥￦元円원년월일年月日时時分秒오전후午前後上下、。！？（）：★☆←→✓●"


def used_characters(folders):
    used = set(ALWAYS)
    for path in (path for folder in folders for path in Path(folder).rglob("*") if path.is_file()):
        try:
            used.update(path.read_text(encoding="utf-8"))
        except UnicodeDecodeError:
            continue
    return set(map(ord, used))


def pair_adjustment(table, left, right):
    """The advance that one pair-positioning table adds, or None when it does not speak of the pair."""
    if left not in table.Coverage.glyphs:
        return None
    if table.Format == 1:
        records = table.PairSet[table.Coverage.glyphs.index(left)].PairValueRecord
        record = next((record for record in records if record.SecondGlyph == right), None)
    else:
        row = table.Class1Record[table.ClassDef1.classDefs.get(left, 0)]
        record = row.Class2Record[table.ClassDef2.classDefs.get(right, 0)]
    return None if record is None else getattr(record.Value1, "XAdvance", 0)


def add_kern_table(font):
    """The engine has no shaper, so it reads kerning from the plain pair table."""
    tables = [getattr(table, "ExtSubTable", table)
              for lookup in font["GPOS"].table.LookupList.Lookup for table in lookup.SubTable]
    tables = [table for table in tables if table.LookupType == 2]
    names = font.getBestCmap()
    glyphs = [names[ord(character)] for character in KERNED]
    pairs = KernTable_format_0()
    pairs.coverage = 1
    pairs.kernTable = {}
    for left in glyphs:
        for right in glyphs:
            found = (pair_adjustment(table, left, right) for table in tables)
            if value := next((value for value in found if value is not None), 0):
                pairs.kernTable[left, right] = value
    font["kern"] = newTable("kern")
    font["kern"].version = 0
    font["kern"].kernTables = [pairs]


def save(font, characters, path):
    options = subset.Options(layout_features=[], hinting=False, legacy_kern=True, notdef_outline=True, name_IDs=["*"])
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=characters)
    subsetter.subset(font)
    font.save(path)


def main(sources, output, folders):
    missing = used_characters(folders)
    for weight, style in WEIGHTS.items():
        font = TTFont(sources / "nunito" / style / f"Nunito_{style}.ttf", recalcTimestamp=False)
        missing -= font.getBestCmap().keys()
        add_kern_table(font)
        save(font, font.getBestCmap().keys(), output / f"Nunito-{weight}.ttf")
    for region in FALLBACKS:
        path = sources / f"noto-sans-{region.lower()}" / "700Bold" / f"NotoSans{region}_700Bold.ttf"
        save(TTFont(path, recalcTimestamp=False), missing, output / f"NotoSans{region}.ttf")
    shutil.copyfile(sources / "nunito" / "LICENSE_FONT", output / "Nunito-OFL.txt")
    shutil.copyfile(sources / "noto-sans-kr" / "LICENSE_FONT", output / "NotoSans-OFL.txt")


if __name__ == "__main__":
    main(Path(sys.argv[1]), Path(sys.argv[2]), sys.argv[3:])
