/*
 * Drives the exchange dialog headlessly and checks what it shows and what it sends. The
 * constructor loads the tables, enters the main scene, installs the recording sender and lists
 * four entries with 5 exchanges left apiece. A test may then push another list with List, calls
 * Open to set the points and show the consumption tab, and works the dialog through its handlers.
 * Exchanges go through the confirmation dialog, which PressOk accepts, and Exchanges reads back
 * the requests. Tables, UserInfo, dialogs and data objects are shared singletons, so the
 * constructor has to set up what the tests rely on.
 */
namespace Client.Tests.Shop;

/// <summary>The exchange shop over a small exchange table: listing, first selection, the count's limits, both exchanges and the answers.</summary>
public sealed class ExchangeScreenTests
{
    /// <summary>
    /// At level 10 the type 6 tab keeps ids 1 and 3, with orders 2 and 3: id 2 needs level 20 and
    /// id 4 is of type 1. Id 1 costs 30, the price behind most of the counts below.
    /// </summary>
    private const string Table = "编号,兑换类型,兑换周期,顺序,兑换次数,兑换道具,道具数量,兑换货币,兑换价格,等级显示,是否显示购买\n"
        + "1,6,1,2,5,100103,1,500002,30,1,1\n"
        + "2,6,2,1,5,101003,2,500002,50,20,1\n" // the lowest order, but above the player's level
        + "3,6,2,3,5,101001,1,500002,0,1,1\n" // price 0
        + "4,1,1,1,5,100102,1,500028,10,1,1\n";

    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly RecordingSender _sent;

    public ExchangeScreenTests()
    {
        // The tables are shared instances, so they are cleared before loading; otherwise rows from
        // an earlier test could mix with these.
        foreach (var (table, file) in new (IConfigTable, string)[] { (LanguageTableManager.Instance, "client_tishi_data"), (ItemTableManager.Instance, "item_data") })
        {
            table.ClearTable();
            table.Load(file, Resources.LoadBytes("csvData/" + file + ".csv")!);
        }
        ConversionTableManager.Instance.ClearTable();
        ConversionTableManager.Instance.Load("duihuan_data", System.Text.Encoding.UTF8.GetBytes(Table));
        // The stage changes over several frames, so the host is stepped until the change ends
        // before a dialog is touched.
        StageManager.Instance.ChangeStage<MainSceneStage>(null);
        _host.StepUntil(() => !StageManager.Instance.IsChanging);
        // Installed after the scene change, so the record starts with what the tests themselves
        // cause.
        _sent = RecordingSender.Install();
        // Level 10 lies between the table's required levels 1 and 20, which is what hides id 2.
        UserInfo.Instance.dwUserLevel = 10;
        List((1, 5), (2, 5), (3, 5), (4, 5));
    }

    private static DialogConversion Screen => ZRUIHelper.Instance.GetInstance<DialogConversion>();

    private static DialogCommonConfirm Confirm => ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>();

    private static string Lang(uint id) => LanguageTableManager.Instance.GetContent(id);

    /// <summary>
    /// Pushes the list into the dialog's data object, the way an arriving message would, so the
    /// screen has to pick it up from there. An id given twice would throw in ToDictionary.
    /// </summary>
    private static void List(params (uint Id, uint Left)[] entries) =>
        ZRDataSubjectManager.Instance.GetData<DialogConversionData>().InitConversionList(new CmdInitConversionMessageData
        {
            conversionList = entries.ToDictionary(e => e.Id, e => new Conversion { id = e.Id, totleCanBuyNum = e.Left }),
        });

    /// <summary>
    /// Sets the points before showing the tab, because the screen takes them over on opening; a
    /// later change of UserInfo alone leaves the shown number as it was.
    /// </summary>
    private static void Open(uint points)
    {
        UserInfo.Instance.dwUserPoint = points;
        Screen.ShowConversionType(ConversionType.ConsumptionIntegral);
    }

    /// <summary>
    /// Accepts the open confirmation and waits until it is gone. Without the waits a second
    /// confirmation in the same test would meet a button that does not react yet.
    /// </summary>
    private void PressOk()
    {
        Confirm.confirmBtn.Press();
        _host.StepUntil(() => !ZRUIHelper.Instance.DialogVisible<DialogCommonConfirm>());
        _host.StepSeconds(0.5f); // the confirmation's button comes back from its shield
    }

    /// <summary>
    /// Picks the 27/3 requests in sending order. The tuple's reads run from left to right, so they
    /// must keep the body's order: id, count, then type byte.
    /// </summary>
    private List<(uint Id, uint Count, byte Type)> Exchanges() =>
        _sent.Readers.Where(r => r.BigId == 27 && r.SmallId == 3).Select(r => (r.ReadUint32(), r.ReadUint32(), r.ReadUint8())).ToList();

