using System.Collections.Immutable;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The role card's decorations of every role (module 6, commands 6, 7, 10 and 11): the list, buying
/// (the unowned ones paid from the bag at the table's prices; what is chosen is worn at once), the
/// "looked at" report (no answer) and saving the worn set. Every id must be a table row, at most
/// one per slot; a refusal changes nothing. A purchase or save is followed by the list (6/6,
/// refreshed in place).
/// </summary>
public sealed class SandboxDecorations : ISandboxFeature, ISandboxDecorations
{
    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;

    public SandboxDecorations(SandboxFeatures features, IDecorationStore? store = null)
    {
        _features = features;
        _server = features.Server;
        Store = store ?? new SqliteDecorationStore(_server.Database);
    }

    public IDecorationStore Store { get; }

    /// <summary>The bag whose money pays the purchases.</summary>
    private ISandboxBag Bag => _features.Get<ISandboxBag>();

    private IReadOnlyDictionary<uint, SandboxDecoration> Rows => _server.Options.TitleTables.DecorationRows;

    public void Attach()
    {
        _server.RegisterGameHandler(DecorationListMessage.Id, ListAsked);
        _server.RegisterGameHandler(DecorationBuyMessage.Id, Buy);
        _server.RegisterGameHandler(DecorationStateMessage.Id, LookedAt);
        _server.RegisterGameHandler(DecorationSaveMessage.Id, Save);
    }

    /// <summary>
    /// A new role owns the first decoration of each slot and wears the first owned frame; what it
    /// does not wear is new to it.
    /// </summary>
    public DecorationState Start()
    {
        var owned = new HashSet<uint>();
        var slots = new HashSet<byte>();
        foreach (uint id in _server.Options.TitleTables.Decorations)
            if (Rows.TryGetValue(id, out var row) && slots.Add(row.Type)) owned.Add(id);
        uint worn = _server.Options.TitleTables.Decorations.FirstOrDefault(id => owned.Contains(id) && Rows[id].Type == 1);
        var records = _server.Options.TitleTables.Decorations.ToImmutableSortedDictionary(id => id,
            id => new DecorationRecord(id, owned.Contains(id), id == worn, id != worn));
        return new DecorationState(records);
    }

    /// <summary>The role's decorations, with the table's rows it has not met yet as unowned and new.</summary>
    public DecorationState Of(RoleRecord role) => Full(Store.Get(role.Id, Start));

    private DecorationState Full(DecorationState s)
    {
        var missing = Rows.Keys.Where(id => !s.Records.ContainsKey(id)).ToList();
        return missing.Count == 0 ? s : s with { Records = s.Records.AddRange(missing.Select(id => KeyValuePair.Create(id, new DecorationRecord(id, false, false, true)))) };
    }

    /// <summary>The ids the role wears.</summary>
    public IReadOnlyList<uint> WornOf(RoleRecord role) => Of(role).Worn.ToList();

    private static DecorationListMessage.Response List(DecorationState s, bool overAll) =>
        new(new ValueList<DecorationEntry>(s.Records.Values.Select(r => new DecorationEntry(r.Id, r.Own, r.Worn, r.New))), overAll);

