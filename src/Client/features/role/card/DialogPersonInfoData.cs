namespace Client;

/// <summary>The latest card answer: the one player it described and whether he is the viewer's friend.</summary>
[FeatureFace]
public sealed class DialogPersonInfoData : ZRBaseData
{
    /// <summary>The change codes (data type PERSONINFO).</summary>
    public enum InfoType
    {
        /// <summary>A card answer was stored. Payload: the <see cref="CmdPersonInfoMessageData"/> answer.</summary>
        ChackId = 0,
    }

    public override ZRDataType dataType => ZRDataType.PERSONINFO;

    public Dictionary<string, Info> checkDic = new(StringComparer.Ordinal);
    public bool IsShow;

    public void CheckInfo(CmdPersonInfoMessageData answer)
    {
        if (answer == null) return;
        checkDic = answer.infoDic;
        IsShow = answer.isShow;
        ZRDataSubjectManager.Instance.Notify(this, (int)InfoType.ChackId, answer);
    }
}
