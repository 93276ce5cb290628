using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The biographies (module 20) per role: the list (5), bought shared challenges (1), star rewards
/// (214), finish rewards (246) and sweeps (314), each change followed by a fresh list; biography
/// battles (battle type 4) go through the battle server, and a start the counts do not allow is
/// answered with a challenge result (6: 1 no shared challenge, 2 none left on the level). A level
/// opens when the one before it is finished, a biography when the one leading to it is. The counts
/// come back when the UTC day changes.
/// </summary>
public sealed class SandboxBiography : ISandboxFeature, ISandboxBattleKind, ISandboxGmVerbs
{
    public const uint BattleType = 4, SharedPerDay = 3, Price = 100;
    public const int PurchasesPerDay = 5;

    /// <summary>A spent shared challenge comes back after this time, one at a time, up to <see cref="SharedPerDay"/>.</summary>
    public static readonly TimeSpan RegainEvery = TimeSpan.FromMinutes(30);

    /// <summary>Purchase results: bought, none left today, gold short.</summary>
    public const byte Bought = 0, NoPurchaseLeft = 1, GoldShort = 2;

    /// <summary>Sweep results: swept, unknown or closed level, no shared challenge, none left on the level, not finished.</summary>
    public const byte Swept = 0, BadLevel = 1, NoShared = 2, NoLevelChallenge = 3, NotFinished = 4;

    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;

    public SandboxBiography(SandboxFeatures features, IBiographyStore? store = null)
    {
        _features = features;
        _server = features.Server;
        Store = store ?? new SqliteBiographyStore(_server.Database);
    }

    public IBiographyStore Store { get; }

    private ISandboxBag Bag => _features.Get<ISandboxBag>();

    private SandboxBiographyTables Tables => _server.Options.BiographyTables;

    public void Attach()
    {
        _features.Get<ISandboxBattle>().AddKind(BattleType, this);
        _server.RegisterGameHandler(BiographyListMessage.Id, ListAsked);
        _server.RegisterGameHandler(BuyBiographyChallengeMessage.Id, PurchaseAsked);
        _server.RegisterGameHandler(BiographyStarRewardMessage.Id, StarRewardAsked);
        _server.RegisterGameHandler(BiographyFinishRewardMessage.Id, FinishRewardAsked);
        _server.RegisterGameHandler(BiographySweepMessage.Id, SweepAsked);
        _server.OnDayTurn(DayTurned);
    }

    /// <summary>
    /// "add biographyLevel ID add level N": the next N levels of an open biography that the role has not finished are
    /// finished with three stars, in order (each opening the next, as a won battle does); refused when none was.
    /// </summary>
    public void AddGmVerbs(ISandboxGm gm) => gm.AddCommand("add biographyLevel", (session, words) =>
    {
        if (ISandboxGm.AddForm(words, "biographyLevel # add level #") is not [var id, > 0 and var count] || session.Role == null
            || !Tables.Biographies.TryGetValue(id, out var biography)) return false;
        int finished = Change(session, s =>
        {
            int done = 0;
            for (int i = 0; i < biography.Levels.Count && done < count; i++)
            {
                var level = Of(Of(s, id), biography.Levels[i].Id);
                if (level.Finish) continue;
                if (!LevelOpen(s, biography, i)) break;
                (level.Stars, level.Finish) = (3, true);
                done++;
            }
            return done;
        });
        if (finished == 0) return false;
        PushList(session);
        return true;
    });

    /// <summary>The broadcast kind telling the biography counts came back (the client asks for the list again).</summary>
    public const int DailyReset = 31;

    /// <summary>Tells the online roles (1/400, kind 31) when the server's day has changed; each role's counts come back on its next request.</summary>
    private void DayTurned()
    {
        try { _server.Broadcasts.Push(DailyReset); }
        catch (Exception e) { _server.Options.Log?.Invoke("biography day check failed: " + e.Message); }
    }

    private BiographyState NewRole() => new() { Day = _server.Options.Time.Today(), Shared = SharedPerDay };

    private T Change<T>(SandboxSession session, Func<BiographyState, T> change) => Store.Update(session.Role!.Id, NewRole, s =>
    {
        var today = _server.Options.Time.Today();
        if (s.Day != today)
        {
            s.Day = today;
            s.Shared = Math.Max(s.Shared, SharedPerDay);
            s.Purchases = 0;
            foreach (var level in s.Biographies.Values.SelectMany(b => b.Levels.Values)) level.Used = 0;
        }
        long now = _server.Options.Time.GetUtcNow().UtcTicks;
        Regain(s, now);
        KeepRegain(s, now);
        var result = change(s);
        KeepRegain(s, now);
        return result;
    });

    /// <summary>A count below the full one has its regain running (from now when none was); a full count has none.</summary>
    private static void KeepRegain(BiographyState s, long now)
    {
        if (s.Shared >= SharedPerDay) s.RegainFromTicks = 0;
        else if (s.RegainFromTicks == 0) s.RegainFromTicks = now;
    }

