/*
 * Lets a role look at a friend's garden, water it, and read who has watered its own. The handlers
 * check the request and the friendship first, then ask RoleOf who is behind the friend id. A
 * friend with a role has a stored garden, which is settled and changed under that friend's role
 * id. A friend without one is shown pots made up by BotPots, and what was watered there is kept in
 * the visitor's own state. The visitor's state also holds the day's count of waterings for each
 * friend.
 */
using System.Globalization;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

public sealed partial class SandboxGarden
{
    /// <summary>How often one role may water one friend's gardens a day.</summary>
    public const int DailyWateringsPerFriend = 3;

    /// <summary>The event kind of a watering, as the event log carries it.</summary>
    public const byte WateredEvent = 4;

    /// <summary>The pots a bot's garden grows, thirsty until a visitor waters them.</summary>
    public const int BotGrowingPots = 3;

    /// <summary>The friend lists that decide whose gardens a role may visit.</summary>
    private ISandboxFriends Friends => _features.Get<ISandboxFriends>();

    /// <summary>
    /// An empty id is turned down before the friend lists are asked. The session must already have
    /// a role.
    /// </summary>
    private bool IsFriend(SandboxSession session, string friendId) =>
        friendId.Length > 0 && Friends.AreFriends(session.Role!.Id, friendId);

    /// <summary>
    /// Looks only in the visitor's own district. The callers take null to mean a bot's garden, not
    /// an error.
    /// </summary>
    private RoleRecord? RoleOf(SandboxSession session, string friendId) =>
        _server.Roles.RolesOf(friendId, session.Role!.District).FirstOrDefault();

    /// <summary>A bot's pots as a visitor sees them: the first few growing the garden's first seed, thirsty unless this visitor watered them.</summary>
    private List<FriendGardenPot> BotPots(GardenState visitor, string botId, byte type)
    {
        // The lowest seed id of this garden, or 0 when the table has none; with 0 the pots below
        // all come out empty.
        uint seed = Tables.Seeds.Values.Where(x => x.Garden == type).Select(x => x.SeedId).Order().FirstOrDefault();
        var watered = visitor.Visits.TryGetValue(botId, out var v) && v.WateredBotPots.TryGetValue(type, out var w) ? w : [];
        // With 9 pots and 3 growing, pots 1 to 3 carry the seed and pots 4 to 9 are empty. If the
        // visitor's list for this garden holds 1, 2 and 3, those pots still grow but no longer
        // need water.
        return Enumerable.Range(1, Pots).Select(i => i <= BotGrowingPots && seed != 0
            ? new FriendGardenPot(0, (uint)i, GardenPot.Seediing, seed, !watered.Contains((uint)i))
            : new FriendGardenPot(0, (uint)i, GardenPot.Empty, 0, false)).ToList();
    }

    /// <summary>
    /// A pot that is not owned goes out as Lock, whatever state is stored for it.
    /// </summary>
    private static FriendGardenPot FriendWire(GardenPotState p) => new(0, p.Id, p.Owned ? p.State : GardenPot.Lock, p.Seed, p.State == GardenPot.Seediing && p.Thirsty);

    private void FriendPots(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        // The faults are tried in order and the first one found refuses the request. The type
        // comes first, so the event check can treat whatever is not the farm as the flower garden.
        var r = FeatureRequest.Read<FriendGardenMessage.Request>(session, reader, static r => TypeFault(r.Type)
            ?? (r.EventType == (r.Type == Farm ? FriendGardenMessage.UpdateFarm : FriendGardenMessage.UpdateGarden) ? null : $"event type {r.EventType}")
            ?? (r.FriendId.Length == 0 ? "no friend id" : null));
        if (r == null || !IsFriend(session, r.FriendId)) return;
        long now = Now;
        List<FriendGardenPot> pots;
        if (RoleOf(session, r.FriendId) is { } friend)
        {
            // An update and not a plain read, because Settle may turn a pot thirsty and that has
            // to be stored.
            pots = Store.Update(friend.Id, () => Start(friend.Id), s =>
            {
                foreach (var p in s.Gardens[r.Type]) Settle(p, now);
                return s.Gardens[r.Type].Select(FriendWire).ToList();
            });
        }
        else pots = BotPots(Store.Get(session.Role!.Id, () => Start(session.Role!.Id)), r.FriendId, r.Type);
        session.Send(MessageBody.Frame(new FriendGardenMessage.Response(r.Type, FriendGardenMessage.PotCount, new ValueList<FriendGardenPot>(pots))));
    }

