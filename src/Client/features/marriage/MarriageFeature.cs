/*
 * Wires the marriage bond into the client through a single Register call, which hands the registry
 * the dialogs, message answers, a broadcast handler, jumps, a reset step and tables. Most of the
 * work sits in lambdas that run later, when a broadcast, jump or reset comes. Jumps to a given
 * dialog go straight to it under the bond's function id, while those to the own bond pass through
 * KechienDlg.PreShow. The bond state and the partner are read from DialogKechienData at the moment
 * of the jump.
 */
using Protocol.Messages;
using static Client.JumpSteps;

namespace Client;

/// <summary>
/// The marriage bonds' registration: the bond broadcast (with its flag 1 it asks again for the
/// chest and task love values), the bond data reset with the player record, the jumps to the bond
/// screens and the bond tables.
/// </summary>
public sealed class MarriageFeature : IClientFeature
{
    public void Register(FeatureRegistry r)
    {
        r.Entrance<DialogKechienSuccess>("DialogKechienSuccess");
        r.Entrance<DialogKechienProcess>("DialogKechienProcess");
        r.Entrance<DialogKechienDivorce>("DialogKechienDivorce");
        r.Entrance<DialogAnnounceSeekPredestiny>("DialogAnnounceSeekPredestiny");
        r.Entrance<DialogInitiateKechien>("DialogInitiateKechien");
        r.Entrance<DialogKechienSeekPredestiny>("DialogKechienSeekPredestiny");
        r.Entrance<DialogKechienTrain>("DialogKechienTrain");
        r.Entrance<DialogKechienTask>("DialogKechienTask");
        r.Entrance<DialogKechienTreasureChest>("DialogKechienTreasureChest");
        r.Response<CmdInitiateKechienResponseData>();
        r.Response<CmdCancelInitiateKechienResponseData>();
        r.Response<CmdHandleKechienInitiatorResponseData>();
        r.Response<CmdReceiveInvitiateResultResponseData>();
        r.Response<CmdReceiveKechienInvitationResponseData>();
        r.Response<CmdUpdateKechienInitiatorResponse>();
        r.Response<CmdUpdatePartnerDetailsResponse>();
        r.Response<CmdDeliverKechienDataResponseData>();
        r.Response<CmdReceiveInviteeDataResponse>();
        r.Response<CmdUpdateKechienTrainDataResponse>();
        r.Response<CmdKechienTrainPromoteAdvanceResponse>();
        r.Response<CmdUpdateLoveValueDataResponse>();
        r.Response<CmdObtainLoveValueResponse>();
        r.Response<CmdReceiveLoveValueRewardResponse>();
        r.Response<CmdReceiveSeekPredestinyDataResponse>();
        r.Response<CmdCheckAnnounceSeekPredestinyResponse>();
        r.Response<CmdAnnounceSeekPredestinyResponseData>();
        r.Response<CmdFollowPredestinyResponse>();
        r.Response<CmdCancelFollowPredestinyResponse>();
        r.Response<ResponseChangeBatchSeekPredestinyHall>();
        r.Response<ResponseDeliverRefreshSeekPredestinyHallDeadline>();
        r.Response<CmdKechienDivorceResponse>();
        r.Response<CmdKechienDivorceAgreementResponse>();
        // made here: the broadcasts that send it can come on any screen
        _ = CmdUpdateLoveValueDataRequest.Instance;
        // The broadcast carries no love values itself: the handler reads one flag and lets the
        // server's answers bring the new numbers. Flag 1 sends two requests, first for the chest
        // and then for the tasks; a flag of 0 or 2 sends nothing.
        r.Broadcast(emRefreshFromPsType.KECHIEN, static reader =>
        {
            if (BroadcastMessage.Flag.Read(reader).Value != 1) return;
            CmdUpdateLoveValueDataRequest.Instance.Send(LoveValueSubsystemType.TreasureChest);
            CmdUpdateLoveValueDataRequest.Instance.Send(LoveValueSubsystemType.Task);
        });
        r.Jump(JumpRow.Opens<DialogKechienSeekPredestiny>(KechienDlg.FunctionId), ResearchType.KechienSeekPredestiny);
        r.Jump(JumpRow.Opens<DialogKechienTrain>(KechienDlg.FunctionId), ResearchType.KechienTrain);
        r.Jump(JumpRow.Opens<DialogKechienTask>(KechienDlg.FunctionId), ResearchType.KechienTask);
        r.Jump(JumpRow.Opens<DialogKechienTreasureChest>(KechienDlg.FunctionId), ResearchType.KechienTreasureChest);
        r.Jump(JumpRow.Opens<DialogInitiateKechien>(KechienDlg.FunctionId), ResearchType.InitiateKechien);
        r.Jump(JumpRow.Opens<DialogKechienInitiatorList>(KechienDlg.FunctionId), ResearchType.KechienInitiatorList);
        r.Jump(JumpRow.Opens<DialogResponseKechienInitiator>(KechienDlg.FunctionId), ResearchType.ViewKechienInitiator);
        r.Jump(JumpRow.Opens<DialogKechienDivorce>(KechienDlg.FunctionId), ResearchType.KechienDivorce);
        r.Jump(JumpRow.Opens<DialogKechienProcess>(KechienDlg.FunctionId), ResearchType.KechienProcess);
        // No check is made by the row because PreShow tests the function itself before it opens
        // the panel. Both research types share this one row, so a change here alters both jumps.
        r.Jump(JumpRow.Does(JumpRow.NoCheck, OwnKechien), ResearchType.Kechien, ResearchType.Marry);
        r.Jump(JumpRow.Does(KechienDlg.FunctionId, static () =>
        {
            // The state is read when the jump is made, so one row serves both cases: a bonded
            // player lands on the training screen, anyone else on the own bond panel. The second
            // path tests the function again inside PreShow, after the row's own check.
            if (Data<DialogKechienData>().KechienState == KechienStateType.Kechiening) Open<DialogKechienTrain>();
            else OwnKechien();
        }), ResearchType.CultivationImprintLevel);
        r.Jump(JumpRow.Does(KechienDlg.FunctionId, PartnerPersonInfo), ResearchType.KechienPartnerPersonInfo);
        // The data object is looked up when the reset runs, not at registration, so the reset
        // reaches whichever object the manager holds then.
        r.Reset(UserInfoResetStep.KechienData, static () => ZRDataSubjectManager.Instance.GetData<DialogKechienData>().Reset());
        // Each table's manager is named inside a lambda, so registering does not touch its
        // Instance; that happens when the entry is used. The four bond tables share the EnterGame
        // batch and take the successive numbers 170 to 173.
        r.Table(GameDBBatch.EnterGame, 170, new GameDBTableEntry("kechien_const_data", () => KechienConstTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 171, new GameDBTableEntry("kechien_train_data", () => KechienTrainTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 172, new GameDBTableEntry("kechien_lv_data", () => KechienLvTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 173, new GameDBTableEntry("kechien_mission_data", () => KechienTaskTableManager.Instance));
    }

    /// <summary>
    /// Passing the own id is what steers PreShow to its own-bond branch; another id would make it
    /// send a data request instead of opening the panel. The fallback to an empty string only
    /// satisfies PreShow's non-null parameter.
    /// </summary>
    private static void OwnKechien() => KechienDlg.PreShow(UserInfo.Instance.dwUserOnlyId ?? string.Empty);

    /// <summary>
    /// Shows the partner's details in two steps: the person screen is opened first, then the
    /// request for the partner's uid is sent, so the screen has been called up before the answer
    /// can be handled. Without a partner no screen opens and nothing is sent; the player only gets
    /// the tip with text 11866.
    /// </summary>
    private static void PartnerPersonInfo()
    {
        if (Data<DialogKechienData>().TryGetKechienPartner(out var partner))
        {
            RoleScreens.ShowPersonInfo();
            ClientContext.Send(CmdPersonInfoSendMessageData.Instance.Writer(partner.Uid));
        }
        else
        {
            TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(11866));
        }
    }
}
