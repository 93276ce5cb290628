/*
 * Copies a player's bond data out of the protocol reply into public fields and then gives itself
 * to DialogKechienData. It does not decide whose data it holds: Uid travels along with the rest,
 * so the receiver can tell the own player from another.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>A player's bond data (65, 9): the own player's is stored, another player's is passed on.</summary>
[FeatureFace]
public sealed class CmdDeliverKechienDataResponseData : ResponseReader<DeliverKechienDataMessage.Response>
{
    public string Uid = string.Empty;
    public string Name = string.Empty;
    public uint LoveValue;
    public KechienStateType KechienState;
    public uint KechienLv;
    public long KechienAnniversary;
    public string KechienDeclaration = string.Empty;
    public uint DailyExchangeLoveValueTimes;
    public uint DailyBuyLoveValueTimes;
    public bool IsReceiveTreasureChestDailyReward;
    public long WaitingKechienFeedbackDeadline;
    public uint Order;
    public uint Lv;

    protected override void Handle(DeliverKechienDataMessage.Response b)
    {
        Uid = b.Uid;
        Name = b.Name;
        LoveValue = b.LoveValue;
        KechienState = (KechienStateType)b.KechienState;
        KechienLv = b.KechienLv;
        KechienAnniversary = b.KechienAnniversary;
        KechienDeclaration = b.KechienDeclaration;
        DailyExchangeLoveValueTimes = b.DailyExchangeLoveValueTimes;
        DailyBuyLoveValueTimes = b.DailyBuyLoveValueTimes;
        IsReceiveTreasureChestDailyReward = b.IsReceiveTreasureChestDailyReward;
        WaitingKechienFeedbackDeadline = b.WaitingKechienFeedbackDeadline;
        Order = b.Order;
        Lv = b.Lv;
        // The receiver gets this object, not separate values, so every field must be filled before
        // the call; one assigned afterwards would show its old or default value during the
        // notification.
        ZRDataSubjectManager.Instance.GetData<DialogKechienData>().NotifyUpdateKechienData(this);
    }
}
