using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>
/// The server's broadcast of a timed event (1, 400): a signed 32-bit kind and what the kind needs.
/// Dropped whole until a role has entered the game; kinds outside 0 to 105 and kinds without an
/// action are ignored. A kind a feature registered (<see cref="FeatureRegistry.Broadcast"/>) goes to
/// its handler; the others are handled here. The client asks the server again for the feature's data, updates a model
/// at once, or hands the rest of the message to the feature that reads it.
/// </summary>
public sealed class CmdBroadCastFromPsData : ResponseToLs
{
    public const uint ScheduleTaskType = 7;
    public const int LastHandledKind = 105;

    public CmdBroadCastFromPsData() : base(1, 400)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        if (!UserInfo.Instance.IsRoleInSuccess) return;
        int kind = reader.ReadInt32();
        if (kind < 0 || kind > LastHandledKind) return;
        if (ClientContext.Current.Features.TryGetBroadcast((emRefreshFromPsType)kind, out var handle)) handle(reader);
        else Handle((emRefreshFromPsType)kind, reader);
    }

    private static void Send(AbstractBinaryMsgWriter writer) => ClientContext.Send(writer);

    /// <summary>The kinds no feature has registered yet.</summary>
    private static void Handle(emRefreshFromPsType kind, AbstractBinaryMsgReader reader)
    {
        var info = UserInfo.Instance;
        var helper = ZRUIHelper.Instance;
        switch (kind)
        {
            case >= emRefreshFromPsType.ZEROOCLOCKOPENLEVEL and <= emRefreshFromPsType.TWENTYFOUROCLOCKOPENLEVEL:
                info.CurOClockTimeId = reader.ReadUint32();
                Send(AskRefreshStorylineSectionStats.Instance.CreateNewWriter());
                InterfaceStorylineSectionStats.Instance.OpenIntegralPointFallingRound();
                break;
            case emRefreshFromPsType.UPDATEPIECESTORE:
                Send(CmdBeforeUpdatePieceStoreRequestData.Instance.Writer(PieceStoreRefreshType.NONE));
                Send(CmdUpdatePieceStoreDeadlineRequestData.Instance.Writer());
                break;
            case emRefreshFromPsType.RESETSWEEPTIMES:
                Send(AskRefreshStorylineSectionStats.Instance.CreateNewWriter());
                if (helper.DialogVisible<InterfaceStorylineRound>())
                {
                    uint round = InterfaceStorylineSectionStats.Instance.CurrentRoundId;
                    if (LevelTableManager.Instance.ContainsKey(round)) Send(AskClearChallengeFrequencyStats.Instance.Input(round));
                }
                break;
            case emRefreshFromPsType.BIOGRAPHY:
                Send(BiographyListWriter.Instance.Writer());
                Send(OnlineRewardListWriter.Instance.Writer());
                break;
            case emRefreshFromPsType.NEWSANDSTRENG:
                Send(CmdNewsAndStrengSendMessageData.Instance.Writer());
                break;
            case emRefreshFromPsType.WEEKLY:
                Send(CmdWeeklySendMessageData.Instance.Writer());
                break;
            case emRefreshFromPsType.EVERYDAYCONVERSION:
            case emRefreshFromPsType.EVERYWEEKCONVERSION:
                Send(CmdInitConversionSendMessageData.Instance.Writer());
                break;
            case emRefreshFromPsType.EVERYDAYHAREMFIGHTFREQUENCY:
                Send(CmdDayCountRefreshMessageDataRequest.Instance.Writer());
                break;
            case emRefreshFromPsType.EVERYDAYARENAREFRESH:
                Send(CmdArenaFrequencyRefreshMessageDataRequest.Instance.CreateNewWriter());
                Send(CmdUpdateMoneyMessageDataRequest.Instance.BuildWriter(false, MoneyType.ARENAINTEGRATE));
                break;
            case emRefreshFromPsType.SINGLEOVEROCLOCKOPENLEVEL:
                info.CurOClockTimeId = reader.ReadUint32();
                Send(AskRefreshStorylineSectionStats.Instance.CreateNewWriter());
                break;
            case emRefreshFromPsType.ALLOVEROCLOCKOPENLEVEL:
                info.CurOClockTimeId = reader.ReadUint32();
                Send(AskRefreshStorylineSectionStats.Instance.CreateNewWriter());
                InterfaceStorylineSectionStats.Instance.ShutWholeIntegralPointFallingRounds();
                break;
            case emRefreshFromPsType.ALLFACTIONWEEKCONTRIBUTION:
                if (helper.DialogVisible<DialogFactionMember>())
                    Send(FactionMemberListSend.Instance.Writer(helper.GetInstance<DialogFactionMember>().sortType));
                break;
            case emRefreshFromPsType.SCHEDULE:
                ScheduleReset(reader);
                break;
            case emRefreshFromPsType.PUSHINTIME:
                CmdResponsePscc.PushMsg(reader);
                break;
            case emRefreshFromPsType.WORLD_BOSS_START:
                ZRDataSubjectManager.Instance.GetData<DialogActivityData>().NotifyWorldBossStart();
                break;
            case emRefreshFromPsType.RESETSALARYSTATE:
                Send(CmdGongdouCheckCanGetSalaryRequest.Instance.Writer());
                break;
            case emRefreshFromPsType.RESETFACTIONPARY:
                Send(GetFactionPraySend.Instance.Writer());
                break;
            case emRefreshFromPsType.COURTRAMBLERESETNUM:
                if (helper.DialogVisible<DialogCourtRamble>()) helper.GetInstance<DialogCourtRamble>().GetRambleData();
                else GameDebugLog.LogError("漫步数据已重置");
                break;
            case emRefreshFromPsType.EVERYDAYQUESTRESET:
                Send(CmdQuestResetMessageDataRequest.Instance.Writer());
                break;
            case emRefreshFromPsType.WORLD_BOSS_END:
                ZRDataSubjectManager.Instance.GetData<DialogActivityData>().NotifyWorldBossEnd();
                break;
            case emRefreshFromPsType.BroadCastRankToClient:
                Send(CmdGetOwnRankRequestData.Instance.CreateNewWriter());
                break;
            case emRefreshFromPsType.FACTION_SHOP_EVERYDAY:
            case emRefreshFromPsType.FACTION_SHOP_EVERYWEEK:
                Send(FactionShopMessageSend.Instance.Writer(FactionShopMessageType.GetShopData));
                break;
            case emRefreshFromPsType.WORLD_BOSS_UPDARE_INFO:
            {
                uint level = reader.ReadUint32();
                ulong hp = reader.ReadUint64();
                ZRDataSubjectManager.Instance.GetData<DialogActivityData>().UpdateWorldBossHpAndLevel(level, hp);
                break;
            }
            case emRefreshFromPsType.WORLD_BOSS_UPDARE_HURT:
            {
                var hurt = new HurtWorldBossData { Hurt = reader.ReadUint64() };
                hurt.Name = reader.ReadString();
                ZRDataSubjectManager.Instance.GetData<DialogActivityData>().HurtWorldBoss(hurt);
                break;
            }
            case emRefreshFromPsType.WORLD_BOSS_COUNTDOWN_START:
                Send(RequestWorldBossCountdownDeadline.Instance.CreateNewWriter());
                break;
            case emRefreshFromPsType.APPOINTTIMES:
                if (helper.DialogVisible<DialogAppoint>())
                {
                    Send(UpdateAppointTimesWriter.Instance.Writer(AppointTimesChangeType.NOCHANGE));
                    Send(UpdateAppointTaskListWriter.Instance.Writer());
                }
                break;
            case emRefreshFromPsType.APPOINTTASK:
                Send(UpdateAppointTaskListWriter.Instance.Writer());
                break;
            case emRefreshFromPsType.FACTIONCOPYCOUNTS:
            case emRefreshFromPsType.HURTFACTIONBOSSUPDATE:
                if (helper.DialogVisible<DialogFactionPhotoCopy>()) Send(GetFactionPhotoCopyDataSend.Instance.Writer());
                break;
            case emRefreshFromPsType.FISHINGANDBUYFISHINGCOUNT:
                Send(CmdGetFishingTimesMessageSend.Instance.Writer());
                break;
            case emRefreshFromPsType.KECHIEN:
                if (reader.ReadInt32() == 1)
                {
                    Send(CmdUpdateLoveValueDataRequest.Instance.Writer(LoveValueSubsystemType.TreasureChest));
                    Send(CmdUpdateLoveValueDataRequest.Instance.Writer(LoveValueSubsystemType.Task));
                }
                break;
            case emRefreshFromPsType.PRESENTFLOWER:
                ZRDataSubjectManager.Instance.GetData<DialogFlowerPresentData>().NotifyWorldPresentFlower(reader.ReadUint32());
                break;
            case emRefreshFromPsType.LEFTTRUMPETPUSH:
                CmdResponsePscc.LeftTrumpetMsg(reader);
                break;
        }
    }

    /// <summary>
    /// The daily schedule reset: with the schedule screen shown, its tasks restart and their reward
    /// state is asked for; the liveness is read and applied whether or not the screen was ever built.
    /// </summary>
    private static void ScheduleReset(AbstractBinaryMsgReader reader)
    {
        var helper = ZRUIHelper.Instance;
        DialogSchedule? dialog = helper.ContainInstance<DialogSchedule>() ? helper.GetInstance<DialogSchedule>() : null;
        if (dialog != null)
        {
            if (dialog.GameObject.ActiveSelf)
            {
                foreach (var task in ZRTaskMain.Instance.Data.GetTaskList(ScheduleTaskType)) task.progress = 0;
                Send(CmdScheduleRewardStateSend.Instance.Writer());
                dialog.TaskTypeClick(ScheduleTaskType);
            }
            else
            {
                GameDebugLog.LogError("重置日程活跃度");
            }
        }
        uint liveness = reader.ReadUint32();
        var data = ZRDataSubjectManager.Instance.GetData<DialogScheduleData>();
        data.UpdateScheduleLivenessList(liveness);
        UserInfo.Instance.LivenessNum = data.playerLiveness;
        data.UpdateBoxState(new List<uint>());
        dialog?.UpdateShceduleBoxState(new List<uint>());
    }
}
