using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for a player's information card (29, 1): one text field, the player id.</summary>
[FeatureFace]
public sealed class CmdPersonInfoSendMessageData : RequestLogicCommand<CmdPersonInfoSendMessageData>, IRequestFactory<CmdPersonInfoSendMessageData>
{
    public static CmdPersonInfoSendMessageData Create() => new();

    public CmdPersonInfoSendMessageData() : base(PersonInfoMessage.Id)
    {
    }

    /// <summary>The request for <paramref name="playerId"/>, not yet sent.</summary>
    public AbstractBinaryMsgWriter Writer(string playerId)
    {
        var writer = CreateNewWriter();
        new PersonInfoMessage.Request(playerId ?? string.Empty).Write(writer);
        return writer;
    }
}
