/*
 * Runs title requests from a client player against a sandbox server, joined by a FeatureRoad, and
 * checks both the client's title data and the state the server keeps. The constructor listens for
 * title notices before the role enters, then waits for the first list. From there a request goes
 * through Send when a notice answers it, or through Dropped when the server ignores it. One theory
 * needs neither and computes a title's bonus straight from the servant tables.
 */
using Client;
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>The sandbox's titles against the client's title model: the list after entry, show and activate codes, claims and the seen mark.</summary>
public sealed class TitleSandboxTests : IDisposable
{
    private readonly FeatureRoad _road;
    private readonly DataNotices _notices;

    public TitleSandboxTests()
    {
        _road = new FeatureRoad(enterRole: false, taskTables: SandboxTaskTables.FromFolder(ShippedAssets.CsvData), titleTables: TitleOnTheLevel20Goal(),
            servantTables: Servants);
        // Listening starts before EnterRole, since the entry itself brings the list with code 0
        // that the wait below needs.
        _notices = new DataNotices(ZRDataType.TITLE);
        _road.EnterRole();
        Wait.Until(() => _notices.Any(n => n.Code == 0), _road.Player.PollMsg, what: "the title list after role entry");
    }

    public void Dispose()
    {
        _notices.Dispose();
        _road.Dispose();
    }

    private static DialogTitleData Titles => ZRDataSubjectManager.Instance.GetData<DialogTitleData>();

    /// <summary>
    /// Clears earlier notices so that only one raised after the request can end the wait, then
    /// returns that notice's payload: null for an accepted show (1) or activation (3), a reason
    /// byte for their refusals (2 and 4), the title id for a claim (5).
    /// </summary>
    private object? Send(int code, Wq.Engine.Net.AbstractBinaryMsgWriter request)
    {
        _notices.Clear();
        _road.Send(() => _notices.Any(n => n.Code == code), request);
        return _notices.Last(n => n.Code == code).Payload;
    }

    private void Dropped(Wq.Engine.Net.AbstractBinaryMsgWriter request)
    {
        // The counter stands in for an answer: it is read before sending, and the wait ends once
        // it has grown.
        int before = _road.IgnoredCount;
        _road.Player.SendMsg(request);
        Wait.Until(() => _road.IgnoredCount > before, _road.Player.PollMsg, what: "the dropped request");
    }

    /// <summary>
    /// Loaded once and shared by the tests of this class, so none may change it; the title tables
    /// below are loaded afresh for each test because one row is replaced.
    /// </summary>
    private static readonly SandboxServantTables Servants = SandboxServantTables.FromFolder(ShippedAssets.CsvData);

    /// <summary>The shipped titles with 才貌双全 (2) granted by the level-20 goal (8002), which a role entering at level 10 has still to reach.</summary>
    private static SandboxTitleTables TitleOnTheLevel20Goal()
    {
        var tables = SandboxTitleTables.FromFolder(ShippedAssets.CsvData);
        tables.Titles[2] = tables.Titles[2] with { TaskId = 8002 };
        return tables;
    }

    /// <summary>Title 2 gives hit points 300 and magic attack 60 (1401, 1403) while owned and critical 20 (1429, "chhjdCri") while activated.</summary>
    public static TheoryData<uint[], float[], (int Stat, float Amount)[]> Bonuses => new()
    {
        { [1401, 1403], [300, 60], [(5, 300), (1, 60)] },
        { [1429], [20], [(9, 20)] },
        { [1401, 1401], [300, 50], [(5, 50)] }, // a later amount of a stat replaces the earlier
        { [1401, 1403], [300], [(5, 300)] }, // an id without an amount is passed over
        { [1401, 999999], [300, 60], [] }, // an id the attribute table lacks gives nothing
    };

    [Theory]
    [MemberData(nameof(Bonuses))]
    public void A_titles_bonus_reads_its_ids_as_the_title_model_does(uint[] ids, float[] values, (int Stat, float Amount)[] expected)
    {
        var stats = Servants.TitleBonus(ids, values);
        // Slots not named in the expected pairs stay zero and are compared too. The last row thus
        // demands twelve zeros: the unknown 999999 also voids the 300 of the valid 1401.
        var want = new float[12];
        foreach (var (stat, amount) in expected) want[stat] = amount;
        Assert.Equal(want, stats);
    }

