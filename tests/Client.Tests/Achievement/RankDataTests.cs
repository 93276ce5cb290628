/*
 * Passes leaderboard replies to their response commands through Feed and reads the outcome from
 * the DialogRankData instance that ZRDataSubjectManager holds. Each test looks at up to three
 * results: the stored boards or places, the notices collected in _seen as code and payload pairs,
 * and the lines caught by _log. The constructor starts both captures after creating the headless
 * host, and Dispose ends them in reverse order.
 */
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Achievement;

/// <summary>The leaderboard model as board lists, version matches and own places arrive as bytes.</summary>
public sealed class RankDataTests : IDisposable
{
    private readonly LogCapture _log;
    private readonly DataNotices _seen;

    public RankDataTests()
    {
        EngineHost.CreateHeadless();
        RecordingSender.Install();
        _log = new LogCapture();
        _seen = new DataNotices(ZRDataType.RANK);
    }

    public void Dispose()
    {
        _seen.Dispose();
        _log.Dispose();
    }

    private static DialogRankData Data => ZRDataSubjectManager.Instance.GetData<DialogRankData>();

    /// <summary>
    /// Places follow the order of the names: "a", "b" become places 1 and 2 with uids "ua" and
    /// "ub".
    /// </summary>
    private static UpdateRankMessage.Response Board(uint id, params string[] names) => new(UpdateRankMessage.Valid, UpdateRankMessage.RoleBoard, id, 7,
        new ValueList<UpdateRankMessage.Entry?>(names.Select((n, i) => (UpdateRankMessage.Entry?)new UpdateRankMessage.Entry(Role: new UpdateRankMessage.RoleEntry(i + 1, "u" + n, 0, n, 1))).ToArray()));

    /// <summary>
    /// A null list reads "none", while a stored but empty board would read as an empty string, so
    /// the two can't be confused.
    /// </summary>
    private static string Names(uint board) => string.Join(" ", Data.GetRankList(board)?.Select(e => e.RoleName) ?? ["none"]);

    [Fact]
    public void A_board_list_is_appended_once_and_replaced_whole_and_a_refused_one_stores_nothing()
    {
        Feed(new CmdUpdateRankResponseData(), Board(1000, "a", "b", "c"));
        Feed(new CmdUpdateRankResponseData(), Board(1004, "x"));
        Feed(new CmdUpdateRankResponseData(), Board(1000, "d"));
        Feed(new CmdUpdateRankResponseData(), new UpdateRankMessage.Response(3));

        Assert.Equal([1000u, 1004u], Data.ListRank.Select(b => b.RankId));
        Assert.Equal("d", Names(1000));
        Assert.Equal("none", Names(1016));
        // Code 1 carries the board id and comes for a replacement too; the refused reply gives
        // only code 2 with its return code, 3.
        Assert.Equal([(1, (object?)1000u), (1, 1004u), (1, 1000u), (2, (byte)3)], _seen);

        // the list handed out is a copy: changing it leaves the board as it was
        Data.GetRankList(1000)!.Clear();
        Assert.Equal("d", Names(1000));
    }

    /// <summary>
    /// The rows sit on both sides of 10 and 100: place 7 earns both actions, 11 only the second,
    /// and 101, 0 and -1 neither.
    /// </summary>
    public static TheoryData<int, string> ArenaPlaces => new()
    {
        { 1, "0+128 0+129" },
        { 7, "0+128 0+129" },
        { 10, "0+128 0+129" },
        { 11, "0+129" },
        { 57, "0+129" },
        { 100, "0+129" },
        { 101, "" },
        { 0, "" },
        { -1, "" },
    };

    [Theory]
    [MemberData(nameof(ArenaPlaces))]
    public void The_first_arena_place_of_the_run_records_the_top_ten_and_hundred_actions_once(int place, string recorded)
    {
        // Board 1000 is at place 3 in every row, yet place 101 on board 1008 expects no action, so
        // only board 1008 counts.
        var own = new OwnRankMessage.Response(new ValueList<OwnRankMessage.Rank>([new OwnRankMessage.Rank(1000, 3), new OwnRankMessage.Rank(1008, place)]));
        Feed(new CmdGetOwnRankResponseData(), own);
        Feed(new CmdGetOwnRankResponseData(), own);

        var actions = _log.Infos.Where(l => l.StartsWith("5 | ", StringComparison.Ordinal)).Select(l => l[4..]);
        Assert.Equal(recorded, string.Join(" ", actions));
        Assert.True(Data.TryGetOwnRankData(1008, out var arena));
        Assert.Equal(place, arena!.Ranking);
        Assert.Equal(place is >= 1 and <= 100, arena.IsOnRank);
        Assert.Equal([0, 0], _seen.Select(s => s.Code));
    }

    [Fact]
    public void A_version_match_other_than_changed_is_told_and_logged_and_changed_waits_for_the_list()
    {
        // Checked before the next reply is fed, because that one does raise a notice.
        Feed(new CmdMatchRankVersionResponseData(), new MatchRankVersionMessage.Response(MatchRankVersionMessage.Different, 1, 1000, 5));
        Assert.Empty(_seen);
        Feed(new CmdMatchRankVersionResponseData(), new MatchRankVersionMessage.Response(MatchRankVersionMessage.TableNameInvalid));
        Assert.Equal([(5, (object?)(byte)3)], _seen);
        Assert.Contains("不存在此排行榜表类型", _log.Errors);
    }
}
