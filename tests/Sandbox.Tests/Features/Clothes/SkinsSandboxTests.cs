/*
 * Runs a client player and a sandbox server together in one test process and checks skin requests
 * from both ends. A test writes a request with the client's own writer, polls until a data notice,
 * a pushed list or a raised ignored count shows the outcome, then reads the client's skin data or
 * the server's bag and store. The client data sits in process-wide singletons, so an assertion is
 * only meaningful after the wait for the matching answer. Time comes from the road's settable
 * clock, which lets the tests step to an exact expiry without real waiting.
 */
using Client;
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>The sandbox's skins against the client's own skin readers: the owned list after entry, saves, purchases, marks, other players and expiry.</summary>
public sealed class SkinsSandboxTests : IDisposable
{
    private static readonly string TableFolder = ShippedAssets.CsvData;

    private readonly FeatureRoad _road;
    private readonly DataNotices _notices;

    public SkinsSandboxTests()
    {
        // The role is held back at first so that the notice listener below exists before entry.
        // The owned list is pushed during entry, and a listener added afterwards could miss it and
        // leave the wait without an end condition.
        _road = new FeatureRoad(enterRole: false, itemTables: SandboxItemTables.FromFolder(TableFolder),
            skinTables: SandboxSkinTables.FromFolder(TableFolder));
        _notices = new DataNotices(ZRDataType.CHANGE_SKINS);
        _road.EnterRole();
        Wait.Until(() => _notices.Any(n => n.Code == DialogChangeSkinsData.SkinsChanged), _road.Player.PollMsg, what: "the owned skins after role entry");
    }

    public void Dispose()
    {
        _notices.Dispose();
        _road.Dispose();
    }

    private static DialogChangeSkinsData Skins => ZRDataSubjectManager.Instance.GetData<DialogChangeSkinsData>();

    /// <summary>
    /// Renders the list in its own order as id, then * when worn, then n when new, so 30008n is a
    /// dress held and new but not worn. Comparing the whole string therefore checks order, wear and
    /// marks at once.
    /// </summary>
    private static string Owned() => string.Join(" ", Skins.mySkins.SkinList.Select(s => s.Id + (s.Equip ? "*" : "") + (s.New ? "n" : "")));

    /// <summary>
    /// Takes the first copy in list order, which matters once an id is held twice, as 30011 is
    /// after the grant. It throws if the skin is not held.
    /// </summary>
    private static string OnlyIdOf(uint id) => Skins.mySkins.SkinList.First(s => s.Id == id).OnlyId;

    /// <summary>Sends the request and waits for the answer of <paramref name="code"/>.</summary>
    private object? Send(int code, Wq.Engine.Net.AbstractBinaryMsgWriter request)
    {
        // Older notices are cleared first, otherwise one of the same code from an earlier step
        // would end the wait before this request is answered.
        _notices.Clear();
        _road.Send(() => _notices.Any(n => n.Code == code), request);
        // The last match is used, so if several notices of the code arrived the newest payload is
        // returned.
        return _notices.Last(n => n.Code == code).Payload;
    }

    [Fact]
    public void A_new_hanlin_role_wears_its_create_outfit_and_a_seven_day_pin_before_anything_is_asked()
    {
        Assert.Equal("30001* 30007* 30002* 30008n 30011*", Owned());
        var pin = Skins.mySkins.SkinList.Single(s => s.Id == 30011);
        Assert.Equal(SkinTimeType.SEVEN_DAYS, pin.TimeType);
        // The comparison can be exact because the expiry is counted from the test clock, which
        // stands still between entry and this line.
        Assert.Equal(_road.Clock.GetUtcNow().UtcDateTime.AddDays(7), pin.Time!.Value.ToUniversalTime());
        Assert.Null(Skins.mySkins.SkinList[0].Time);
        // kept in the database: a second store over it reads the same copies, expiry and serial without a new start
        var kept = new SqliteSkinStore(_road.Server.Database).Get(_road.RoleId, () => throw new InvalidOperationException("the start was written again"));
        // The factory passed to the second store throws, so getting this far proves that the
        // role's skins were found in the database and not created again.
        var live = _road.Features.Get<SandboxSkins>().SkinsOf(_road.ServerSide.Role!);
        Assert.Equal(live.Owned, kept.Owned);
        Assert.Equal(live.NextSerial, kept.NextSerial);
    }

