using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>The friend application (78, 3) with the target's id; its result comes back as 78/4.</summary>
[FeatureFace]
public sealed class CmdApplyForFriendNew : RequestLogicCommand<CmdApplyForFriendNew>, IRequestFactory<CmdApplyForFriendNew>
{
    public static CmdApplyForFriendNew Create() => new();

    public CmdApplyForFriendNew() : base(ApplyFriendMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter ApplyFroFriend(string targetId)
    {
        var writer = CreateNewWriter();
        new ApplyFriendMessage.Request(targetId ?? string.Empty).Write(writer);
        return writer;
    }
}