    /// <summary>The shared challenges whose regain time has passed come back, one for each whole interval.</summary>
    private static void Regain(BiographyState s, long now)
    {
        if (s.Shared >= SharedPerDay || s.RegainFromTicks == 0 || now < s.RegainFromTicks) return;
        long intervals = (now - s.RegainFromTicks) / RegainEvery.Ticks;
        if (intervals == 0) return;
        s.Shared = (uint)Math.Min(SharedPerDay, s.Shared + Math.Min(intervals, SharedPerDay));
        s.RegainFromTicks = s.Shared >= SharedPerDay ? 0 : s.RegainFromTicks + intervals * RegainEvery.Ticks;
    }

    /// <summary>When the next shared challenge comes back: the running regain's end, or the next midnight while the count is full.</summary>
    private DateTime RegainAt(BiographyState s) =>
        s.Shared < SharedPerDay && s.RegainFromTicks > 0 ? new DateTime(s.RegainFromTicks + RegainEvery.Ticks, DateTimeKind.Utc) : _server.Options.Time.NextMidnight();

    private static BiographyProgress Of(BiographyState s, uint id) => s.Biographies.TryGetValue(id, out var b) ? b : s.Biographies[id] = new BiographyProgress();

    private static BiographyLevelProgress Of(BiographyProgress b, uint level) => b.Levels.TryGetValue(level, out var l) ? l : b.Levels[level] = new BiographyLevelProgress();

    private bool Finished(BiographyState s, SandboxBiographyTables.Biography b) =>
        b.Levels.All(l => s.Biographies.TryGetValue(b.Id, out var p) && p.Levels.TryGetValue(l.Id, out var lp) && lp.Finish);

    private bool Open(BiographyState s, SandboxBiographyTables.Biography b) =>
        Tables.Biographies.Values.Where(o => o.Next == b.Id).All(o => Finished(s, o));

    private bool LevelOpen(BiographyState s, SandboxBiographyTables.Biography b, int index) =>
        Open(s, b) && (index == 0 || (s.Biographies.TryGetValue(b.Id, out var p) && p.Levels.TryGetValue(b.Levels[index - 1].Id, out var l) && l.Finish));

    private BiographyListMessage.Response List(BiographyState s) => new(
        RegainAt(s).ToBinary(), s.Shared,
        new ValueList<BiographyListMessage.Biography>(Tables.Biographies.Values.Select(b =>
        {
            var p = s.Biographies.GetValueOrDefault(b.Id);
            return new BiographyListMessage.Biography(b.Id, p?.Claimed[0] == true, p?.Claimed[1] == true, p?.Claimed[2] == true, Open(s, b),
                new ValueList<BiographyListMessage.Level>(b.Levels.Select((l, i) =>
                {
                    var lp = p?.Levels.GetValueOrDefault(l.Id);
                    return new BiographyListMessage.Level(l.Id, l.Count - Math.Min(l.Count, lp?.Used ?? 0), lp?.Stars ?? 0, lp?.Reward == true, lp?.Finish == true, LevelOpen(s, b, i));
                }).ToList()));
        }).ToList()));

    /// <summary>Sends the role's biography list (20, 5).</summary>
    public void PushList(SandboxSession session) => session.Send(MessageBody.Frame(Change(session, List)));

