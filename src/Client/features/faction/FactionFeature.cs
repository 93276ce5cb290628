/*
 * Wires the faction features into the client through the registry it is given. Register itself
 * only stores readers, screen names, handlers, jumps and tables, and creates four request senders;
 * the lambdas run later, when their event or jump comes. Requests leave through
 * ClientContext.Send, and several of the readers named here pass the answers on to the one shared
 * DialogFactionData, the same object whose records the reset clears. A new faction answer, screen
 * or table needs its own line here.
 */
namespace Client;

/// <summary>
/// The factions' registration: the module-26 answers of membership, list, search, founding and applications, the reset of the faction records at logout; the answer to clearing a post goes to the faction data; prayer and staff tasks; the weekly contribution, prayer, shop and dungeon broadcasts ask
/// again for what a shown screen needs; the jumps to the faction screens and the faction tables.
/// </summary>
public sealed class FactionFeature : IClientFeature
{
    /// <summary>The function id its jumps check.</summary>
    public const uint FactionFunction = 10023;

    public void Register(FeatureRegistry r)
    {
        r.Response<LoginFactionDataReader>();
        r.Response<IsHaveFactionReader>();
        r.Response<IsBeKickOutFactionReader>();
        r.Response<ExitOrDissolveOrCancelReader>();
        r.Response<CmdGetFactionTotalCombatValueFromLs>();
        r.Response<FindFactionMesReader>();
        r.Response<CreateFactionReader>();
        r.Response<GetFactionListReader>();
        r.Response<GetApplyforJoinListReader>();
        r.Response<BackApplyForResultReader>();
        r.Response<NotifyApplicantMessageRead>();
        r.Response<GetFactionListApplyStateRead>();
        r.Response<FactionMemberListReader>();
        r.Response<KickOutFactionReader>();
        r.Response<GetFactionNoticeDataReader>();
        r.Response<AmendFactionPurposeReader>();
        r.Response<AmendFactionNoticeReader>();
        r.Response<GetFactionPositionListReader>();
        r.Response<GetCanAppointMemberListReader>();
        r.Response<AppointActionMessageReader>();
        r.Response<FactionAccuseMessageRead>();
        r.Response<MakeOverLeaderMessageRead>();
        r.Response<FactionBuildUpGradeRead>();
        r.Response<FactionShopBuyReader>();
        r.Response<FactionEventListReader>();
        r.Response<GetFactionPrayReader>();
        r.Response<ReaderToFactionPrayResult>();
        r.Response<CmdGetStaffTaskResultFromLs>();
        r.Response<CmdGetContributionStaffTaskResultFromLs>();
        r.Response<GetFactionPhotoCopyDataReader>();
        r.Response<CmdGetBriberyResultFromLs>();
        r.Response<CmdGetChallengeNumEnoughFromLs>();
        r.Response<CmdGetResetCopyResultFromLs>();
        r.Response<CmdReceiveUpdateMonsterGroupFromLs>();
        r.Response<CmdReceiveUpdateMonsterGroupBriberyFromLs>();
        // The data object is looked up when the reset runs, not at registration, and the static
        // lambda captures nothing.
        r.Reset(static () => ZRDataSubjectManager.Instance.GetData<DialogFactionData>().ClearFactionRecords());
        r.Entrance<DialogFactionList>("DialogFactionList");
        r.Entrance<DialogFactionPhotoCopy>("DialogFactionPhotoCopy");
        r.Entrance<DialogFactionShop>("DialogFactionShop");
        r.Entrance<DialogFactionTask>("DialogFactionTask");
        r.Entrance<DialogFactionPray>("DialogFactionPray");
        r.Entrance<DialogFactionMainInterface>("DialogFactionMainInterface");
        // EmptyPostAnswer does not arrive through a reader listed above; it is handed in as a
        // value and goes straight to the faction data.
        r.Provide<EmptyPostAnswer>(static a => ZRDataSubjectManager.Instance.GetData<DialogFactionData>().UpdatePostEmptyResult(a));
        // made here: the broadcasts that send these can come on any screen
        _ = FactionMemberListSend.Instance;
        // Reading Instance is the whole purpose of the line; the value is dropped because the
        // broadcast handlers below fetch it again themselves.
        _ = GetFactionPraySend.Instance;
        _ = FactionShopMessageSend.Instance;
        _ = GetFactionPhotoCopyDataSend.Instance;
        r.Broadcast(emRefreshFromPsType.ALLFACTIONWEEKCONTRIBUTION, static _ =>
        {
            // Visibility is tested before GetInstance, so the sort type is read only from a shown
            // member screen. The request carries that screen's present sortType, so the refreshed
            // list is asked for in the order the player is looking at.
            var helper = ZRUIHelper.Instance;
            if (helper.DialogVisible<DialogFactionMember>())
                ClientContext.Send(FactionMemberListSend.Instance.Writer(helper.GetInstance<DialogFactionMember>().sortType));
        });
        // Unlike the member and dungeon handlers, this one tests no screen: the request goes out
        // on each such broadcast.
        r.Broadcast(emRefreshFromPsType.RESETFACTIONPARY, static _ => ClientContext.Send(GetFactionPraySend.Instance.Writer()));
        // One handler serves both the daily and the weekly shop broadcast, since either way the
        // shop data is asked for again as a whole. It ignores the broadcast's content and whether
        // the shop is shown.
        Action<Wq.Engine.Net.AbstractBinaryMsgReader> shop = static _ => ClientContext.Send(FactionShopMessageSend.Instance.Writer(FacShopMesageType.GetShopData));
        r.Broadcast(emRefreshFromPsType.FACTION_SHOP_EVERYDAY, shop);
        r.Broadcast(emRefreshFromPsType.FACTION_SHOP_EVERYWEEK, shop);
        Action<Wq.Engine.Net.AbstractBinaryMsgReader> dungeon = static _ =>
        {
            // With the dungeon screen hidden the broadcast is dropped here and nothing is sent, so
            // that screen cannot count on this handler for data that changed while it was closed.
            if (ZRUIHelper.Instance.DialogVisible<DialogFactionPhotoCopy>()) ClientContext.Send(GetFactionPhotoCopyDataSend.Instance.Writer());
        };
        r.Broadcast(emRefreshFromPsType.FACTIONCOPYCOUNTS, dungeon);
        r.Broadcast(emRefreshFromPsType.HURTFACTIONBOSSUPDATE, dungeon);
        // Two research types share this row, so both open the member screen.
        r.Jump(JumpRow.Opens<DialogFactionMember>(FactionFunction), ResearchType.FactionMember, ResearchType.FactionInteract);
        r.Jump(JumpRow.Opens<DialogFactionApplyfofList>(FactionFunction), ResearchType.FactionApplyList);
        r.Jump(JumpRow.Opens<DialogFactionPray>(FactionFunction), ResearchType.Incense);
        r.Jump(JumpRow.Opens<DialogFactionShop>(FactionFunction), ResearchType.FactionBuyShop);
        r.Jump(JumpRow.Opens<DialogFactionPhotoCopy>(FactionFunction), ResearchType.FactionLevel);
        // The only jump here registered with NoCheck instead of the faction function id.
        r.Jump(JumpRow.Opens<DialogFactionPosition>(JumpRow.NoCheck), ResearchType.FactionPostion);
        r.Jump(JumpRow.Opens<DialogFactionBuild>(FactionFunction), ResearchType.FactionBuild);
        // No screen is opened by this row: it sends a request that carries the wanted destination,
        // here MAININTERFACE. The next two rows do the same with TASK and SHOP.
        r.Jump(JumpRow.Does(FactionFunction, static () => ClientContext.Send(GetIsHaveFactionSend.Instance.Writer(JmupFactionType.MAININTERFACE))), ResearchType.JoinGang, ResearchType.FactionBoss);
        r.Jump(JumpRow.Does(FactionFunction, static () => ClientContext.Send(GetIsHaveFactionSend.Instance.Writer(JmupFactionType.TASK))), ResearchType.CompleteGangTask);
        // Keyed by a plain number through JumpExecute, not by a ResearchType. It also differs from
        // the FactionBuyShop jump above, which opens the shop screen directly.
        r.JumpExecute(JumpRow.Does(FactionFunction, static () => ClientContext.Send(GetIsHaveFactionSend.Instance.Writer(JmupFactionType.SHOP))), 500091);
        // The eight faction tables take the consecutive numbers 91 to 98 in the EnterGame batch.
        // Each manager sits behind a lambda, so its Instance is not touched until the entry calls
        // for it.
        r.Table(GameDBBatch.EnterGame, 91, new GameDBTableEntry("paixi_mall_data", () => FactionShopTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 92, new GameDBTableEntry("paixi_donate_data", () => FactionDonateTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 93, new GameDBTableEntry("paixi_xiang_data", () => FactionIncenseTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 94, new GameDBTableEntry("paixi_manage_data", () => FactionManageTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 95, new GameDBTableEntry("paixi_function_data", () => FactionBuildTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 96, new GameDBTableEntry("paixi_base_data", () => FactionLeveTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 97, new GameDBTableEntry("paixi_impeach_data", () => FactionAccuseTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 98, new GameDBTableEntry("paixi_intance_data", () => FactionPhotoCopyTableManager.Instance));
    }
}