    /// <summary>Waters the friend's thirsty pots, up to the day's waterings of that friend; each watered pot may earn fertiliser.</summary>
    private void WaterFriend(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<WaterFriendGardenMessage.Request>(session, reader, static r => TypeFault(r.Type) ?? (r.FriendId.Length == 0 ? "no friend id" : null));
        if (r == null) return;
        if (!IsFriend(session, r.FriendId))
        {
            session.Send(MessageBody.Frame(new WaterFriendGardenMessage.Response(r.Type, 0, 0)));
            return;
        }
        long now = Now, day = _server.Options.Time.DayNumber();
        var role = session.Role!;
        var friend = RoleOf(session, r.FriendId);
        // The visitor's change encloses the friend's, so the day's limit is checked and counted in
        // the same update that waters the pots.
        int watered = Change(session, s =>
        {
            if (!s.Visits.TryGetValue(r.FriendId, out var visit)) s.Visits[r.FriendId] = visit = new GardenVisitState();
            // The count belongs to one day: 3 waterings stored for day 100 become 0 at the first
            // visit on day 101.
            if (visit.Day != day) (visit.Day, visit.Waterings) = (day, 0);
            if (visit.Waterings >= DailyWateringsPerFriend) return 0;
            int count;
            if (friend != null)
            {
                count = Store.Update(friend.Id, () => Start(friend.Id), f =>
                {
                    // Settle runs inside the filter, so thirst is brought up to date before it is
                    // read. The list must be built before watering: a filter run again afterwards
                    // would find the pots no longer thirsty and miscount them.
                    var thirsty = f.Gardens[r.Type].Where(p => p.Owned && p.State == GardenPot.Seediing).Where(p => { Settle(p, now); return p.Thirsty; }).ToList();
                    foreach (var p in thirsty) Water(p, now);
                    // One event for the whole watering, however many pots drank, written to the
                    // friend's log under the visitor's Uid.
                    if (thirsty.Count > 0) LogEvent(f, new GardenEventState { Garden = r.Type, FriendId = role.Uid, Kind = WateredEvent, At = now });
                    return thirsty.Count;
                });
            }
            else
            {
                var thirsty = BotPots(s, r.FriendId, r.Type).Where(p => p.NeedWater).Select(p => p.PotId).ToList();
                if (!visit.WateredBotPots.TryGetValue(r.Type, out var list)) visit.WateredBotPots[r.Type] = list = [];
                // BotPots left out the pots already in this list, so no pot number is added twice.
                list.AddRange(thirsty);
                count = thirsty.Count;
            }
            // A visit that finds nothing thirsty does not use up one of the day's waterings.
            if (count > 0) visit.Waterings++;
            return count;
        });
        if (friend != null && watered > 0) Court.RaiseRedDot(friend.Id, CourtState.FlowerEvent);
        var random = NewRandom();
        // One draw from 0 to 99 for each watered pot: at a chance of 20, draws 0 to 19 earn one
        // fertiliser. A chance of 0 earns none.
        uint gained = (uint)Enumerable.Range(0, watered).Count(_ => Tables.FertilizeChance > 0 && random.Next(100) < Tables.FertilizeChance);
        if (gained > 0) Bag.Grant(role.Id, FertilizerItem, gained);
        session.Send(MessageBody.Frame(new WaterFriendGardenMessage.Response(r.Type, (uint)watered, gained)));
    }

    /// <summary>The court whose flower-event red dot a friend's watering raises.</summary>
    private ISandboxCourt Court => _features.Get<ISandboxCourt>();

    /// <summary>The events a garden log keeps; older ones go.</summary>
    public const int MaxEvents = 50;

    private static void LogEvent(GardenState s, GardenEventState e)
    {
        s.Events.Add(e);
        int over = s.Events.Count(x => x.Garden == e.Garden) - MaxEvents;
        // RemoveAll goes from the oldest event on, and the countdown stops it after the surplus:
        // with 51 events only the first goes. The garden is tested first, so events of the other
        // garden do not use up the countdown.
        if (over > 0) s.Events.RemoveAll(x => x.Garden == e.Garden && over-- > 0);
    }

    private void FriendEvents(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<GardenFriendEventMessage.Request>(session, reader, static r => TypeFault(r.Type));
        if (r == null) return;
        // A friend id that is not made of digits alone is sent as 0. Times are written in UTC,
        // without the year.
        var events = Store.Get(session.Role!.Id, () => Start(session.Role!.Id)).Events.Where(e => e.Garden == r.Type)
            .Select(e => new GardenFriendEvent(ulong.TryParse(e.FriendId, NumberStyles.None, CultureInfo.InvariantCulture, out ulong id) ? id : 0, e.Kind,
                DateTimeOffset.FromUnixTimeMilliseconds(e.At).ToString("MM-dd HH:mm", CultureInfo.InvariantCulture))).ToList();
        session.Send(MessageBody.Frame(new GardenFriendEventMessage.Response(r.Type, new ValueList<GardenFriendEvent>(events))));
    }
}
