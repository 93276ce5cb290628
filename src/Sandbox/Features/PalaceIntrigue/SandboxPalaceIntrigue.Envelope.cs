using System.Collections.Concurrent;
using System.Globalization;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

public sealed partial class SandboxPalaceIntrigue
{
    public const byte RedEnvelope = 9;
    public const uint FirstEnvelope = 10000, LastEnvelope = 10003;
    public const int Shares = 9;
    public const byte Haremfight = 1, Recharge = 2;

    /// <summary>How long an envelope may be grabbed after it is handed out.</summary>
    public static readonly TimeSpan HandOutTime = TimeSpan.FromMinutes(10);

    /// <summary>Hand-out results (28/23).</summary>
    public const byte SendSucc = 1, SendCountError = 2, SendOwnGradeLow = 3, SendMoney = 4, SendExists = 5, SendUsedPurchase = 6, SendNoPurchase = 7, SendOther = 9;

    /// <summary>Entry results (28/27).</summary>
    public const byte EnterNull = 0, EnterSucc = 1, EnterEmpty = 2, EnterTimeOut = 3, EnterLevelLow = 4, EnterGradeLow = 5;

    /// <summary>Grab results (28/32).</summary>
    public const byte GrabNull = 0, GrabSucc = 1, GrabTaken = 2, GrabAlready = 3, GrabLevelLow = 5, GrabGradeLow = 6, GrabOther = 10;

    private const string EnvelopePrefix = "hb";

    private IEnvelopeStore? _envelopes;

    /// <summary>The sessions that have an envelope's grab screen open, by its unique id (connection state, not kept).</summary>
    private readonly ConcurrentDictionary<string, ConcurrentDictionary<int, byte>> _viewers = new();

    public IEnvelopeStore Envelopes => _envelopes ??= new SqliteEnvelopeStore(_server.Database);

    /// <summary>The faction a role is a member of, or null.</summary>
    private string? FactionOf(RoleRecord role) => _features.Get<ISandboxFaction>().FactionKeyOf(role);

    /// <summary>Posts a handed-out envelope's line (its id the envelope's unique id) to the world, the faction or both.</summary>
    private void PostEnvelopeLine(RoleRecord role, string id, bool toFaction, string? faction) => _features.Get<ISandboxChat>().PostEnvelope(role, id, toFaction, faction);

    /// <summary>Makes the random numbers the shares are split with.</summary>
    public Func<Random> NewRandom { get; set; } = static () => new Random();

    private long NowMs => _server.Options.Time.GetUtcNow().ToUnixTimeMilliseconds();

    private void AttachEnvelopes()
    {
        _ = Envelopes;
        _server.RegisterGameHandler(SendOutHongbaoMessage.Id, HandOut);
        _server.RegisterGameHandler(GrabRedEnvelopeMessage.Id, EnterEnvelope);
        _server.RegisterGameHandler(GrabeHongbaoMessage.Id, Grab);
        _server.RegisterGameHandler(LeaveHongbaoMessage.Id, LeaveEnvelope);
    }

    /// <summary>A paid envelope of row <paramref name="row"/> for the role: kept under a new purchase id and offered (28/402).</summary>
    public string OfferPaidEnvelope(SandboxSession session, uint row)
    {
        var role = session.Role!;
        string id = "pay" + role.Id.ToString(CultureInfo.InvariantCulture) + "_" + NowMs.ToString(CultureInfo.InvariantCulture);
        Envelopes.Update(role.Id, static () => new EnvelopeState(), s => s.Purchases[id] = row);
        session.Send(MessageBody.Frame(new SendHongbaoMessage.Push(id, row)));
        return id;
    }

    private static string? HandOutFault(SendOutHongbaoMessage.Request r) =>
        r.Source is Haremfight or Recharge ? null : "hand-out source " + r.Source;

