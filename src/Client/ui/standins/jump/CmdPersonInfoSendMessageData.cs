using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for a player's information (29, 1): one text field, the player id.</summary>
public sealed class CmdPersonInfoSendMessageData : RequestLogicCommand<CmdPersonInfoSendMessageData>
{
    public CmdPersonInfoSendMessageData() : base(29, 1)
    {
    }

    public void Writer(string playerId)
    {
        StandinCallLog.Add("CmdPersonInfoSendMessageData.Writer(" + playerId + ")");
        NetworkEngine.Instance.Send(BuildWriter(playerId));
    }

    public AbstractBinaryMsgWriter BuildWriter(string playerId)
    {
        var writer = CreateNewWriter();
        writer.WriteString(playerId ?? string.Empty);
        return writer;
    }
}
