namespace Client;

/// <summary>Stand-in of the face-tapping game until it lands: the attempt ends at once with the band's base reward claimed.</summary>
[FeatureFace]
public static class DialogKneadFace
{
    public static void Show(KneadFaceTableData tableData, ActivityTableData activityData, KneadFaceModelTableData modelData)
    {
        StandinCallLog.Add("DialogKneadFace.Show(" + activityData.Id + ", " + modelData.id + ")");
        ClientContext.Send(KneadFaceGetRewardRequest.Instance.Writer(activityData.Id, tableData.rewardItem, tableData.baseCount));
    }
}