    /// <summary>
    /// Hands an envelope out: a row of the four, the day's count, the row's grade, world or the own faction,
    /// no envelope of the role still open, and its gold (or, paid, an unused purchase of the role for that row).
    /// The nine shares are split here; the envelope's line goes to the chat.
    /// </summary>
    private void HandOut(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<SendOutHongbaoMessage.Request>(session, reader, HandOutFault);
        if (r == null) return;
        var role = session.Role!;
        long now = NowMs;
        string? faction = FactionOf(role);
        var state = Envelopes.Get(role.Id, static () => new EnvelopeState());
        Tables.Envelopes.TryGetValue(r.HongbaoId, out var row);
        byte result = row == null || r.HongbaoId is < FirstEnvelope or > LastEnvelope ? SendOther
            : !r.ToWorld && !r.ToFaction || r.ToFaction && faction == null ? SendOther
            : r.Source == Haremfight && StateOf(role.Id).Left.GetValueOrDefault(RedEnvelope) <= 0 ? SendCountError
            : GradeOf(role) < row.GradeNeeded ? SendOwnGradeLow
            : state.Current is { } open && Open(open, now) ? SendExists
            : r.Source == Recharge ? PurchaseState(state, r) : SendSucc;
        if (result == SendSucc && r.Source == Haremfight && !Bag.TryPay(session, [(ISandboxBag.GoldItem, row!.MoneyRequest)], out _)) result = SendMoney;
        // a bought envelope is not the day's palace action: it takes no count and pays no feats
        if (result != SendSucc || r.Source == Haremfight && !TakeOne(role.Id, RedEnvelope, out _))
        {
            session.Send(MessageBody.Frame(new SendOutHongbaoResultMessage.Response(result == SendSucc ? SendCountError : result, 0, 0, null)));
            return;
        }
        // the sender's earlier envelope has ended: its viewers are forgotten with it
        if (state.Current is { } ended) _viewers.TryRemove(ended.OnlyId, out _);
        var envelope = Envelopes.Update(role.Id, static () => new EnvelopeState(), s =>
        {
            if (r.Source == Recharge) s.UsedPurchases.Add(r.PurchaseId);
            s.HandedOut++;
            s.Current = new SandboxEnvelope
            {
                Row = row!.Id, Amount = row.Size, HandedOutAt = now, EndsAt = now + (long)HandOutTime.TotalMilliseconds,
                OnlyId = EnvelopePrefix + s.HandedOut.ToString(CultureInfo.InvariantCulture) + "_" + SandboxFriends.IdOf(role),
                Shares = Split(row, NewRandom()).Select(static a => new EnvelopeShare { Amount = a }).ToList(),
            };
            return s.Current;
        });
        // the sender's grab screen opens from the hand-out: it watches the shares as an entered one does
        _viewers.GetOrAdd(envelope.OnlyId, static _ => new())[session.Id] = 0;
        session.Send(MessageBody.Frame(new SendOutHongbaoResultMessage.Response(SendSucc, now, 0, RecordOf(role, envelope))));
        PostEnvelopeLine(role, envelope.OnlyId, r.ToWorld, r.ToFaction ? faction : null);
        LogEvent(role, "", EventHongbaoOut, e => Envelope(e, envelope, envelope.Amount));
        if (r.Source == Haremfight) Succeeded(session, RedEnvelope, 108);
    }

    private static byte PurchaseState(EnvelopeState state, SendOutHongbaoMessage.Request r) =>
        state.UsedPurchases.Contains(r.PurchaseId) ? SendUsedPurchase
        : state.Purchases.TryGetValue(r.PurchaseId, out uint row) && row == r.HongbaoId ? SendSucc : SendNoPurchase;

    private static void Envelope(LoggedEvent e, SandboxEnvelope envelope, uint amount)
    {
        e.HongbaoTime = envelope.HandedOutAt;
        e.HongbaoOnlyId = e.ContentId = envelope.OnlyId;
        e.HongbaoAmount = amount;
    }

    private static bool Open(SandboxEnvelope e, long now) => now < e.EndsAt && e.Shares.Any(static s => !s.Grabbed);

    /// <summary>
    /// Nine shares that add up to the row's sum, each within the row's range when the range allows the sum;
    /// otherwise as even as whole numbers allow.
    /// </summary>
    public static uint[] Split(SandboxEnvelopeRow row, Random random)
    {
        var shares = new uint[Shares];
        uint min = row.ShareMin, max = row.ShareMax;
        if (max < min || (ulong)min * Shares > row.Size || (ulong)max * Shares < row.Size)
        {
            for (int i = 0; i < Shares; i++) shares[i] = row.Size / Shares + (i < row.Size % Shares ? 1u : 0u);
            return shares;
        }
        Array.Fill(shares, min);
        uint rest = row.Size - min * Shares;
        while (rest > 0)
        {
            int i = random.Next(Shares);
            uint room = max - shares[i];
            if (room == 0) continue;
            uint add = Math.Min(rest, (uint)random.Next(1, (int)Math.Min(room, rest) + 1));
            shares[i] += add;
            rest -= add;
        }
        return shares;
    }

    private static RedEnvelopeRecord RecordOf(RoleRecord sender, SandboxEnvelope e) =>
        new(e.Row, e.OnlyId, SandboxFriends.IdOf(sender), sender.Name, e.Amount, e.EndsAt);

    private static ValueList<RedEnvelopeShare> SharesOf(SandboxEnvelope e) =>
        new(e.Shares.Select(static s => new RedEnvelopeShare(s.Grabbed, s.GrabberName, s.Grabbed ? s.Amount : 0, s.GrabbedAt)).ToList());

    /// <summary>The sender and the envelope a unique id names; the id carries the sender's account, the client's sender fields are not trusted.</summary>
    private (RoleRecord Sender, SandboxEnvelope Envelope)? Find(string onlyId, int district)
    {
        int cut = onlyId.IndexOf('_', StringComparison.Ordinal);
        if (!onlyId.StartsWith(EnvelopePrefix, StringComparison.Ordinal) || cut < 0) return null;
        foreach (var sender in _server.Roles.RolesOf(onlyId[(cut + 1)..], district))
            if (Envelopes.Get(sender.Id, static () => new EnvelopeState()).Current is { } current && current.OnlyId == onlyId) return (sender, current);
        return null;
    }

