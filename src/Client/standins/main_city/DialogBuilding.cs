namespace Client;

/// <summary>Stand-in of a later feature's screen, opened by the jump.</summary>
public sealed class DialogBuilding : JumpStandinDialog
{
    public void ShowDlgBuilding(uint buildingID)
    {
        ZRDataSubjectManager.Instance.GetData<DialogCourtData>().SetCurrentBuildingID(buildingID);
        Called("ShowDlgBuilding(" + buildingID + ")");
        ShowDlg(true);
    }
}
