using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks to let a unit fire a skill (1, 124); the target position goes as zeros.</summary>
public sealed class CmdFireMessageDataRequest : RequestLogicCommand<CmdFireMessageDataRequest>, IRequestFactory<CmdFireMessageDataRequest>
{
    public static CmdFireMessageDataRequest Create() => new();

    public CmdFireMessageDataRequest() : base(FireMessage.Id) { }

    public AbstractBinaryMsgWriter Writer(uint casterId, uint targetId, Skill? skill)
    {
        var writer = CreateNewWriter();
        FireMessage.Request.Write(writer, casterId, skill?.AmmoSettings?.Id ?? 0, targetId, 0f, 0f);
        return writer;
    }
}
