/*
 * Connects the palace intrigue to the rest of the client through one call of Register. The
 * entrances and jumps lead to its dialogs, the responses bring the server's answers into its data
 * objects, and the broadcasts make the client ask for fresh counts or salary state. The resets
 * clear DialogFriendData and DialogGongdouData, the two data objects those parts share. The
 * lambdas given to the registry hold work for later, so Register itself mostly just records what
 * is to happen.
 */
using static Client.JumpSteps;

namespace Client;

/// <summary>
/// The palace intrigue's registration: the friend and module-28 answers, the daily resets of the action
/// counts and of the salary, the jumps to its actions, friends and event log, the logout resets of the
/// friend and intrigue data, and its intrigue, event and face-tapping tables.
/// </summary>
public sealed class PalaceIntrigueFeature : IClientFeature
{
    // the function ids its jumps check
    public const uint PleaseFunction = 10051, VisitFunction = 10052, SalaryFunction = 10054, EventFunction = 10090;

    /// <summary>
    /// To add a message, screen or table to the feature, add its line here: a response class or
    /// table manager that is only declared is not made known to the registry by this method.
    /// </summary>
    public void Register(FeatureRegistry r)
    {
        // The string is the key of the entrance and is independent of the class name:
        // "DialogHaremFight" leads to DialogGongdou, for example. Renaming a dialog class must
        // therefore leave its key alone.
        r.Entrance<DialogGoodFriend>("DialogFriend");
        r.Entrance<DialogGongdou>("DialogHaremFight");
        r.Entrance<DialogGreeting>("DialogAskForSafety");
        r.Entrance<DialogZhaoJian>("DialogCallIn");
        // the salary screen asks first whether the salary can be taken
        r.Entrance("DialogHaremSalary", static () => { ClientContext.Send(CmdGongdouCheckCanGetSalaryRequest.Instance.Writer()); ZRUIHelper.Instance.GetInstance<DialogGongdouSalary>().ShowDlg(true); });
        r.Entrance<DialogDrinkingWines>("DialogDrinking");
        r.Entrance<DialogTiba>("DialogPromotion");
        r.Entrance<DialogRumours>("DialogGossip");
        r.Entrance<DialogForbiddenWords>("DialogShutUp");
        r.Entrance<DialogSendHongbaos>("DialogRedEnvelopes");
        r.Entrance<DialogWorldZada>("DialogZadaWorld");
        r.Entrance<DialogKneadFaceGongdou>("DialogKneadFaceHarem");
        r.Entrance<DialogCoTourism>("DialogCoTourism");
        // Each type named here handles one answer or push. This one, for example, reads an
        // applicant and passes it to DialogFriendData.UpdateApplyFriendList.
        r.Response<ReceiveApplyFriendNewRequestFromLs>();
        r.Response<CmdRefreshGoodFriendListResponse>();
        r.Response<CmdRefreshApplyFriendNewListResponse>();
        r.Response<CmdRefreshSingleFriendResponse>();
        r.Response<CmdAgreeApplyFriendNewResponse>();
        r.Response<CmdAgreeApplyRespondOfSelf>();
        r.Response<CmdReceiveFindFriendResultResponse>();
        r.Response<CmdReceiveDeleteFriendResponse>();
        r.Response<CmdReceiveBeDeleteFriendResponse>();
        r.Response<CmdReceiveFriendOnlineResponse>();
        r.Response<CmdIntimacyResponse>();
        r.Response<CmdReceiveAgreeAllApplyFriendResponse>();
        r.Response<CmdReceiveRefuseAddFriendResponse>();
        r.Response<CmdGoodFriendCountCeilingMessageData>();
        r.Response<CmdGetFriendIntimacyResponseData>();
        r.Response<CmdGongdouMessageDataResponse>();
        r.Response<CmdDayCountRefreshMessageDataResponse>();
        r.Response<CmdGongdouEventRecordMessageDataResponse>();
        r.Response<CmdCanGetSalaryResultResponse>();
        r.Response<CmdReceiveSalaryResultResponse>();
        r.Response<CmdReceiveShutupOtherResult>();
        r.Response<CmdReceiveDrinkingResult>();
        r.Response<CmdReceivePromotionResult>();
        r.Response<CmdReceiveBePromotedResult>();
        r.Response<CmdReceiveSummonOtherResult>();
        r.Response<CmdReceiveRBeSummonedResult>();
        r.Response<CmdReceiveZadaWorldResult>();
        r.Response<CmdReceiveBeEnzedWorldResult>();
        r.Response<CmdRefreshEnzedWorldCount>();
        r.Response<CmdReceiveBeShutedupResult>();
        r.Response<CmdReceivePlayerInfoResult>();
        r.Response<CmdReceiveResultOfGreeting>();
        r.Response<CmdReceiveGongdouKneadFaceResult>();
        r.Response<CmdReceiveResultOfReturnVisit>();
        r.Response<CmdReceiveSandOutResult>();
        r.Response<CmdReceiveCameInHongbaoResult>();
        r.Response<CmdReceiveGrabeHongbaoResult>();
        r.Response<CmdReceiveOtherGrabeHongbaoResult>();
        r.Response<CmdSendHongbaoResult>();
        r.Response<CmdReceiveTargetEventListFromLs>();
        r.Response<CmdReceiveResultOfCoTourismSolicition>();
        r.Response<CmdReceiveResultOfCoTourismReview>();
        r.Response<CmdReceiveResultOfCoTourismJoinIn>();
        r.Response<CmdReceiveResultOfCoTourismSelecting>();
        r.Response<CmdReceiveResultOfCoTourismInitialization>();
        r.Response<CmdReceiveResultOfCoTourismStarting>();
        r.Response<CmdReceiveResultOfCoTourismEnding>();
        r.Response<CmdReceiveResultOfCoTourismPartnerEnding>();
        r.Response<CmdReceiveResultOfCoTourismClosed>();
        // Its handler passes the host id, end ticks and index to
        // DialogGongdouData.ReceiveRoomStarted, so the room's state lands in the same data object
        // that the reset below clears.
        r.Response<CmdPartnersReceiveHostCoTourismStarted>();
        // GetData is called inside the lambda, so the data object is looked up when the reset runs
        // and not while the feature registers.
        r.Reset(static () => ZRDataSubjectManager.Instance.GetData<DialogFriendData>().Reset());
        r.Reset(static () => ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().Reset());
        // made here: the broadcasts that send these can come on any screen
        _ = CmdDayCountRefreshMessageDataRequest.Instance;
        _ = CmdGongdouCheckCanGetSalaryRequest.Instance;
        // The broadcast's argument is ignored and no count is changed here; the handler only sends
        // the request, and new numbers have to come from the server's answer.
        r.Broadcast(emRefreshFromPsType.EVERYDAYHAREMFIGHTFREQUENCY, static _ => ClientContext.Send(CmdDayCountRefreshMessageDataRequest.Instance.Writer()));
        // Sends the same request as the salary entrance above, so a salary reset is noticed
        // without the screen being opened again.
        r.Broadcast(emRefreshFromPsType.RESETSALARYSTATE, static _ => ClientContext.Send(CmdGongdouCheckCanGetSalaryRequest.Instance.Writer()));
        r.Jump(JumpRow.Opens<DialogGongdou>(DialogGongdouData.IntrigueFunction), ResearchType.UseSkillsOfThePalace);
        r.Jump(JumpRow.Opens<DialogGoodFriend>(DialogGoodFriend.FriendFunction), ResearchType.HaveFriends);
        r.Jump(JumpRow.Opens<DialogEventList>(EventFunction), ResearchType.Event);
        // Does runs a step where Opens names a dialog: these three actions are entered through
        // DialogGongdouData, which takes the decision how to go on.
        r.Jump(JumpRow.Does(PleaseFunction, static () => Data<DialogGongdouData>().ToDialogQinan()), ResearchType.Please);
        // EnterGongdou takes the kind of action as an int, hence the cast of the enum; the salary
        // jump below differs only in the kind and the function id.
        r.Jump(JumpRow.Does(VisitFunction, static () => Data<DialogGongdouData>().EnterGongdou((int)GongDouType.PAYAVISIT)), ResearchType.Visit);
        r.Jump(JumpRow.Does(SalaryFunction, static () => Data<DialogGongdouData>().EnterGongdou((int)GongDouType.EXERTONESELF)), ResearchType.Salary);
        // Shares its dialog and function id with the HaveFriends jump, and adds a step on the
        // dialog that acts as a tap on its add-friend button.
        r.Jump(JumpRow.Opens<DialogGoodFriend>(DialogGoodFriend.FriendFunction, static d => d.OnFriendAddBtnClicked()), ResearchType.AddFriend);
        // The manager is given as a lambda, which leaves it to the table entry when to fetch the
        // instance; the string is the table's name and must match the data.
        r.Table(GameDBBatch.EnterGame, 61, new GameDBTableEntry("gongdou_data", () => HaremFightTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 62, new GameDBTableEntry("gongdou_hb_data", () => HaremFightHongBaoTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 72, new GameDBTableEntry("shijian_data", () => EventClassifyTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 73, new GameDBTableEntry("shijian_type_data", () => EventSmallClassifyTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 131, new GameDBTableEntry("nielian_data", () => KneadFaceConstTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 132, new GameDBTableEntry("nielian_reward_data", () => KneadFaceTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 133, new GameDBTableEntry("nielian_model_data", () => KneadFaceModelTableManager.Instance));
    }
}
