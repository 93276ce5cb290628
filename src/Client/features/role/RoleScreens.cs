namespace Client;

/// <summary>The role's opener of its screens for other features: the role information and the level-up pop-up.</summary>
[FeatureFace]
public static class RoleScreens
{
    /// <summary>Opens the role information of the player named <paramref name="name"/>.</summary>
    public static void ShowRoleInfo(string name) => ZRUIHelper.Instance.GetInstance<InterfaceRoleInfo>().OpenInterfaceRoleInfo(name);

    /// <summary>Whether the level-up pop-up is shown.</summary>
    public static bool LevelUpShown => ZRUIHelper.Instance.DialogVisible<DialogUpgrade>();

    /// <summary>Plays the level-up pop-up's animation.</summary>
    public static void PlayLevelUp() => ZRUIHelper.Instance.GetInstance<DialogUpgrade>().PlayUpgradeAnimator();

    /// <summary>Destroys the level-up pop-up when it was built.</summary>
    public static void DestroyLevelUp()
    {
        if (ZRUIHelper.Instance.ContainInstance<DialogUpgrade>()) ZRUIHelper.Instance.GetInstance<DialogUpgrade>().OnDestory();
    }
}
