using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The intimacy with one friend (16, 101): refused ones are only logged.</summary>
public sealed class CmdGetFriendIntimacyResponseData : ResponseToLs
{
    public bool isCanOpera;
    public FriendIntimacy? friendIntimacy;

    public CmdGetFriendIntimacyResponseData() : base(FriendIntimacyAskMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = FriendIntimacyAskMessage.Response.Read(reader);
        isCanOpera = r.IsCanOpera;
        friendIntimacy = new FriendIntimacy(r.FriendOnlyId, r.Intimacy);
        if (!isCanOpera)
        {
            GameDebugLog.LogError("you can't do it");
            return;
        }
        ZRDataSubjectManager.Instance.GetData<DialogFriendData>().RefreshFriendIntimacy(friendIntimacy);
    }
}
