/*
 * Checks how CommonVariable spells a number text as a row of digit sprites under a root that also
 * holds a background image. The constructor loads a small font table and registers the matching
 * sprites with shared managers, and both must be in place before a test asks for a number. Tests
 * then build a row with GetFontNumber, or rewrite one with RefillFontNumber, and read it back
 * through Digits. Names and sizes are read at once, but digit positions only after a step of the
 * fixture's host.
 */
using System.Numerics;
using System.Text;
using Engine;

namespace Client.Tests.State;

public class FontNumberTests : IDisposable
{
    /// <summary>
    /// With digits 30 wide and the sign 18, the width of a row tells which sprite it was measured
    /// from.
    /// </summary>
    private const float DigitW = 30, DigitH = 44, SignW = 18;
    private readonly StateFixture _f = new();
    private readonly RectTransform _parent;

    public FontNumberTests()
    {
        // Rows 1000 to 1009 map the numbers 0 to 9 to f1_0 to f1_9, and row 1010 gives the sign
        // sprite the number 10, right after the digits.
        var sb = new StringBuilder("编号,字体类型,对应数字,资源名称\n");
        for (uint d = 0; d <= 9; d++) sb.Append($"{1000 + d},1,{d},f1_{d}\n");
        sb.Append("1010,1,10,f1_sign\n");
        FontTableManager.Instance.Load("font_data", Encoding.UTF8.GetBytes(sb.ToString()));
        var sprites = Enumerable.Range(0, 10).Select(d => Sprite(("f1_" + d), DigitW)).Append(Sprite("f1_sign", SignW));
        AtlasExtend.OnPreLoadResource(sprites, UtilityConfig.ResourcePrefix + CommonVariable.FontNumberSpritePath);
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        _parent = new GameObject("Holder", canvas.Transform).Transform;
    }

    public void Dispose() => _f.Dispose();

    private static Sprite Sprite(string name, float width) =>
        new(name, new Texture2D(name, (int)width, (int)DigitH), new Rect(0, 0, width, DigitH), new Vector2(0.5f, 0.5f));

    /// <summary>
    /// A row refilled from a longer text can still hold children that are switched off, so only the
    /// active ones count, in child order.
    /// </summary>
    private static List<Image> Digits(RectTransform row) =>
        Enumerable.Range(0, row.ChildCount).Select(row.GetChild).Where(c => c.GameObject.ActiveSelf)
            .Select(c => c.GameObject.GetComponent<Image>()!).ToList();

    /// <summary>
    /// A width is n digits of 30 plus n - 1 gaps: "-5" with spacing 2 gives 2 * 30 + 2 = 62,
    /// although its sign is only 18 wide.
    /// </summary>
    public static TheoryData<string, float, string, float> Numbers => new()
    {
        // text, spacing, sprites in order, row width (sized from a digit, never from the sign)
        { "7", 4, "f1_7", DigitW },
        { "42", 4, "f1_4 f1_2", 2 * DigitW + 4 },
        { "-5", 2, "f1_sign f1_5", 2 * DigitW + 2 },
        { "1203", 0, "f1_1 f1_2 f1_0 f1_3", 4 * DigitW },
        { "39.5", 0, "f1_3 f1_9", 2 * DigitW }, // what follows a "." is not spelled
    };

