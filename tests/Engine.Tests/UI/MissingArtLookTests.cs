using System.Numerics;
using Engine;

namespace Engine.Tests.UI;

/// <summary>Which look a picture whose art is missing takes.</summary>
public class MissingArtLookTests
{
    private static Sprite Missing(string name) => new(name, Texture2D.Placeholder(name), new Rect(0, 0, 64, 64), new Vector2(0.5f, 0.5f));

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
        Assert.Equal(expected, MissingArtLook.KindOf(image, new Vector2(w, h)));
    }

    [Fact]
    public void A_picture_that_ships_or_has_no_sprite_is_not_missing()
    {
        EngineHost.CreateHeadless();
        var plain = new GameObject("Plain").AddComponent<Image>();
        Assert.False(MissingArtLook.IsMissing(plain));
        plain.Sprite = Sprite.FromTexture(new Texture2D("shipped", 8, 8));
        Assert.False(MissingArtLook.IsMissing(plain));
    }
}
