namespace Client;

/// <summary>
/// Stand-in of the companion screen: the companion it shows (the data model's chosen one) and
/// its stroll button, which asks for the companion's stroll state and opens the stroll.
/// </summary>
public sealed class DialogCompanion : JumpStandinDialog
{
    /// <summary>The shown companion's record; an empty record of the chosen companion while the server has not listed it.</summary>
    public CompanionNPCInfo CurrentCompanionNPCInfo
    {
        get
        {
            var data = ZRDataSubjectManager.Instance.GetData<DialogCompanionData>();
            uint id = data.CurrentCompanionNPCID;
            return data.CompanionNPCInfoDic.TryGetValue(id, out var info) ? info : new CompanionNPCInfo(id, 0, 0, 0);
        }
    }

    /// <summary>The stroll button: hides this screen, asks for the companion's stroll and shows it.</summary>
    public void ShowPalaceRambleDialog()
    {
        Called("ShowPalaceRambleDialog()");
        ShowDlg(false);
        uint roleId = CompanionTypeTableManager.Instance.GetNPCItemId(CurrentCompanionNPCInfo.NPCID);
        if (roleId == 0)
        {
            GameDebugLog.LogError("CurrentNPC ID is null, ready to return");
            return;
        }
        ClientContext.Send(GetNpcRambleDataSend.Instance.Writer(roleId));
        ZRUIHelper.Instance.GetInstance<DialogCourtRamble>().ShowDlg(true);
    }
}
