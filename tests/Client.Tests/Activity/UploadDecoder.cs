/*
 * Turns a captured binary upload into one line of text that a test can compare with an expected
 * string. Decode picks a layout by the frame's two ids and splits it into tokens, then ReadSeq
 * walks tokens and body in step, handing single fields to ReadOne and calling itself for groups.
 * The reader is shared by all of these and each read moves it on, so the token order in a layout
 * is the order of fields in the body. Decode ends by asserting that no bytes are left.
 */
using System.Globalization;
using System.Text;
using Wq.Engine.Net;

namespace Client.Tests.Activity;

/// <summary>
/// Reads a captured upload by a layout: u8 u32 i32 f32 f64 fields, T a 64-bit date shown as Unix
/// seconds ("T" + n, times in UTC), items / uitems (a count, then id*count pairs with signed or
/// unsigned counts), uints / ints / dbls (a count, then values), n[...] a counted group.
/// The whole body must be used.
/// </summary>
internal static class UploadDecoder
{
    /// <summary>
    /// Keyed by (BigId, SmallId). A frame whose pair is not listed makes Decode throw at the
    /// lookup, so a new upload needs its entry here first. An "n" must be followed by a bracketed
    /// group, and brackets must balance.
    /// </summary>
    public static readonly Dictionary<(ushort, ushort), string> Layouts = new()
    {
        [(66, 1)] = "u32 T T T T u8 n[u32 u32 items]",
        [(67, 1)] = "u32 T T T T u8 n[u32 items]",
        [(155, 7)] = "u32 T T T T u8 n[u32 items]",
        [(155, 17)] = "u32 T T T T n[u32 u32 items]",
        [(155, 11)] = "u32 T T T T n[u32 u32 u32 u32 items items]",
        [(155, 5)] = "u32 T T T T n[u32 u32 u32 u32 u32]",
        [(155, 13)] = "u32 T T T T n[u32 u32 i32 u32 u32 u32 u32 T T]",
        [(155, 9)] = "u32 T T T T u32",
        [(155, 15)] = "u32 T T T T n[u32 i32 f32]",
        [(155, 19)] = "u32 T T T T n[items]",
        [(155, 22)] = "u32 T T T T n[items]",
        [(155, 45)] = "u32 T T T T n[uitems]",
        [(155, 55)] = "u32 T T T T n[uitems]",
        [(155, 65)] = "u32 T T T T u32 n[items]",
        [(155, 32)] = "u32",
        [(155, 27)] = "u32 i32 i32 i32 i32 uints ints ints n[uints] n[ints] dbls",
        [(155, 50)] = "uints",
    };

    /// <summary>"module/command: fields".</summary>
    public static string Decode(byte[] frame)
    {
        var r = BinaryMsgReader.FromFrame(new ArraySegment<byte>(frame));
        var key = (r.BigId, r.SmallId);
        var tokens = Tokenise(Layouts[key]);
        int pos = 0;
        var sb = new StringBuilder();
        ReadSeq(r, tokens, ref pos, tokens.Count, sb);
        // Bytes left over mean that the layout names too few fields or that the sender wrote too
        // many.
        Assert.Equal(0, r.Remaining);
        return $"{r.BigId}/{r.SmallId}:{sb}";
    }

    /// <summary>
    /// Pads the brackets so that they become tokens of their own: "n[u32 items]" gives n, [, u32,
    /// items, ]. The empty entries left by doubled blanks are dropped.
    /// </summary>
    private static List<string> Tokenise(string layout) =>
        layout.Replace("[", " [ ").Replace("]", " ] ").Split(' ', StringSplitOptions.RemoveEmptyEntries).ToList();

