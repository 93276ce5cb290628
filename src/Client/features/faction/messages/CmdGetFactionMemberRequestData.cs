using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>The flower screen's ask for the faction's members (24, 53); the member list (26, 35) answers.</summary>
[FeatureFace]
public sealed class CmdGetFactionMemberRequestData : RequestLogicCommand<CmdGetFactionMemberRequestData>, IRequestFactory<CmdGetFactionMemberRequestData>
{
    public static CmdGetFactionMemberRequestData Create() => new();

    public CmdGetFactionMemberRequestData() : base(FlowerFactionMembersMessage.Id)
    {
    }

    /// <summary>The request, not yet sent.</summary>
    public AbstractBinaryMsgWriter Writer()
    {
        var writer = CreateNewWriter();
        new FlowerFactionMembersMessage.Request().Write(writer);
        return writer;
    }
}