    /// <summary>The held points' mark names the points while its art is missing: 竞技积分 on the arena tab, 消费积分 on the consumption tab.</summary>
    [Theory]
    [InlineData(ConversionType.Arena, "竞技积分")]
    [InlineData(ConversionType.ConsumptionIntegral, "消费积分")]
    public void The_held_points_mark_names_its_points(ConversionType type, string name)
    {
        Screen.ShowConversionType(type);
        var mark = Screen.GameObject.Transform.FindDeep("IntegrateImage")!.GameObject.GetComponent<Image>()!;
        Assert.Equal(name, mark.ArtText);
        Assert.True(MissingArtLook.IsMissing(mark));
    }

    /// <summary>
    /// The first row is preselected although id 2 has the lower order, since the level check comes
    /// before the choice. Label 10503 belongs to id 1, whose period is 1; id 3 with period 2 gets
    /// 10505.
    /// </summary>
    [Fact]
    public void It_lists_the_types_entries_the_level_shows_by_order_and_selects_the_lowest_allowed_row()
    {
        Open(300);
        Assert.Equal(new[] { ConversionType.ConsumptionIntegral, ConversionType.Arena }, Screen.Tabs.Select(t => t.conversionType));
        Assert.Equal(new[] { true, false }, Screen.Tabs.Select(t => t.Active));
        Assert.Equal(new[] { Lang(12141), Lang(11069) }, Screen.Tabs.Select(t => t.Label));
        Assert.Equal(new uint[] { 1, 3 }, Screen.Rows.Select(r => r.data!.id));
        Assert.Equal(1u, Screen.selectId);
        Assert.Equal(new[] { true, false }, Screen.Rows.Select(r => r.Highlighted));
        Assert.Equal(("扫荡券", "30", "1"), (Screen.Rows[0].NameText, Screen.Rows[0].PriceText, Screen.Rows[0].CountText));
        Assert.Equal((Lang(10503), "5", "300", "1"), (Screen.StillCanBuyLabel, Screen.StillCanBuyText, Screen.IntegrateText, Screen.Count));
        Assert.Equal("扫荡券", Screen.GoodsName);
    }

    [Fact]
    public void An_offered_id_the_table_lacks_is_skipped_and_the_first_listed_row_is_selected_with_its_count()
    {
        // Id 99 has no table row and id 4 is of the other type, which leaves id 3. Its 4 exchanges
        // left replace the constructor's 5.
        List((99, 1), (3, 4), (4, 5)); // the table's lowest allowed order of type 6 (id 1) is not offered
        Open(300);
        Assert.Equal(new uint[] { 3 }, Screen.Rows.Select(r => r.data!.id));
        Assert.Equal((3u, "4", "经验丹（中）"), (Screen.selectId, Screen.StillCanBuyText, Screen.GoodsName));
        Assert.True(Screen.Rows[0].Highlighted);
    }

    /// <summary>
    /// Row 3 is selected before hiding, so reopening on id 1 proves that the old selection is
    /// dropped. The counts 2 and 4 are checked before the reopening, so the rows are rebuilt while
    /// hidden.
    /// </summary>
    [Fact]
    public void A_list_arriving_while_hidden_rebuilds_the_rows_and_the_next_opening_selects_afresh()
    {
        Open(300);
        Screen.OnRowClicked(Screen.Rows[1]);
        Screen.ShowDlg(false);
        List((1, 2), (3, 4));
        Assert.Equal(new uint[] { 2, 4 }, Screen.Rows.Select(r => r.data!.totleCanBuyNum));
        Open(300);
        Assert.Equal((1u, "2"), (Screen.selectId, Screen.StillCanBuyText));
    }

    /// <summary>
    /// Unlike a reopening, a push to the shown screen keeps id 3 selected and only renews its
    /// count, from 5 to 4.
    /// </summary>
    [Fact]
    public void A_list_arriving_while_shown_keeps_the_highlight_on_the_selected_entry()
    {
        Open(300);
        Screen.OnRowClicked(Screen.Rows[1]);
        List((1, 2), (3, 4));
        Assert.Equal(new uint[] { 3 }, Screen.Rows.Where(r => r.Highlighted).Select(r => r.data!.id));
        Assert.Equal((3u, "4"), (Screen.selectId, Screen.StillCanBuyText));
    }

    /// <summary>
    /// With a price of 30, 90 points pay for 3 of the 5 left; 270 pay for 9, so the 5 left decide;
    /// 30 pay for 1; and with 1 left, 300 points still give 1.
    /// </summary>
    public static TheoryData<uint, uint, string, string, string> Limits => new()
    {
        // left, points, after maximum, after typing "7", after plus from 1
        { 5, 90, "3", "3", "2" },
        { 5, 270, "5", "5", "2" },
        { 5, 30, "1", "1", "1" },
        { 1, 300, "1", "1", "1" },
    };

