/*
 * Checks role-card decorations by sending requests to a sandbox server built on the shipped tables
 * and comparing the decoration list before and after. Answers land in static queues, one per
 * message type, which outlive a single test, so the constructor empties them before a new server
 * starts. Ask sends a request and takes its answer, List fetches the full list, and Pushed reads
 * the list the server sends by itself after a change. Pushed has to come before the next Ask or
 * List, because both throw away lists that are still waiting. Lists are compared as short strings
 * with one mark per property.
 */
using Protocol.Messages;
using Sandbox;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>The sandbox's role-card decorations over the shipped table: the start, saves, purchases and the "looked at" report.</summary>
public sealed class DecorationsSandboxTests : IDisposable
{
    private readonly FeatureRoad _road;

    public DecorationsSandboxTests()
    {
        // The queues are static and may still hold answers from an earlier test, which would
        // otherwise be taken for this one's.
        Probe<DecorationListMessage.Response>.Seen.Clear();
        Probe<DecorationSaveMessage.Response>.Seen.Clear();
        Probe<DecorationBuyMessage.Response>.Seen.Clear();
        Probe<RoleInfoMessage.Response>.Seen.Clear();
        Probe<PersonInfoMessage.Response>.Seen.Clear();
        var commands = new CommandsSet();
        commands.Register<Probe<DecorationListMessage.Response>>();
        commands.Register<Probe<DecorationSaveMessage.Response>>();
        commands.Register<Probe<DecorationBuyMessage.Response>>();
        commands.Register<Probe<RoleInfoMessage.Response>>();
        commands.Register<Probe<PersonInfoMessage.Response>>();
        _road = new FeatureRoad(commands: commands, itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData), skinTables: SandboxSkinTables.FromFolder(ShippedAssets.CsvData),
            titleTables: SandboxTitleTables.FromFolder(ShippedAssets.CsvData));
        // The server sends the player's record on entry without being asked. Waiting for it here
        // keeps it from arriving later and passing for the answer to a test's own request.
        Wait.Until(() => !Probe<RoleInfoMessage.Response>.Seen.IsEmpty, _road.Player.PollMsg, what: "the own record after entry");
    }

    public void Dispose() => _road.Dispose();

    /// <summary>
    /// Empties the queue for T, sends, and returns the first answer of that type, so an older one
    /// cannot be mistaken for it.
    /// </summary>
    private T Ask<T>(AbstractBinaryMsgWriter request) where T : IMessageBody<T>
    {
        Probe<T>.Seen.Clear();
        // Cleared before sending and not after, because the list pushed by a save or purchase may
        // come in together with the answer and Pushed still needs it.
        Probe<DecorationListMessage.Response>.Seen.Clear();
        _road.Send(() => !Probe<T>.Seen.IsEmpty, request);
        Assert.True(Probe<T>.Seen.TryDequeue(out var answer));
        return answer!;
    }

    private string List()
    {
        var list = Ask<DecorationListMessage.Response>(MessageBody.Frame(new DecorationListMessage.Request()));
        // A requested list is marked as a complete one, while the list after a change is not;
        // Pushed checks the opposite value.
        Assert.True(list.IsUpdateListOverAll);
        return Shown(list);
    }

    /// <summary>"id" per decoration, "o" owned, "*" worn, "n" new.</summary>
    private static string Shown(DecorationListMessage.Response list) =>
        string.Join(" ", list.Decorations.Select(d => d.Id + (d.IsOwn ? "o" : "") + (d.IsDecorated ? "*" : "") + (d.IsNew ? "n" : "")));

    /// <summary>The list pushed after a purchase or save, refreshed in place.</summary>
    private string Pushed()
    {
        // Sends nothing itself. It relies on a preceding Ask whose request changed something, and
        // would wait in vain after a refused one.
        Wait.Until(() => !Probe<DecorationListMessage.Response>.Seen.IsEmpty, _road.Player.PollMsg, what: "the list after the change");
        Assert.True(Probe<DecorationListMessage.Response>.Seen.TryDequeue(out var list));
        Assert.False(list!.IsUpdateListOverAll);
        return Shown(list);
    }

    /// <summary>
    /// The list of a fresh role. "1o*" is owned, worn and no longer new; "2on" is owned and new but
    /// not worn; "3n" is not owned and new.
    /// </summary>
    private const string Start = "1o* 2on 3n 4on 5n 6on 7n 8on 9n 10n";

    private static AbstractBinaryMsgWriter Buy(params uint[] ids) => MessageBody.Frame(new DecorationBuyMessage.Request(new ValueList<uint>(ids)));

    private ulong Gold => _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(SandboxBag.GoldItem);

    [Fact]
    public void A_new_role_owns_the_first_of_each_slot_wears_its_frame_and_its_record_carries_what_it_wears()
    {
        Assert.Equal(Start, List());
        var record = Ask<RoleInfoMessage.Response>(MessageBody.Frame(new RoleInfoMessage.Request(FeatureRoad.RoleName)));
        Assert.Equal([1u], record.ListDecorationData);
        // the card others see carries the same decorations and the skins the role wears; a sample player a dressed outfit
        var own = Ask<PersonInfoMessage.Response>(MessageBody.Frame(new PersonInfoMessage.Request(_road.ServerSide.Role!.Uid))).Card;
        Assert.Equal([1u], own.Decorations);
        // The expected skins are read from the server's own state, so the test does not depend on
        // which skins a new role starts with. The NotEmpty check below stops two empty lists from
        // passing as equal.
        Assert.Equal(_road.Features.Get<SandboxSkins>().SkinsOf(_road.ServerSide.Role!).Owned.Where(o => o.Equip).Select(o => o.Id), own.Skins);
        Assert.NotEmpty(own.Skins);
        var sample = Ask<PersonInfoMessage.Response>(MessageBody.Frame(new PersonInfoMessage.Request(SandboxFriendBots.Online0))).Card;
        Assert.Equal([30001u, 30002u, 30007u], sample.Skins);
    }

    /// <summary>
    /// A save replaces the whole choice. In the first case 4 and 6 become worn and 1 loses its mark
    /// although the case does not name it. The refused cases, answered with 2 or 3, must leave the
    /// starting list as it was.
    /// </summary>
    public static TheoryData<string, byte[], byte, string> Saves => new()
    {
        // case, request body, answer, list afterwards ("" = unchanged, no list)
        { "owned ones of two slots", [0, 2, 0, 0, 0, 4, 0, 0, 0, 1, 6, 0, 0, 0, 1], 1, "1o 2on 3n 4o*n 5n 6o*n 7n 8on 9n 10n" },
        { "nothing chosen", [1], 1, "1o 2on 3n 4on 5n 6on 7n 8on 9n 10n" },
        { "a cleared flag without entries", [0, 0, 0, 0, 0], 3, "" },
        { "one not owned", [0, 1, 0, 0, 0, 3, 0, 0, 0, 1], 2, "" },
        { "an unknown id", [0, 1, 0, 0, 0, 99, 0, 0, 0, 1], 2, "" },
        { "one id twice", [0, 2, 0, 0, 0, 4, 0, 0, 0, 1, 4, 0, 0, 0, 1], 2, "" },
    };

    [Theory]
    [MemberData(nameof(Saves))]
    public void A_save_wears_exactly_what_it_lists_or_is_refused_and_changes_nothing(string what, byte[] body, byte code, string after)
    {
        // Sent as raw bytes, so a case controls the exact body, including ones that contradict
        // themselves.
        var request = FeatureRoad.Raw(6, 11, w => w.WriteBytes(body));
        Assert.True(code == Ask<DecorationSaveMessage.Response>(request).ReturnCode, what);
        // The pushed list must be read first, since List clears the queue before it asks. The full
        // list is then compared as well, to show that the change was kept and not only announced.
        if (after.Length > 0) Assert.Equal(after, Pushed());
        Assert.Equal(after.Length > 0 ? after : Start, List());
    }

    /// <summary>
    /// 6 is owned from the start, so the 220 gold is the price of 9 alone. Both end up worn, and 1
    /// comes off because it was not part of the choice.
    /// </summary>
    [Fact]
    public void A_purchase_charges_only_what_is_not_owned_and_wears_the_whole_choice()
    {
        ulong gold = Gold;
        var bought = Ask<DecorationBuyMessage.Response>(Buy(6, 9));
        Assert.Equal(DecorationBuyMessage.Valid, bought.ReturnCode);
        Assert.Equal([6u, 9u], bought.Worn);
        Assert.Equal(gold - 220, Gold);
        Assert.Equal("1o 2on 3n 4on 5n 6o*n 7n 8on 9o*n 10n", Pushed());
    }

    [Fact]
    public void A_purchase_of_several_not_owned_pays_each_of_them()
    {
        var bag = _road.Features.Get<SandboxBag>();
        // Granted so that the role can pay 300 + 280 = 580. The balance is read only after the
        // grant, so the difference is the charge alone.
        bag.Grant(_road.RoleId, 500002, 1000);
        ulong points = bag.BagOf(_road.RoleId).Held(500002);
        // 鎏金边框 300 and 宫灯背景 280, both paid in item 500002
        var bought = Ask<DecorationBuyMessage.Response>(Buy(3, 10));
        Assert.Equal(DecorationBuyMessage.Valid, bought.ReturnCode);
        Assert.Equal(points - 580, bag.BagOf(_road.RoleId).Held(500002));
    }

    /// <summary>
    /// The last value names the item the role is short of and is 0 when money was not the reason.
    /// Naming 3 twice gets the same code as choosing 4 and 5 together.
    /// </summary>
    public static TheoryData<uint[], byte, uint> Refusals => new()
    {
        { [], DecorationBuyMessage.InvalidId, 0 },
        { [99], DecorationBuyMessage.InvalidId, 0 },
        { [4, 5], DecorationBuyMessage.SameDecorationList, 0 },
        { [3, 3], DecorationBuyMessage.SameDecorationList, 0 },
        { [7], DecorationBuyMessage.MoneyNotEnough, 500000 },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_purchase_takes_nothing(uint[] ids, byte code, uint lacking)
    {
        // Both the gold and the full list are compared, so a refusal that charged nothing but
        // still changed an owned or worn mark would fail too.
        ulong gold = Gold;
        var answer = Ask<DecorationBuyMessage.Response>(Buy(ids));
        Assert.Equal((code, lacking), (answer.ReturnCode, answer.LessMoneyType));
        Assert.Equal(gold, Gold);
        Assert.Equal(Start, List());
    }

    [Fact]
    public void Looking_at_a_decoration_clears_only_its_new_mark()
    {
        Probe<DecorationListMessage.Response>.Seen.Clear();
        // One report is for an owned decoration and one for an unowned one. "6on" becomes "6o" and
        // "7n" becomes "7", so ownership stays as it was. Neither report is waited for; the list
        // request sent after them shows their effect.
        _road.Player.SendMsg(MessageBody.Frame(new DecorationStateMessage.Request(6)));
        _road.Player.SendMsg(MessageBody.Frame(new DecorationStateMessage.Request(7)));
        Assert.Equal("1o* 2on 3n 4on 5n 6o 7 8on 9n 10n", List());
    }

    [Fact]
    public void A_decoration_the_table_gains_after_the_start_is_listed_unowned_and_new()
    {
        // Fetching the list first makes sure the role's decorations were already set up before the
        // table grows.
        Assert.Equal(Start, List());
        var rows = _road.Server.Options.TitleTables.DecorationRows;
        // Changes the table the running server uses, and the next list must pick up the row
        // without a restart. The new row copies 10 apart from its id, so it shows up in the same
        // way, as "11n".
        rows[11] = rows[10] with { Id = 11 };
        Assert.Equal(Start + " 11n", List());
    }
}
