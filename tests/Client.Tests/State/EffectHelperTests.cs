/*
 * Tests the CommonVariable helpers for underlines, link lines, colours, grey materials and copying
 * a map. Each test builds bare Text or Image objects, calls a helper and reads back the components
 * it changed. Several also pass null, which must be accepted without an exception. StateFixture is
 * created and disposed around every test.
 */
using System.Numerics;
using Engine;

namespace Client.Tests.State;

public class EffectHelperTests : IDisposable
{
    private readonly StateFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static Text NewText(string name, string content, RectTransform? parent = null)
    {
        var go = new GameObject(name, parent);
        var t = go.AddComponent<Text>();
        t.Content = content;
        return t;
    }

    /// <summary>
    /// A wide char needs two underscores, so "中文" expects four, as "abcd" does.
    /// </summary>
    [Theory]
    [InlineData("abcd", "____")]
    [InlineData("abc", "___")]
    [InlineData("中文", "____")]
    [InlineData("a", "_")]
    [InlineData("ab", "__")]
    public void The_underline_is_as_wide_as_the_text(string content, string underline)
    {
        Text t = NewText("Label", content);
        // The button is there to show that the underline does not take it over: a second one on
        // the child could catch presses meant for the label.
        t.GameObject.AddComponent<Button>();
        CommonVariable.CreateUnderlineText(t);

        RectTransform? u = t.Transform.Find("Underline");
        Assert.NotNull(u);
        Assert.Equal(underline, u!.GameObject.GetComponent<Text>()!.Content);
        Assert.Null(u.GameObject.GetComponent<Button>());
        Assert.NotNull(t.GameObject.GetComponent<Button>());
        Assert.Equal(new Vector2(1.6f, -2.7f), u.AnchoredPosition);
        Assert.Equal((Vector2.Zero, Vector2.One), (u.AnchorMin, u.AnchorMax));
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void A_blank_text_gets_no_underline(string content)
    {
        Text t = NewText("Label", content);
        CommonVariable.CreateUnderlineText(t);
        // Null must not throw, and the child count below shows that neither call added anything.
        CommonVariable.CreateUnderlineText(null);
        Assert.Equal(0, t.Transform.ChildCount);
    }

    [Fact]
    public void A_link_line_covers_the_text_and_repeats()
    {
        Text text = NewText("Link", "abcdef");
        Text line = NewText("Line", "");
        // An offset that SetLink has to clear; if it stayed, the line would not cover the text.
        line.Transform.AnchoredPosition = new Vector2(50, 50);
        CommonVariable.SetLink(text, line, "--");
        Assert.Same(text.Transform, line.Transform.Parent);
        // The pattern "--" is two chars long, so three repeats cover the six letters.
        Assert.Equal("------", line.Content);
        Assert.Equal((Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero),
            (line.Transform.AnchorMin, line.Transform.AnchorMax, line.Transform.OffsetMin, line.Transform.OffsetMax));
        CommonVariable.SetLink(null, line, "-");
    }

    [Fact]
    public void Colour_alpha_and_grey()
    {
        var img = new GameObject("Img").AddComponent<Image>();
        img.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        CommonVariable.SetGraphicAlpha(img, 0.5f);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), img.Color);
        // Red, green and blue are given from 0 to 255 but alpha from 0 to 1: 51 / 255 gives 0.2,
        // while 0.25 is taken as it is.
        CommonVariable.SetGraphicRgb(img, 255, 0, 51, 0.25f);
        Assert.Equal(new Color(1f, 0f, 0.2f, 0.25f), img.Color);
        CommonVariable.TurnGrey(img);
        Assert.Equal(UIMaterialKind.Grey, img.Material!.Kind);
        var first = img.Material;
        CommonVariable.TurnGrey(img);
        // Each call assigns a new material, even when the image is already grey, so a material
        // reference held from before no longer belongs to the image.
        Assert.NotSame(first, img.Material);
        CommonVariable.SetGraphicAlpha(null, 1);
        CommonVariable.SetGraphicRgb(null, 1, 1, 1, 1);
        CommonVariable.TurnGrey(null);
    }

    [Fact]
    public void Clone_copies_the_map()
    {
        var h = new HashManage<uint, string>();
        h.Insert(1, "a");
        HashManage<uint, string> c = CommonVariable.Clone(h);
        // Inserted after the copy, so a clone that shared storage with the source would count two.
        h.Insert(2, "b");
        Assert.Equal(1, c.Count);
        Assert.Equal("a", c.GetValue(1));
        // Null gives an empty map and not null, so the result can be used without a check.
        Assert.Equal(0, CommonVariable.Clone<uint, string>(null).Count);
    }
}