    [Fact]
    public void A_save_with_a_skin_not_owned_or_two_on_one_slot_is_refused_and_a_good_one_changes_its_slots_only()
    {
        // The first id is owned and only k999 is not, so the refusal shows that one bad id rejects
        // the save as a whole.
        Assert.Equal(false, Send(DialogChangeSkinsData.SaveResult, SaveSkinsWriter.Instance.Writer([OnlyIdOf(30001), "k999"])));
        // 30002 and 30008 are both dresses and share a slot, so they cannot be worn together
        // although both are owned.
        Assert.Equal(false, Send(DialogChangeSkinsData.SaveResult, SaveSkinsWriter.Instance.Writer([OnlyIdOf(30002), OnlyIdOf(30008)])));
        Assert.Equal("30001* 30007* 30002* 30008n 30011*", Owned());

        // a save names only the slots it changes: the other dress leaves, hair, face and the pin stay worn; the dress put on is new no more
        Assert.Equal(true, Send(DialogChangeSkinsData.SaveResult, SaveSkinsWriter.Instance.Writer([OnlyIdOf(30008)])));
        // Send cleared the notices before the save, so this list change belongs to the save and
        // had arrived by the time its result was seen.
        Assert.Contains(_notices, n => n.Code == DialogChangeSkinsData.SkinsChanged);
        Assert.Equal("30001* 30007* 30002 30008* 30011*", Owned());
        Assert.Equal(new uint[] { 30001, 30007, 30008, 30011 }, Skins.GetEquipSkinIdList());
    }

    [Fact]
    public void A_saved_outfit_sends_the_roles_record_at_once_and_a_refused_one_sends_none()
    {
        // what the role wears counts in its power: the record carries it while the wardrobe still shows
        using var records = new DataNotices(ZRDataType.PLAYER);
        // Send clears only _notices. The records listener keeps everything since its creation, so
        // a record sent for this refused save would still be there for the next check.
        Assert.Equal(false, Send(DialogChangeSkinsData.SaveResult, SaveSkinsWriter.Instance.Writer([OnlyIdOf(30001), "k999"])));
        Assert.DoesNotContain(records, n => n.Code == (int)RoleInfoNotice.OwnRecord);
        Assert.Equal(true, Send(DialogChangeSkinsData.SaveResult, SaveSkinsWriter.Instance.Writer([OnlyIdOf(30008)])));
        // The record is waited for separately because the save's answer does not show that it has
        // arrived yet.
        Wait.Until(() => records.Any(n => n.Code == (int)RoleInfoNotice.OwnRecord), _road.Player.PollMsg, what: "the own record after the save");
    }

