using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Applies to join a faction (26, 32): u64 its id; no answer comes.</summary>
public sealed class CmdApplyforJoinFactionSend : RequestLogicCommand<CmdApplyforJoinFactionSend>, IRequestFactory<CmdApplyforJoinFactionSend>
{
    public static CmdApplyforJoinFactionSend Create() => new();

    public CmdApplyforJoinFactionSend() : base(ApplyJoinFactionMessage.Id)
    {
    }

    /// <summary>The request, not yet sent.</summary>
    public AbstractBinaryMsgWriter Writer(ulong applyFactionId)
    {
        var writer = CreateNewWriter();
        new ApplyJoinFactionMessage.Request(applyFactionId).Write(writer);
        return writer;
    }
}