    private void ListAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<DecorationListMessage.Request>(session, reader, static _ => null) == null || session.Role is not { } role) return;
        session.Send(MessageBody.Frame(List(Of(role), true)));
    }

    /// <summary>Every id a table row, no id twice, at most one per slot.</summary>
    private bool OnePerSlot(IEnumerable<uint> ids)
    {
        var slots = new HashSet<byte>();
        var seen = new HashSet<uint>();
        foreach (uint id in ids)
            if (!Rows.TryGetValue(id, out var row) || !seen.Add(id) || !slots.Add(row.Type)) return false;
        return true;
    }

    private void Buy(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<DecorationBuyMessage.Request>(session, reader, static _ => null);
        if (request == null || session.Role is not { } role) return;
        var ids = request.Ids.ToList();
        if (ids.Count == 0 || !ids.All(Rows.ContainsKey))
        {
            Refuse(session, DecorationBuyMessage.InvalidId, "an empty list or an unknown id");
            return;
        }
        if (!OnePerSlot(ids))
        {
            Refuse(session, DecorationBuyMessage.SameDecorationList, "an id twice or two on one slot");
            return;
        }
        var state = Of(role);
        var costs = ids.Where(id => !state.Owns(id)).Select(id => Rows[id]).GroupBy(r => r.Money)
            .Select(g => (g.Key, (uint)Math.Min(uint.MaxValue, g.Sum(r => (long)r.Price)))).ToList();
        if (costs.Count > 0)
        {
            if (!Bag.TryPay(session, costs, out uint shortOf))
            {
                _server.Log.Warn($"game session {session.Id}: decoration purchase refused: short of {shortOf}");
                session.Send(MessageBody.Frame(new DecorationBuyMessage.Response(DecorationBuyMessage.MoneyNotEnough, shortOf, ValueList<uint>.Empty)));
                return;
            }
        }
        var after = Store.Update(role.Id, Start, s => Wear(Full(s), ids, buy: true));
        session.Send(MessageBody.Frame(new DecorationBuyMessage.Response(DecorationBuyMessage.Valid, 0, new ValueList<uint>(after.Worn))));
        session.Send(MessageBody.Frame(List(after, false)));
    }

    private void Refuse(SandboxSession session, byte code, string why)
    {
        _server.Log.Warn($"game session {session.Id}: decoration purchase refused: {why}");
        session.Send(MessageBody.Frame(DecorationBuyMessage.Response.Refused(code)));
    }

    /// <summary>Exactly <paramref name="ids"/> worn; bought ones become owned.</summary>
    private static DecorationState Wear(DecorationState s, IReadOnlyCollection<uint> ids, bool buy) =>
        s with
        {
            Records = s.Records.Values.Select(r => r with { Own = r.Own || (buy && ids.Contains(r.Id)), Worn = ids.Contains(r.Id) })
                .ToImmutableSortedDictionary(r => r.Id, r => r),
        };

    private void LookedAt(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<DecorationStateMessage.Request>(session, reader, r => Rows.ContainsKey(r.DecorationId) ? null : "not a decoration");
        if (request == null || session.Role is not { } role) return;
        Store.Update(role.Id, Start, s =>
        {
            var full = Full(s);
            return full.Records.TryGetValue(request.DecorationId, out var r) && r.New ? full with { Records = full.Records.SetItem(r.Id, r with { New = false }) } : null;
        });
    }

    private void Save(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<DecorationSaveMessage.Request>(session, reader, static _ => null);
        if (request == null || session.Role is not { } role) return;
        var state = Of(role);
        byte code = DecorationSaveMessage.Valid;
        if (!request.IsAllUnChosed && request.Entries.Count == 0) code = DecorationSaveMessage.DicEmpty;
        else if (!OnePerSlot(request.Entries.Select(e => e.Id)) || request.Entries.Any(e => !state.Owns(e.Id))) code = DecorationSaveMessage.DicNull;
        if (code != DecorationSaveMessage.Valid)
        {
            _server.Log.Warn($"game session {session.Id}: decoration save refused ({code}): empty, unknown, not owned or two on one slot");
            session.Send(MessageBody.Frame(new DecorationSaveMessage.Response(code)));
            return;
        }
        var worn = request.IsAllUnChosed ? [] : request.Entries.Where(e => e.Chosen).Select(e => e.Id).ToList();
        var after = Store.Update(role.Id, Start, s => Wear(Full(s), worn, buy: false));
        session.Send(MessageBody.Frame(new DecorationSaveMessage.Response(DecorationSaveMessage.Valid)));
        session.Send(MessageBody.Frame(List(after, false)));
    }
}
