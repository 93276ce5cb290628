namespace Client;

/// <summary>The last player card received: its cards by id and its show flag; each card reaches the observers of <see cref="ZRDataType.PERSONINFO"/> with <see cref="InfoType.ChackId"/> and the reply.</summary>
public sealed class DialogPersonInfoData : ZRBaseData
{
    /// <summary>The change codes (data type PERSONINFO).</summary>
    public enum InfoType
    {
        /// <summary>A card answer was stored. Payload: the <see cref="CmdPersonInfoMessageData"/> answer.</summary>
        ChackId = 0,
    }

    public override ZRDataType dataType => ZRDataType.PERSONINFO;

    public Dictionary<string, Info> infoDic { get; private set; } = new();

    public bool isShow { get; private set; }

    public void CheckInfo(CmdPersonInfoMessageData data)
    {
        infoDic = data.infoDic;
        isShow = data.isShow;
        ZRDataSubjectManager.Instance.Notify(this, (int)InfoType.ChackId, data);
    }
}