    [Fact]
    public void The_shop_lists_what_the_roles_sex_can_buy_and_a_purchase_is_paid_from_the_bag()
    {
        var shop = Assert.IsType<UpdateSkinsMessageData>(Send(DialogChangeSkinsData.SkinsChanged, UpdateSkinsWriter.Instance.Writer(ClothStoreType.SkinShop)));
        Assert.Equal(ClothStoreType.SkinShop, shop.CheckingChangeSkinType);
        // the first two dresses (浅碧宫装 40012, 月白襦裙 40016) are the role's for good: not on sale to it; the seven-day pin 40019 is
        Assert.Equal(new uint[] { 40007, 40017, 40018, 40019, 40020, 40021 }, shop.SkinList.Select(s => s.Id));
        Assert.Equal(5, Skins.mySkins.SkinList.Count); // the owned list is untouched

        // The role has too few points for this row, and the answer is a message code, unlike the
        // dropped purchases below, which get no answer to wait for.
        Assert.Equal((byte)SkinMessages.PointsShort, Send(DialogChangeSkinsData.BuyResult,
            BuySkinsWriter.Instance.Writer(true, [new BuySkinData { Id = 40018, PriceType = MoneyType.POINT, TimeType = SkinTimeType.FOREVER }])));
        Assert.Equal((byte)SkinMessages.Bought, Send(DialogChangeSkinsData.BuyResult,
            BuySkinsWriter.Instance.Writer(true, [new BuySkinData { Id = 40017, PriceType = MoneyType.GOLD, TimeType = SkinTimeType.FOREVER }])));
        // With true as the writer's first argument the bought dress 30009 is put on at once and is
        // not marked new, and 30002 leaves the shared slot. With false, as in the seven-day test,
        // the skin arrives new and unworn.
        Assert.Equal("30001* 30007* 30002 30008n 30011* 30009*", Owned());
        Assert.True(Skins.mySkins.BuyUpdate);
        // The role starts with 2000 gold and row 40017 costs 300, which leaves 1700. This reads
        // the client's money data, while the last line of the test reads the server's bag.
        Assert.Equal(1700u, ZRDataSubjectManager.Instance.GetData<DialogUpdateMoneyData>().GetMoney(MoneyType.GOLD));
        // the shop comes anew with the purchase, without the dress now owned for good
        Assert.Equal(new uint[] { 40007, 40018, 40019, 40020, 40021 }, Skins.shopSkins.SkinList.Select(s => s.Id));

        foreach (uint id in new uint[] { 40011, 40017, 40016 }) // not for sale; owned for good (bought, or the second dress): dropped, nothing paid
        {
            int before = _road.IgnoredCount;
            // SendMsg is used in place of Send because a dropped purchase brings no result notice,
            // and the raised ignored count is the only sign that it was handled.
            _road.Player.SendMsg(BuySkinsWriter.Instance.Writer(false, [new BuySkinData { Id = id, PriceType = MoneyType.GOLD, TimeType = SkinTimeType.FOREVER }]));
            Wait.Until(() => _road.IgnoredCount > before, _road.Player.PollMsg, what: "the dropped purchase of " + id);
        }
        Assert.Equal(1700u, _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(SandboxBag.GoldItem));
    }

    [Fact]
    public void A_purchase_listing_one_store_row_twice_is_charged_once_and_gives_one_copy()
    {
        var line = new BuySkinData { Id = 40017, PriceType = MoneyType.GOLD, TimeType = SkinTimeType.FOREVER };
        // Both lines name row 40017, so charging each would leave 1400. The 1700 checked below
        // shows a single charge of 300.
        Assert.Equal((byte)SkinMessages.Bought, Send(DialogChangeSkinsData.BuyResult, BuySkinsWriter.Instance.Writer(true, [line, line])));
        Assert.Equal("30001* 30007* 30002 30008n 30011* 30009*", Owned());
        Assert.Equal(1700u, _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(SandboxBag.GoldItem));
    }

    [Fact]
    public void A_purchase_of_two_store_rows_pays_both()
    {
        // 云鬓花颜 120 and 绣花香囊 60 元宝 for good
        Assert.Equal((byte)SkinMessages.Bought, Send(DialogChangeSkinsData.BuyResult, BuySkinsWriter.Instance.Writer(true,
            [new BuySkinData { Id = 40020, PriceType = MoneyType.GOLD, TimeType = SkinTimeType.FOREVER },
             new BuySkinData { Id = 40021, PriceType = MoneyType.GOLD, TimeType = SkinTimeType.FOREVER }])));
        // 2000 less 120 and 60 leaves 1820, so different rows in one request are each charged.
        Assert.Equal(1820u, _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(SandboxBag.GoldItem));
    }

    [Fact]
    public void A_clicked_new_mark_is_cleared_and_pushed_and_a_seven_day_skin_runs_out()
    {
        // A click has no result code of its own, so the wait is on the owned list that the server
        // pushes once the mark is cleared.
        _road.Player.SendMsg(OnClickNewSkinWriter.Instance.Writer(OnlyIdOf(30008)));
        Wait.Until(() => Owned() == "30001* 30007* 30002* 30008 30011*", _road.Player.PollMsg, what: "the cleared mark");
        // Eight days lie past the pin's seven. The list is then asked for again, because the
        // client's copy still shows the pin until a new one arrives.
        _road.Clock.Now += TimeSpan.FromDays(8);
        Send(DialogChangeSkinsData.SkinsChanged, UpdateSkinsWriter.Instance.Writer(ClothStoreType.MySkin));
        Assert.Equal("30001* 30007* 30002* 30008", Owned());
    }

