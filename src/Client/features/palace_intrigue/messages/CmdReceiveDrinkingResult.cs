/*
 * Casts the result number to DrinkingWineState and forwards it with the friend's name and id,
 * whether or not the drinking succeeded.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The drinking's result (28, 10).</summary>
public sealed class CmdReceiveDrinkingResult : ResponseReader<DrinkingWithFriendMessage.Response>
{
    protected override void Handle(DrinkingWithFriendMessage.Response r)
    {
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().OnDrinkingWine((DrinkingWineState)r.Result, r.FriendName, r.FriendId);
    }
}
