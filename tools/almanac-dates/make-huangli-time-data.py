#!/usr/bin/env python3
"""Writes assets/csvData/huangli_time_data.csv: one midnight row a day for two years from a start date,
each naming the almanac entries of the day (the first is the day's entry)."""
import datetime
import sys

start = datetime.date.fromisoformat(sys.argv[1] if len(sys.argv) > 1 else "2026-03-10")
out = sys.argv[2] if len(sys.argv) > 2 else "assets/csvData/huangli_time_data.csv"
days = (start.replace(year=start.year + 2) - start).days
with open(out, "w", encoding="utf-8", newline="\n") as f:
    f.write("编号,时间,激活id\n")
    for i in range(days):
        day = start + datetime.timedelta(days=i)
        entries = "\"1,2\"" if i % 2 == 0 else "\"2,1\""
        f.write(f"{i + 1},{day.isoformat()} 00:00:00,{entries}\n")
