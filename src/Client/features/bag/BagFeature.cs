/*
 * Hands the bag's entrances, reply readers, broadcast handlers, resets, jumps and tables to the
 * feature registry. Register does no bag work itself: the lambdas it passes look up their dialogs,
 * data and table managers only when they are called. The exception is three request commands,
 * which are created during registration because the broadcast handlers use them later.
 */
using static Client.JumpSteps;

namespace Client;

/// <summary>
/// The bag's registration: the item tip the shared cells open; the item pushes and replies, the trigger records, the piece-store and
/// exchange broadcasts, the resets of the piece-store and item data with the player record, the gift
/// and compose tables, and the jumps to the bag, the item sources, the piece store and the card draws.
/// </summary>
public sealed class BagFeature : IClientFeature
{
    /// <summary>The function id its jumps check.</summary>
    public const uint DrawCardFunction = 10012;

    /// <summary>
    /// The function id given to the jumps to the bag and to the item sources.
    /// </summary>
    public const uint BagCheck = 10001;

    public void Register(FeatureRegistry r)
    {
        r.Entrance<DialogBag>("DialogBag");
        r.Entrance<DialogComposeItem>("DialogComposeItem");
        // Opened through ShowDrawCard instead of the plain entrance used for the two dialogs
        // above, so the screen's own opening steps run.
        r.Entrance("DialogDrawCard", static () => ZRUIHelper.Instance.GetInstance<DialogDrawCard>().ShowDrawCard());
        r.Provide<ItemTipOpener>(ItemTips.Show);
        r.Response<UpdateItemListReader>();
        r.Response<UpdateDeleteItemReader>();
        r.Response<BagGridReader>();
        r.Response<UseItemReader>();
        r.Response<UseGiftReader>();
        r.Response<SellPiecesReader>();
        r.Response<BuyBagGridReader>();
        r.Response<ComposeItemReader>();
        r.Response<GetItemTriggerBackReader>();
        r.Response<ConsumesItemTriggerBackReader>();
        r.Response<CmdBeforeDrawCardResponseData>();
        r.Response<CmdDrawCardResponseData>();
        r.Response<CmdDeliverDrawResponseData>();
        r.Response<CmdUpdatePieceStoreListResponseData>();
        r.Response<CmdBeforeUpdatePieceStoreResponseData>();
        r.Response<CmdUpdatePieceStoreDeadlineResponseData>();
        r.Response<CmdBuyPieceResponseData>();
        // made here: the broadcasts that send these can come on any screen
        _ = CmdBeforeUpdatePieceStoreRequestData.Instance;
        _ = CmdUpdatePieceStoreDeadlineRequestData.Instance;
        _ = CmdInitConversionSendMessageData.Instance;
        // One broadcast sends two requests, the store check first and then the deadline. The
        // broadcast's own content is not read.
        r.Broadcast(emRefreshFromPsType.UPDATEPIECESTORE, static _ =>
        {
            ClientContext.Send(CmdBeforeUpdatePieceStoreRequestData.Instance.Writer(RefreshPieceStoreType.NONE));
            ClientContext.Send(CmdUpdatePieceStoreDeadlineRequestData.Instance.Writer());
        });
        // The daily and weekly broadcasts share a handler, as the request it sends does not say
        // which of them caused it.
        r.Broadcast(emRefreshFromPsType.EVERYDAYCONVERSION, AskConversions);
        r.Broadcast(emRefreshFromPsType.EVERYWEEKCONVERSION, AskConversions);
        // The two resets are tied to separate steps of the player record's reset, so each runs at
        // its own step.
        r.Reset(UserInfoResetStep.PieceStoreData, static () => ZRDataSubjectManager.Instance.GetData<DialogPieceStoreData>().Reset());
        r.Reset(UserInfoResetStep.ItemData, static () => ZRDataSubjectManager.Instance.GetData<DialogItemData>().Clear());
        r.Jump(JumpRow.Opens<DialogBag>(BagCheck), ResearchType.Bag);
        r.Jump(JumpRow.Opens<DialogBagSource>(BagCheck), ResearchType.BagItemSource);
        // Passes NoCheck where the other jumps give a function id.
        r.Jump(JumpRow.Opens<DialogPieceStore>(JumpRow.NoCheck), ResearchType.FragmentedExchange);
        // Three research types share this row, so a jump for one card or for ten opens the same
        // screen and leaves the choice of draw to the player.
        r.Jump(JumpRow.Does(DrawCardFunction, static () => Get<DialogDrawCard>().ShowDrawCard()), ResearchType.DrawOneCard, ResearchType.DrawTenCard, ResearchType.DialogDrawCard);
        // The draw screen must be shown before OnManualClick, which acts on that same instance as
        // if its manual button had been pressed.
        r.Jump(JumpRow.Does(DrawCardFunction, static () => { var c = Get<DialogDrawCard>(); c.ShowDrawCard(); c.OnManualClick(); }), ResearchType.FragmentSynthesis);
        // These jumps are keyed by number instead of research type; 500103 and 500104 equal
        // NormalTicketRecord and GoldTicketRecord in DialogDrawCardData.
        r.JumpExecute(JumpRow.Does(DrawCardFunction, static () => Get<DialogDrawCard>().ShowDrawCard()), 500100, 500103, 500104);
        // Each table has its own number within the EnterGame batch, so a new entry needs one that
        // is not taken. The manager is reached through a lambda and is not touched during
        // registration.
        r.Table(GameDBBatch.EnterGame, 16, new GameDBTableEntry("gift_data", () => GiftTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 17, new GameDBTableEntry("hecheng_data", () => ComposeItemTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 47, new GameDBTableEntry("chou_cards_data", () => DrawCardTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 48, new GameDBTableEntry("cards_type_data", () => CardTypeTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 49, new GameDBTableEntry("merge_cards_data", () => MergeCardTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 50, new GameDBTableEntry("merge_piece_data", () => DecomposeCardTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 51, new GameDBTableEntry("decompose_num_data", () => MergecardSellTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 52, new GameDBTableEntry("sp_duihuan_data", () => PieceStoreTableManager.Instance));
    }

    /// <summary>
    /// Discards the broadcast's reader, which is there only to fit the handler's signature.
    /// </summary>
    private static void AskConversions(Wq.Engine.Net.AbstractBinaryMsgReader _) => ClientContext.Send(CmdInitConversionSendMessageData.Instance.Writer());
}
