using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for a player's information (29, 1): one text field, the player id.</summary>
public sealed class CmdPersonInfoSendMessageData : RequestLogicCommand<CmdPersonInfoSendMessageData>
{
    public CmdPersonInfoSendMessageData() : base(29, 1)
    {
    }

    /// <summary>The request, not yet sent (the call is logged for the stand-in's tests).</summary>
    public AbstractBinaryMsgWriter Writer(string playerId)
    {
        StandinCallLog.Add("CmdPersonInfoSendMessageData.Writer(" + playerId + ")");
        var writer = CreateNewWriter();
        writer.WriteString(playerId ?? string.Empty);
        return writer;
    }
}
