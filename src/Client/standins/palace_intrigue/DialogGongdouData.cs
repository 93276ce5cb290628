namespace Client;

/// <summary>Stand-in of the palace-intrigue data model: the two operations the jump calls.</summary>
public sealed class DialogGongdouData : ZRBaseData
{
    public override ZRDataType dataType => ZRDataType.HAREMFIGHT;

    /// <summary>Opens the greeting screen when the intrigue function is open.</summary>
    public void ToDialogQinan() => StandinCallLog.Add("DialogGongdouData.ToDialogQinan()");

    /// <summary>Enters the intrigue action of that order.</summary>
    public void EnterGongdou(int order) => StandinCallLog.Add("DialogGongdouData.EnterGongdou(" + order + ")");
}
