namespace Client;

/// <summary>The role's opener of its screens for other features: the role information and the level-up pop-up.</summary>
[FeatureFace]
public static class RoleScreens
{
    /// <summary>Opens the role information of the player named <paramref name="name"/>.</summary>
    public static void ShowRoleInfo(string name) => ZRUIHelper.Instance.GetInstance<InterfaceRoleInfo>().OpenInterfaceRoleInfo(name);

    /// <summary>Whether the role information screen is shown.</summary>
    public static bool RoleInfoShown => ZRUIHelper.Instance.DialogVisible<InterfaceRoleInfo>();

    /// <summary>Opens the person card (its player's details follow from the server).</summary>
    public static void ShowPersonInfo() => ZRUIHelper.Instance.GetInstance<DialogPersonInfo>().ShowDlg(true);

    /// <summary>Opens the person card with a closing action, with or without its info button.</summary>
    public static void ShowPersonInfo(Action? onClose, bool showInfoBtn) => ZRUIHelper.Instance.GetInstance<DialogPersonInfo>().Show(true, onClose, showInfoBtn);

    /// <summary>Whether the person card is shown.</summary>
    public static bool PersonInfoShown => ZRUIHelper.Instance.DialogVisible<DialogPersonInfo>();

    /// <summary>Hides a shown person card; <paramref name="withoutCloseAction"/> drops its closing action first.</summary>
    public static void ClosePersonInfo(bool withoutCloseAction = false)
    {
        if (!PersonInfoShown) return;
        var card = ZRUIHelper.Instance.GetInstance<DialogPersonInfo>();
        if (withoutCloseAction) card.ClearCloseEvent();
        card.ShowDlg(false);
    }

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