    [Fact]
    public void An_obtained_and_then_activated_title_raises_the_line_up_power_the_role_record_carries()
    {
        var role = _road.ServerSide.Role!;
        _road.Server.RoleInfo.RaiseLevel(role, 20); // completes the level-20 goal
        // With no requests to send, this only polls until the client knows level 20. Power is read
        // after the rise, so the later gains come from the title and not from the level.
        _road.Send(() => UserInfo.Instance.dwUserLevel == 20, Array.Empty<Wq.Engine.Net.AbstractBinaryMsgWriter>());
        uint before = _road.Features.Get<SandboxServants>().PowerOf(role).LineUp;
        Assert.True(before > 0);

        Send(5, CmdObtainTitleRequestData.Instance.Writer(2));
        uint owned = _road.Features.Get<SandboxServants>().PowerOf(role).LineUp;
        Assert.True(owned > before, $"{owned} after the claim, {before} before");
        _road.Send(() => UserInfo.Instance.EmbattleCombatPower == owned, Array.Empty<Wq.Engine.Net.AbstractBinaryMsgWriter>());

        Send(3, CmdActivateTitleRequestData.Instance.Writer(2));
        uint active = _road.Features.Get<SandboxServants>().PowerOf(role).LineUp;
        Assert.True(active > owned, $"{active} activated, {owned} owned");
        _road.Send(() => UserInfo.Instance.EmbattleCombatPower == active, Array.Empty<Wq.Engine.Net.AbstractBinaryMsgWriter>());
    }

    [Fact]
    public void The_list_after_entry_holds_every_listed_title_none_owned()
    {
        Assert.True(Titles.IsUpdateListOverAll);
        Assert.Equal([1u, 2u, 3u, 4u, 5u, 6u], Titles.ListTitle.Select(t => t.Id));
        Assert.Empty(Titles.ListObtainTitle);
        Assert.Equal(0u, UserInfo.Instance.ShowTitleId);
    }

    /// <summary>
    /// Title 2 is in the list but not owned and gets 4; 7 and 99 lie outside the listed 1 to 6 and
    /// both get 5.
    /// </summary>
    [Theory]
    [InlineData(2u, 4)]
    [InlineData(7u, 5)]
    [InlineData(99u, 5)]
    public void A_show_of_a_title_not_owned_or_unknown_is_refused_with_its_code(uint id, byte code)
    {
        Assert.Equal(code, Send(2, CmdShowTitleRequestData.Instance.Writer(id)));
        Assert.Equal(0u, _road.Features.Get<SandboxTitles>().StateOf(_road.ServerSide.Role!).ShowId);
    }

    [Fact]
    public void A_claim_of_a_completed_task_gives_a_new_title_once_and_activating_and_looking_push_the_list()
    {
        Dropped(CmdObtainTitleRequestData.Instance.Writer(3));
        Dropped(CmdObtainTitleRequestData.Instance.Writer(2)); // its level task is not completed yet
        _road.Server.RoleInfo.RaiseLevel(_road.ServerSide.Role!, 20); // completes the level-20 goal
        Assert.Equal(2u, Send(5, CmdObtainTitleRequestData.Instance.Writer(2)));
        // The claim's answer and the refreshed list are two notices. Send cleared before the
        // request, so a list that already came in still counts here.
        _road.Send(() => _notices.Any(n => n.Code == 0), Array.Empty<Wq.Engine.Net.AbstractBinaryMsgWriter>());
        Assert.False(Titles.IsUpdateListOverAll);
        Assert.True(Titles.TryGetTitleData(2) is { IsOwn: true, IsNew: true });
        Dropped(CmdObtainTitleRequestData.Instance.Writer(2));

        _notices.Clear();
        Assert.Null(Send(1, CmdShowTitleRequestData.Instance.Writer(2)));
        // a title shown is seen: its red dot goes with the list that follows
        _road.Send(() => _notices.Any(n => n.Code == 0), Array.Empty<Wq.Engine.Net.AbstractBinaryMsgWriter>());
        Assert.True(Titles.TryGetTitleData(2) is { IsOwn: true, IsNew: false, IsShow: true, IsActive: false });
        Assert.False(Titles.IsUpdateListOverAll); // the list after a change is a refresh
        Assert.True(Titles.TryGetTitleData(1) is { IsShow: false, IsActive: false });
        // Showing the title already shown is refused with 2, as is activating the active one
        // further down.
        Assert.Equal((byte)2, Send(2, CmdShowTitleRequestData.Instance.Writer(2)));

        Assert.Null(Send(3, CmdActivateTitleRequestData.Instance.Writer(2)));
        _road.Send(() => _notices.Any(n => n.Code == 0), Array.Empty<Wq.Engine.Net.AbstractBinaryMsgWriter>());
        Assert.Equal(2u, UserInfo.Instance.ActiveTitleId);
        Assert.True(Titles.TryGetTitleData(2) is { IsShow: true, IsActive: true });
        Assert.True(Titles.TryGetTitleData(1) is { IsShow: false, IsActive: false });
        Assert.Equal((byte)2, Send(4, CmdActivateTitleRequestData.Instance.Writer(2)));

        // The show above already took the new mark from title 2, so this request finds nothing to
        // change and is ignored.
        Dropped(CmdUpdateTitleNewStateRequestData.Instance.Writer(2));

        var kept = _road.Features.Get<SandboxTitles>().StateOf(_road.ServerSide.Role!);
        Assert.Equal([2u], kept.Owned);
        Assert.Equal(2u, kept.ActiveId);
    }
}
