/*
 * Builds the report of the total that DialogScheduleData sums over the shown schedule quests; the
 * client's stored liveness is then set from the server's answer, not from this number.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Reports the liveness total the client worked out (20, 16).</summary>
public sealed class CmdLivenessUpSend : RequestLogicCommand<CmdLivenessUpSend>, IRequestFactory<CmdLivenessUpSend>
{
    public static CmdLivenessUpSend Create() => new();

    public CmdLivenessUpSend() : base(ScheduleLivenessMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint playerLiveness)
    {
        var writer = CreateNewWriter();
        new ScheduleLivenessMessage.Request(playerLiveness).Write(writer);
        return writer;
    }
}