    [Theory]
    [MemberData(nameof(Numbers))]
    public void A_number_is_a_row_of_digit_sprites_laid_out_with_the_spacing(string text, float space, string sprites, float width)
    {
        var root = CommonVariable.GetFontNumber(space, text, FontType.BLOOD, true, _parent)!;
        Assert.Same(_parent, root.Transform.Parent);
        Assert.True(root.Transform.Find("BgImage")!.GameObject.ActiveSelf);
        var row = root.Transform.Find("FontNumberImage")!;
        Assert.Equal(new Vector2(width, DigitH), row.SizeDelta);
        var digits = Digits(row);
        Assert.Equal(sprites, string.Join(" ", digits.Select(d => d.Sprite!.Name)));

        _f.Host.Step();
        // Neighbours lie a full digit plus the spacing apart, even next to the sign: "-5" with
        // spacing 2 puts the 5 at 32 from the sign. A single digit has no pair to compare.
        for (int i = 1; i < digits.Count; i++)
            Assert.Equal(DigitW + space, digits[i].Transform.LocalPosition.X - digits[i - 1].Transform.LocalPosition.X, 3);
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void A_number_spelled_again_reuses_its_digits_and_lays_them_out_as_a_new_one(string text, float space, string sprites, float width)
    {
        // From "8" the row has to grow to spell "1203", and from "98765" it has to shrink. The
        // first spelling uses spacing 1 and a hidden background, so the refill must bring both up
        // to date as well.
        foreach (var first in new[] { "8", "98765" })
        {
            var root = CommonVariable.GetFontNumber(1, first, FontType.BLOOD, false, _parent)!;
            var row = root.Transform.Find("FontNumberImage")!;
            Assert.True(CommonVariable.RefillFontNumber(root, text, FontType.BLOOD, space, true));
            Assert.True(root.Transform.Find("BgImage")!.GameObject.ActiveSelf);
            Assert.Equal(new Vector2(width, DigitH), row.SizeDelta);
            var digits = Digits(row);
            Assert.Equal(sprites, string.Join(" ", digits.Select(d => d.Sprite!.Name)));
            // ArtText keeps the sign as '+', so "-5" reads back as "+5", and "39.5" reads back as
            // "39".
            Assert.Equal(text.Split('.')[0].Replace('-', '+'), string.Concat(digits.Select(d => d.ArtText)));
            _f.Host.Step();
            for (int i = 1; i < digits.Count; i++)
                Assert.Equal(DigitW + space, digits[i].Transform.LocalPosition.X - digits[i - 1].Transform.LocalPosition.X, 3);

            // spelled again, it makes nothing; a text that is no number changes nothing
            LeastBytes.AtMost(0, () => LeastBytes.Of(() => Assert.True(CommonVariable.RefillFontNumber(root, text, FontType.BLOOD, space, true))));
            // Three refusals: a letter after a digit, no text at all, and a "." with no digit in
            // front of it.
            Assert.False(CommonVariable.RefillFontNumber(root, "1x", FontType.BLOOD, space, false));
            Assert.False(CommonVariable.RefillFontNumber(root, "", FontType.BLOOD, space, false));
            Assert.False(CommonVariable.RefillFontNumber(root, ".5", FontType.BLOOD, space, false));
            Assert.Equal(sprites, string.Join(" ", Digits(row).Select(d => d.Sprite!.Name)));
        }
    }

    [Fact]
    public void Without_background_only_the_row_is_kept_and_the_root_goes()
    {
        var row = CommonVariable.GetFontNumberWithNoBGImage(3, "86", FontType.BLOOD, _parent)!;
        var root = CommonVariable.FontNumberRoot!;
        Assert.Equal("FontNumberImage", row.Name);
        Assert.Same(_parent, row.Transform.Parent);
        Assert.Equal(Vector3.Zero, row.Transform.LocalPosition);
        Assert.Equal(2, Digits(row.Transform).Count);
        // Destruction shows only after the host's step. The row survives it because it hangs under
        // the parent by then and no longer under the root.
        _f.Host.Step();
        Assert.True(root.IsDestroyed);
        Assert.False(row.IsDestroyed);

        var shown = CommonVariable.GetFontNumber(0, "5", FontType.BLOOD, false, null)!;
        Assert.False(shown.Transform.Find("BgImage")!.GameObject.ActiveSelf);
        Assert.Null(shown.Transform.Parent);
    }

    [Fact]
    public void The_number_form_spells_the_decimal_digits()
    {
        var root = CommonVariable.GetFontNumber(1, -30L, FontType.BLOOD, _parent)!;
        var digits = Digits(root.Transform.Find("FontNumberImage")!);
        Assert.Equal("f1_sign f1_3 f1_0", string.Join(" ", digits.Select(d => d.Sprite!.Name)));
    }

    [Fact]
    public void Nothing_to_draw_is_refused_with_the_log()
    {
        Assert.Null(CommonVariable.CreateAndGetFontNumber(2, new List<string>(), FontType.BLOOD, true, true, _parent));
        Assert.Null(CommonVariable.CreateAndGetFontNumber(2, null, FontType.BLOOD, true, true, _parent));
        Assert.Null(CommonVariable.GetFontNumber(2, "12a", FontType.BLOOD, true, _parent));
        // The empty list, the null list and "12a" log the message once each, which makes three,
        // and none of them leaves an object under the parent.
        Assert.Equal(3, _f.Errors("Error,please check your logic"));
        Assert.Equal(0, _parent.ChildCount);
    }
}
