using System.Globalization;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// Flower gifts (24, 50–52): the given and received records, and the gift itself, decided here:
/// the recipient must exist, be another player and have the present level; the flower must be a
/// flower item of the table held in that count. The server decides to whom it went (friend,
/// faction member, stranger), takes the flowers, raises the recipient's charm, tells an online
/// recipient (24, 52), announces a whole-server flower to everyone (1, 400 kind 104), and raises a
/// friend's intimacy (78, 18). A refused gift answers "not done" and changes nothing. The flower's
/// name and the words the client sends are never used or passed on.
/// </summary>
public sealed class SandboxFlowers : ISandboxFeature, ISandboxFlowers
{
    public const int WorldFlowerKind = 104;

    /// <summary>The records kept per role and kind (the oldest go first).</summary>
    public const int MaxRecords = 50;

    /// <summary>The item kind of flowers: materials of the flower-arrangement child kind.</summary>
    public const byte FlowerItemType = 1, FlowerItemChild = 4;

    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;

    public SandboxFlowers(SandboxFeatures features, IFlowerStore? store = null)
    {
        _features = features;
        _server = features.Server;
        Store = store ?? new SqliteFlowerStore(_server.Database);
    }

    public IFlowerStore Store { get; }

    /// <summary>The bag the flowers are taken from.</summary>
    private ISandboxBag Bag => _features.Get<ISandboxBag>();

    /// <summary>The friend lists (who is a friend, intimacy) and the players' records.</summary>
    private ISandboxFriends Friends => _features.Get<ISandboxFriends>();

    /// <summary>The factions, to tell a gift to a member of one's own faction.</summary>
    private ISandboxFaction Faction => _features.Get<ISandboxFaction>();

    /// <summary>The GM console whose "flower world N" announces a whole-server flower.</summary>
    private ISandboxGm Gm => _features.Get<ISandboxGm>();

    /// <summary>A gift was made: giver, recipient id, present type, flower, count (for the event log).</summary>
    public event Action<RoleRecord, string, byte, uint, uint>? Gifted;

    private SandboxGardenTables Tables => _server.Options.GardenTables;

    /// <summary>A role's charm (魅力): what flowers given to it and its palace actions brought, less what it spent.</summary>
    public uint CharmOf(long roleId) => Store.Get(roleId, static () => new FlowerState()).Charm;

    /// <summary>Adds to a role's charm (a negative change takes, never below 0) and tells it when it is online; the new charm.</summary>
    public uint ChangeCharm(RoleRecord role, long change)
    {
        uint charm = Store.Update(role.Id, static () => new FlowerState(), s => s.Charm = (uint)Math.Clamp(s.Charm + change, 0, uint.MaxValue));
        if (SessionOf(role) is { } session) session.Send(MessageBody.Frame(new CommonRoleDataMessage.Push(CommonRoleDataMessage.Glamour, charm)));
        return charm;
    }

    /// <summary>Takes charm from a role that holds that much; false, and nothing taken, when it holds less.</summary>
    public bool SpendCharm(RoleRecord role, uint charm)
    {
        if (charm == 0) return true;
        bool paid = Store.Update(role.Id, static () => new FlowerState(), s =>
        {
            if (s.Charm < charm) return false;
            s.Charm -= charm;
            return true;
        });
        if (paid && SessionOf(role) is { } session) session.Send(MessageBody.Frame(new CommonRoleDataMessage.Push(CommonRoleDataMessage.Glamour, CharmOf(role.Id))));
        return paid;
    }

    private long Now => _server.Options.Time.GetUtcNow().ToUnixTimeMilliseconds();

    public void Attach()
    {
        _server.RegisterGameHandler(FlowerPresentRecordsMessage.Id, Records);
        _server.RegisterGameHandler(FlowerGiveMessage.Id, Give);
        _server.RoleEntered += SeedGift;
        Gm.AddCommand("flower", (session, words) =>
        {
            if (words.Length != 3 || words[1] != "world" || !uint.TryParse(words[2], NumberStyles.None, CultureInfo.InvariantCulture, out uint id)
                || !Tables.Flowers.TryGetValue(id, out var f) || f.Type != 2) return false;
            _server.Broadcasts.Push(WorldFlowerKind, new BroadcastMessage.Value(id));
            return true;
        });
    }

    /// <summary>The sample player's flowers, dated as a new role's event log tells them: a received record to give back to.</summary>
    private void SeedGift(SandboxSession session)
    {
        if (ISandboxFriends.FindBot(ISandboxPalaceIntrigue.SeedVisitor) is not { } giver) return;
        long at = ISandboxPalaceIntrigue.SeedAt(session.Role!, Now);
        Store.Update(session.Role!.Id, static () => new FlowerState(), s =>
        {
            if (s.Seeded) return 0;
            s.Seeded = true;
            s.Received.Insert(0, new FlowerGiftRecord
            {
                PlayerId = giver.Id, PresentType = FlowerGiveMessage.ToFriend, FlowerId = ISandboxPalaceIntrigue.SeedFlower, Count = ISandboxPalaceIntrigue.SeedFlowerCount, At = at,
            });
            return 0;
        });
    }

    public FlowerState StateOf(long roleId) => Store.Get(roleId, static () => new FlowerState());

