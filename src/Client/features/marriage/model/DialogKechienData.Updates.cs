namespace Client;

public sealed partial class DialogKechienData
{
    /// <summary>65/9: another player's data is only passed on (code 1); the own data is stored (code 0) and ends viewing another bond.</summary>
    public void NotifyUpdateKechienData(CmdDeliverKechienDataResponseData data)
    {
        if (data.Uid != UserInfo.Instance.dwUserOnlyId)
        {
            Notify(KechienNotice.OtherData, data);
            return;
        }
        KechienState = data.KechienState;
        KechienLv = data.KechienLv;
        KechienAnniversary = data.KechienAnniversary;
        KechienDeclaration = data.KechienDeclaration;
        DailyExchangeLoveValueTimes = data.DailyExchangeLoveValueTimes;
        DailyBuyLoveValueTimes = data.DailyBuyLoveValueTimes;
        IsReceiveTreasureChestDailyReward = data.IsReceiveTreasureChestDailyReward;
        WaitInitiateKechienFeedbackDeadline = data.WaitingKechienFeedbackDeadline;
        KechienTrainOrder = data.Order;
        KechienTrainLv = data.Lv;
        Notify(KechienNotice.OwnData, null);
        IsViewOtherKechien = false;
    }

    /// <summary>65/2: the state, the addressee and the deadline are taken from every answer (a refusal carries an empty addressee and no deadline); sent (2) or refused (3).</summary>
    public void NotifyInitiateKechienReturn(CmdInitiateKechienResponseData data)
    {
        KechienState = data.KechienState;
        InviteeData = new KechienInviteeData
        {
            InviteeUid = data.InviteeUid, InviteeName = data.InviteeName, Lv = data.InviteeLv,
            InviteeAvatarId = data.InviteeAvatarId, InviteeAvatarFrameId = data.InviteeAvatarFrameId,
        };
        WaitInitiateKechienFeedbackDeadline = data.Deadline;
        if (data.ReturnCode == KechienPreconditionReturnCode.Bingo) Notify(KechienNotice.InitiateSent, InviteeData);
        else Notify(KechienNotice.InitiateRefused, (byte)data.ReturnCode);
    }

    /// <summary>65/3: the own proposal is withdrawn.</summary>
    public void NotifyCancelInitiateKechienReturn()
    {
        WaitInitiateKechienFeedbackDeadline = 0;
        Notify(KechienNotice.InitiateCancelled, null);
    }

    /// <summary>65/4: handled (5, and on an accept the bond record and 16), or failed (6).</summary>
    public void NotifyHandleKechienInitiatorReturn(HandleInitiatorToInviteeReturnCode code, KechienHandleType handleType)
    {
        if (code != HandleInitiatorToInviteeReturnCode.Valid)
        {
            Notify(KechienNotice.HandleFailed, (byte)code);
            return;
        }
        Notify(KechienNotice.Handled, handleType);
        if (handleType != KechienHandleType.Accept) return;
        RecordAction(BondedAction);
        Notify(KechienNotice.KechienSuccess, null);
    }

    /// <summary>65/5: the own proposal was refused (10 with the name) or accepted (the bond record, 9 and 16); other answers change nothing.</summary>
    public void NotifyReceiveInitiateResult(KechienHandleType handleType, string inviteeName)
    {
        switch (handleType)
        {
            case KechienHandleType.Refuse:
                WaitInitiateKechienFeedbackDeadline = 0;
                Notify(KechienNotice.InitiateRejected, inviteeName);
                break;
            case KechienHandleType.Accept:
                RecordAction(BondedAction);
                Notify(KechienNotice.InitiateAccepted, null);
                Notify(KechienNotice.KechienSuccess, null);
                break;
        }
    }

    /// <summary>65/6: a proposal waits until <paramref name="deadline"/>.</summary>
    public void NotifyNewKechienInitiator(long deadline) => Notify(KechienNotice.NewInitiator, deadline);

    /// <summary>65/7: the received proposals are replaced in order.</summary>
    public void NotifyUpdateKechienInitiator(List<KechienInitiatorData> list)
    {
        ListKechienInitiatorData.Clear();
        if (list != null) ListKechienInitiatorData.AddRange(list);
        Notify(KechienNotice.InitiatorList, null);
    }

