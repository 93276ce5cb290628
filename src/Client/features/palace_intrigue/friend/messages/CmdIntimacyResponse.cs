using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>A friend's new intimacy (78, 18, pushed).</summary>
public sealed class CmdIntimacyResponse : ResponseToLs
{
    public CmdIntimacyResponse() : base(FriendIntimacyMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = FriendIntimacyMessage.Push.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogFriendData>().UpdateIntimacy(r.FriendId, r.Intimacy);
    }
}
