using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>Stand-in until the chat and mail feature lands: the player's own application result (78, 4) goes to the friend data.</summary>
[FeatureFace]
public sealed class ReceiveResultOfApplyForResult : ResponseToLs
{
    public ReceiveResultOfApplyForResult() : base(ApplyFriendResultMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) =>
        ZRDataSubjectManager.Instance.GetData<DialogFriendData>().ApplyFriendResult((ApplyForState)ApplyFriendResultMessage.Response.Read(reader).State);
}