    private void ListAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<BiographyListMessage.Request>(session, reader, static _ => null) == null) return;
        PushList(session);
    }

    private void PurchaseAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<BuyBiographyChallengeMessage.Request>(session, reader, static _ => null) == null) return;
        byte back = Change(session, s =>
        {
            if (s.Purchases >= PurchasesPerDay) return NoPurchaseLeft;
            if (!Bag.TryPay(session, [(ISandboxBag.GoldItem, Price)], out _)) return GoldShort;
            s.Purchases++;
            s.Shared++;
            return Bought;
        });
        session.Send(MessageBody.Frame(new BuyBiographyChallengeMessage.Response(back)));
        PushList(session);
    }

    private List<(uint Item, uint Count)> Pay(SandboxSession session, IEnumerable<(uint Item, uint Count)> items) => ISandboxBag.Pay(Bag, session, items);

    private static ValueList<BiographySweepMessage.Item> Wire(IEnumerable<(uint Item, uint Count)> items) =>
        new(items.Select(i => new BiographySweepMessage.Item(i.Item, i.Count)).ToList());

    /// <summary>A reward answer: the items paid, or refused when none were.</summary>
    private static BiographyRewardItems Rewarded(List<(uint Item, uint Count)>? paid) =>
        new(paid != null, paid == null ? ValueList<BiographySweepMessage.Item>.Empty : Wire(paid));

    private void StarRewardAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<BiographyStarRewardMessage.Request>(session, reader, static r => r.Type is >= 1 and <= 3 ? null : $"reward {r.Type}");
        if (r == null) return;
        var items = Change(session, s =>
        {
            if (!Tables.Biographies.TryGetValue(r.BiographyId, out var b) || b.Levels.Count == 0) return null;
            var rewards = b.Levels.Select(l => Tables.StarRewards.GetValueOrDefault(l.Chapter)).FirstOrDefault(x => x != null);
            if (rewards == null || rewards.Count < r.Type) return null;
            var p = Of(s, b.Id);
            uint stars = (uint)p.Levels.Values.Sum(l => l.Stars);
            if (p.Claimed[r.Type - 1] || stars < rewards[r.Type - 1].Need) return null;
            p.Claimed[r.Type - 1] = true;
            return rewards[r.Type - 1].Items;
        });
        var paid = items == null ? null : Pay(session, items);
        session.Send(MessageBody.Frame(new BiographyStarRewardMessage.Response(Rewarded(paid))));
        PushList(session);
    }

    private void FinishRewardAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<BiographyFinishRewardMessage.Request>(session, reader, static _ => null);
        if (r == null) return;
        var items = Change(session, s =>
        {
            var level = Tables.Biographies.GetValueOrDefault(r.BiographyId)?.Levels.FirstOrDefault(l => l.Id == r.LevelId);
            if (level == null || level.Finish.Count == 0) return null;
            var lp = Of(Of(s, r.BiographyId), r.LevelId);
            if (!lp.Finish || lp.Reward) return null;
            lp.Reward = true;
            return level.Finish;
        });
        var paid = items == null ? null : Pay(session, items);
        session.Send(MessageBody.Frame(new BiographyFinishRewardMessage.Response(Rewarded(paid))));
        PushList(session);
    }

    private void SweepAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<BiographySweepMessage.Request>(session, reader, static r => r.Type is 1 or 2 ? null : $"sweep type {r.Type}");
        if (r == null) return;
        var (back, drops) = Change(session, s =>
        {
            if (!Tables.Biographies.TryGetValue(r.BiographyId, out var b)) return (BadLevel, null);
            int index = b.Levels.FindIndex(l => l.Id == r.LevelId);
            if (index < 0 || !LevelOpen(s, b, index)) return (BadLevel, null);
            var level = b.Levels[index];
            var lp = Of(Of(s, b.Id), level.Id);
            if (!lp.Finish) return (NotFinished, null);
            if (s.Shared < 1) return (NoShared, null);
            if (lp.Used >= level.Count) return (NoLevelChallenge, (List<(uint, uint)>?)null);
            uint runs = r.Type == 1 ? 1 : Math.Min(s.Shared, level.Count - lp.Used);
            s.Shared -= runs;
            lp.Used += runs;
            return (Swept, Enumerable.Repeat(level.Drops, (int)runs).SelectMany(d => d).ToList());
        });
        var paid = drops == null ? [] : Pay(session, drops);
        session.Send(MessageBody.Frame(new BiographySweepMessage.Response(back, back == Swept ? Wire(paid) : ValueList<BiographySweepMessage.Item>.Empty)));
        PushList(session);
    }

    // ---- battles (type 4) ----

    private (SandboxBiographyTables.Biography B, int Index)? Find(uint levelId)
    {
        foreach (var b in Tables.Biographies.Values)
        {
            int i = b.Levels.FindIndex(l => l.Id == levelId);
            if (i >= 0) return (b, i);
        }
        return null;
    }

    public string? Refusal(SandboxSession session, BattleStartMessage.Request request)
    {
        if (Find(request.LevelId) is not var (b, index) || b.Levels[index].Chapter != request.ChapterId) return $"level {request.LevelId} is no biography level of chapter {request.ChapterId}";
        if (_server.RoleInfo.StateOf(session.Role!.Id).Level < b.OpenLevel) return $"biography {b.Id} needs level {b.OpenLevel}";
        byte result = Change(session, s =>
        {
            // the counts first: each has its tip; a closed level (which the list shows closed) has none
            if (s.Shared < 1) return (byte)1;
            if (Of(Of(s, b.Id), b.Levels[index].Id).Used >= b.Levels[index].Count) return (byte)2;
            return LevelOpen(s, b, index) ? (byte)0 : (byte)3;
        });
        if (result == 0) return null;
        if (result != 3) session.Send(MessageBody.Frame(new BiographyChallengeMessage.Response(result)));
        return $"biography level {request.LevelId} cannot be challenged ({result})";
    }

    /// <summary>A won battle uses a shared and a level challenge, keeps the best stars, finishes the level and pays its drops; then a fresh list.</summary>
    public IReadOnlyList<BattleOverMessage.Pair> Over(SandboxSession session, SandboxCombat combat, SandboxCombat.Verdict verdict)
    {
        if (verdict.Result != SandboxCombat.FriendWin || Find(combat.LevelId) is not var (b, index)) return [];
        var level = b.Levels[index];
        bool paid = Change(session, s =>
        {
            var lp = Of(Of(s, b.Id), level.Id);
            if (s.Shared < 1 || lp.Used >= level.Count) return false;
            s.Shared--;
            lp.Used++;
            lp.Stars = (byte)Math.Max(lp.Stars, Math.Min(3u, verdict.Stars));
            lp.Finish = true;
            return true;
        });
        var items = paid ? Pay(session, level.Drops) : [];
        PushList(session);
        return ISandboxBag.BattlePairs(items);
    }
}
