using System.Numerics;

namespace Client;

/// <summary>
/// The icon setters whose sprite name comes from a table of another feature: the equipment
/// evolution table, and the skill and title tables, whose cells are read through the table layer
/// until they get their own row classes. A missing widget or row changes nothing.
/// </summary>
public static partial class CommonVariable
{
    public const string SkillIconPath = "Texture/UI/Icon_Skill/";
    public const string SkillIconFallback = "skill_10000";
    public const float EquipmentIconScale = 1.8f;

    /// <summary>The icon of an equipment piece at an evolution level (crystal place), at its native size and scale 1.8.</summary>
    public static void SetEquipmentIcon(Image? iconBg, uint evolutionLevel, EquipmentType equipmentType)
    {
        if (iconBg == null) return;
        Crystal(iconBg, EquipmentEvolutionTableManager.Instance.GetEquipmentIcon(evolutionLevel, equipmentType) ?? string.Empty, true);
        iconBg.SetNativeSize();
        iconBg.Transform.LocalScale = new Vector3(EquipmentIconScale, EquipmentIconScale, EquipmentIconScale);
    }

    /// <summary>The skill row's icon (skill place) at its native size; "skill_10000" when its sprite is missing; a missing row changes nothing.</summary>
    public static void SetSkillIcon(Image? icon, uint skillId)
    {
        if (icon == null || !AmmoManager.Instance.TryGetValue(skillId, out var row)) return;
        var path = BundlePath(SkillIconPath);
        ImageExtend.SetRes(icon, path, "Icon_Skill", row.IconAtlasInfo.strSpriteName, true);
        if (icon.Sprite == null) ImageExtend.SetRes(icon, path, "Icon_Skill", SkillIconFallback, true);
        icon.SetNativeSize();
    }

    /// <summary>The title row's icon (title place); a missing row changes nothing.</summary>
    public static void SetTitleIcon(Image? img, uint titleId)
    {
        if (img == null || !TitleTableManager.Instance.TryGetValue(titleId, out var row)) return;
        ImageExtend.SetRes(img, UtilityConfig.Icon_TitleSpritePath, "Icon_Title", row["图标"], false);
    }

    /// <summary>The icon of the title the player shows.</summary>
    public static void SetShowTitleIcon(Image? img) => SetTitleIcon(img, UserInfo.Instance.ShowTitleId);
}
