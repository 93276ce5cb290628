using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for a player's information (29, 1): one text field, the player id.</summary>
[FeatureFace]
public sealed class CmdPersonInfoSendMessageData : RequestLogicCommand<CmdPersonInfoSendMessageData>
{
    public CmdPersonInfoSendMessageData() : base(PersonInfoMessage.Id)
    {
    }

    /// <summary>The request, not yet sent (the call is logged for the stand-in's tests).</summary>
    public AbstractBinaryMsgWriter Writer(string playerId)
    {
        StandinCallLog.Add("CmdPersonInfoSendMessageData.Writer(" + playerId + ")");
        var writer = CreateNewWriter();
        new PersonInfoMessage.Request(playerId ?? string.Empty).Write(writer);
        return writer;
    }
}
