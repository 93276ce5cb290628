/*
 * Times the binary message writer and reader on messages of 20 fields, in an all-numeric and a
 * mixed form. Setup writes one message of each form and keeps its body, which the read benchmarks
 * decode over and over, while the write benchmarks encode anew. The private helpers define the
 * field sequence for both directions, so a change to a write helper needs the same change in its
 * read counterpart. Each benchmark returns a total so that its work stays in use.
 */
using BenchmarkDotNet.Attributes;
using Wq.Engine.Net;

namespace Bench.Net;

/// <summary>Writing and reading messages of 20 mixed fields; results are per message (20 fields).</summary>
[MemoryDiagnoser]
public class MessageCodecBench
{
    /// <summary>
    /// Messages handled per invocation; OperationsPerInvoke divides by it, so the reported figures
    /// are for one message.
    /// </summary>
    private const int Messages = 1000;
    private readonly BinaryMsgWriter _writer = new(10, 56, MsgType.Logic, 256);
    private readonly BinaryMsgReader _reader = new();
    private byte[] _numericBody = [];
    private byte[] _mixedBody = [];

    [GlobalSetup]
    public void Setup()
    {
        _writer.ResetBody();
        WriteNumeric(_writer, 1);
        // Skips the header, since the reader is given a bare body, and copies, because the same
        // writer is reset and written again just below.
        _numericBody = _writer.Data.AsSpan(FrameFormat.HeaderSize).ToArray();
        _writer.ResetBody();
        WriteMixed(_writer, 1);
        _mixedBody = _writer.Data.AsSpan(FrameFormat.HeaderSize).ToArray();
    }

    /// <summary>20 numeric fields into a reused writer.</summary>
    [Benchmark(OperationsPerInvoke = Messages)]
    public int WriteNumeric20()
    {
        int total = 0;
        for (int i = 0; i < Messages; i++)
        {
            // Without the reset, each message would be appended after the previous one.
            _writer.ResetBody();
            WriteNumeric(_writer, (uint)i);
            total += _writer.BodyEndingPos;
        }
        return total;
    }

    /// <summary>18 numeric fields and 2 strings, each message in a fresh writer as the game does.</summary>
    [Benchmark(OperationsPerInvoke = Messages)]
    public int WriteMixed20FreshWriter()
    {
        int total = 0;
        for (int i = 0; i < Messages; i++)
        {
            var w = new BinaryMsgWriter(10, 56, MsgType.Logic, 128);
            WriteMixed(w, (uint)i);
            total += w.Data.Count;
        }
        return total;
    }

    [Benchmark(OperationsPerInvoke = Messages)]
    public ulong ReadNumeric20()
    {
        ulong sum = 0;
        for (int i = 0; i < Messages; i++)
        {
            // Rewinds the one reader to the start of the body, so no reader is created per
            // message.
            _reader.Reset(10, 56, MsgType.Logic, _numericBody, 0, _numericBody.Length);
            sum += ReadNumeric(_reader);
        }
        return sum;
    }

    /// <summary>18 numeric fields and 2 strings; the two strings are the only allocations.</summary>
    [Benchmark(OperationsPerInvoke = Messages)]
    public ulong ReadMixed20()
    {
        ulong sum = 0;
        for (int i = 0; i < Messages; i++)
        {
            _reader.Reset(10, 56, MsgType.Logic, _mixedBody, 0, _mixedBody.Length);
            sum += ReadNumeric18(_reader);
            // Adds 2 + 13 = 15 for the two strings WriteMixed puts last.
            sum += (ulong)_reader.ReadString().Length + (ulong)_reader.ReadString().Length;
        }
        return sum;
    }

    /// <summary>
    /// The 18 fields common to both forms. Only the first three depend on i; the others are
    /// constants of varied widths and signs.
    /// </summary>
    private static void WriteNumeric18(AbstractBinaryMsgWriter w, uint i)
    {
        w.WriteUint32(i); w.WriteUint32(i + 1); w.WriteUint32(i + 2); w.WriteUint8(1); w.WriteUint8(0);
        w.WriteInt32(-5); w.WriteInt32(7); w.WriteInt64(638_000_000_000_000_000); w.WriteUint64(99_999);
        w.WriteUint16(12); w.WriteInt16(-3); w.WriteSingle(1.5f); w.WriteDouble(2.25);
        w.WriteUint32(100); w.WriteUint32(200); w.WriteUint8(3); w.WriteInt32(300); w.WriteUint64(400);
    }

    private static void WriteNumeric(AbstractBinaryMsgWriter w, uint i)
    {
        WriteNumeric18(w, i);
        w.WriteUint32(500);
        w.WriteInt64(-600);
    }

    private static void WriteMixed(AbstractBinaryMsgWriter w, uint i)
    {
        WriteNumeric18(w, i);
        w.WriteString("宛如");
        w.WriteString("servant-10023");
    }

    /// <summary>
    /// Must read the same types in the same order as WriteNumeric18 writes them. Negative values
    /// wrap when cast to ulong and cancel out in the unchecked sum: 12 and -3 add 9. The fractions
    /// of 1.5 and 2.25 are dropped.
    /// </summary>
    private static ulong ReadNumeric18(AbstractBinaryMsgReader r)
    {
        ulong s = r.ReadUint32() + r.ReadUint32() + r.ReadUint32() + r.ReadUint8() + r.ReadUint8();
        s += (ulong)(r.ReadInt32() + r.ReadInt32()) + (ulong)r.ReadInt64() + r.ReadUint64();
        s += r.ReadUint16() + (ulong)r.ReadInt16() + (ulong)r.ReadSingle() + (ulong)r.ReadDouble();
        s += r.ReadUint32() + r.ReadUint32() + r.ReadUint8() + (ulong)r.ReadInt32() + r.ReadUint64();
        return s;
    }

    private static ulong ReadNumeric(AbstractBinaryMsgReader r) =>
        ReadNumeric18(r) + r.ReadUint32() + (ulong)r.ReadInt64();
}
