/*
 * Checks that the equipment, skill and title icon setters find a table row, take its sprite name
 * and load that sprite into an Image. The constructor writes small sprite files to a temporary
 * folder, points Resources.Root at it and loads tiny tables from text, so each case knows which
 * rows and sprites exist. Resources.Root and the table managers are shared, and Dispose puts the
 * root back.
 */
using System.Numerics;
using System.Text;

namespace Client.Tests.Login;

/// <summary>The icon setters whose sprite names come from the equipment evolution, skill and title tables.</summary>
public sealed class TableIconTests : IDisposable
{
    private const string OnePixelPng = "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mNkYPhfDwAChwGA60e6kgAAAABJRU5ErkJggg==";
    /// <summary>
    /// A new name for each instance keeps runs from sharing or deleting each other's files.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "pebblewick-icons-" + Guid.NewGuid().ToString("N"));
    private readonly Image _image;

    public TableIconTests()
    {
        EngineHost.CreateHeadless();
        Sprites("ResourcesAB/Texture/UI/CrystalIcon/CrystalIcon", "100000", "eq_weapon_2");
        Sprites("ResourcesAB/Texture/UI/Icon_Skill/Icon_Skill", "sk5", "skill_10000");
        Sprites("ResourcesAB/Texture/UI/Icon_Title/Icon_Title", "t3");
        Resources.Root = _root;
        // Row 2 has the number 2 but another part, so finding eq_weapon_2 for stage 2 shows that
        // the row is chosen by stage and part, not by its number.
        EquipmentEvolutionTableManager.Instance.Load("servant_advanced_data", Encoding.UTF8.GetBytes("编号,部位,阶级,图标,品质\n1,1,2,eq_weapon_2,3\n2,2,2,nothing_here,3\n"));
        // Skill 6 has a row whose sprite does not exist; skill 7 has no row.
        AmmoManager.Instance.Load("skill_data", Encoding.UTF8.GetBytes("技能编号,技能名称,图标\n5,a,sk5\n6,b,missing\n"));
        TitleTableManager.Instance.Load("chenghao_data", Encoding.UTF8.GetBytes("编号,称号名,图标\n3,c,t3\n"));
        _image = new GameObject("Icon", UITools.Instance.UIDialog).AddComponent<Image>();
    }

    public void Dispose()
    {
        // Later tests would otherwise look for their assets in the deleted folder.
        Resources.Root = ShippedAssets.Root;
        EngineHost.CreateHeadless();
        // A file still in use only leaves a temporary folder behind; it must not fail the test.
        try { Directory.Delete(_root, true); } catch (IOException) { }
    }

    private void Sprites(string atlas, params string[] names)
    {
        var folder = Path.Combine(_root, atlas);
        Directory.CreateDirectory(folder);
        foreach (var n in names) File.WriteAllBytes(Path.Combine(folder, n + ".png"), Convert.FromBase64String(OnePixelPng));
    }

    [Fact]
    public void The_equipment_icon_is_the_evolution_rows_crystal_sprite_at_native_size_and_scale_one_point_eight()
    {
        // Starts away from the sprite's size of 1 x 1, so the change to native size shows.
        _image.Transform.SizeDelta = new Vector2(50, 50);
        EquipmentIcons.SetEquipmentIcon(_image, 2, EquipmentType.Weapon);
        Assert.Equal("eq_weapon_2", _image.Sprite!.Name);
        Assert.Equal(new Vector2(1, 1), _image.Transform.SizeDelta);
        Assert.Equal(new Vector3(1.8f, 1.8f, 1.8f), _image.Transform.LocalScale);

        // With no row for stage 9 the sprite is cleared, whereas a skill without a row leaves the
        // image as it was.
        EquipmentIcons.SetEquipmentIcon(_image, 9, EquipmentType.Weapon);
        Assert.Null(_image.Sprite);
    }

    public static TheoryData<uint, string?> Skills => new()
    {
        { 5u, "sk5" },
        { 6u, "skill_10000" },  // the row's sprite is missing
        { 7u, "before" },                          // no row: nothing changes
    };

    [Theory]
    [MemberData(nameof(Skills))]
    public void The_skill_icon_is_the_rows_sprite_or_the_fallback_and_a_missing_row_changes_nothing(uint skill, string? sprite)
    {
        // A known sprite set beforehand tells an untouched image from a cleared one.
        _image.Sprite = TemplateValues.PlaceholderSprite("before");
        SkillIcons.SetSkillIcon(_image, skill);
        Assert.Equal(sprite, _image.Sprite?.Name);
    }

    [Fact]
    public void The_title_icons_follow_the_title_row_and_the_shown_title_of_the_record()
    {
        TitleIcons.SetTitleIcon(_image, 3);
        Assert.Equal("t3", _image.Sprite!.Name);
        _image.Sprite = null;
        TitleIcons.SetTitleIcon(_image, 4);
        Assert.Null(_image.Sprite);

        UserInfo.Instance.ShowTitleId = 3;
        TitleIcons.SetShowTitleIcon(_image);
        Assert.Equal("t3", _image.Sprite!.Name);
        // A missing image is accepted and nothing is thrown.
        TitleIcons.SetShowTitleIcon(null);
    }
}
