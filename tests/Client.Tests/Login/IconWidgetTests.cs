/*
 * Checks how CommonVariable turns an item's type, child type, id and quality into a frame, glow,
 * scale, colour and atlas sprite, and how it builds a whole item cell. The first tests are tables
 * of inputs and returned values. The later ones work on Text, Image and cell objects, so they rely
 * on the headless engine the constructor creates. The atlas test also registers its own sprites
 * before it asks for an icon.
 */
using System.Numerics;

namespace Client.Tests.Login;

/// <summary>The icon widgets' choices of frame, glow, scale and colour, and the item cell.</summary>
public sealed class IconWidgetTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, data rows included, so this runs ahead of
    /// every one of them.
    /// </summary>
    public IconWidgetTests() => EngineHost.CreateHeadless();

    /// <summary>
    /// Pieces have their own frame family; the other kinds here share frame_ plus the quality. In
    /// these rows a glow starts at quality 3, and null, not 0, means no glow. The glow id depends
    /// on the kind too: quality 5 gives 999959 for a piece but 999958 for a material.
    /// </summary>
    [Theory]
    [InlineData(ItemType.PIECE, 4u, "frame_A_generic_avatar_box_4", 999988u)]
    [InlineData(ItemType.PIECE, 5u, "frame_A_generic_avatar_box_5", 999959u)]
    [InlineData(ItemType.MATERIAL, 4u, "frame_4", 999990u)]
    [InlineData(ItemType.MATERIAL, 5u, "frame_5", 999958u)]
    [InlineData(ItemType.GIFT, 3u, "frame_3", 999989u)]
    [InlineData(ItemType.MATERIAL, 2u, "frame_2", null)]
    [InlineData((ItemType)7, 0u, "frame_0", null)]
    public void Item_frames_and_glows_follow_kind_and_quality(ItemType type, uint quality, string frame, uint? glow)
    {
        Assert.Equal(frame, CommonVariable.ItemFrameSprite(type, quality));
        Assert.Equal(glow, CommonVariable.ItemGlowId(type, quality));
    }

    /// <summary>
    /// Only the larger side picks the scale: 64 by 96 is looked up as 96 and gives 1.2. The scale
    /// does not simply follow the size: 64 gives 0.7, the same value as the second argument, 70
    /// gives 1.4 and 128 gives 1.0.
    /// </summary>
    [Theory]
    [InlineData(64, 96, 1.2f)]
    [InlineData(64, 64, 0.7f)]
    [InlineData(128, 40, 1.0f)]
    [InlineData(100, 10, 1.1f)]
    [InlineData(80, 80, 1.3f)]
    [InlineData(70, 1, 1.4f)]
    public void Natively_sized_icons_scale_by_their_larger_side(float w, float h, float scale) =>
        Assert.Equal(scale, CommonVariable.IconScale(Math.Max(w, h), 0.7f));

    /// <summary>
    /// Null, empty and blank content all come back as an empty string without tags. Quality 7
    /// returns the text untagged, whereas quality 0 still gets a colour.
    /// </summary>
    [Theory]
    [InlineData("", 3u, "")]
    [InlineData("  ", 1u, "")]
    [InlineData(null, 1u, "")]
    [InlineData("名", 7u, "名")]
    [InlineData("名", 3u, "<color=#bf57f5>名</color>")]
    [InlineData("名", 0u, "<color=#c5c5c5>名</color>")]
    public void Quality_colour_tags(string? content, uint quality, string expected) =>
        Assert.Equal(expected, CommonVariable.SetQualityColor(content, quality));

    [Fact]
    public void Quality_colours_of_texts_and_an_unknown_quality_keeps_the_colour()
    {
        var text = new GameObject("T").AddComponent<Text>();
        CommonVariable.SetQualityColor(text, 4);
        Assert.Equal(255 / 255f, text.Color.r, 3);
        Assert.Equal(115 / 255f, text.Color.g, 3);
        var before = text.Color;
        CommonVariable.SetQualityColor(text, 6);
        Assert.Equal(before, text.Color);
    }

    [Fact]
    public void An_item_missing_from_the_table_builds_no_cell_and_a_known_one_builds_the_cell()
    {
        var parent = new GameObject("Parent", UITools.Instance.UIDialog).Transform;
        Assert.Null(CommonVariable.LoadItemIcon(parent, 987654321u, "1", true, Vector3.Zero, false, null));
        // The null result alone would not show that no half-built cell was left under the parent.
        Assert.Equal(0, parent.ChildCount);

        var row = new ItemTableData { Id = 5, Name = "碎片", Type = ItemType.PIECE, Quality = 2, Icon = "x" };
        int clicks = 0;
        var cell = CommonVariable.LoadItemIcon(parent, row, "12", true, new Vector3(10, 20, 0), false, () => clicks++);
        Assert.NotNull(cell);
        Assert.Equal("ItemIcon", cell!.Name);
        Assert.True(cell.ActiveSelf);
        Assert.Equal(new Vector2(10, 20), cell.Transform.AnchoredPosition);
        Assert.Equal("12", cell.Transform.Find("IconBg/NumBg/Num")!.GameObject.GetComponent<Text>()!.Content);
        Assert.True(cell.Transform.Find("IconBg/PieceFlag")!.GameObject.ActiveSelf);
        cell.Transform.Find("IconBg")!.GameObject.GetComponent<Button>()!.Press();
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// A piece's id can decide its atlas: 101004 and 100110 go to the crystal icons, 10 to the unit
    /// heads. FOODTYPE with child type 3 uses the id as sprite name, so 4321 is expected instead of
    /// the row's ic. The last two rows expect the fallback sprite 100000.
    /// </summary>
    public static TheoryData<ItemType, byte, uint, string, string> IconPlaces => new()
    {
        // type, child type, id, place, sprite
        { ItemType.MATERIAL, 2, 10, UtilityConfig.Icon_FlowerSpritePath, "ic" },
        { ItemType.MATERIAL, 4, 10, UtilityConfig.Icon_FlowerSpritePath, "ic" },
        { ItemType.MATERIAL, 5, 10, UtilityConfig.CrystalIconSpritePath, "ic" },
        { ItemType.PIECE, 0, 101004, UtilityConfig.CrystalIconSpritePath, "ic" },
        { ItemType.PIECE, 0, 100110, UtilityConfig.CrystalIconSpritePath, "ic" },
        { ItemType.PIECE, 0, 10, UtilityConfig.UnitHeadIconSpritePath, "ic" },
        { ItemType.GIFT, 0, 10, UtilityConfig.CrystalIconSpritePath, "ic" },
        { ItemType.INTERACTION, 0, 10, "ResourcesAB/Texture/UI/Icon_Companion/Icon_Companion", "ic" },
        { ItemType.SKIN, 0, 10, UtilityConfig.Icon_ClothingStoreSpritePath, "ic" },
        { ItemType.HEAD_FRAME, 0, 10, "ResourcesAB/Texture/UI/HeadFrame/HeadFrame", "ic" },
        { ItemType.FOODTYPE, 3, 4321, "ResourcesAB/Texture/UI/DialogFlower/", "4321" },
        { ItemType.FOODTYPE, 4, 10, UtilityConfig.Icon_FlowerSpritePath, "ic" },
        { ItemType.FOODTYPE, 6, 10, UtilityConfig.CrystalIconSpritePath, "ic" },
        { ItemType.DECORATION, 0, 10, UtilityConfig.CrystalIconSpritePath, "100000" },
        { (ItemType)7, 0, 10, UtilityConfig.CrystalIconSpritePath, "100000" },
    };

    [Theory]
    [MemberData(nameof(IconPlaces))]
    public void An_item_icon_comes_from_the_atlas_of_its_kind(ItemType type, byte childType, uint id, string place, string sprite)
    {
        string[] places =
        [
            UtilityConfig.Icon_FlowerSpritePath, UtilityConfig.CrystalIconSpritePath, UtilityConfig.UnitHeadIconSpritePath,
            UtilityConfig.Icon_ClothingStoreSpritePath, "ResourcesAB/Texture/UI/Icon_Companion/Icon_Companion",
            "ResourcesAB/Texture/UI/HeadFrame/HeadFrame", "ResourcesAB/Texture/UI/DialogFlower/",
        ];
        // The atlases share sprite names, so a name cannot tell where an icon came from; this map
        // from sprite object to place can. A lookup in the wrong atlas still finds an ic there and
        // then fails on the place.
        var sprites = new Dictionary<Sprite, string>();
        foreach (string p in places)
        {
            foreach (string name in new[] { "ic", "4321", "100000" })
            {
                var s = new Sprite(name, new Texture2D(p + name, 8, 8), new Rect(0, 0, 8, 8), new Vector2(0.5f, 0.5f));
                // the crystal place's fallback is the only "100000" there is
                if (name == "100000" && p != UtilityConfig.CrystalIconSpritePath) continue;
                AtlasExtend.OnPreLoadResource([s], p);
                sprites[s] = p;
            }
        }
        var icon = new GameObject("Icon").AddComponent<Image>();
        CommonVariable.SetItemIcon(icon, new ItemTableData { Id = id, Type = type, ChildType = childType, Icon = "ic" }, false, 1f);
        Assert.NotNull(icon.Sprite);
        Assert.Equal(sprite, icon.Sprite!.Name);
        Assert.Equal(place, sprites[icon.Sprite]);
    }
}
