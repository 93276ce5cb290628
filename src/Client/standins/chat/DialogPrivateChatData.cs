namespace Client;

/// <summary>Stand-in of the private chat's data model until private chat lands: the conversations in memory, by peer.</summary>
[FeatureFace]
public sealed class DialogPrivateChatData : ZRBaseData
{
    public override ZRDataType dataType => ZRDataType.PRIVATECHAT;

    /// <summary>The lines of each conversation kept in memory (the stand-in receives none).</summary>
    public readonly Dictionary<string, List<WorldChatInfo>> privateContentDict = new(StringComparer.Ordinal);

    /// <summary>Opens the private chat with a player; the stand-in logs the call and tips that it is not open yet.</summary>
    public void PrivateChatInter(string uid)
    {
        StandinCallLog.Add("DialogPrivateChatData.PrivateChatInter(" + uid + ")");
        DialogPrivateChat.Show();
    }
}
