namespace Client;

/// <summary>Names of the fixed templates of the battle preload list.</summary>
public static class PrefabNameDefinition
{
    public const string Prefab_DropOver = "DropOver";
    public const string Prefab_Character = "Character";
    public const string Prefab_SkillPrefab = "SkillPrefab";
    public const string Prefab_HUD = "HUD";
    public const string Prefab_ImageNormal = "ImageNormal";
}