    [Fact]
    public void The_gm_grant_gives_a_skin_for_good_new_and_not_worn_once_and_a_seen_mark_leaves_the_others_new()
    {
        // 30001 is kept for good; the pin 30011 is held for seven days and can still be had for good
        Assert.False(_road.Gm("add skin 30001 add 1"));
        // The grant adds a second, permanent copy beside the seven-day one, so 30011 then appears
        // twice: worn as the timed copy, and new as the granted one.
        Assert.True(_road.Gm("add skin 30011 add 1"));
        Wait.Until(() => Owned() == "30001* 30007* 30002* 30008n 30011* 30011n", _road.Player.PollMsg, what: "the granted skin");
        // Refused this time because a permanent copy is now held, the same reason 30001 was
        // refused at the start.
        Assert.False(_road.Gm("add skin 30011 add 1"));

        _road.Player.SendMsg(OnClickNewSkinWriter.Instance.Writer(OnlyIdOf(30008)));
        Wait.Until(() => Owned() == "30001* 30007* 30002* 30008 30011* 30011n", _road.Player.PollMsg, what: "only the clicked mark cleared");
    }

    [Fact]
    public void A_seven_day_skin_is_worn_until_the_instant_its_seven_days_end()
    {
        // a day in, 云鬓花颜 bought for seven days
        _road.Clock.Now += TimeSpan.FromDays(1);
        Assert.Equal((byte)SkinMessages.Bought, Send(DialogChangeSkinsData.BuyResult,
            BuySkinsWriter.Instance.Writer(false, [new BuySkinData { Id = 40020, PriceType = MoneyType.GOLD, TimeType = SkinTimeType.SEVEN_DAYS }])));
        // Store rows and skins have separate ids: buying row 40020 gives skin 30012.
        var bought = Skins.mySkins.SkinList.Single(s => s.Id == 30012);
        Assert.Equal(SkinTimeType.SEVEN_DAYS, bought.TimeType);
        // The seven days run from the purchase, a day after entry, so this skin ends on day eight
        // while the starting pin ends on day seven.
        Assert.Equal(_road.Clock.GetUtcNow().UtcDateTime.AddDays(7), bought.Time!.Value.ToUniversalTime());

        // Steps back the day added above to get the moment of entry, from which the instants in
        // the table are measured.
        var start = _road.Clock.GetUtcNow() - TimeSpan.FromDays(1);
        // Each expiry is tested one millisecond before and exactly at its end: the skin is still
        // held before, and gone at the instant itself. The instants rise, as an expired skin is
        // not expected back.
        foreach (var (after, owned) in new (TimeSpan, string)[]
        {
            (TimeSpan.FromDays(7) - TimeSpan.FromMilliseconds(1), "30001* 30007* 30002* 30008n 30011* 30012n"),
            (TimeSpan.FromDays(7), "30001* 30007* 30002* 30008n 30012n"),
            (TimeSpan.FromDays(8) - TimeSpan.FromMilliseconds(1), "30001* 30007* 30002* 30008n 30012n"),
            (TimeSpan.FromDays(8), "30001* 30007* 30002* 30008n"),
        })
        {
            // Set from the fixed start and not added to the current time, so the steps do not
            // build up on each other.
            _road.Clock.Now = start + after;
            Send(DialogChangeSkinsData.SkinsChanged, UpdateSkinsWriter.Instance.Writer(ClothStoreType.MySkin));
            Assert.Equal(owned, Owned());
        }
    }

