#!/usr/bin/env python3
"""Gathers the licences of everything a published build contains into a folder.

Reads the build's .deps.json for the packages it was made from, then, for each package in the local
NuGet cache, copies the licence and notice files the package ships and notes its licence as its
.nuspec declares it. Writes THIRD-PARTY.txt listing every package with its version, licence and
project page. A package the cache lacks is an error: a package without its licence may not ship.
"""
import json
import os
import re
import shutil
import sys
from pathlib import Path

LICENCE_FILE = re.compile(r"^(licen[cs]e|third-party-notices|notice)(\.(txt|md))?$", re.IGNORECASE)


def packages(deps_file):
    deps = json.loads(Path(deps_file).read_text())
    for key, lib in sorted(deps["libraries"].items()):
        if lib.get("type") in ("package", "runtimepack"):
            name, version = key.split("/")
            # The runtime's own pack is listed under a prefix of its own.
            yield name.removeprefix("runtimepack."), version


def nuspec_field(text, tag):
    match = re.search(rf"<{tag}[^>]*>([^<]*)</{tag}>", text)
    return match.group(1).strip() if match else ""


def main(deps_file, out_dir):
    cache = Path(os.environ.get("NUGET_PACKAGES", Path.home() / ".nuget" / "packages"))
    out = Path(out_dir)
    out.mkdir(parents=True, exist_ok=True)
    lines = ["Third-party software in this build, with its licence.", ""]
    for name, version in packages(deps_file):
        folder = cache / name.lower() / version
        if not folder.is_dir():
            sys.exit(f"collect-licences: package {name} {version} is not in {cache}: its licence is unknown")
        nuspec = next(folder.glob("*.nuspec"), None)
        text = nuspec.read_text(errors="replace") if nuspec else ""
        licence = nuspec_field(text, "license") or nuspec_field(text, "licenseUrl") or "see the files beside"
        copied = []
        for file in sorted(folder.iterdir()):
            if file.is_file() and LICENCE_FILE.match(file.name):
                target = f"{name}-{file.name}"
                shutil.copyfile(file, out / target)
                copied.append(target)
        project = nuspec_field(text, "projectUrl")
        lines.append(f"{name} {version}: {licence}" + (f" ({project})" if project else ""))
        lines.extend(f"    full text: {c}" for c in copied)
    (out / "THIRD-PARTY.txt").write_text("\n".join(lines) + "\n")


if __name__ == "__main__":
    if len(sys.argv) != 3:
        sys.exit("usage: collect-licences.py BUILD.deps.json OUT_DIR")
    main(sys.argv[1], sys.argv[2])
