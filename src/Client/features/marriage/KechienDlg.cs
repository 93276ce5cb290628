namespace Client;

/// <summary>The way to the bond panel: the own bond at once (when the function is open), another player's once his data arrives.</summary>
[FeatureFace]
public static class KechienDlg
{
    /// <summary>The bond's function.</summary>
    public const uint FunctionId = 10062;

    /// <summary>The own id opens the panel on the own bond; another id only asks for that player's bond data (65/9).</summary>
    public static void PreShow(string uid)
    {
        if (uid != UserInfo.Instance.dwUserOnlyId)
        {
            CmdDeliverKechienDataRequestData.Instance.Send(uid);
            return;
        }
        if (!FunctionEntranceTableManager.Instance.CanOpen(FunctionId, true)) return;
        var panel = ZRUIHelper.Instance.GetInstance<DialogKechien>();
        panel.ShowDlg(true);
        panel.UpdateSelfKechienPanel();
    }

    /// <summary>Another player's bond, read-only; nothing for none, for oneself or for a player who is not bonded.</summary>
    public static void ShowOther(CmdDeliverKechienDataResponseData? cmdData)
    {
        if (cmdData == null || cmdData.Uid == UserInfo.Instance.dwUserOnlyId || cmdData.KechienState != KechienStateType.Kechiening) return;
        ZRUIHelper.Instance.GetInstance<DialogKechien>().ShowOther(cmdData);
    }
}
