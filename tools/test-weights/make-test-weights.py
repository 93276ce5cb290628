#!/usr/bin/env python3
"""Writes tests/Shares/test-weights.tsv from the .trx files of whole-solution test runs (one folder a run;
with several, each test's seconds are the mean of the runs that list it).

    dotnet test --no-build --logger trx --results-directory /tmp/trx1
    tools/test-weights/make-test-weights.py /tmp/trx1 [/tmp/trx2 ...] > tests/Shares/test-weights.tsv

Lists every test method that took at least THRESHOLD seconds (a theory whose rows are all short, as one
method with their sum), and every theory row that took that long by its display name. A theory whose rows
together take SPREAD seconds or more is listed row by row, so that its rows are shared out too.
"""
import collections
import glob
import sys
import xml.etree.ElementTree as ET

THRESHOLD = 0.5
SPREAD = 10.0
NS = {"t": "http://microsoft.com/schemas/VisualStudio/TeamTest/2010"}


def seconds(text):
    h, m, s = text.split(":")
    return int(h) * 3600 + int(m) * 60 + float(s)


def weights(folder):
    rows = collections.defaultdict(list)  # method key -> [(display name, seconds)]
    for path in sorted(glob.glob(folder + "/*.trx")):
        root = ET.parse(path).getroot()
        methods = {}
        for test in root.findall(".//t:UnitTest", NS):
            m = test.find("t:TestMethod", NS)
            methods[test.get("id")] = m.get("className") + "." + m.get("name")
        for result in root.findall(".//t:UnitTestResult", NS):
            rows[methods[result.get("testId")]].append((result.get("testName"), seconds(result.get("duration", "0:0:0"))))
    found = {}
    for key, results in rows.items():
        long_rows = [(name, s) for name, s in results if s >= THRESHOLD]
        if len(results) > 1 and sum(s for _, s in results) >= SPREAD:
            found.update(results)
        elif len(results) > 1 and long_rows:
            found.update((name, s) for name, s in long_rows)
        elif sum(s for _, s in results) >= THRESHOLD:
            found[key] = sum(s for _, s in results)
    return found


def main(folders):
    runs = [weights(f) for f in folders]
    keys = set().union(*runs)
    mean = {k: sum(r[k] for r in runs if k in r) / sum(1 for r in runs if k in r) for k in keys}
    print("# seconds<TAB>test: the long tests of whole runs, longest first (tools/test-weights/make-test-weights.py)")
    for key, s in sorted(mean.items(), key=lambda kv: (-kv[1], kv[0])):
        print(f"{s:.1f}\t{key}")


if __name__ == "__main__":
    main(sys.argv[1:])
