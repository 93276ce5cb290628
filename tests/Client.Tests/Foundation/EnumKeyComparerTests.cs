/*
 * Checks that EnumKeyComparer tells enum keys apart whatever integer type backs them, both when
 * called directly and as the comparer of a dictionary holding two keys and missing a third.
 */
namespace Client.Tests.Foundation;

public class EnumKeyComparerTests
{
    private enum Small : byte { A = 1, B = 200 }
    private enum Short : short { A = -1, B = 1 }
    private enum Wide : long { A = 1, B = 1L << 40 | 1 }

    // each key beside a neighbour that shares its low bytes, so reading the wrong width shows
    [Fact]
    public void Keys_of_every_width_find_their_own_entry_only()
    {
        Check(Small.A, Small.B, default);
        Check(Short.A, Short.B, default);
        Check(MainPreviewAreaType.Function, MainPreviewAreaType.End, MainPreviewAreaType.Task);
        Check(emTaskType.ACHIEVEMENT, emTaskType.SYSTEM, emTaskType.EVERYDAY);
        // Wide.B is 2^40 + 1, so its low four bytes equal those of Wide.A; the absent key 2^40
        // shares B's upper bytes only. A comparison of 32 bits would take A and B for one key.
        Check(Wide.A, Wide.B, (Wide)(1L << 40));
    }

    private static void Check<T>(T a, T b, T absent) where T : struct, Enum
    {
        var comparer = EnumKeyComparer<T>.Instance;
        Assert.True(comparer.Equals(a, a));
        Assert.False(comparer.Equals(a, b));
        var map = new Dictionary<T, string>(comparer) { [a] = "a", [b] = "b" };
        Assert.Equal("a", map[a]);
        Assert.Equal("b", map[b]);
        Assert.False(map.ContainsKey(absent));
    }
}
