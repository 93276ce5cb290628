namespace Client;

/// <summary>Stand-in of the court data model: the shortcuts the jump calls.</summary>
public sealed class DialogCourtData : ZRBaseData
{
    public override ZRDataType dataType => ZRDataType.OFFICIALRANK;

    public void SetDialogBuilding(uint buildingID) => StandinCallLog.Add("DialogCourtData.SetDialogBuilding(" + buildingID + ")");

    public void Quick_DialogCompanion_DialogNPCGift() => StandinCallLog.Add("DialogCourtData.Quick_DialogCompanion_DialogNPCGift()");

    /// <summary>Ends where the real shortcut ends: the item compose screen.</summary>
    public void Quick_DialogCompanion_DialogNPCGift_DialogCompose()
    {
        StandinCallLog.Add("DialogCourtData.Quick_DialogCompanion_DialogNPCGift_DialogCompose()");
        Entrance_DialogComposeItem();
    }

    /// <summary>Opens the item compose screen.</summary>
    public void Entrance_DialogComposeItem() => ZRUIHelper.Instance.GetInstance<DialogComposeItem>().ShowDlg(true);
}
