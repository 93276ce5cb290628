/*
 * Sends login reward requests to the server one at a time and tells by the server's count of
 * ignored messages whether each was dropped. Each row of Requests pairs a name with a function
 * that builds the message and with the outcome expected. The theory receives only the name,
 * KeyedRows brings it back to its row, and RequestsCase does the sending and counting. A second
 * request that is known to be dropped follows each one and marks the point where the first has
 * been handled.
 */
using Protocol.Messages;
using Sandbox;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>
/// The login rewards' requests with the shipped tables: one naming an activity of another kind, a day outside the seven
/// or a box outside the four is dropped; the same request naming its own activity and a day or box at the edge is taken.
/// </summary>
public sealed class LoginRewardRequestsSandboxTests : IDisposable
{
    /// <summary>
    /// The first four are the activities the requests belong to; Nobody is an id the sign-in
    /// request is dropped for, which the counting in RequestsCase rests on.
    /// </summary>
    private const uint SignIn = 100, Online = 101, Level = 102, SevenDay = 105, Nobody = 99999;

    private readonly FeatureRoad _road = new(itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData),
        activityTables: SandboxActivityTables.FromFolder(ShippedAssets.CsvData));

    public void Dispose() => _road.Dispose();

    /// <summary>
    /// The flag tells only whether the server ignored the message, not whether it gave a reward:
    /// day 7 is taken on the entry day although that day is not reached yet. The message is built
    /// when its row runs, not when the table is made.
    /// </summary>
    public static TheoryData<string, Func<AbstractBinaryMsgWriter>, bool> Requests => new()
    {
        // what, request, dropped
        { "the sign-in list of its activity", () => MessageBody.Frame(new UpdateSignInListMessage.Request(SignIn)), false },
        { "the sign-in list of another", () => MessageBody.Frame(new UpdateSignInListMessage.Request(SevenDay)), true },
        { "a sign-in of another", () => MessageBody.Frame(new SignInMessage.Request(Nobody)), true },
        { "a make-up of another", () => MessageBody.Frame(new RemedySignInMessage.Request(SevenDay)), true },
        { "box 4", () => MessageBody.Frame(new SignInTreasureBoxMessage.Request(SignIn, 4)), false },
        { "box 5", () => MessageBody.Frame(new SignInTreasureBoxMessage.Request(SignIn, 5)), true },
        { "box 0", () => MessageBody.Frame(new SignInTreasureBoxMessage.Request(SignIn, 0)), true },
        { "a box of another", () => MessageBody.Frame(new SignInTreasureBoxMessage.Request(Nobody, 1)), true },
        { "the seven days' list of its activity", () => MessageBody.Frame(new UpdateSevenDayLoginMessage.Request(SevenDay)), false },
        { "the seven days' list of another", () => MessageBody.Frame(new UpdateSevenDayLoginMessage.Request(SignIn)), true },
        { "day 7", () => MessageBody.Frame(new SevenDayLoginRewardMessage.Request(SevenDay, 7)), false },
        { "day 8", () => MessageBody.Frame(new SevenDayLoginRewardMessage.Request(SevenDay, 8)), true },
        { "day 0", () => MessageBody.Frame(new SevenDayLoginRewardMessage.Request(SevenDay, 0)), true },
        { "a day of another", () => MessageBody.Frame(new SevenDayLoginRewardMessage.Request(SignIn, 1)), true },
        { "the three-day target", () => MessageBody.Frame(new ThreeDayTargetLoginMessage.Request(SandboxLoginRewards.ThreeDayTargetId)), false },
        { "another as the three-day target", () => MessageBody.Frame(new ThreeDayTargetLoginMessage.Request(SevenDay)), true },
        { "the level tiers of their activity", () => MessageBody.Frame(new LevelRewardListMessage.Request(Level)), false },
        { "the level tiers of another", () => MessageBody.Frame(new LevelRewardListMessage.Request(Online)), true },
        { "a level tier of another", () => MessageBody.Frame(new LevelRewardGetRewardMessage.Request(Online, 10)), true },
        { "every online activity", () => MessageBody.Frame(new OnlineRewardListMessage.Request(OnlineRewardListMessage.AllActivities)), false },
        { "the online tiers of their activity", () => MessageBody.Frame(new OnlineRewardListMessage.Request(OnlineRewardListMessage.OneActivity, Online)), false },
        { "the online tiers of another", () => MessageBody.Frame(new OnlineRewardListMessage.Request(OnlineRewardListMessage.OneActivity, Level)), true },
        { "an online tier of another", () => MessageBody.Frame(new OnlineRewardGetRewardMessage.Request(Level, 0)), true },
    };

    /// <summary>
    /// The cast gives the method a delegate type, which a bare method name passed as an argument
    /// may lack.
    /// </summary>
    [Theory]
    [MemberData(nameof(RequestsNames))]
    public void A_request_naming_another_activity_or_an_unknown_day_or_box_is_dropped(string what) => KeyedRows.Run(Requests, what, (Action<string, Func<AbstractBinaryMsgWriter>, bool>)RequestsCase);

    /// <summary>
    /// Taken from the same table, so a row added to Requests is run without being listed a second
    /// time.
    /// </summary>
    public static TheoryData<string> RequestsNames => KeyedRows.Names(Requests);

    private void RequestsCase(string what, Func<AbstractBinaryMsgWriter> request, bool dropped)
    {
        // Only the difference from this count is used, so drops from before the test do not
        // matter.
        int before = _road.IgnoredCount;
        _road.Player.SendMsg(request());
        // a request sure to be dropped follows: once it is counted, the one before it was dealt with
        _road.Player.SendMsg(MessageBody.Frame(new SignInMessage.Request(Nobody)));
        // Polling is what lets the client go on while waiting. For a row marked dropped the count
        // must rise by 2, the request and the one after it; for a row marked taken, by 1. If a
        // request marked dropped is taken instead, only the follower is counted and the wait is
        // not met.
        Wait.Until(() => _road.IgnoredCount > before + (dropped ? 1 : 0), _road.Player.PollMsg, what: "the drop after " + what);
        Assert.True(_road.IgnoredCount - before == (dropped ? 2 : 1), what);
    }
}