    [Fact]
    public void The_skin_shop_offers_and_sells_the_rows_of_the_roles_sex_and_of_either_sex_only()
    {
        // 绣花香囊 again as a row for either sex; 紫绶朝服 (40036) is a man's
        var store = _road.Server.Options.SkinTables.Store;
        // Everything but the id and sex is copied from 40021, so the new row sells the same skin
        // 30019 at the same 60 gold. It is added after role entry and the shop still has to show
        // it.
        store[40099] = store[40021] with { Id = 40099, Sex = 0 };

        var shop = Assert.IsType<UpdateSkinsMessageData>(Send(DialogChangeSkinsData.SkinsChanged, UpdateSkinsWriter.Instance.Writer(ClothStoreType.SkinShop)));
        // The ids are sorted first, since the place of the added row in the shop's list is not
        // part of what is tested.
        Assert.Equal(new uint[] { 40007, 40017, 40018, 40019, 40020, 40021, 40099 }, shop.SkinList.Select(s => s.Id).Order());

        int dropped = _road.IgnoredCount;
        _road.Player.SendMsg(BuySkinsWriter.Instance.Writer(false, [new BuySkinData { Id = 40036, PriceType = MoneyType.GOLD, TimeType = SkinTimeType.FOREVER }]));
        Wait.Until(() => _road.IgnoredCount > dropped, _road.Player.PollMsg, what: "the dropped purchase of a man's robe");
        // All 2000 gold is still there, so the dropped purchase was not paid for.
        Assert.Equal(2000u, _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(SandboxBag.GoldItem));

        Assert.Equal((byte)SkinMessages.Bought, Send(DialogChangeSkinsData.BuyResult,
            BuySkinsWriter.Instance.Writer(false, [new BuySkinData { Id = 40099, PriceType = MoneyType.GOLD, TimeType = SkinTimeType.FOREVER }])));
        Assert.Contains(30019u, Skins.mySkins.SkinList.Select(s => s.Id));
        // 2000 less the 60 copied from row 40021.
        Assert.Equal(1940u, _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(SandboxBag.GoldItem));
    }

    [Fact]
    public void Another_players_skins_are_answered_for_the_id_asked_and_dress_its_model_and_the_chat_room_bots_wear_an_outfit()
    {
        // The client's own id is made different from the ids asked for below, so that none of them
        // is its own.
        UserInfo.Instance.dwUserOnlyId = "someone-else";
        // The client's skin model code reads these tables from its singletons, so they are loaded
        // before the first model is created.
        foreach (var (table, file) in new (IConfigTable, string)[]
        {
            (SkinTableManager.Instance, "clothes_table_data"), (ChangeSkinTableManager.Instance, "dress_data"), (SkeletonAnimTableManager.Instance, "skeleton_anim_data_table"),
        })
            table.Load(file, Resources.LoadBytes("csvData/" + file + ".csv")!);
        // Requests that the client code sends by itself now go over the player's connection to the
        // sandbox. This has to be set before Create, which asks for the skins.
        ClientContext.Current.Sender = new RecordingSender(_road.Player.SendMsg);
        RoleSkin? dressed = null;
        var model = ChangeSkinSystem.Instance.Create("feature-uid", m => dressed = m)!;
        // Create returns a model with its list still to be filled by the server's answer. The four
        // skins are the worn ones, so the dress 30008, owned but not worn, is left out.
        Wait.Until(() => model.SkinList.Count == 4, _road.Player.PollMsg, what: "the target skins");
        Assert.Equal(new uint[] { 30001, 30007, 30002, 30011 }, model.SkinList);

        var stranger = ChangeSkinSystem.Instance.Create("nobody-here", null)!;
        int fence = model.SkinList.Count;
        RoleSkin? empty = null;
        // An unknown player's list stays empty, which looks the same as no answer yet. The
        // callback shows that an answer did come, and only then does the empty list prove
        // anything.
        Skins.AddUpdateTargetSkinsCallBack("nobody-here", m => empty = m);
        Wait.Until(() => empty != null, _road.Player.PollMsg, what: "the answer for an unknown player");
        Assert.Empty(stranger.SkinList);
        Assert.Equal(4, fence);

        // a chat room's bot host and its visiting bot are nobody's roles, yet wear the first outfit of job 1
        foreach (string bot in new[] { "sandbox_room_host_1", "sandbox_room_visitor" })
        {
            var botModel = ChangeSkinSystem.Instance.Create(bot, null)!;
            Wait.Until(() => botModel.SkinList.Count > 0, _road.Player.PollMsg, what: bot + "'s skins");
            Assert.Equal(new uint[] { 30001, 30007, 30005 }, botModel.SkinList);
        }
    }

