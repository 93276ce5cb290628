namespace Client;

/// <summary>The icon of a skill, whose sprite name comes from the skill table (read through the table layer).</summary>
[FeatureFace]
public static class SkillIcons
{
    public const string SkillIconPath = "Texture/UI/Icon_Skill/";
    public const string SkillIconFallback = "skill_10000";

    /// <summary>The skill row's icon (skill place) at its native size; "skill_10000" when its sprite is missing; a missing row changes nothing.</summary>
    public static void SetSkillIcon(Image? icon, uint skillId)
    {
        if (icon == null || !AmmoManager.Instance.TryGetValue(skillId, out var row)) return;
        var path = CommonVariable.BundlePath(SkillIconPath);
        ImageExtend.SetRes(icon, path, "Icon_Skill", row.IconAtlasInfo.strSpriteName, true);
        if (icon.Sprite == null) ImageExtend.SetRes(icon, path, "Icon_Skill", SkillIconFallback, true);
        icon.SetNativeSize();
    }
}
