using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The drinking's result (28, 10).</summary>
public sealed class CmdReceiveDrinkingResult : ResponseToLs
{
    public CmdReceiveDrinkingResult() : base(DrinkingWithFriendMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = DrinkingWithFriendMessage.Response.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().OnDrinkingWine((DrinkingWineState)r.Result, r.FriendName, r.FriendId);
    }
}