    private static BuySkinData Line(uint id, MoneyType price = MoneyType.GOLD, SkinTimeType time = SkinTimeType.FOREVER) =>
        new() { Id = id, PriceType = price, TimeType = time };

    /// <summary>
    /// Read from the server's bag, so it does not depend on a money update having reached the
    /// client.
    /// </summary>
    private ulong Gold => _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(SandboxBag.GoldItem);

    /// <summary>Sends the request and waits until the sandbox has dropped it.</summary>
    private void Dropped(Wq.Engine.Net.AbstractBinaryMsgWriter request, string what)
    {
        // The count is read before sending. Read afterwards, it could already include this drop,
        // and the wait would then run until it fails.
        int before = _road.IgnoredCount;
        _road.Player.SendMsg(request);
        Wait.Until(() => _road.IgnoredCount > before, _road.Player.PollMsg, what: what);
    }

    /// <summary>
    /// Each row breaks one rule and is otherwise a valid purchase of something with a price. The 51
    /// lines lie just above the fifty that the next test shows to be accepted.
    /// </summary>
    public static TheoryData<string, int, uint, MoneyType, SkinTimeType> DroppedPurchases => new()
    {
        // what, lines, store row, price kind, time kind
        { "no line", 0, 40017, MoneyType.GOLD, SkinTimeType.FOREVER },
        { "51 lines", 51, 40017, MoneyType.GOLD, SkinTimeType.FOREVER },
        { "a row not sold, with a price", 1, 40098, MoneyType.GOLD, SkinTimeType.FOREVER },
        { "a price kind of no money", 1, 40017, MoneyType.NONE, SkinTimeType.FOREVER },
        { "a time kind of neither", 1, 40017, MoneyType.GOLD, (SkinTimeType)7 },
    };

    [Theory]
    [MemberData(nameof(DroppedPurchases))]
    public void A_purchase_of_no_line_too_many_lines_a_row_not_sold_or_an_unknown_price_kind_is_dropped_and_charges_nothing(
        string what, int lines, uint row, MoneyType price, SkinTimeType time)
    {
        var store = _road.Server.Options.SkinTables.Store;
        // Copied from the sold row 40017 with only the id and the NotBuy flag changed, so the drop
        // comes from the flag and not from a missing price.
        store[40098] = store[40017] with { Id = 40098, NotBuy = true };
        // A count of zero repeats nothing and sends an empty purchase, which is the "no line"
        // case.
        Dropped(BuySkinsWriter.Instance.Writer(false, [.. Enumerable.Repeat(Line(row, price, time), lines)]), what);
        Assert.Equal(2000ul, Gold);
        Assert.Equal("30001* 30007* 30002* 30008n 30011*", Owned());
    }

    [Fact]
    public void A_purchase_of_fifty_lines_is_taken_and_one_short_of_gold_answers_gold_short()
    {
        Assert.Equal((byte)SkinMessages.Bought, Send(DialogChangeSkinsData.BuyResult,
            BuySkinsWriter.Instance.Writer(false, [.. Enumerable.Repeat(Line(40017), 50)])));
        // Fifty lines of the same row are still one purchase of 300 gold.
        Assert.Equal(1700ul, Gold);

        // Spends the remaining 1700 directly on the server, so row 40020 at 120 gold cannot be
        // paid.
        Assert.True(_road.Features.Get<SandboxBag>().TryPay(_road.ServerSide, [(SandboxBag.GoldItem, 1700u)], out _));
        Assert.Equal((byte)SkinMessages.GoldShort, Send(DialogChangeSkinsData.BuyResult, BuySkinsWriter.Instance.Writer(false, [Line(40020)])));
    }

