/*
 * Times table reading twice over the same prepared files, so the gap between ReaderOnly and
 * ReaderAndText is the price of touching each cell as text. Both hand a fresh counting sink to
 * ConfigTableReader.Read and return its tally, which keeps the work observable.
 */
using BenchmarkDotNet.Attributes;
using Client;

namespace Bench.Client;

/// <summary>Where the table reading time goes: the reader alone, and the reader with every cell as text.</summary>
[MemoryDiagnoser]
public class TableBenchProbe
{
    private readonly TableBench _data = new();

    [GlobalSetup]
    public void Setup() => _data.Setup();

    private sealed class NullSink : IConfigTableSink
    {
        public int Rows;
        public void OnHeader(string[] titles) { }
        public void OnRecord(int line, CsvRecord fields) => Rows++;
    }

    private sealed class TextSink : IConfigTableSink
    {
        public int Chars;
        public void OnHeader(string[] titles) { }
        public void OnRecord(int line, CsvRecord fields)
        {
            // Asking for the length of every cell forces the text access that NullSink leaves out.
            for (int i = 0; i < fields.Count; i++) Chars += fields[i].Length;
        }
    }

    [Benchmark]
    public int ReaderOnly()
    {
        var sink = new NullSink();
        foreach (var f in _data.Files) ConfigTableReader.Read("t.csv", f, sink);
        return sink.Rows;
    }

    [Benchmark]
    public int ReaderAndText()
    {
        var sink = new TextSink();
        foreach (var f in _data.Files) ConfigTableReader.Read("t.csv", f, sink);
        return sink.Chars;
    }
}
