/*
 * Checks how MissingArtLook treats an Image whose art is not there: whether it counts as missing,
 * which kind of look it takes and which backdrop shade lies behind it. Each test creates a
 * headless engine, builds a small object tree and asks the static MissingArtLook methods directly,
 * without stepping a frame. An image is made missing in two ways, by a sprite on a placeholder
 * texture or by a name in MissingSprite, and IsMissing must accept both. The backdrop tests turn
 * the returned shade into a word so that the expected result can stand in the test data.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.UI;

/// <summary>Which look a picture whose art is missing takes.</summary>
public class MissingArtLookTests
{
    /// <summary>
    /// The rectangle is 64 by 64 whatever the case, so the looks expected in Cases have to come
    /// from the size given to KindOf and from ArtText, not from the sprite.
    /// </summary>
    private static Sprite Missing(string name) => new(name, Texture2D.Placeholder(name), new Rect(0, 0, 64, 64), new Vector2(0.5f, 0.5f));

    /// <summary>
    /// Columns are the failure message, width, height, ArtText and expected kind. With no ArtText,
    /// 110 by 110 gives Icon while 600 by 120 gives Picture; an ArtText gives Text at 40 by 56 as
    /// well as at 360 by 90.
    /// </summary>
    public static TheoryData<string, float, float, string?, MissingArtKind> Cases => new()
    {
        { "a full-screen backdrop", 1920, 1080, null, MissingArtKind.Picture },
        { "a banner", 600, 120, null, MissingArtKind.Picture },
        { "an item icon", 110, 110, null, MissingArtKind.Icon },
        { "a digit drawn as art", 40, 56, "7", MissingArtKind.Text },
        { "a title drawn as art", 360, 90, "进阶成功", MissingArtKind.Text },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_missing_picture_takes_the_look_of_what_it_stands_for(string what, float w, float h, string? artText, MissingArtKind expected)
    {
        EngineHost.CreateHeadless();
        var image = new GameObject("Pic").AddComponent<Image>();
        image.Sprite = Missing("banner_SinglePay");
        image.ArtText = artText;
        Assert.True(MissingArtLook.IsMissing(image), what);
        // The size is an argument, and the image's own rectangle is left as created, so a case
        // needs no layout.
        Assert.Equal(expected, MissingArtLook.KindOf(image, new Vector2(w, h)));
    }

    [Fact]
    public void A_picture_that_ships_or_has_no_sprite_is_not_missing()
    {
        EngineHost.CreateHeadless();
        var plain = new GameObject("Plain").AddComponent<Image>();
        Assert.False(MissingArtLook.IsMissing(plain));
        // A sprite on a texture that is not a placeholder must leave the image as not missing,
        // just as having no sprite does.
        plain.Sprite = Sprite.FromTexture(new Texture2D("shipped", 8, 8));
        Assert.False(MissingArtLook.IsMissing(plain));
    }

    [Theory]
    [InlineData("a button face with a white label", 240, 80, "#FFFFFFFF", "dark")]
    [InlineData("a button face with an orange label", 240, 80, "#BD5900FF", "light")]
    [InlineData("a button face with a grey label (reads better on dark)", 240, 80, "#828282FF", "dark")]
    [InlineData("a full-screen picture holding texts", 1920, 1080, "#FFFFFFFF", "neutral")]
    public void A_missing_plates_backdrop_is_a_shade_its_text_reads_on(string what, float w, float h, string ink, string expected)
    {
        EngineHost.CreateHeadless();
        var face = new GameObject("Face").AddComponent<Image>();
        // Here the size is set on the transform because BackdropFor takes only the image. With the
        // same white ink, 240 by 80 expects dark and 1920 by 1080 expects neutral.
        face.Transform.SizeDelta = new Vector2(w, h);
        face.MissingSprite = "btn_yellow";
        var label = new GameObject("Label", face.Transform).AddComponent<Text>();
        label.Content = "领取";
        // The parse is asserted so that a mistyped ink in the data fails here and not as a wrong
        // shade below.
        Assert.True(Color.TryParseHtml(ink, out var colour));
        label.Color = colour;
        var shade = MissingArtLook.BackdropFor(face);
        // A shade equal to none of the three constants becomes "other", which no case expects, so
        // it fails the test.
        Assert.Equal(expected, shade == MissingArtLook.DarkBackdrop ? "dark" : shade == MissingArtLook.LightBackdrop ? "light" : shade == MissingArtLook.Backdrop ? "neutral" : "other");
        Assert.True(MissingArtLook.IsMissing(face), what);
    }

    [Fact]
    public void A_copy_of_a_picture_whose_art_is_missing_draws_as_missing_art_too()
    {
        // a screen that spawns copies of one template picture (falling petals) set the sprite on the template only
        EngineHost.CreateHeadless();
        var root = new GameObject("Root");
        var petal = new GameObject("Petal", root.Transform).AddComponent<Image>();
        petal.Transform.SizeDelta = new Vector2(96, 96);
        petal.MissingSprite = "131001";
        // The copy is made after MissingSprite is set on the template and nothing is set on the
        // copy itself, so the name must come across with Instantiate.
        var copy = GameObject.Instantiate(petal.GameObject, root.Transform).GetComponent<Image>()!;
        Assert.Equal("131001", copy.MissingSprite);
        Assert.True(MissingArtLook.IsMissing(copy));
        // The size is read from the copy, so its 96 by 96 must have been copied too for the kind
        // to be Icon.
        Assert.Equal(MissingArtKind.Icon, MissingArtLook.KindOf(copy, copy.Transform.SizeDelta));
    }

    [Theory]
    [InlineData("#4F2E1FFF", "light")]
    [InlineData("#FFFFFFFF", "dark")]
    public void A_missing_plate_without_a_text_of_its_own_takes_the_shade_of_the_caption_laid_over_it(string ink, string expected)
    {
        EngineHost.CreateHeadless();
        var row = new GameObject("Row");
        var plate = new GameObject("Plate", row.Transform).AddComponent<Image>();
        plate.Transform.SizeDelta = new Vector2(300, 120);
        plate.MissingSprite = "chapter_bg";
        // The caption is a later sibling of the plate, not its child, so the shade can only come
        // from a text outside the plate's own subtree.
        var caption = new GameObject("Name", row.Transform).AddComponent<Text>();
        caption.Content = "绸缎";
        Assert.True(Color.TryParseHtml(ink, out var colour));
        caption.Color = colour;
        var shade = MissingArtLook.BackdropFor(plate);
        // The neutral backdrop is not named here, so a plate that ignores the caption yields
        // "other" and fails.
        Assert.Equal(expected, shade == MissingArtLook.DarkBackdrop ? "dark" : shade == MissingArtLook.LightBackdrop ? "light" : "other");
    }

    /// <summary>
    /// Each action receives the label and the row that holds the face. The third column is the
    /// shade expected after the action, starting from dark under a white label.
    /// </summary>
    public static TheoryData<string, Action<Text, GameObject>, string> Changes => new()
    {
        { "the label turns orange", (label, _) => label.Color = new Color(0.74f, 0.35f, 0f, 1f), "light" },
        { "the label is switched off", (label, _) => label.Enabled = false, "neutral" },
        { "the label's object is hidden", (label, _) => label.GameObject.SetActive(false), "neutral" },
        { "the label moves away", (label, _) => label.Transform.SetParent(null), "neutral" },
        { "an orange caption is laid over it", (label, row) =>
            {
                // The white label is hidden first, which leaves the orange caption as the only
                // visible text to choose a shade for.
                label.GameObject.SetActive(false);
                var caption = new GameObject("Caption", row.Transform).AddComponent<Text>();
                caption.Content = "绸缎";
                // This is about #BD5900, the orange of the button case above: 0.74 × 255 is about
                // 189 (BD) and 0.35 × 255 is about 89 (59).
                caption.Color = new Color(0.74f, 0.35f, 0f, 1f);
            }, "light" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_missing_plates_backdrop_follows_its_text_when_that_changes(string what, Action<Text, GameObject> change, string expected)
    {
        EngineHost.CreateHeadless();
        var row = new GameObject("Row");
        var face = new GameObject("Face", row.Transform).AddComponent<Image>();
        face.Transform.SizeDelta = new Vector2(240, 80);
        face.MissingSprite = "btn_yellow";
        var label = new GameObject("Label", face.Transform).AddComponent<Text>();
        label.Content = "领取";
        label.Color = Color.White;
        // Asking once before the change matters: a shade remembered from this call and not renewed
        // would show up as dark in the second answer.
        Assert.Equal(MissingArtLook.DarkBackdrop, MissingArtLook.BackdropFor(face));
        change(label, row);
        var shade = MissingArtLook.BackdropFor(face);
        Assert.True(expected == (shade == MissingArtLook.DarkBackdrop ? "dark" : shade == MissingArtLook.LightBackdrop ? "light" : shade == MissingArtLook.Backdrop ? "neutral" : "other"), what);
    }
}