    /// <summary>
    /// Reads the tokens from pos up to but not including end, and leaves pos after the last one
    /// used. Each value is appended with a blank before it.
    /// </summary>
    private static void ReadSeq(AbstractBinaryMsgReader r, List<string> t, ref int pos, int end, StringBuilder sb)
    {
        while (pos < end)
        {
            string tok = t[pos++];
            if (tok == "n")
            {
                int open = pos;          // "["
                int close = Match(t, open);
                int count = r.ReadInt32();
                for (int i = 0; i < count; i++)
                {
                    // Every round starts again at the token after "[" with its own position, so
                    // one group description serves all count entries.
                    int p = open + 1;
                    sb.Append(" [");
                    var inner = new StringBuilder();
                    ReadSeq(r, t, ref p, close, inner);
                    // Drops the blank that ReadSeq puts before the first value, giving "[7 (1*2)]"
                    // and not "[ 7 (1*2)]".
                    sb.Append(inner.ToString().TrimStart()).Append(']');
                }
                // Set from close and not from p, so a count of 0 also skips the group. For n [ u32
                // items ] open is 1, close is 4 and reading resumes at 5.
                pos = close + 1;
                continue;
            }
            sb.Append(' ').Append(ReadOne(r, tok));
        }
    }

    /// <summary>
    /// Returns the index of the "]" that closes the bracket at open. Counting depth lets a group
    /// hold other groups.
    /// </summary>
    private static int Match(List<string> t, int open)
    {
        int depth = 0;
        for (int i = open; i < t.Count; i++)
        {
            if (t[i] == "[") depth++;
            else if (t[i] == "]" && --depth == 0) return i;
        }
        throw new InvalidOperationException("unbalanced layout");
    }

    private static string ReadOne(AbstractBinaryMsgReader r, string tok)
    {
        var c = CultureInfo.InvariantCulture;
        switch (tok)
        {
            case "u8": return r.ReadUint8().ToString(c);
            case "u32": return r.ReadUint32().ToString(c);
            case "i32": return r.ReadInt32().ToString(c);
            // "R" writes a text that parses back to the same value, so no digits are lost in the
            // comparison.
            case "f32": return r.ReadSingle().ToString("R", c);
            case "T": return "T" + DateSeconds(r.ReadInt64()).ToString(c);
            case "items": return Pairs(r, signed: true);
            case "uitems": return Pairs(r, signed: false);
            case "uints": return List(r, () => r.ReadUint32().ToString(c));
            case "ints": return List(r, () => r.ReadInt32().ToString(c));
            case "dbls": return List(r, () => r.ReadDouble().ToString("R", c));
            default: throw new InvalidOperationException("unknown layout token " + tok);
        }
    }

    /// <summary>The 64-bit date form back to Unix seconds; the local mark must be set.</summary>
    public static long DateSeconds(long form)
    {
        // Bit 63 is the sign bit of a long, so a set mark shows as a negative number.
        Assert.True(form < 0, "bit 63 (local mark) must be set");
        Assert.Equal(0L, form & 0x4000_0000_0000_0000L);
        long ticks = form & 0x3FFF_FFFF_FFFF_FFFFL;
        // Integer division drops any part of a second: 15,000,000 ticks after the epoch give 1.
        return (ticks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerSecond;
    }

    /// <summary>
    /// The sign matters only for the count: the bytes FF FF FF FF read as -1 for items and as
    /// 4294967295 for uitems. A count of 0 gives "()".
    /// </summary>
    private static string Pairs(AbstractBinaryMsgReader r, bool signed)
    {
        int n = r.ReadInt32();
        var parts = new List<string>();
        for (int i = 0; i < n; i++)
        {
            uint id = r.ReadUint32();
            string count = signed ? r.ReadInt32().ToString(CultureInfo.InvariantCulture) : r.ReadUint32().ToString(CultureInfo.InvariantCulture);
            parts.Add(id.ToString(CultureInfo.InvariantCulture) + "*" + count);
        }
        return "(" + string.Join(",", parts) + ")";
    }

    /// <summary>
    /// The delegate must read exactly one value from the same reader, since it is called once per
    /// counted entry.
    /// </summary>
    private static string List(AbstractBinaryMsgReader r, Func<string> one)
    {
        int n = r.ReadInt32();
        var parts = new List<string>();
        for (int i = 0; i < n; i++) parts.Add(one());
        return "(" + string.Join(",", parts) + ")";
    }
}