    /// <summary>65/10: the addressee of the own proposal.</summary>
    public void NotifyReceiveInviteeData(CmdReceiveInviteeDataResponse data)
    {
        InviteeData = new KechienInviteeData
        {
            InviteeUid = data.InviteeUid, InviteeName = data.InviteeName, Lv = data.InviteeLv,
            InviteeAvatarId = data.AvatarId, InviteeAvatarFrameId = data.AvatarFrameId,
        };
        Notify(KechienNotice.InviteeDetails, InviteeData);
    }

    /// <summary>65/8: the own partner is replaced (a failure leaves none); another player's partner is passed on.</summary>
    public void NotifyUpdateKechienPartner(CmdUpdatePartnerDetailsResponse data)
    {
        bool ok = data.ReturnCode == DeliverKechienPartnerReturnCode.Ok;
        if (data.IsSelfPartner)
        {
            m_PartnerData = ok ? data.PartnerData : null;
            if (ok) Notify(KechienNotice.OwnPartner, null);
            else Notify(KechienNotice.OwnPartnerFailed, (byte)data.ReturnCode);
            return;
        }
        if (ok) Notify(KechienNotice.OtherPartner, data);
        else Notify(KechienNotice.OtherPartnerFailed, (byte)data.ReturnCode);
    }

    /// <summary>65/20: the training position.</summary>
    public void NotifyUpdateKechienTrainData(uint order, uint lv)
    {
        KechienTrainOrder = order;
        KechienTrainLv = lv;
        Notify(KechienNotice.TrainData, null);
    }

    /// <summary>65/21: a promotion (18) or an advance (19) with its code; a success rebuilds the protagonist.</summary>
    public void NotifyKechienTrainPromoteAdvanceReturn(KechienTrainType type, byte code)
    {
        switch (type)
        {
            case KechienTrainType.Promote:
                if (code == (byte)KechienTrainPromoteReturnCode.Bingo)
                {
                    RecordAction(PromotedAction);
                    ZRDataSubjectManager.Instance.GetData<DialogServantData>().UpdateProtagonist();
                }
                Notify(KechienNotice.Promoted, code);
                break;
            case KechienTrainType.Advance:
                if (code == (byte)KechienTrainAdvanceReturnCode.Bingo) ZRDataSubjectManager.Instance.GetData<DialogServantData>().UpdateProtagonist();
                Notify(KechienNotice.Advanced, code);
                break;
        }
    }

    /// <summary>65/30: the level always; then the task flags (21) or the chest counters (20).</summary>
    public void NotifyUpdateLoveValueDataReturn(CmdUpdateLoveValueDataResponse data)
    {
        KechienLv = data.KechienLv;
        switch (data.SubsystemType)
        {
            case LoveValueSubsystemType.Task:
                DicKechienTask.Clear();
                foreach (var (id, received) in data.DicKechienTask) DicKechienTask[id] = received;
                Notify(KechienNotice.TaskFlags, null);
                break;
            case LoveValueSubsystemType.TreasureChest:
                DailyExchangeLoveValueTimes = data.DailyExchangeLoveValueTimes;
                DailyBuyLoveValueTimes = data.DailyBuyLoveValueTimes;
                IsReceiveTreasureChestDailyReward = data.IsReceiveDailyReward;
                Notify(KechienNotice.ChestCounters, null);
                break;
        }
    }

    /// <summary>65/31: obtained (22 with the type) or failed (23 with the code).</summary>
    public void NotifyObtainLoveValueReturn(ObtainLoveValueType type, ObtainLoveValueReturnCode code)
    {
        if (code == ObtainLoveValueReturnCode.Bingo) Notify(KechienNotice.LoveValueObtained, (byte)type);
        else Notify(KechienNotice.LoveValueFailed, (byte)code);
    }

    /// <summary>65/32: the chest reward (24/25) or a task reward (26 with the message / 27).</summary>
    public void NotifyReceiveLoveValueRewardReturn(CmdReceiveLoveValueRewardResponse data)
    {
        bool ok = data.ReturnCode == ReceiveLoveValueRewardReturnCode.Bingo;
        switch (data.ReceiveType)
        {
            case ReceiveLoveValueRewardType.TreasureChest:
                if (ok) IsReceiveTreasureChestDailyReward = data.IsReceive;
                if (ok) Notify(KechienNotice.ChestRewardTaken, null);
                else Notify(KechienNotice.ChestRewardFailed, (byte)data.ReturnCode);
                break;
            case ReceiveLoveValueRewardType.Task:
                if (ok) Notify(KechienNotice.TaskRewardTaken, data);
                else Notify(KechienNotice.TaskRewardFailed, (byte)data.ReturnCode);
                break;
        }
    }

