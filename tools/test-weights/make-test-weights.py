#!/usr/bin/env python3
"""Writes tests/Shares/test-weights.tsv from the .trx files of a whole-solution test run.

    dotnet test --no-build --logger trx --results-directory /tmp/trx
    tools/test-weights/make-test-weights.py /tmp/trx > tests/Shares/test-weights.tsv

Lists every test method that took at least THRESHOLD seconds (a theory whose rows are all short, as one
method with their sum), and every theory row that took that long by its display name.
"""
import collections
import glob
import sys
import xml.etree.ElementTree as ET

THRESHOLD = 2.0
NS = {"t": "http://microsoft.com/schemas/VisualStudio/TeamTest/2010"}


def seconds(text):
    h, m, s = text.split(":")
    return int(h) * 3600 + int(m) * 60 + float(s)


def main(folder):
    rows = collections.defaultdict(list)  # method key -> [(display name, seconds)]
    for path in sorted(glob.glob(folder + "/*.trx")):
        root = ET.parse(path).getroot()
        methods = {}
        for test in root.findall(".//t:UnitTest", NS):
            m = test.find("t:TestMethod", NS)
            methods[test.get("id")] = m.get("className") + "." + m.get("name")
        for result in root.findall(".//t:UnitTestResult", NS):
            rows[methods[result.get("testId")]].append((result.get("testName"), seconds(result.get("duration", "0:0:0"))))
    lines = []
    for key, results in rows.items():
        long_rows = [(name, s) for name, s in results if s >= THRESHOLD]
        if len(results) > 1 and long_rows:
            lines.extend((s, name) for name, s in long_rows)
        elif sum(s for _, s in results) >= THRESHOLD:
            lines.append((sum(s for _, s in results), key))
    print("# seconds<TAB>test: the long tests of a whole run, longest first (tools/test-weights/make-test-weights.py)")
    for s, key in sorted(lines, key=lambda l: (-l[0], l[1])):
        print(f"{s:.1f}\t{key}")


if __name__ == "__main__":
    main(sys.argv[1])
