namespace Client;

/// <summary>The bond's opener of its proposal screens for the main screen's notices.</summary>
[FeatureFace]
public static class KechienScreens
{
    /// <summary>Opens the answer to the one proposal of <paramref name="uid"/>, unless a proposal screen is up already.</summary>
    public static void ShowInitiator(string uid)
    {
        var helper = ZRUIHelper.Instance;
        if (!helper.DialogVisible<DialogResponseKechienInitiator>() && !helper.DialogVisible<DialogKechienInitiatorList>())
            helper.GetInstance<DialogResponseKechienInitiator>().ShowInitiator(uid);
    }

    /// <summary>Opens the list of proposals when it is not shown.</summary>
    public static void ShowInitiatorList()
    {
        if (!ZRUIHelper.Instance.DialogVisible<DialogKechienInitiatorList>()) ZRUIHelper.Instance.GetInstance<DialogKechienInitiatorList>().ShowDlg(true);
    }

    /// <summary>Closes the answer and the list when they are shown.</summary>
    public static void CloseInitiators()
    {
        var helper = ZRUIHelper.Instance;
        if (helper.DialogVisible<DialogResponseKechienInitiator>()) helper.GetInstance<DialogResponseKechienInitiator>().ShowDlg(false);
        if (helper.DialogVisible<DialogKechienInitiatorList>()) helper.GetInstance<DialogKechienInitiatorList>().ShowDlg(false);
    }
}
