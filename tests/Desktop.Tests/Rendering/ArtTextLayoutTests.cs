using System.Numerics;
using Engine.MonoGame;

namespace Desktop.Tests;

/// <summary>The word a missing picture spells, laid in its room: one line, or halved on two where that reads larger.</summary>
public sealed class ArtTextLayoutTests
{
    // every character as wide as the font size; a line 1.2 sizes high
    private static float Measure(string text, int size) => text.Length * size;

    [Theory]
    [InlineData("two characters keep one line", "元宝", 32f, 40f, 40f, "元宝", 20)]
    [InlineData("three characters keep one line", "已领取", 48f, 60f, 60f, "已领取", 20)]
    [InlineData("four in a square icon: two lines", "消费积分", 24f, 60f, 60f, "消费|积分", 24)]
    [InlineData("four in the main bar's icon", "每日积分", 38.4f, 48f, 48f, "每日|积分", 20)]
    [InlineData("a wide room keeps one line", "消费积分", 24f, 120f, 30f, "消费积分", 24)]
    [InlineData("an odd length: the longer half first", "世界首领者", 30f, 40f, 80f, "世界首|领者", 13)]
    [InlineData("halved at the space nearest the middle", "VIP 10 ab", 40f, 40f, 100f, "VIP|10 ab", 8)]
    [InlineData("a word of letters is never broken", "Silver", 32f, 40f, 40f, "Silver", 6)]
    public void AWordTooLongForOneLineIsHalvedWhereThatReadsLarger(string name, string text, float cap, float w, float h, string lines, int size)
    {
        var (got, gotSize) = SceneRenderer.ArtTextLayout(text, cap, new Vector2(w, h), Measure, 1.2f);
        Assert.Equal((lines, size), (string.Join("|", got), gotSize));
        Assert.True(got.All(l => Measure(l, gotSize) <= w) && got.Length * gotSize * 1.2f <= h + 1, name);
    }
}