    /// <summary>65/60: the list of its type refilled in place (or made) and sorted; the hall by notice deadline, the follow lists by follow date, latest first.</summary>
    public void NotifyReceiveSeekPredestinyDataReturn(SeekPredestinySubsystemType type, List<KechienSeekPredestinyData> records)
    {
        if (!DicSeekPredestinySubsystem.TryGetValue(type, out var list)) DicSeekPredestinySubsystem[type] = list = new List<KechienSeekPredestinyData>();
        list.Clear();
        list.AddRange(records);
        switch (type)
        {
            case SeekPredestinySubsystemType.Hall:
                list.Sort((a, b) => b.AnnounceDeadline.CompareTo(a.AnnounceDeadline));
                Notify(KechienNotice.HallList, null);
                break;
            case SeekPredestinySubsystemType.MyFollow:
                list.Sort((a, b) => b.FollowDateTicks.CompareTo(a.FollowDateTicks));
                Notify(KechienNotice.MyFollowList, null);
                break;
            case SeekPredestinySubsystemType.FollowMe:
                list.Sort((a, b) => b.FollowDateTicks.CompareTo(a.FollowDateTicks));
                Notify(KechienNotice.FollowMeList, null);
                break;
        }
    }

    /// <summary>65/61: an own notice stands (31) or not (32).</summary>
    public void CheckAnnounceSeekPredestinyReturn(bool isHas) => Notify(isHas ? KechienNotice.AnnounceStands : KechienNotice.AnnounceNone, null);

    /// <summary>65/62: posted (33) or failed (34 with the code).</summary>
    public void NotifyAnnounceSeekPredestinyReturn(AnnounceSeekPredestinyReturnCode code)
    {
        if (code == AnnounceSeekPredestinyReturnCode.Bingo) Notify(KechienNotice.Announced, null);
        else Notify(KechienNotice.AnnounceFailed, (byte)code);
    }

    /// <summary>65/63: followed (35 with the uid) or failed (36 with the code).</summary>
    public void FollowPredestinyReturn(FollowPredestinyReturnCode code, string targetUid)
    {
        if (code == FollowPredestinyReturnCode.Bingo) Notify(KechienNotice.Followed, targetUid);
        else Notify(KechienNotice.FollowFailed, (byte)code);
    }

    /// <summary>65/64: unfollowed (37 with the uid) or failed (38 with the code).</summary>
    public void CancelFollowPredestinyReturn(CancelFollowPredestinyReturnCode code, string targetUid)
    {
        if (code == CancelFollowPredestinyReturnCode.Bingo) Notify(KechienNotice.Unfollowed, targetUid);
        else Notify(KechienNotice.UnfollowFailed, (byte)code);
    }

    /// <summary>65/65: the batch change's code, whatever it is (39).</summary>
    public void ChangeBatchSeekPredestinyHallReturn(RefreshSeekPredestinyHallReturnCode code) => Notify(KechienNotice.BatchChanged, (byte)code);

    /// <summary>65/66: the batch deadline is stored; 40 with byte 1 when in the hall, else 0.</summary>
    public void RefreshSeekPredestinyChangeBatchDeadline(bool isIn, long deadline)
    {
        SeekPredestinyChangeBatchDeadline = deadline;
        Notify(KechienNotice.BatchDeadline, (byte)(isIn ? 1 : 0));
    }

    /// <summary>65/90: divorced (the record, 41 with the type) or failed (42 with the message).</summary>
    public void Divorce(CmdKechienDivorceResponse data)
    {
        if (data.ReturnCode != KechienDivorceReturnCode.Bingo)
        {
            Notify(KechienNotice.DivorceFailed, data);
            return;
        }
        RecordAction(DivorcedAction);
        Notify(KechienNotice.Divorced, (byte)data.DivorceType);
    }

    /// <summary>65/91: the outcome of a divorce by agreement (43 with the code).</summary>
    public void DivorceAgreement(KechienDivorceReturnCode code) => Notify(KechienNotice.DivorceAgreement, (byte)code);
}
