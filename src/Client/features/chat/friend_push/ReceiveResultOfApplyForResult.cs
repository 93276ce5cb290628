using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The result of the player's own friend application (78, 4): the friend data shows its tip.</summary>
public sealed class ReceiveResultOfApplyForResult : ResponseToLs
{
    public ReceiveResultOfApplyForResult() : base(ApplyFriendResultMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) =>
        ZRDataSubjectManager.Instance.GetData<DialogFriendData>().ApplyFriendResult((ApplyForState)ApplyFriendResultMessage.Response.Read(reader).State);
}
