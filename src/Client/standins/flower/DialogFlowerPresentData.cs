namespace Client;

/// <summary>Stand-in of the flower data until its feature lands: a world-wide flower present.</summary>
public sealed class DialogFlowerPresentData : ZRBaseData
{
    public override ZRDataType dataType => ZRDataType.FLOWERPRESENT;

    public void NotifyWorldPresentFlower(uint flowerID)
    {
        GameDebugLog.Log("有人向全服赠送了鲜花 " + flowerID);
        StandinCallLog.Add("DialogFlowerPresentData.NotifyWorldPresentFlower(" + flowerID + ")");
    }
}
