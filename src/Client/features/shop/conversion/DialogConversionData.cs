namespace Client;

/// <summary>One entry of the server's exchange list: its id, its display order (from the table) and the exchanges left.</summary>
public sealed class Conversion
{
    public uint id;
    public uint order;
    public uint totleCanBuyNum;
}

/// <summary>The exchange shop's model: the server's entry list and the last exchange answer.</summary>
public sealed class DialogConversionData : ZRBaseData
{
    public enum DialogConversionDataType
    {
        /// <summary>A new entry list; payload the list message.</summary>
        InitConversion = 0,

        /// <summary>An exchange answer; payload the answer message.</summary>
        ConversionBtn = 2,
    }

    public override ZRDataType dataType => ZRDataType.CONVERSION;

    public Dictionary<uint, Conversion> initDic = new();

    /// <summary>The result of the last exchange answer.</summary>
    public int number;

    /// <summary>Takes the message's map as its own.</summary>
    public void InitConversionList(CmdInitConversionMessageData data)
    {
        initDic = data.conversionList;
        Notify(DialogConversionDataType.InitConversion, data);
    }

    /// <summary>The success sound only for an exchange made.</summary>
    public void ConversionBtn(CmdConversionMessageData data)
    {
        if (data.num == 1) PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Comversion_Sucess);
        number = data.num;
        Notify(DialogConversionDataType.ConversionBtn, data);
    }

    private void Notify(DialogConversionDataType code, object? payload) => ZRDataSubjectManager.Instance.Notify(this, (int)code, payload);
}
