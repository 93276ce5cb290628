/*
 * Drives the piece store from faked server replies to what the player sees and what goes back out.
 * The constructor installs a recording sender, brings up the screens and loads a three-row
 * exchange table, so tests start from known rows. A test usually opens the screen, feeds an offer
 * through Offer, steps the host until the rows are laid, then taps rows or reads their shown text.
 * Notices raised by the data object are collected in _seen, while purchases are read back from the
 * sent packets through Bought.
 */
using System.Text;
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Bag;

/// <summary>The piece store's data as its replies arrive, and its screen's rows, purchases and countdown.</summary>
public sealed class PieceStoreScreenTests : BagFixture
{
    private readonly RecordingSender _sent;
    /// <summary>
    /// Collects the store's notices with their payload in the order raised, so a test can compare
    /// the whole sequence and not just the last one.
    /// </summary>
    private readonly DataNotices<PieceStoreNotice> _seen;

    public PieceStoreScreenTests()
    {
        _sent = RecordingSender.Install();
        WithScreens();
        _seen = new DataNotices<PieceStoreNotice>(ZRDataType.PIECESTORE, static code => (PieceStoreNotice)code);
        // Row 1 is priced in currency 500003, row 2 in 500001 and row 3 in 500000, the one that
        // brings up the confirmation. Its counts and prices differ from the defaults of Goods, so
        // a shown number can be traced to the table or to the reply.
        PieceStoreTableManager.Instance.Load("sp_duihuan_data", Encoding.UTF8.GetBytes("""
            编号,兑换周期,顺序,兑换次数,兑换道具,道具数量,兑换货币,兑换价格,刷新概率
            1,4,1,1,200001,5,500003,2,1
            2,4,2,1,100001,2,500001,500,1
            3,4,3,1,101004,3,500000,50,1
            """));
    }

    private static DialogPieceStoreData Data => ZRDataSubjectManager.Instance.GetData<DialogPieceStoreData>();

    private static DialogPieceStore Screen => ZRUIHelper.Instance.GetInstance<DialogPieceStore>();

    /// <summary>
    /// Builds one offered article: id is its unique id, row the table row it refers to. Several
    /// articles may share a row, as the scrolling test does.
    /// </summary>
    private static PieceStoreListMessage.Goods Goods(string id, uint row, uint count = 4, uint price = 9, bool bought = false) => new(id, row, 4, count, price, bought);

    /// <summary>
    /// Feeds a successful list reply (code 1) through a new response object, so no refresh type
    /// from an earlier read carries over.
    /// </summary>
    private static void Offer(byte type, params PieceStoreListMessage.Goods[] goods) =>
        Feed(new CmdUpdatePieceStoreListResponseData(), new PieceStoreListMessage.Response(1) { RefreshType = type, Pieces = new ValueList<PieceStoreListMessage.Goods>(goods) });

    /// <summary>
    /// Columns are return code, refresh type and expected notice. Code 1 succeeds and gives a
    /// notice for types 0, 1 and 2; a failure such as (2, 1) gives AutoOfferFailed, while (2, 0)
    /// gives none.
    /// </summary>
    public static TheoryData<byte, byte, PieceStoreNotice?> ListCases => new()
    {
        { 1, 0, PieceStoreNotice.Offer },
        { 1, 1, PieceStoreNotice.AutoOffer },
        { 1, 2, PieceStoreNotice.HandOffer },
        { 2, 1, PieceStoreNotice.AutoOfferFailed },
        { 5, 2, PieceStoreNotice.HandOfferFailed },
        { 2, 0, null },
    };

    [Theory]
    [MemberData(nameof(ListCases))]
    public void An_offer_tells_its_kind_and_a_failed_one_only_for_the_deadline_or_a_paid_refresh(byte code, byte type, PieceStoreNotice? notice)
    {
        var reply = new CmdUpdatePieceStoreListResponseData();
        // a failed reply carries no type: the one of the object's last read stays
        Feed(reply, new PieceStoreListMessage.Response(1) { RefreshType = type });
        // Drops the notice of the preparatory successful reply, leaving only what the second reply
        // raises.
        _seen.Clear();
        Feed(reply, new PieceStoreListMessage.Response(code) { RefreshType = type });
        // A null case expects an empty sequence, so an unexpected notice fails it too.
        Assert.Equal(notice is { } n ? [n] : [], _seen.Select(s => s.Code));
    }

    [Fact]
    public void A_purchase_is_recorded_and_told_with_the_goods_unique_id()
    {
        Feed(new CmdBuyPieceResponseData(), new BuyPieceMessage.Response("g1", 1));
        Feed(new CmdBuyPieceResponseData(), new BuyPieceMessage.Response("g2", 6));
        Assert.Equal([(PieceStoreNotice.Bought, (object?)"g1"), (PieceStoreNotice.BuyFailed, "g2")], _seen);
        // The data keeps the code of the latest reply: 6 from g2 has replaced the 1 of g1.
        Assert.Equal(BuyPieceReturnCode.BAGFULL, Data.Prop_BuyPieceReturnCode);
    }

