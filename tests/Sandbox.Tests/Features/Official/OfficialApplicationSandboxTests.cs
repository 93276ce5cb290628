/*
 * Runs applications for posts 1013 and 1014 through a client and a sandbox server held by one
 * FeatureRoad, and checks both the replies and the stored state. The constructor registers a Probe
 * for the answers that the tests wait for, loads the shipped promotion rows, pins the time and
 * puts the role at post 1012. A test then adjusts post, level, silver, charm or a promotion row
 * directly in the features, sends the request and compares. A granted application is answered with
 * the sign-up state message and a refused one with a code in EntryForOfficialMessage.Response, so
 * a test must wait for the type that fits its case.
 */
using Client;
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>Applications for the upper posts against the sandbox: the sign-up state, the checked and paid application, the lists.</summary>
public sealed class OfficialApplicationSandboxTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a changed post, purse, clock
    /// or promotion table stays within its own case; Dispose ends the road afterwards.
    /// </summary>
    private readonly FeatureRoad _road;

    public OfficialApplicationSandboxTests()
    {
        // The probes go into the command set before the road is built, because the road receives
        // the set in its constructor.
        var commands = new CommandsSet();
        Probe<OfficialEntryJoinListMessage.Response>.Register(commands);
        Probe<EntryForOfficialMessage.Response>.Register(commands);
        Probe<NoKingOfListMessage.Push>.Register(commands);
        Probe<KingOfListMessage.Response>.Register(commands);
        Probe<BattleResultBtnMessage.Response>.Register(commands);
        Probe<BattleResultInfoMessage.Response>.Register(commands);
        Probe<GlamourInfoMessage.Response>.Register(commands);
        _road = new FeatureRoad(commands: commands, itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData));
        _road.Features.Get<SandboxOfficial>().Promotions = SandboxOfficialPromotions.FromFolder(ShippedAssets.CsvData);
        // A fixed noon lets the tests write the period's dates as constants. While this is set it
        // takes the place of the road's clock, which is why the test of the server's day sets it
        // to null first.
        _road.Features.Get<SandboxOfficial>().Now = static () => new DateTimeOffset(2026, 12, 31, 12, 0, 0, TimeSpan.Zero);
        // With the shipped rows post 1013 accepts an applicant from 1012 and refuses one from
        // 1011, so the role starts where an application can succeed.
        _road.Features.Get<SandboxOfficial>().Store.Update(_road.RoleId, static s => s.Post = 1012);
    }

    public void Dispose() => _road.Dispose();

    /// <summary>
    /// Adds up the counts of the silver stacks, since the bag may hold the item in more than one;
    /// with no such stack the sum is 0.
    /// </summary>
    private ulong Silver() => _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Stacks.Where(s => s.ItemId == SandboxBag.SilverItem).Aggregate(0UL, (n, s) => n + s.Count);

    [Fact]
    public void The_state_counts_the_applicants_and_a_granted_application_pays_and_lists_the_role()
    {
        var state = _road.Ask<OfficialEntryJoinListMessage.Response, OfficialEntryJoinListMessage.Request>(new(1013));
        // post 1013: 5 holders at most, 10 applicants, 0 enrolled
        Assert.Equal((0u, 10u, 0u, 5u, 0, "2026-12-31 08:00:00", "2026-12-31 22:00:00", (byte)0),
            (state.ApplyJoinCount, state.ApplyLimitCount, state.EnrollCount, state.TakeOfficeLimitCount, state.Applicants.Count, state.StartTime, state.EndTime, state.State));
        ulong silver = Silver();
        // The request is an application, yet the awaited answer is the sign-up state: a granted
        // application returns the updated state, with the count risen from 0 to 1 and the role
        // among the applicants.
        var applied = _road.Ask<OfficialEntryJoinListMessage.Response, EntryForOfficialMessage.Request>(new(1013));
        Assert.Equal((1u, (byte)1), (applied.ApplyJoinCount, applied.State));
        Assert.Equal(_road.ServerSide.Role!.Uid, Assert.Single(applied.Applicants).Id);
        Assert.Equal(silver - 26000, Silver());

        // a second application of the post is dropped and pays nothing, though the silver is there
        _road.Features.Get<SandboxBag>().Grant(_road.RoleId, SandboxBag.SilverItem, 26000);
        silver = Silver();
        // Read before sending, as the dropped request can be seen only by this counter rising by
        // one.
        int ignored = _road.IgnoredCount;
        _road.Player.SendMsg(MessageBody.Frame(new EntryForOfficialMessage.Request(1013)));
        // The dropped request has no answer to wait for. This one does, and its reply shows that
        // the message sent before it was handled, so the counter and the silver can be compared.
        _road.Ask<GlamourInfoMessage.Response, GlamourInfoMessage.Request>(new());
        Assert.Equal((ignored + 1, silver), (_road.IgnoredCount, Silver()));
    }

    [Fact]
    public void The_state_of_post_1014_takes_10_applicants_and_enrolls_3()
    {
        // Post 1014 is applied for from 1013, so the role is moved up from the constructor's 1012.
        _road.Features.Get<SandboxOfficial>().Store.Update(_road.RoleId, static s => s.Post = 1013);
        var state = _road.Ask<OfficialEntryJoinListMessage.Response, OfficialEntryJoinListMessage.Request>(new(1014));
        Assert.Equal((10u, 3u), (state.ApplyLimitCount, state.EnrollCount));
    }

    /// <summary>Post 1013 listed as applied from <paramref name="from"/> (none: from any post).</summary>
    [Theory]
    [InlineData(new uint[] { 1011, 1012 }, 1012u, true)]
    [InlineData(new uint[] { 1011, 1012 }, 1011u, true)]
    [InlineData(new uint[0], 1005u, true)]
    [InlineData(new uint[] { 1011 }, 1012u, false)]
    public void An_application_is_taken_from_any_post_its_row_lists(uint[] from, uint held, bool taken)
    {
        var official = _road.Features.Get<SandboxOfficial>();
        // Copies the table and alters a single rule of row 1013; its silver, level and limits stay
        // as shipped, so the list of posts alone decides between the cases.
        official.Promotions = new SandboxOfficialPromotions(official.Promotions.Rows.Select(r => r.Post == 1013 ? r with { From = from } : r));
        official.Store.Update(_road.RoleId, s => s.Post = held);
        if (taken) Assert.Equal((byte)1, _road.Ask<OfficialEntryJoinListMessage.Response, EntryForOfficialMessage.Request>(new(1013)).State);
        else Assert.Equal(SandboxOfficial.ApplyPostCode, _road.Ask<EntryForOfficialMessage.Response, EntryForOfficialMessage.Request>(new(1013)).FailResult);
    }

    [Fact]
    public void The_sign_up_period_is_on_the_servers_day()
    {
        // 17:00 UTC is already 01:00 of the next day on a UTC+8 server
        _road.Features.Get<SandboxOfficial>().Now = null;
        _road.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("east8", TimeSpan.FromHours(8), "east8", "east8");
        _road.Clock.Now = new DateTimeOffset(2026, 3, 10, 17, 0, 0, TimeSpan.Zero);
        var state = _road.Ask<OfficialEntryJoinListMessage.Response, OfficialEntryJoinListMessage.Request>(new(1013));
        Assert.Equal(("2026-03-11 08:00:00", "2026-03-11 22:00:00"), (state.StartTime, state.EndTime));
    }

    /// <summary>A role at another post than the one applied from gets code 0, below the level code 1; a post that is no upper one gets no answer.</summary>
    [Fact]
    public void A_refused_application_answers_its_code_and_changes_nothing()
    {
        // Post 1011 is not among those that the shipped row of 1013 lists, which brings the post
        // code.
        _road.Features.Get<SandboxOfficial>().Store.Update(_road.RoleId, static s => s.Post = 1011);
        ulong silver = Silver();
        Assert.Equal(SandboxOfficial.ApplyPostCode, _road.Ask<EntryForOfficialMessage.Response, EntryForOfficialMessage.Request>(new(1013)).FailResult);
        // post 1014 asks level 65 from post 1013
        _road.Features.Get<SandboxOfficial>().Store.Update(_road.RoleId, static s => s.Post = 1013);
        // The held post now fits, so the answer comes from the level check instead.
        Assert.Equal(SandboxOfficial.ApplyLevelCode, _road.Ask<EntryForOfficialMessage.Response, EntryForOfficialMessage.Request>(new(1014)).FailResult);
        Assert.Equal(silver, Silver());
        Assert.Empty(_road.Features.Get<SandboxOfficial>().Store.Get(_road.RoleId).Applied);
        int ignored = _road.IgnoredCount;
        // Sent without waiting for an answer, since 1007 is dropped; the glamour request after it
        // marks the moment when the drop has been counted.
        _road.Player.SendMsg(MessageBody.Frame(new EntryForOfficialMessage.Request(1007)));
        _road.Ask<GlamourInfoMessage.Response, GlamourInfoMessage.Request>(new());
        Assert.Equal(ignored + 1, _road.IgnoredCount);
    }

    /// <summary>Leaves the role exactly <paramref name="silver"/> silver.</summary>
    private void HoldSilver(ulong silver)
    {
        var bag = _road.Features.Get<SandboxBag>();
        // Empties the purse first, so the grant below sets the amount instead of adding to it.
        // Both amounts are cast to uint and must fit in it.
        Assert.True(bag.TryPay(_road.ServerSide, [(SandboxBag.SilverItem, (uint)Silver())], out _));
        bag.Grant(_road.RoleId, SandboxBag.SilverItem, (uint)silver);
    }

    /// <summary>
    /// The code -1 marks an accepted application. Refusal codes start at 0, the one for a wrong
    /// post, so the body tests for code &gt;= 0 and not for a code other than 0.
    /// </summary>
    [Theory]
    [InlineData(1012u, 1013u, 10u, 26000ul, 0u, -1)]   // exactly the silver asked
    [InlineData(1012u, 1013u, 10u, 25999ul, 0u, SandboxOfficial.ApplySilverCode)]
    [InlineData(1013u, 1014u, 65u, 28000ul, 1500u, -1)] // more glamour than asked
    [InlineData(1013u, 1014u, 65u, 28000ul, 1399u, SandboxOfficial.ApplyGlamourCode)]
    public void An_application_needs_the_posts_silver_and_glamour(uint held, uint post, uint level, ulong silver, uint charm, int code)
    {
        var role = _road.ServerSide.Role!;
        _road.Features.Get<SandboxOfficial>().Store.Update(_road.RoleId, s => s.Post = held);
        _road.Server.RoleInfo.Store.Update(_road.RoleId, SandboxRoleInfo.Start, s => s with { Level = level });
        _road.Features.Get<SandboxFlowers>().ChangeCharm(role, charm);
        HoldSilver(silver);
        if (code >= 0)
        {
            Assert.Equal(code, _road.Ask<EntryForOfficialMessage.Response, EntryForOfficialMessage.Request>(new(post)).FailResult);
            // A refusal must leave both currencies whole, even when one of them would have
            // sufficed, as with 28000 silver and 1399 charm.
            Assert.Equal((silver, charm), (Silver(), _road.Features.Get<SandboxFlowers>().CharmOf(role.Id)));
            return;
        }
        Assert.Equal((byte)1, _road.Ask<OfficialEntryJoinListMessage.Response, EntryForOfficialMessage.Request>(new(post)).State);
        var row = SandboxOfficialPromotions.FromFolder(ShippedAssets.CsvData).Of(post)!;
        // The first value is the silver left minus the silver expected to be left, so 0 means that
        // exactly the row's price was taken. For post 1013 with 26000 held and 26000 asked this is
        // 0 - (26000 - 26000) = 0.
        Assert.Equal((0ul, charm - row.Glamour), (Silver() - (silver - row.Silver), _road.Features.Get<SandboxFlowers>().CharmOf(role.Id)));
    }

    /// <summary>Another role of the district applied first; the post takes <paramref name="limit"/> applicants (0: no limit).</summary>
    [Theory]
    [InlineData(0u, true)]
    [InlineData(2u, true)]
    [InlineData(1u, false)]
    public void The_applicants_stand_in_role_order_and_a_full_post_refuses(uint limit, bool taken)
    {
        var official = _road.Features.Get<SandboxOfficial>();
        official.Promotions = new SandboxOfficialPromotions(official.Promotions.Rows.Select(r => r.Post == 1013 ? r with { ApplyLimit = limit } : r));
        _road.LogInOther(new CommandsSet());
        var other = Road.ServerSideOf(_road.Server, FeatureRoad.OtherUid).Role!;
        // Writes the other role's application straight into the store, so that role needs no
        // silver, level or fitting post. One place is then used: a limit of 1 is full, 2 leaves
        // one place, and 0 sets no bound.
        official.Store.Update(other.Id, static s =>
        {
            s.Applied.Add(1013);
            return 0;
        });
        if (!taken)
        {
            Assert.Equal(SandboxOfficial.ApplyFullCode, _road.Ask<EntryForOfficialMessage.Response, EntryForOfficialMessage.Request>(new(1013)).FailResult);
            return;
        }
        var state = _road.Ask<OfficialEntryJoinListMessage.Response, EntryForOfficialMessage.Request>(new(1013));
        string own = _road.ServerSide.Role!.Uid;
        // The own role comes first although the other one applied earlier, so the order does not
        // follow the time of application.
        Assert.Equal([own, other.Uid], state.Applicants.Select(static a => a.Id));
        var rows = _road.Ask<KingOfListMessage.Response, KingOfListMessage.Request>(new(1013)).Rows;
        Assert.Equal([(1u, own), (2u, other.Uid)], rows.Select(static r => (r.RankingNumber, r.UserId)));
    }

    [Fact]
    public void The_imperial_list_holds_the_applicants_no_battle_exists_yet_and_the_battle_button_shows_to_an_applicant()
    {
        // While nobody has applied, the list request is answered by a different message, the
        // NoKingOf push, and not by a list without rows.
        _road.Ask<NoKingOfListMessage.Push, KingOfListMessage.Request>(new(1013));
        // the battle results belong to an applicant: hidden before the application, shown with its answer
        Assert.Equal(SandboxOfficial.HiddenButton, _road.Ask<BattleResultBtnMessage.Response, BattleResultBtnMessage.Request>(new(1013)).ResultType);
        // Seen still holds the hidden answer from above, so the wait below needs a rise in the
        // count to tell the new message from the old one.
        int buttons = Probe<BattleResultBtnMessage.Response>.Seen.Count;
        _road.Ask<OfficialEntryJoinListMessage.Response, EntryForOfficialMessage.Request>(new(1013));
        // No request asked for this button message, and Ask returned on the state message, so the
        // client must be polled until the button arrives too.
        Wait.Until(() => Probe<BattleResultBtnMessage.Response>.Seen.Count > buttons, _road.Player.PollMsg, what: "the battle button after the application");
        Assert.Equal(SandboxOfficial.ShownButton, Probe<BattleResultBtnMessage.Response>.Seen.Last().ResultType);
        var row = Assert.Single(_road.Ask<KingOfListMessage.Response, KingOfListMessage.Request>(new(1013)).Rows);
        // The publish time is the end of the sign-up period, 22:00 on the pinned day.
        Assert.Equal((1u, 0u, _road.ServerSide.Role!.Uid, (byte)0, "2026-12-31 22:00:00"), (row.RankingNumber, row.IntegralCount, row.UserId, row.ResultType, row.PublishTime));
        Assert.Equal(0, _road.Ask<BattleResultBtnMessage.Response, BattleResultBtnMessage.Request>(new(1013)).ResultType);
        var battles = _road.Ask<BattleResultInfoMessage.Response, BattleResultInfoMessage.Request>(new(1013));
        // With no battle the list is null, not empty.
        Assert.Equal((SandboxOfficial.NoBattle, null), (battles.Result, battles.List));
    }
}
