#!/usr/bin/env python3
"""Zips a folder under its own name, keeping the files' modes so executables stay executable.

usage: zipdir.py FOLDER ZIP
"""
import os
import sys
import zipfile

folder, out = os.path.abspath(sys.argv[1]), sys.argv[2]
parent = os.path.dirname(folder)
with zipfile.ZipFile(out, "w", zipfile.ZIP_DEFLATED, compresslevel=6) as z:
    for root, dirs, files in os.walk(folder):
        dirs.sort()
        z.write(root, os.path.relpath(root, parent))
        for name in sorted(files):
            path = os.path.join(root, name)
            z.write(path, os.path.relpath(path, parent))