    [Fact]
    public void The_list_shows_the_goods_the_table_knows_with_the_servers_count_and_price_and_their_names()
    {
        Screen.ShowDlg(true);
        // Row 99 is not in the table, so "b" gets no line. Count 7 and price 3 deliberately differ
        // from the 5 and 2 of table row 1, which shows that the reply's numbers win.
        Offer(2, Goods("a", 1, count: 7, price: 3), Goods("b", 99), Goods("c", 2, bought: true));
        Host.StepUntil(() => Screen.Rows.Count > 0);

        Assert.Equal(["a", "c"], Screen.Rows.Select(static r => r.Piece!.OnlyId));
        Assert.Equal(("7", "3", "随从碎片"), (Screen.Rows[0].ShownCount, Screen.Rows[0].ShownPrice, Screen.Rows[0].ShownName));
        // silk is no piece, yet named like any goods
        Assert.Equal(("绣线", "4", true), (Screen.Rows[1].ShownName, Screen.Rows[1].ShownCount, Screen.Rows[1].RunOut));
        Assert.False(Screen.Scrolls);
        Assert.Equal("刷新成功", TipManager.Instance.Last);
    }

    [Theory]
    [InlineData((byte)0)]
    [InlineData((byte)1)]
    public void An_offer_answered_after_the_store_was_closed_lays_its_rows_without_an_error(byte type)
    {
        Screen.ShowDlg(true);
        Screen.ShowDlg(false);
        // Gives the closing a second of frames, so the offer meets a store that is already shut.
        Host.StepSeconds(1f);
        // Errors logged so far are skipped below; only those caused by the late offer count.
        int before = Log.Errors.Count();
        Offer(type, Goods("late", 1));
        Assert.DoesNotContain(Log.Errors.Skip(before), e => !LogCapture.ByDesign(e));
        Assert.Equal(["late"], Screen.Rows.Select(static r => r.Piece!.OnlyId));
    }

    [Theory]
    [InlineData(10, false)]
    [InlineData(11, true)]
    public void More_than_ten_goods_scroll(int goods, bool scrolls)
    {
        Screen.ShowDlg(true);
        // The goods differ in id but share table row 1, so lines are counted per article offered
        // and not per table row.
        Offer(1, Enumerable.Range(0, goods).Select(i => Goods("g" + i, 1)).ToArray());
        Host.StepUntil(() => Screen.Rows.Count == goods);
        Assert.Equal(scrolls, Screen.Scrolls);
    }

    [Theory]
    [InlineData((byte)0, false)]
    [InlineData((byte)1, false)]
    [InlineData((byte)2, true)] // only a paid refresh tells why it failed
    public void A_refresh_refusal_is_told_only_for_a_paid_refresh(byte type, bool told)
    {
        Screen.ShowDlg(true);
        // A marker tip: if it is still the last one afterwards, the refusal was kept silent.
        TipManager.Instance.ShowTip("-");
        Feed(new CmdBeforeUpdatePieceStoreResponseData(), new BeforeUpdatePieceStoreMessage.Response(type, BeforeUpdatePieceStoreMessage.NoTimes, 3));
        Assert.Equal(told ? "今日刷新次数已用完" : "-", TipManager.Instance.Last);
        // The remaining count from the reply reaches the screen whatever the type, even when no
        // tip is told.
        Assert.EndsWith("3", Screen.RefreshTimesText);
    }

    [Fact]
    public void Goods_for_the_premium_currency_ask_first_and_the_others_buy_at_once()
    {
        Screen.ShowDlg(true);
        Offer(1, Goods("petal", 1), Goods("gold", 3, count: 3, price: 50));
        Host.StepUntil(() => Screen.Rows.Count == 2);
        // Forgets what opening the store sent, so only the taps are judged.
        _sent.Clear();

        Screen.Rows[0].OnClick();
        Assert.Equal(["petal"], Bought());

        _sent.Clear();
        Screen.Rows[1].OnClick();
        // The tap alone must send nothing; the request goes out only after the box is confirmed.
        Assert.Empty(Bought());
        var box = ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>();
        Assert.Equal("是否花费50元宝购买3个林婉儿碎片？", box.MsgText.Content);
        box.confirmBtn.OnClick.Invoke();
        Host.StepUntil(() => Bought().Count > 0);
        Assert.Equal(["gold"], Bought());
    }

    [Fact]
    public void A_bought_goods_is_covered_and_ignores_taps()
    {
        Screen.ShowDlg(true);
        Offer(1, Goods("petal", 1));
        Host.StepUntil(() => Screen.Rows.Count == 1);
        // The reply names the article by its unique id, and that marks the line already on screen
        // as run out without a new offer.
        Feed(new CmdBuyPieceResponseData(), new BuyPieceMessage.Response("petal", 1));
        Assert.True(Screen.Rows[0].RunOut);

        _sent.Clear();
        Screen.Rows[0].OnClick();
        Assert.Empty(Bought());
    }

    [Fact]
    public void A_deadline_already_past_starts_no_countdown()
    {
        Screen.ShowDlg(true);
        // Deadlines are Unix milliseconds on the client's view of server time, so the cases are
        // one second past and one minute ahead. Local time could differ from it and turn either
        // case round.
        long now = CommonVariable.GetNowServerTimeOffsetByStopWatch().ToUnixTimeMilliseconds();
        Feed(new CmdUpdatePieceStoreDeadlineResponseData(), new PieceStoreDeadlineMessage.Response(now - 1000));
        Assert.False(Screen.CountdownRunning);
        Feed(new CmdUpdatePieceStoreDeadlineResponseData(), new PieceStoreDeadlineMessage.Response(now + 60_000));
        Assert.True(Screen.CountdownRunning);
    }

    /// <summary>
    /// Picks the purchase requests (13, 4) out of the sent packets and returns their article ids in
    /// sending order; other traffic is ignored.
    /// </summary>
    private List<string> Bought() =>
        _sent.Readers.Where(static r => r.BigId == 13 && r.SmallId == 4).Select(static r => BuyPieceMessage.Request.Read(r).OnlyId).ToList();
}
