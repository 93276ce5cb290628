using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The knead-face activities (55, 20–24): the state of activity 128 after role entry and of any
/// served activity when asked; a start takes one attempt; a purchase charges gold at the sandbox's
/// own price list within its length; the reward is paid once per started attempt, only the band
/// item of the role's level and its count kept between the band's base and highest. A refusal changes nothing.
/// </summary>
public sealed class SandboxKneadFace : ISandboxFeature
{
    public const uint EntryActivityId = 128;
    public const uint StartCount = 3;
    public const byte Succ = 1, OperationCountLimit = 2, CanBuyCountLimit = 3, ActivityNotExist = 4, MoneyRequest = 6, RewardCountLimit = 7, Other = 10;

    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;

    public SandboxKneadFace(SandboxFeatures features, IKneadFaceStore? store = null)
    {
        _features = features;
        _server = features.Server;
        Store = store ?? new SqliteKneadFaceStore(_server.Database);
    }

    public IKneadFaceStore Store { get; }

    private ISandboxBag Bag => _features.Get<ISandboxBag>();

    private SandboxActivityTables Tables => _server.Options.ActivityTables;

    public void Attach()
    {
        _server.RoleEntered -= Push;
        _server.RoleEntered += Push;
        _server.RegisterGameHandler(KneadFaceDataMessage.Id, Asked);
        _server.RegisterGameHandler(KneadFaceStartTeachMessage.Id, Start);
        _server.RegisterGameHandler(KneadFaceAddCountMessage.Id, Buy);
        _server.RegisterGameHandler(KneadFaceGetRewardMessage.Id, Reward);
    }

    private static KneadFaceState New() => new();

    /// <summary>An activity's counts for a role (its starting counts when it has none yet).</summary>
    public KneadFaceCount CountOf(long roleId, uint activityId) =>
        Store.Get(roleId, New).Activities.TryGetValue(activityId, out var c) ? c : new KneadFaceCount { Left = StartCount };

    private bool Serves(uint activityId) => Tables.KneadFaceIds.Contains(activityId);

    private void Push(SandboxSession session)
    {
        if (session.Role is { } role && Serves(EntryActivityId)) SendCounts(session, role.Id, EntryActivityId);
    }

    private void SendCounts(SandboxSession session, long roleId, uint id)
    {
        var c = CountOf(roleId, id);
        session.Send(MessageBody.Frame(new KneadFaceDataMessage.Response(new KneadFaceCounts(id, c.Left, c.Bought))));
    }

    private void Asked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<KneadFaceDataMessage.Request>(session, reader, q => Serves(q.ActivityId) ? null : $"activity {q.ActivityId} is not a knead-face activity");
        if (r != null) SendCounts(session, session.Role!.Id, r.ActivityId);
    }

    /// <summary>Runs a change on the activity's counts; the change gives the result and keeps nothing unless it is Succ.</summary>
    private (byte State, KneadFaceCount Counts) Change(long roleId, uint id, Func<KneadFaceCount, byte> change) =>
        Store.Update(roleId, New, s =>
        {
            var c = s.Activities.TryGetValue(id, out var held) ? held : new KneadFaceCount { Left = StartCount };
            var copy = new KneadFaceCount { Left = c.Left, Bought = c.Bought, Started = c.Started };
            byte state = change(copy);
            if (state == Succ) s.Activities[id] = copy;
            return (state, copy);
        });

    private void Start(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<KneadFaceStartTeachMessage.Request>(session, reader, static _ => null);
        if (r == null) return;
        var (state, c) = Serves(r.ActivityId)
            ? Change(session.Role!.Id, r.ActivityId, static c =>
            {
                if (c.Left == 0) return OperationCountLimit;
                c.Left--;
                c.Started = true;
                return Succ;
            })
            : (ActivityNotExist, new KneadFaceCount());
        session.Send(MessageBody.Frame(new KneadFaceStartTeachMessage.Response(state, r.ActivityId, state == Succ ? c.Left : 0, state == Succ ? c.Bought : 0)));
    }

    private void Buy(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<KneadFaceAddCountMessage.Request>(session, reader, static _ => null);
        if (r == null) return;
        byte state = ActivityNotExist;
        var counts = new KneadFaceCount();
        if (Serves(r.ActivityId))
        {
            var prices = Tables.KneadFacePrices;
            (state, counts) = Change(session.Role!.Id, r.ActivityId, c =>
            {
                if (c.Bought >= prices.Count) return CanBuyCountLimit;
                if (!Bag.TryPay(session, [(ISandboxBag.GoldItem, prices[(int)c.Bought])], out _)) return MoneyRequest;
                c.Bought++;
                c.Left++;
                return Succ;
            });
        }
        session.Send(MessageBody.Frame(new KneadFaceAddCountMessage.Response(state, r.ActivityId, state == Succ ? counts.Left : 0, state == Succ ? counts.Bought : 0)));
    }

    private void Reward(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<KneadFaceGetRewardMessage.Request>(session, reader, static _ => null);
        if (r == null) return;
        long roleId = session.Role!.Id;
        uint level = _server.RoleInfo.StateOf(roleId).Level;
        var band = Tables.KneadFaceRewards.FirstOrDefault(b => b.LevelGate > level);
        byte state = ActivityNotExist;
        // the client counts its falling icons; the sandbox keeps the count within the band's base and highest
        uint count = Math.Clamp(r.RewardCount, Math.Min(band.BaseCount, band.MaxCount), band.MaxCount);
        if (Serves(r.ActivityId))
            (state, _) = Change(roleId, r.ActivityId, c =>
            {
                if (!c.Started) return RewardCountLimit;
                if (band.Item == 0 || r.RewardId != band.Item) return Other;
                c.Started = false;
                return Succ;
            });
        if (state == Succ && count > 0) Bag.Grant(roleId, r.RewardId, count);
        bool ok = state == Succ;
        session.Send(MessageBody.Frame(new KneadFaceGetRewardMessage.Response(state, r.ActivityId, ok ? r.RewardId : 0, ok ? count : 0)));
    }
}
