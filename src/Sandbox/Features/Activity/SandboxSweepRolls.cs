/*
 * Serves two daily meal claims that pay out an item, free inside the meal's window and for gold
 * after it. The store keeps the day each meal was last taken, and the state shown to the client is
 * worked out from that day and the clock at each ask. Attach must run before requests are served:
 * it ties role entry to Push, the state query to Info and the four claim requests to Claim. Claim
 * turns the meal's state into a result, lets bag room and payment lower it, and only then records
 * the day and grants.
 */
using System.Globalization;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The lunch and dinner sweep rolls (77, 1–6). Each meal is claimable in its window of the sandbox's local
/// clock, missed after it and taken once a day; a missed meal is made up for the table's gold price. Results: 0 none, 1 not its time, 3 the rolls
/// could not be added, 4 granted, 5 gold short, 6 taken already. A make-up (77, 3 / 77, 5) is answered by its
/// meal's claim reply (77, 2 / 77, 4). Role entry brings the states (77, 6).
/// </summary>
public sealed class SandboxSweepRolls : ISandboxFeature
{
    public const uint RollItem = 100103;
    public const byte NoResult = 0, NotItsTime = 1, AddFailed = 3, Granted = 4, GoldShort = 5, TakenAlready = 6;
    /// <summary>
    /// States computed by StateAt and sent to the client as they are; they are not what the store
    /// holds.
    /// </summary>
    public const uint Before = 0, Claimable = 1, Missed = 2, Taken = 3;

    /// <summary>The meals' windows in minutes after midnight: from inclusive, to exclusive.</summary>
    public static readonly (int From, int To) LunchWindow = (12 * 60, 14 * 60), DinnerWindow = (18 * 60, 20 * 60);

    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;

    public SandboxSweepRolls(SandboxFeatures features, ISweepRollStore? store = null)
    {
        _features = features;
        _server = features.Server;
        Store = store ?? new SqliteSweepRollStore(_server.Database);
    }

    public ISweepRollStore Store { get; }

    /// <summary>
    /// Looked up at each use, so the constructor does not need the bag feature to be there yet.
    /// </summary>
    private ISandboxBag Bag => _features.Get<ISandboxBag>();

    private SandboxActivityTables Tables => _server.Options.ActivityTables;

    public void Attach()
    {
        // Removing first keeps one subscription if Attach runs again; otherwise a role entry would
        // send the push twice.
        _server.RoleEntered -= Push;
        _server.RoleEntered += Push;
        _server.RegisterGameHandler(SweepRollMessages.Info, Info);
        _server.RegisterGameHandler(SweepRollMessages.Lunch, (s, r) => Claim(s, r, SweepRollMessages.Lunch, lunch: true, pay: false));
        _server.RegisterGameHandler(SweepRollMessages.PayLunch, (s, r) => Claim(s, r, SweepRollMessages.PayLunch, lunch: true, pay: true));
        _server.RegisterGameHandler(SweepRollMessages.Dinner, (s, r) => Claim(s, r, SweepRollMessages.Dinner, lunch: false, pay: false));
        _server.RegisterGameHandler(SweepRollMessages.PayDinner, (s, r) => Claim(s, r, SweepRollMessages.PayDinner, lunch: false, pay: true));
    }

    public SweepRollState StateOf(long roleId) => Store.Get(roleId, static () => new SweepRollState());

    /// <summary>The server clock's date and time of day.</summary>
    private DateTime ServerNow => _server.Options.Time.Now();

    /// <summary>The server's day number and minutes after midnight.</summary>
    private (int Day, int Minutes) Clock()
    {
        // One clock reading gives both values, so the day and the minutes cannot fall on different
        // sides of midnight. 12:30 gives 750.
        var now = ServerNow;
        return (DateOnly.FromDateTime(now).DayNumber, now.Hour * 60 + now.Minute);
    }

    /// <summary>
    /// Taken is tested first, so it holds at any hour of that day; the next day the stored number
    /// no longer matches, which resets the meal without a write. For lunch (720 to 840), minute 719
    /// is Before, 720 and 839 are Claimable, 840 is Missed.
    /// </summary>
    public static uint StateAt((int From, int To) window, int takenOn, int day, int minutes) =>
        takenOn == day ? Taken : minutes < window.From ? Before : minutes < window.To ? Claimable : Missed;

    public (uint Lunch, uint Dinner) States(long roleId)
    {
        var s = StateOf(roleId);
        var (day, minutes) = Clock();
        return (StateAt(LunchWindow, s.LunchTakenOn, day, minutes), StateAt(DinnerWindow, s.DinnerTakenOn, day, minutes));
    }

    private void Push(SandboxSession session)
    {
        if (session.Role is not { } role) return;
        var (l, d) = States(role.Id);
        session.Send(MessageBody.Frame(new SweepRollMessages.UpdatePush(l, d)));
    }

    private void Info(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<SweepRollMessages.InfoRequest>(session, reader, static _ => null) == null) return;
        var (l, d) = States(session.Role!.Id);
        session.Send(MessageBody.Frame(new SweepRollMessages.InfoReply(l, d)));
    }

    private void Claim(SandboxSession session, AbstractBinaryMsgReader reader, MessageId id, bool lunch, bool pay)
    {
        if (!ReadEmpty(session, reader, id)) return;
        var role = session.Role!;
        var (lunchState, dinnerState) = States(role.Id);
        uint state = lunch ? lunchState : dinnerState;
        // The free claim and the make-up never overlap: paying inside the window, or claiming free
        // after it, gives NotItsTime, as does either before it.
        byte result = state switch
        {
            Taken => TakenAlready,
            Claimable when !pay => Granted,
            Missed when pay => Granted,
            _ => NotItsTime,
        };
        // Room is checked before payment, so a full bag costs no gold.
        if (result == Granted && !Bag.HasRoomFor(role.Id, RollItem)) result = AddFailed;
        // Payment is the last check because it takes the gold; a price of 0 skips it and the
        // make-up is free.
        if (result == Granted && pay && Tables.SweepRollPrice > 0 && !Bag.TryPay(session, [(ISandboxBag.GoldItem, Tables.SweepRollPrice)], out _)) result = GoldShort;
        if (result == Granted)
        {
            int day = Clock().Day;
            // The day is stored before the grant, and the states are read again after it so the
            // reply shows the meal as Taken. A refused claim replies with the states read at the
            // start.
            Store.Update(role.Id, static () => new SweepRollState(), s => lunch ? s.LunchTakenOn = day : s.DinnerTakenOn = day);
            Bag.Grant(role.Id, RollItem, Tables.SweepRollCount);
            (lunchState, dinnerState) = States(role.Id);
        }
        session.Send(lunch
            ? MessageBody.Frame(new SweepRollMessages.LunchReply(lunchState, dinnerState, result))
            : MessageBody.Frame(new SweepRollMessages.DinnerReply(lunchState, dinnerState, result)));
    }

    /// <summary>
    /// The role check here is what lets Claim use session.Role without a null test. A refused
    /// request is ignored with a logged reason and gets no claim reply.
    /// </summary>
    private bool ReadEmpty(SandboxSession session, AbstractBinaryMsgReader reader, MessageId id)
    {
        if (session.Role == null) { session.Ignore($"request ({id.Module},{id.Command}) before role entry"); return false; }
        if (reader.Remaining != 0) { session.Ignore($"request ({id.Module},{id.Command}) carries {reader.Remaining} bytes; it has no fields"); return false; }
        return true;
    }
}
