/*
 * Wires the companion feature into the client through a single Register call, which fills the
 * registry with screen entrances, answer handlers, a reset step, jumps and tables. Almost nothing
 * runs at that point: the lambdas look up their screens, data models and table managers only when
 * invoked. DialogCompanionData is the shared state, since the main entrance, the main jump and the
 * reset step all work on it. Jumps either open a screen directly or run a step, and all of them
 * carry the same function id.
 */
using static Client.JumpSteps;

namespace Client;

/// <summary>
/// The companions' registration: their answers (33, 1), the online-date push (1, 301), the appointment answers (45, 1–12), the data model's reset, the jumps to the companion, chat, dating and gift screens, and the
/// companion tables.
/// </summary>
public sealed class CompanionFeature : IClientFeature
{
    /// <summary>The function id its jumps check.</summary>
    public const uint CompanionFunction = 10030;

    public void Register(FeatureRegistry r)
    {
        // from the main screen the companion screen opens on its first tab
        r.Entrance("DialogCompanion", static () => { if (MainDlg.IsShown) Data<DialogCompanionData>().CurrentToggleOne = true; Get<DialogCompanionMain>().ShowDlg(true); });
        // The flag is set before ShowDlg so the screen can see it while opening. When the main
        // screen is not shown, the flag is left as it was, neither set nor cleared.
        r.Entrance<DialogNPCDating>("DialogNPCDating");
        r.Entrance<DialogNPCRoughlyAttribute>("DialogNPCRoughlyAttribute");
        r.Entrance<DialogNPCDate>("DialogNPCDate");
        // The companion screen is shown first and the gift screen second, so both are open
        // afterwards.
        r.Entrance("DialogCompanion_DialogNPCGift", static () => { Get<DialogCompanion>().ShowDlg(true); Get<DialogNPCGift>().ShowDlg(true); });
        r.Response<CmdCompanionNPCMessageResponseData>();
        r.Response<CmdOnlineDateResponseData>();
        r.Response<ReceiveStartAppointTaskMessage>();
        r.Response<ReceiveStopAppointTaskMessage>();
        r.Response<ReceiveFinishAppointTaskMessage>();
        r.Response<RefreshAppointTaskListReader>();
        r.Response<GetRoleRefreshNumReader>();
        r.Response<GetCurrentTaskListRemainTimeReader>();
        r.Response<UpdateAppointTaskListReader>();
        r.Response<UseAccelerateitemReader>();
        r.Response<UpdateAppointTimesReader>();
        r.Response<CmdReceiveUnlockresultFromLs>();
        r.Response<CmdReceiveOpenChildAppointInterfaceFromLs>();
        r.Response<CmdReceiveAddAppointTimesByGoldFromLs>();
        // The data model is looked up when the reset step runs, not at registration.
        r.Reset(UserInfoResetStep.CompanionData, static () => Data<DialogCompanionData>().Reset());
        // Six research types share this row, so each lands on the companion screen itself;
        // AccompanyGifts, for example, does not open the gift screen from here.
        r.Jump(JumpRow.Opens<DialogCompanion>(CompanionFunction), ResearchType.Accompany, ResearchType.CompanionChooseNpcForTask, ResearchType.AccompanyGifts, ResearchType.AccompanyDate, ResearchType.CompanionIntimacy, ResearchType.WalkInThePalace);
        r.Jump(JumpRow.Opens<DialogNPCChat>(CompanionFunction), ResearchType.AccompanyChat);
        r.Jump(JumpRow.Opens<DialogNPCDating>(CompanionFunction), ResearchType.NpcDating);
        r.Jump(JumpRow.Opens<DialogCompanionDetails>(CompanionFunction), ResearchType.CompanionDetails);
        r.Jump(JumpRow.Opens<DialogCompanionAward>(CompanionFunction), ResearchType.CompanionAward);
        r.Jump(JumpRow.Opens<DialogCompanionChooseNPC>(CompanionFunction), ResearchType.CompanionChooseNpc);
        // This jump and the next hand over to the court data model, which runs the whole chain of
        // screens, so a change to that chain belongs there.
        r.Jump(JumpRow.Does(CompanionFunction, static () => Data<DialogCourtData>().Quick_DialogCompanion_DialogNPCGift_DialogCompose()), ResearchType.AccompanyPropSynthesis);
        r.Jump(JumpRow.Does(CompanionFunction, static () => Data<DialogCourtData>().Quick_DialogCompanion_DialogNPCGift()), ResearchType.AccompanyProps);
        r.Jump(JumpRow.Does(CompanionFunction, CompanionMain), ResearchType.CompanionMain);
        // Keyed by a plain number instead of a ResearchType, but opening the same screen under the
        // same function check.
        r.JumpExecute(JumpRow.Opens<DialogCompanion>(CompanionFunction), 500089);
        // The twelve tables take the consecutive numbers 108 to 119 in the EnterGame batch. Each
        // manager sits behind a lambda, so its Instance is not touched until the entry is used.
        r.Table(GameDBBatch.EnterGame, 108, new GameDBTableEntry("accompany_award_data", () => AccompanyAwardTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 109, new GameDBTableEntry("accompany_type_data", () => CompanionTypeTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 110, new GameDBTableEntry("accompany_lv_data", () => CompanionLVTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 111, new GameDBTableEntry("accompany_lvSz_data", () => CompanionLVSZTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 112, new GameDBTableEntry("accompany_gwprop_data", () => CompanionGwPropChatTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 113, new GameDBTableEntry("accompany_biaobai_data", () => CompanionConfessionTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 114, new GameDBTableEntry("accompany_suijiLt_data", () => CompanionRandomChatTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 115, new GameDBTableEntry("accompany_Interaction_data", () => CompanionInteractionTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 116, new GameDBTableEntry("accompany_intimacy_data", () => AccompanyIntimacyTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 117, new GameDBTableEntry("accompany_talk_data", () => AccompanyTalkTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 118, new GameDBTableEntry("accompany_base_data", () => AccompanyBaseDateTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 119, new GameDBTableEntry("accompany_bgm_data", () => AccompanyMusicTableManager.Instance));
    }

    /// <summary>
    /// Does the same work as the "DialogCompanion" entrance, for the CompanionMain jump; a change
    /// to how the first tab is chosen has to be made in both places.
    /// </summary>
    private static void CompanionMain()
    {
        var main = Get<DialogCompanionMain>();
        // Must come before ShowDlg, as in the entrance.
        if (MainDlg.IsShown) Data<DialogCompanionData>().CurrentToggleOne = true;
        main.ShowDlg(true);
    }
}
