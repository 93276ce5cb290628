using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The lucky bag (119): one or ten bags at a time while it runs, paid in lucky-bag tokens at the constants' prices, each bag one
/// prize drawn by the sandbox's own weights; every prize won is recorded for the role and for the district.
/// </summary>
public sealed partial class SandboxActivities
{
    public const int TimedFukubukuroKind = 119;
    public const uint TimedFukubukuroId = 9030, FukubukuroToken = 500107;

    /// <summary>The most recent draws the district's list carries.</summary>
    public const int ServerRecordsShown = 50;

    /// <summary>Every draw's prizes, by district, activity and role.</summary>
    public IFukubukuroRecordStore FukubukuroRecords => _fukubukuroRecords ??= new SqliteFukubukuroRecordStore(_server.Database);

    private IFukubukuroRecordStore? _fukubukuroRecords;

    /// <summary>Draws a prize index by weight; replaceable so tests can fix the draw.</summary>
    public Func<IReadOnlyList<double>, int> DrawIndex { get; set; } = static weights =>
    {
        double total = weights.Sum(static w => Math.Max(0, w)), at = Random.Shared.NextDouble() * total;
        for (int i = 0; i < weights.Count; i++)
        {
            at -= Math.Max(0, weights[i]);
            if (at < 0) return i;
        }
        return weights.Count - 1;
    };

    private (SandboxActivity Activity, FukubukuroConfig Config)? Fukubukuro(uint id) =>
        Activities.FirstOrDefault(a => a.Id == id && a.Kind == TimedFukubukuroKind) is { } a && FukubukuroConfig.Of(a.Configuration) is { } c ? (a, c) : null;

    public TimedFukubukuroRecordListMessage.Reply FukubukuroRecordsOf(uint id, SandboxSession session)
    {
        var role = session.Role!;
        var all = FukubukuroRecords.Of(role.District, id);
        return new(id, new ValueList<TimedFukubukuroRecordListMessage.OwnRecord>(all.Where(r => r.RoleId == role.Id).Select(static r => new TimedFukubukuroRecordListMessage.OwnRecord(r.ItemId, r.Count)).ToArray()),
            new ValueList<TimedFukubukuroRecordListMessage.ServerRecord>(all.TakeLast(ServerRecordsShown).Select(static r => new TimedFukubukuroRecordListMessage.ServerRecord(r.Name, r.ItemId, r.Count)).ToArray()));
    }

    private bool AnswerFukubukuro(SandboxSession session, MessageId pair, uint id)
    {
        if (pair != TimedFukubukuroRecordListMessage.Id) return false;
        if (Fukubukuro(id) != null) session.Send(MessageBody.Frame(FukubukuroRecordsOf(id, session)));
        return true;
    }

    private void AttachFukubukuro() =>
        _server.RegisterGameHandler(UseFukubukuroMessage.Id, (session, reader) =>
        {
            var request = FeatureRequest.Read<UseFukubukuroMessage.Request>(session, reader, static r => r.Draws is 1 or 10 ? null : "only 1 or 10 bags");
            if (request == null) return;
            var won = DrawFukubukuro(session, request);
            session.Send(MessageBody.Frame(new UseFukubukuroMessage.Response(won == null ? (byte)0 : (byte)1,
                new ValueList<UseFukubukuroMessage.Won>((won ?? []).Select(static w => new UseFukubukuroMessage.Won(w.ItemId, w.Count)).ToArray()))));
            if (won != null) AnswerFukubukuro(session, TimedFukubukuroRecordListMessage.Id, request.ActivityId);
        });

    /// <summary>The prizes of the bags opened, or null when the draw is refused (unknown activity, out of its time, no price table, short of tokens, no room).</summary>
    private List<(uint ItemId, uint Count)>? DrawFukubukuro(SandboxSession session, UseFukubukuroMessage.Request request)
    {
        if (Fukubukuro(request.ActivityId) is not { } found || found.Config.Prizes.Count == 0) return null;
        var (activity, config) = found;
        long now = NowSeconds;
        if (now < config.Start || now >= config.Over) return null;
        var tables = _server.Options.ActivityTables;
        uint cost = request.Draws == 1 ? tables.LuckyBagOneCost : tables.LuckyBagTenCost;
        if (cost == 0) return null;
        var role = session.Role!;
        if (Bag.BagOf(role.Id).Held(FukubukuroToken) < cost) return null;
        var won = new List<(uint ItemId, uint Count)>();
        var weights = config.Prizes.Select(static p => p.Weight).ToList();
        for (int i = 0; i < request.Draws; i++)
        {
            var prize = config.Prizes[Math.Clamp(DrawIndex(weights), 0, config.Prizes.Count - 1)];
            won.Add((prize.ItemId, prize.Count));
        }
        if (won.Any(w => !Bag.HasRoomFor(role.Id, w.ItemId))) return null;
        if (!Bag.TryPay(session, [(FukubukuroToken, cost)], out _)) return null;
        foreach (var (item, count) in won)
        {
            if (count > 0) Bag.Grant(role.Id, item, count);
            FukubukuroRecords.Add(role.District, activity.Id, role.Id, role.Name, item, count);
        }
        return won;
    }
}