    [Theory]
    [MemberData(nameof(Limits))]
    public void The_count_stops_at_the_fewer_of_the_exchanges_left_and_those_the_points_pay_for(uint left, uint points, string max, string typed, string plus)
    {
        List((1, left));
        Open(points);
        Screen.OnClickMaximum();
        Assert.Equal(max, Screen.Count);
        Assert.True(Screen.PlusMasked);
        // A typed count goes through the Count setter, which cuts it: 7 becomes 3 with 90 points
        // and 5 left.
        Screen.Count = "7";
        Assert.Equal(typed, Screen.Count);
        Screen.OnClickMinimum();
        Assert.Equal("1", Screen.Count);
        Screen.OnClickPlus();
        Assert.Equal(plus, Screen.Count);
        // Plus is masked exactly when the count has reached the limit: 2 of 3 leaves it free, 1 of
        // 1 masks it.
        Assert.Equal(plus == max, Screen.PlusMasked);
    }

    [Fact]
    public void A_price_of_0_sets_no_points_limit()
    {
        // With 0 points a priced entry could not be bought at all. Id 3 costs 0, so the points
        // must not enter its limit and the 5 exchanges left decide.
        Open(0);
        Screen.OnRowClicked(Screen.Rows[1]);
        Assert.Equal((3u, Lang(10505)), (Screen.selectId, Screen.StillCanBuyLabel));
        Screen.OnClickMaximum();
        Assert.Equal("5", Screen.Count);
    }

    /// <summary>
    /// The plain exchange uses the typed count, 2 × 30 = 60; the one-key exchange ignores it and
    /// takes the largest possible, 90 / 30 = 3. No answer is fed in between, so points and
    /// exchanges left are still the full 90 and 5 for the second.
    /// </summary>
    [Fact]
    public void Both_exchanges_confirm_the_cost_and_send_their_count()
    {
        Open(90);
        Screen.Count = "2";
        Screen.Conversion();
        Assert.Equal("是否花费60消费积分兑换2个扫荡券？", Confirm.MsgText.Content);
        PressOk();
        Assert.Equal("1", Screen.Count);

        Screen.OneKeyConversion(); // 5 left, points for 3
        Assert.Equal("是否花费90消费积分兑换3个扫荡券？", Confirm.MsgText.Content);
        PressOk();
        Assert.Equal(new (uint, uint, byte)[] { (1, 2, 6), (1, 3, 6) }, Exchanges());
    }

    /// <summary>
    /// 29 points are one short of the price of 30; in the second case the points suffice and the
    /// exchanges have run out.
    /// </summary>
    public static TheoryData<uint, uint, string?> Refusals => new()
    {
        { 5, 29, "消费积分不足" },
        { 0, 300, "购买次数已用完" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Short_points_or_no_exchanges_left_tip_and_send_nothing(uint left, uint points, string? tip)
    {
        List((1, left));
        Open(points);
        foreach (var exchange in new Action[] { Screen.Conversion, Screen.OneKeyConversion })
        {
            // Shown keeps growing, so its length is noted before each attempt; Single then demands
            // exactly one new tip.
            int tips = TipManager.Instance.Shown.Count;
            exchange();
            Assert.Equal(tip, TipManager.Instance.Shown.Skip(tips).Single());
            Assert.False(ZRUIHelper.Instance.DialogVisible<DialogCommonConfirm>());
        }
        Assert.Empty(Exchanges());
    }

    public static TheoryData<int, string?> Answers => new()
    {
        { 1, "购买成功" },
        { 2, "消费积分不足" },
        { 3, "购买失败" },
        { 4, null },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void Each_answer_has_its_tip_and_a_success_shows_the_points_left(int num, string? tip)
    {
        Open(90);
        Screen.Conversion();
        PressOk();
        // The points drop before the answer comes. A success makes the screen read them again and
        // show 60; other codes leave 90 standing.
        UserInfo.Instance.dwUserPoint = 60;
        int tips = TipManager.Instance.Shown.Count;
        ZRDataSubjectManager.Instance.GetData<DialogConversionData>().ConversionBtn(new CmdConversionMessageData { num = num });
        // Code 4 has no tip, which SingleOrDefault turns into null; two tips would make it throw.
        Assert.Equal(tip, TipManager.Instance.Shown.Skip(tips).SingleOrDefault());
        Assert.Equal(num == 1 ? "60" : "90", Screen.IntegrateText);
    }
}