    [Fact]
    public void Only_a_purchase_marks_its_owned_list_as_bought_and_the_shop_lists_nothing_worn_or_new()
    {
        Send(DialogChangeSkinsData.BuyResult, BuySkinsWriter.Instance.Writer(false, [Line(40017)]));
        Assert.True(Skins.mySkins.BuyUpdate);
        Send(DialogChangeSkinsData.SkinsChanged, UpdateSkinsWriter.Instance.Writer(ClothStoreType.MySkin));
        Assert.False(Skins.mySkins.BuyUpdate);

        // A second purchase sets the flag again, otherwise the check after the save would pass on
        // the false left by the plain list.
        Send(DialogChangeSkinsData.BuyResult, BuySkinsWriter.Instance.Writer(false, [Line(40020)]));
        Send(DialogChangeSkinsData.SaveResult, SaveSkinsWriter.Instance.Writer([OnlyIdOf(30008)]));
        Assert.False(Skins.mySkins.BuyUpdate);

        Send(DialogChangeSkinsData.BuyResult, BuySkinsWriter.Instance.Writer(false, [Line(40021)]));
        // The purchase has just pushed a list of its own, and without this its notice would end
        // the wait below before the click is handled.
        _notices.Clear();
        // the sachet just bought is new; the dress the save put on is not
        _road.Player.SendMsg(OnClickNewSkinWriter.Instance.Writer(OnlyIdOf(30019)));
        Wait.Until(() => _notices.Any(n => n.Code == DialogChangeSkinsData.SkinsChanged), _road.Player.PollMsg, what: "the list after the cleared mark");
        Assert.False(Skins.mySkins.BuyUpdate);

        var shop = Assert.IsType<UpdateSkinsMessageData>(Send(DialogChangeSkinsData.SkinsChanged, UpdateSkinsWriter.Instance.Writer(ClothStoreType.SkinShop)));
        // By now the role owns worn and new skins, so a shop list that copied those marks would
        // show them here.
        Assert.Equal((false, false, false), (shop.BuyUpdate, shop.SkinList.Any(e => e.Equip), shop.SkinList.Any(e => e.New)));
    }

    [Fact]
    public void A_click_on_a_mark_not_new_pushes_no_list_and_a_list_of_an_unknown_kind_is_dropped()
    {
        _notices.Clear();
        _road.Player.SendMsg(OnClickNewSkinWriter.Instance.Writer(OnlyIdOf(30001))); // worn from the start, not new
        _road.Player.SendMsg(OnClickNewSkinWriter.Instance.Writer("k999"));
        // a refused save answers after both clicks and pushes no list itself
        _road.Send(() => _notices.Any(n => n.Code == DialogChangeSkinsData.SaveResult), SaveSkinsWriter.Instance.Writer(["k999"]));
        Assert.DoesNotContain(_notices, n => n.Code == DialogChangeSkinsData.SkinsChanged);
        Assert.Equal("30001* 30007* 30002* 30008n 30011*", Owned());

        // Kind 3 is cast from a number because the sandbox has no list for it, and the request is
        // dropped without an answer.
        Dropped(UpdateSkinsWriter.Instance.Writer((ClothStoreType)3), "the list of kind 3");
    }

    [Fact]
    public void A_target_of_64_characters_is_taken_one_of_65_dropped_and_a_removal_answered()
    {
        // the removal's answer comes after the target's: by then a drop of the 64 characters would be counted
        int ignored = _road.IgnoredCount;
        _road.Player.SendMsg(UpdateTargetSkinsWriter.Instance.Writer(true, new string('x', 64)));
        // The removal is answered with false, and that answer serves as a marker that the request
        // sent before it has been handled.
        Assert.Equal(false, Send(DialogChangeSkinsData.RemoveResult, RemoveSkinsWriter.Instance.Writer(SkinType.HAIR)));
        Assert.Equal(ignored, _road.IgnoredCount);

        Dropped(UpdateTargetSkinsWriter.Instance.Writer(true, new string('x', 65)), "the target of 65 characters");
    }
}