    private uint LevelOf(RoleRecord role) => _server.RoleInfo.StateOf(role.Id).Level;

    private uint GrabGrade => RowOf(RedEnvelope)?.TargetGrade ?? 0;

    /// <summary>Enters an envelope's grab screen by its line's id (the envelope's unique id): it must exist, be open and have a free share.</summary>
    private void EnterEnvelope(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<GrabRedEnvelopeMessage.Request>(session, reader, static _ => null);
        if (r == null) return;
        var role = session.Role!;
        var found = Find(r.ContentId, role.District);
        byte result = found is not { } f ? EnterNull
            : NowMs >= f.Envelope.EndsAt ? EnterTimeOut
            : f.Envelope.Shares.All(static s => s.Grabbed) ? EnterEmpty
            : LevelOf(role) == 0 ? EnterLevelLow
            : GradeOf(role) < GrabGrade ? EnterGradeLow
            : EnterSucc;
        if (result != EnterSucc)
        {
            session.Send(MessageBody.Frame(new EnterHongbaoResultMessage.Response(result, "", "", null, new ValueList<RedEnvelopeShare>([]))));
            return;
        }
        var (sender, envelope) = found!.Value;
        _viewers.GetOrAdd(envelope.OnlyId, static _ => new())[session.Id] = 0;
        session.Send(MessageBody.Frame(new EnterHongbaoResultMessage.Response(EnterSucc, "", "", RecordOf(sender, envelope), SharesOf(envelope))));
    }

    private static string? GrabFault(GrabeHongbaoMessage.Request r) => r.Index is >= 0 and < Shares ? null : "share index " + r.Index;

    /// <summary>Grabs one free share of an open envelope, one share per role; its amount goes into the role's bag as gold.</summary>
    private void Grab(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<GrabeHongbaoMessage.Request>(session, reader, GrabFault);
        if (r == null) return;
        var role = session.Role!;
        long now = NowMs;
        byte result = GrabNull;
        uint amount = 0;
        SandboxEnvelope? after = null;
        if (Find(r.OnlyId, role.District) is { } f && now < f.Envelope.EndsAt)
        {
            if (LevelOf(role) == 0) result = GrabLevelLow;
            else if (GradeOf(role) < GrabGrade) result = GrabGradeLow;
            else
            {
                (result, amount, after) = Envelopes.Update(f.Sender.Id, static () => new EnvelopeState(), s =>
                {
                    var e = s.Current;
                    if (e == null || e.OnlyId != r.OnlyId) return (GrabNull, 0u, (SandboxEnvelope?)null);
                    if (e.Shares.Any(x => x.GrabberRoleId == role.Id)) return (GrabAlready, 0u, null);
                    var share = e.Shares[r.Index];
                    if (share.Grabbed) return (GrabTaken, 0u, null);
                    share.GrabberRoleId = role.Id;
                    share.GrabberName = role.Name;
                    share.GrabbedAt = now;
                    return (GrabSucc, share.Amount, e);
                });
            }
        }
        if (result != GrabSucc || after == null)
        {
            session.Send(MessageBody.Frame(new GrabeHongbaoResultMessage.Response(result, r.OnlyId, r.Index, 0, new ValueList<RedEnvelopeShare>([]))));
            return;
        }
        if (amount > 0) Bag.Grant(role.Id, ISandboxBag.GoldItem, amount);
        var sender = Find(r.OnlyId, role.District)?.Sender;
        LogEvent(role, sender == null ? "" : SandboxFriends.IdOf(sender), EventHongbaoGet, e => Envelope(e, after, amount));
        var shares = SharesOf(after);
        session.Send(MessageBody.Frame(new GrabeHongbaoResultMessage.Response(GrabSucc, r.OnlyId, r.Index, amount, shares)));
        TellViewers(r.OnlyId, shares, session);
    }

    /// <summary>A grab pushed to the envelope's viewers but the grabber's own session.</summary>
    private void TellViewers(string onlyId, ValueList<RedEnvelopeShare> shares, SandboxSession grabber)
    {
        if (!_viewers.TryGetValue(onlyId, out var viewers)) return;
        var push = MessageBody.Frame(new OtherGrabeHongbaoMessage.Push(onlyId, shares));
        foreach (var other in _server.Sessions)
            if (other != grabber && viewers.ContainsKey(other.Id)) other.Send(push);
    }

    private void LeaveEnvelope(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<LeaveHongbaoMessage.Request>(session, reader, static _ => null);
        if (r != null && _viewers.TryGetValue(r.OnlyId, out var viewers)) viewers.TryRemove(session.Id, out _);
    }
}
