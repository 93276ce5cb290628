/*
 * Tests the CommonVariable methods that size, place and frame the count badge, and the one that
 * places the shard marker. The constructor builds a 120 by 120 cell holding a badge image with a
 * number in it, each test calls one method, and Inset turns the resulting position back into a
 * distance from the corner. Sprite names are read from MissingSprite, where the Image keeps the
 * name of art it did not find.
 */
using System.Numerics;
using Engine;

namespace Client.Tests.State;

/// <summary>The count badge: sized to its number and pinned to its cell's bottom-right corner by the kind of thing counted.</summary>
public sealed class CountBadgeTests : IDisposable
{
    private readonly StateFixture _f = new();
    private readonly Image _bg;
    private readonly Text _num;

    public CountBadgeTests()
    {
        var cell = new GameObject("Cell");
        cell.Transform.SizeDelta = new Vector2(120, 120);
        _bg = new GameObject("NumberImg", cell.Transform).AddComponent<Image>();
        _bg.Transform.Pivot = new Vector2(0.5f, 0.5f);
        _bg.Transform.SizeDelta = new Vector2(40, 30);
        // An odd position away from zero, so that a badge left alone can be told from one that was
        // moved.
        _bg.Transform.AnchoredPosition = new Vector2(3, 4);
        _num = new GameObject("NumberTxt", _bg.Transform).AddComponent<Text>();
        _num.Content = "99";
    }

    public void Dispose() => _f.Dispose();

    /// <summary>The badge's distance from the cell's bottom and right edges, or null when it was left where it stood.</summary>
    private (float Bottom, float Right)? Inset()
    {
        var t = _bg.Transform;
        if (t.AnchorMin != new Vector2(1, 0)) return null;
        return (t.AnchoredPosition.Y - t.SizeDelta.Y / 2, -t.AnchoredPosition.X - t.SizeDelta.X / 2);
    }

    /// <summary>
    /// The label drives the test: its start picks the method, the ending "piece" picks the item
    /// type, and "no edge" passes false as the last argument. A null inset means the badge must not
    /// be moved.
    /// </summary>
    public static TheoryData<string, float?, string> Badges => new()
    {
        { "row, edge", 8.5f, "frame_6" },
        { "row, edge, piece", 0f, "frame_A_generic_avatar_box_5_5" },
        { "row, no edge", null, "frame_6" },
        { "type", 5.2f, "frame_6" },
        { "type, piece", 0f, "frame_A_generic_avatar_box_5_5" },
        { "card", 0f, "frame_A_generic_avatar_box_5_5" },
    };

    [Theory]
    [MemberData(nameof(Badges))]
    public void A_badge_sits_at_its_kinds_inset_from_the_corner(string badge, float? inset, string sprite)
    {
        var type = badge.EndsWith("piece", StringComparison.Ordinal) ? ItemType.PIECE : ItemType.MATERIAL;
        switch (badge)
        {
            case "card": CommonVariable.SetCardNumBg(_bg, _num); break;
            case var b when b.StartsWith("type", StringComparison.Ordinal): CommonVariable.SetItemNumBg(_bg, _num, type); break;
            default: CommonVariable.SetItemNumBg(_bg, _num, new ItemTableData { Id = 1, Type = type }, !badge.Contains("no edge", StringComparison.Ordinal)); break;
        }
        // The width follows the number plus 16 in every row, even where the badge is not moved;
        // the height stays at 30.
        Assert.Equal(_num.PreferredWidth + 16, _bg.Transform.SizeDelta.X, 3);
        Assert.Equal(30, _bg.Transform.SizeDelta.Y);
        Assert.Equal(sprite, _bg.MissingSprite);
        var at = Inset();
        if (inset is not { } i)
        {
            Assert.Null(at);
            Assert.Equal(new Vector2(3, 4), _bg.Transform.AnchoredPosition);
            return;
        }
        Assert.NotNull(at);
        Assert.Equal(i, at.Value.Bottom, 3);
        Assert.Equal(i, at.Value.Right, 3);
    }

    [Fact]
    public void An_equipment_badge_sits_ten_in_from_the_corner_with_its_number_five_down()
    {
        // Starts the number off its place on all three axes, so the assertion on (0, -5, 0) proves
        // that each one is set.
        _num.Transform.LocalPosition = new Vector3(7, 7, 3);
        CommonVariable.SetEquipmentNumBg(_bg, _num);
        Assert.Equal("frame_6", _bg.MissingSprite);
        var at = Inset();
        Assert.NotNull(at);
        Assert.Equal(10f, at.Value.Bottom, 3);
        Assert.Equal(10f, at.Value.Right, 3);
        Assert.Equal(0f, _bg.Transform.LocalPosition.Z);
        Assert.Equal(new Vector3(0, -5, 0), _num.Transform.LocalPosition);
    }

    /// <summary>
    /// PIECE shows and places the marker and MATERIAL hides it. ALL ends active but gets neither
    /// sprite nor size, so shown and placed are separate columns.
    /// </summary>
    [Theory]
    [InlineData(ItemType.PIECE, true, true)]
    [InlineData(ItemType.MATERIAL, false, false)]
    [InlineData(ItemType.ALL, true, false)]
    public void The_shard_marker_shows_in_the_top_left_corner_for_fragments_only(ItemType type, bool shown, bool placed)
    {
        var flag = new GameObject("PieceFlag", _bg.Transform.Parent).AddComponent<Image>();
        flag.Transform.SizeDelta = new Vector2(11, 12);
        CommonVariable.SetItemPieceFlag(flag, new ItemTableData { Id = 1, Type = type }, false);
        Assert.Equal(shown, flag.GameObject.ActiveSelf);
        Assert.Equal(placed, flag.MissingSprite == "shard_shop_impression_Checkma_1");
        Assert.Equal(placed ? new Vector2(60, 60) : new Vector2(11, 12), flag.Transform.SizeDelta);
        // Half of the 60 by 60 size on each axis, which puts the edges of a marker with a centred
        // pivot on a top-left anchor.
        if (placed) Assert.Equal(new Vector2(30, -30), flag.Transform.AnchoredPosition);
    }
}
