namespace Client;

/// <summary>The activity data's words records and the gift-code answer.</summary>
public partial class DialogActivityData
{
    public Dictionary<uint, WordData> Word = new();

    /// <summary>Keeps the words by activity id and tells the pages.</summary>
    public void UpdateWord(WordData data)
    {
        Word[data.ActivityId] = data;
        Notify(DialogActivityDataType.WORD, data);
    }

    /// <summary>Passes a gift code's answer on; nothing is kept.</summary>
    public void BackCDK(ActivityCDKData data) => Notify(DialogActivityDataType.CDK, data);
}