    private void Records(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<FlowerPresentRecordsMessage.Request>(session, reader,
            static r => r.Kind is FlowerPresentRecordsMessage.Given or FlowerPresentRecordsMessage.Received ? null : "kind " + r.Kind);
        if (r == null) return;
        var s = StateOf(session.Role!.Id);
        var list = r.Kind == FlowerPresentRecordsMessage.Given ? s.Given : s.Received;
        session.Send(MessageBody.Frame(new FlowerPresentRecordsMessage.Response(r.Kind,
            new ValueList<FlowerPresentRecord>(list.Select(g => new FlowerPresentRecord(g.PlayerId, g.PresentType, g.FlowerId, g.Count, DateText(g.At))).ToList()))));
    }

    /// <summary>A record's date as the client shows it: the server clock's local date and minute.</summary>
    private string DateText(long at) =>
        TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeMilliseconds(at), _server.Options.Time.LocalTimeZone).ToString("yyyy/MM/dd HH:mm", CultureInfo.InvariantCulture);

    private void Give(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<FlowerGiveMessage.Request>(session, reader, static _ => null);
        if (r == null) return;
        var giver = session.Role!;
        string? refusal = Check(giver, r, out var flower, out var recipient);
        if (refusal != null || !Bag.TryPay(session, [(r.FlowerId, r.Count)], out _))
        {
            session.Send(MessageBody.Frame(new FlowerGiveMessage.Response(false, r.PresentType, r.FlowerId, r.PlayerId, 0)));
            return;
        }
        byte type = Friends.AreFriends(giver.Id, r.PlayerId) ? FlowerGiveMessage.ToFriend
            : recipient is { } rr && Faction.FactionKeyOf(giver) is { } mine && Faction.FactionKeyOf(rr) == mine ? FlowerGiveMessage.ToFaction
            : FlowerGiveMessage.ToStranger;
        uint charm = (uint)Math.Min(uint.MaxValue, (ulong)r.Count * flower!.Charm);
        long now = Now;
        Keep(giver.Id, s => s.Given, new FlowerGiftRecord { PlayerId = r.PlayerId, PresentType = type, FlowerId = r.FlowerId, Count = r.Count, At = now });
        uint newCharm = 0;
        if (recipient != null)
            newCharm = Store.Update(recipient.Id, static () => new FlowerState(), s =>
            {
                s.Charm = (uint)Math.Min(uint.MaxValue, (ulong)s.Charm + charm);
                s.Received.Add(new FlowerGiftRecord { PlayerId = ISandboxFriends.IdOf(giver), PresentType = type, FlowerId = r.FlowerId, Count = r.Count, At = now });
                if (s.Received.Count > MaxRecords) s.Received.RemoveRange(0, s.Received.Count - MaxRecords);
                return s.Charm;
            });
        session.Send(MessageBody.Frame(new FlowerGiveMessage.Response(true, type, r.FlowerId, r.PlayerId, charm)));
        if (recipient != null && SessionOf(recipient) is { } theirs)
        {
            theirs.Send(MessageBody.Frame(new FlowerReceivedMessage.Push(true, r.FlowerId)));
            theirs.Send(MessageBody.Frame(new CommonRoleDataMessage.Push(CommonRoleDataMessage.Glamour, newCharm)));
        }
        if (flower.Type == 2) _server.Broadcasts.Push(WorldFlowerKind, new BroadcastMessage.Value(r.FlowerId));
        if (type == FlowerGiveMessage.ToFriend && Friends.AddIntimacy(giver.Id, r.PlayerId, (uint)Math.Min(uint.MaxValue, (ulong)r.Count * flower.Intimacy)) is { } intimacy)
            session.Send(MessageBody.Frame(new FriendIntimacyMessage.Push(r.PlayerId, intimacy)));
        Gifted?.Invoke(giver, r.PlayerId, type, r.FlowerId, r.Count);
    }

    /// <summary>Why a gift is refused, or null; the flower row and the recipient's role (none for a sample player) when it is not.</summary>
    private string? Check(RoleRecord giver, FlowerGiveMessage.Request r, out SandboxGardenTables.Flower? flower, out RoleRecord? recipient)
    {
        recipient = null;
        if (!Tables.Flowers.TryGetValue(r.FlowerId, out flower)) return "not a flower";
        if (!_server.Options.ItemTables.Items.TryGetValue(r.FlowerId, out var item) || item.Type != FlowerItemType || item.ChildType != FlowerItemChild) return "not a flower item";
        if (r.Count == 0) return "no flowers";
        if (Bag.BagOf(giver.Id).Held(r.FlowerId) < r.Count) return "not held";
        if (r.PlayerId.Length == 0 || r.PlayerId == ISandboxFriends.IdOf(giver)) return "no recipient";
        if (Friends.RecordOf(r.PlayerId, giver.District) is not { } record) return "no such player";
        if (record.Level < Tables.PresentLevel) return "recipient's level";
        if (ISandboxFriends.FindBot(r.PlayerId) == null)
        {
            recipient = _server.Roles.RolesOf(r.PlayerId, giver.District).FirstOrDefault();
            if (recipient == null) return "no such player";
        }
        return null;
    }

    private void Keep(long roleId, Func<FlowerState, List<FlowerGiftRecord>> list, FlowerGiftRecord record) =>
        Store.Update(roleId, static () => new FlowerState(), s =>
        {
            var l = list(s);
            l.Add(record);
            if (l.Count > MaxRecords) l.RemoveRange(0, l.Count - MaxRecords);
            return 0;
        });

    private SandboxSession? SessionOf(RoleRecord role) => _server.Sessions.FirstOrDefault(s => s.Role?.Id == role.Id);
}
