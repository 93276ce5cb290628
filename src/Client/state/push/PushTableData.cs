namespace Client;

/// <summary>One row of "tuisong_ol_data": how a server push of this id is shown and where it goes.</summary>
public sealed class PushTableData
{
    public uint id;
    public PushType pushType;
    public string pushExplain = string.Empty;

    /// <summary>The push-content row whose text is used when the server sends none.</summary>
    public uint relevanceHint;

    public Channel worldChannel;
    public Channel factionChannel;

    /// <summary><see cref="Channel.ONE"/>: the push also goes to the chat's system-push channel.</summary>
    public Channel cmdChannel;

    /// <summary><see cref="Channel.ONE"/>: shown on the trumpet banner when the message's horn flag is set.</summary>
    public Channel trumpetPush;

    /// <summary><see cref="Channel.ONE"/>: a left-trumpet push shows on the left trumpet panel.</summary>
    public Channel leftTrumpetPush;

    /// <summary><see cref="Channel.ONE"/>: the push also goes to the chat's interaction-push channel.</summary>
    public Channel interactPush;

    /// <summary>How many times the banner repeats the push.</summary>
    public uint cycleNum;

    public string time = string.Empty;
    public PushBackgroundType bgType;
}
