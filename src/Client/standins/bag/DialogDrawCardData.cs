namespace Client;

/// <summary>
/// Stand-in of the card-draw data until the card draws land: the free draws left and the ticks
/// each wait is counted from (none sent yet), and the waits of constant rows 11075 and 11076.
/// </summary>
[FeatureFace]
public sealed class DialogDrawCardData : ZRBaseData
{
    public override ZRDataType dataType => ZRDataType.DRAWCARD;

    public int NormalFreeTimes;
    public int GoldOneFreeTimes;
    public long NormalFreeDrawCountDownTicks;
    public long GoldOneFreeDrawCountDownTicks;

    /// <summary>What runs when the result screen closes (the manual shows itself again).</summary>
    public Action? ResultOverBackAction;

    public int NormalDuration => ConstTableManager.Instance.GetIntValue(11075);

    public int GoldDuration => ConstTableManager.Instance.GetIntValue(11076);
}
