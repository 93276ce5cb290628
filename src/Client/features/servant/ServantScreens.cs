namespace Client;

/// <summary>The servant screens' opener for other features.</summary>
[FeatureFace]
public static class ServantScreens
{
    /// <summary>Shows the detail screen of a battle unit.</summary>
    public static void ShowServantInfo(CombatServant servant)
    {
        var info = ZRUIHelper.Instance.GetInstance<DialogServantInfo>();
        info.ShowDlg(true);
        info.SetInfo(servant);
    }

    /// <summary>Shows the feeding screen for an owned servant.</summary>
    public static void ShowEatFood(uint servantId) => ZRUIHelper.Instance.GetInstance<DialogServantEatFood>().SetThisShowServant(servantId);
}
