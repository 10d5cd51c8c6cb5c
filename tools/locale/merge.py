#!/usr/bin/env python3
"""Builds assets/locale/LocaleTable.json from keys.json and the per-language sources in assets/locale/src/.

A translation missing from its source is left out of the table (never copied from another language) and
listed here; the exit code is 1 while anything is missing, so the gap shows before the validating tests run.
"""
import json
import os
import sys

LOCALES = ["en", "de", "id", "ja", "ko", "pt-BR", "ru", "es", "tr", "vi"]
HERE = os.path.dirname(os.path.abspath(__file__))
ASSETS = os.path.normpath(os.path.join(HERE, "..", "..", "assets", "locale"))


def read_json(path):
    with open(path, encoding="utf-8") as f:
        return json.load(f)


def load_sources():
    sources = {}
    for code in LOCALES:
        path = os.path.join(ASSETS, "src", f"{code}.json")
        sources[code] = read_json(path) if os.path.exists(path) else {}
    return sources


def merge(keys, sources):
    entries, missing = {}, {code: [] for code in LOCALES}
    for key in keys:
        row = {}
        for code in LOCALES:
            text = sources[code].get(key)
            if isinstance(text, str) and text.strip():
                row[code] = text
            else:
                missing[code].append(key)
        entries[key] = row
    return entries, missing


def write_atomic(path, text):
    temp = f"{path}.tmp"
    with open(temp, "w", encoding="utf-8", newline="\n") as f:
        f.write(text)
    os.replace(temp, path)


def main():
    keys = [e["key"] for e in read_json(os.path.join(ASSETS, "keys.json"))]
    sources = load_sources()
    entries, missing = merge(keys, sources)
    table = {"locales": LOCALES, "entries": entries}
    write_atomic(os.path.join(ASSETS, "LocaleTable.json"), json.dumps(table, ensure_ascii=False, indent=1) + "\n")
    known = set(keys)
    for code in LOCALES:
        extra = [k for k in sources[code] if k not in known]
        if extra:
            print(f"{code}: {len(extra)} text(s) for keys that are not in keys.json (ignored), e.g. {extra[0]!r}")
    gaps = {code: keys for code, keys in missing.items() if keys}
    for code, keys_missing in gaps.items():
        print(f"{code}: {len(keys_missing)} of {len(keys)} translation(s) missing, e.g. {keys_missing[0]!r}")
    print(f"{len(entries)} entries written.")
    return 1 if gaps else 0


if __name__ == "__main__":
    sys.exit(main())
