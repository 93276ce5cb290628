using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

public sealed partial class SandboxMarriage
{
    public const byte ObtainFavorability = 1, ObtainGold = 2;
    public const byte ObtainBingo = 1, ObtainUnKechien = 2, ObtainExchangeFull = 3, ObtainBuyFull = 4, ObtainLackFavorability = 5, ObtainLackGold = 6;
    public const byte RewardBingo = 1, RewardUnKechien = 2, RewardHadReceived = 3, RewardAccidentError = 4;
    public const uint ExchangeLimitConst = 10014, ExchangeCostConst = 10015, ExchangeGainConst = 10016, BuyLimitConst = 10017, BuyCostConst = 10018, BuyGainConst = 10019;

    /// <summary>
    /// Love value for the day's limit: an exchange costs the partner friendship's favourability (78/18
    /// follows), a purchase gold. The love value item is granted, the bond level rises with it, then
    /// the answer and the new chest counters (65/30).
    /// </summary>
    private void LoveValueObtained(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<ObtainLoveValueMessage.Request>(session, reader, static q => q.Type is ObtainFavorability or ObtainGold ? null : "obtain type " + q.Type);
        if (r == null) return;
        var self = session.Role!;
        byte code = ObtainRefusal(session, self, r.Type);
        if (code == ObtainBingo)
        {
            Change(self.Id, s =>
            {
                if (r.Type == ObtainFavorability) s.DailyExchange++;
                else s.DailyBuy++;
                return true;
            });
            Bag.Grant(self.Id, LoveValueItem, Tables.Const(r.Type == ObtainFavorability ? ExchangeGainConst : BuyGainConst));
            RaiseLevel(self);
        }
        session.Send(MessageBody.Frame(new ObtainLoveValueMessage.Response(r.Type, code)));
        if (code != ObtainBingo) return;
        var st = StateOf(self.Id);
        session.Send(MessageBody.Frame(new UpdateLoveValueMessage.Response(UpdateLoveValueMessage.TreasureChest, st.Lv, null, st.DailyExchange, st.DailyBuy, st.ChestTaken)));
    }

    private byte ObtainRefusal(SandboxSession session, RoleRecord self, byte type)
    {
        var s = StateOf(self.Id);
        if (s.State != MarriageState.Kechiening) return ObtainUnKechien;
        if (type == ObtainFavorability)
        {
            if (s.DailyExchange >= Tables.Const(ExchangeLimitConst)) return ObtainExchangeFull;
            uint cost = Tables.Const(ExchangeCostConst);
            _ = Friends.StateOf(self.Id);
            uint? left = Friends.Store.Update(self.Id, static () => new FriendState(), f =>
            {
                var link = f.Friends.FirstOrDefault(l => l.Id == s.PartnerUid);
                if (link == null || link.Intimacy < cost) return (uint?)null;
                link.Intimacy -= cost;
                return link.Intimacy;
            });
            if (left is not { } intimacy) return ObtainLackFavorability;
            session.Send(MessageBody.Frame(new FriendIntimacyMessage.Push(s.PartnerUid, intimacy)));
            return ObtainBingo;
        }
        if (s.DailyBuy >= Tables.Const(BuyLimitConst)) return ObtainBuyFull;
        uint gold = Tables.Const(BuyCostConst);
        return gold > 0 && !Bag.TryPay(session, [(ISandboxBag.GoldItem, gold)], out _) ? ObtainLackGold : ObtainBingo;
    }

    /// <summary>The bond level follows the love value held: each level whose need is reached.</summary>
    private void RaiseLevel(RoleRecord self)
    {
        ulong love = Bag.BagOf(self.Id).Held(LoveValueItem);
        Change(self.Id, s =>
        {
            while (Tables.Levels.FirstOrDefault(l => l.Lv == s.Lv + 1) is { Lv: > 0 } next && love >= next.Need) s.Lv = next.Lv;
            return true;
        });
    }

    /// <summary>The chest's daily reward once a day, or a finished couple task's reward once; granted by the bag's push before the answer.</summary>
    private void RewardReceived(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<ReceiveLoveValueRewardMessage.Request>(session, reader,
            static q => q.Type is ReceiveLoveValueRewardMessage.TreasureChest or ReceiveLoveValueRewardMessage.Task ? null : "reward type " + q.Type);
        if (r == null) return;
        var self = session.Role!;
        var s = StateOf(self.Id);
        if (r.Type == ReceiveLoveValueRewardMessage.TreasureChest)
        {
            byte code = s.State != MarriageState.Kechiening ? RewardUnKechien : s.ChestTaken ? RewardHadReceived : RewardBingo;
            if (code == RewardBingo)
            {
                Change(self.Id, m => m.ChestTaken = true);
                foreach (var (item, count) in Tables.Levels.FirstOrDefault(l => l.Lv == s.Lv).Daily ?? []) Bag.Grant(self.Id, item, count);
            }
            session.Send(MessageBody.Frame(new ReceiveLoveValueRewardMessage.Response(r.Type, code, IsReceive: code == RewardBingo || code == RewardHadReceived)));
            return;
        }
        byte taskCode = TaskRewardRefusal(self, s, r.KechienTaskId);
        if (taskCode == RewardBingo)
        {
            Change(self.Id, m =>
            {
                m.ClaimedTasks.Add(r.KechienTaskId);
                return true;
            });
            foreach (var (item, count) in Tables.MissionRewards.GetValueOrDefault(r.KechienTaskId) ?? []) Bag.Grant(self.Id, item, count);
            RaiseLevel(self);
        }
        session.Send(MessageBody.Frame(new ReceiveLoveValueRewardMessage.Response(r.Type, taskCode, r.KechienTaskId, r.TaskState, taskCode is RewardBingo or RewardHadReceived)));
        if (taskCode == RewardBingo) _features.Get<ISandboxRedDots>().Push(self, CoupleTaskDot);
    }

    /// <summary>The main red dot of the couple tasks: on while a couple task's reward waits to be claimed.</summary>
    public const uint CoupleTaskDot = 10082;

    /// <summary>Whether a couple task of the bonded role is done and not yet claimed.</summary>
    public bool CoupleTaskClaimable(RoleRecord role)
    {
        var s = StateOf(role.Id);
        return Tables.Missions.Any(m => TaskRewardRefusal(role, s, m.Id) == RewardBingo);
    }

    /// <summary>Whether a quest is one a couple task follows.</summary>
    public bool IsCoupleTaskQuest(uint questId) => Tables.Missions.Any(m => m.TaskId == questId);

    /// <summary>A couple task pays once its quest is done by the server's own quest state.</summary>
    private byte TaskRewardRefusal(RoleRecord self, MarriageState s, uint missionId)
    {
        if (s.State != MarriageState.Kechiening) return RewardUnKechien;
        if (s.ClaimedTasks.Contains(missionId)) return RewardHadReceived;
        var mission = Tables.Missions.FirstOrDefault(m => m.Id == missionId);
        if (mission.Id == 0) return RewardAccidentError;
        bool done = Quests(self).Quests.Any(q => q.Id == mission.TaskId && q.State is SandboxQuest.Completed or SandboxQuest.Finished);
        return done ? RewardBingo : RewardAccidentError;
    }
}
