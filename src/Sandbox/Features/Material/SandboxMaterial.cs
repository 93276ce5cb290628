/*
 * Handles a role's material chapter requests and acts as the battle kind for material battles, so
 * challenges are spent by a sweep or by a won battle. Attach registers both ways in: Handle passes
 * a request to Refresh, Sweep or Purchase, while the battle feature uses Refusal before a fight
 * and Over after it. Each path reads and changes the role's stored state through Change, which
 * rolls the day over first, so no count from yesterday is compared with today's allowance. Request
 * methods and Refusal return null on success and a reason text otherwise.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The material chapters (73, 1) per role: the whole state on request (0), sweeps of completed
/// levels (2) and bought challenges (4); material battles (battle type 3) are played through the
/// battle server, whose end is told with a challenge push (1). Used counts go back to 0 when the
/// UTC day changes, told with a reset push (3) on the role's next material request. Allowances,
/// prices and what a run pays are the server's.
/// </summary>
public sealed class SandboxMaterial : ISandboxFeature, ISandboxBattleKind
{
    public const uint BattleType = 3;
    /// <summary>
    /// Counted per chapter, since the bought counts are keyed by chapter id.
    /// </summary>
    public const int PurchasesPerDay = 5;

    /// <summary>Purchase results: bought, none left today, gold short, nothing to buy.</summary>
    public const int Bought = 0, NoPurchaseLeft = 1, GoldShort = 2, NothingToBuy = 3;

    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;

    public SandboxMaterial(SandboxFeatures features, IMaterialStore? store = null)
    {
        _features = features;
        _server = features.Server;
        Store = store ?? new SqliteMaterialStore(_server.Database);
    }

    public IMaterialStore Store { get; }

    /// <summary>The bag that pays purchases and takes the runs' items.</summary>
    private ISandboxBag Bag => _features.Get<ISandboxBag>();

    private SandboxMaterialTables Tables => _server.Options.MaterialTables;

    private DateTime Now => _server.Options.Time.Now();

    public void Attach()
    {
        // The battle feature is looked up here rather than in the constructor, so it has to be
        // available by the time Attach runs.
        _features.Get<ISandboxBattle>().AddKind(BattleType, this);
        _server.RegisterGameHandler(MaterialChapterMessage.Id, Handle);
    }

    /// <summary>
    /// Starting on today's date keeps a role's first request from counting as a day change.
    /// </summary>
    private MaterialState NewRole() => new() { Day = _server.Options.Time.Today() };

    /// <summary>The role's state for a change; a new day first gives back the used counts and tells the client.</summary>
    private T Change<T>(SandboxSession session, Func<MaterialState, T> change)
    {
        var today = _server.Options.Time.Today();
        bool reset = false;
        var result = Store.Update(session.Role!.Id, NewRole, s =>
        {
            if (s.Day != today)
            {
                // Noted before the clearing below, which would hide it; a role with nothing used
                // or bought moves to the new day without a push.
                reset = s.Used.Count > 0 || s.Bought.Count > 0;
                s.Day = today;
                // Only the day's counts go; completed levels stay, so they can still be swept on
                // later days.
                s.Used.Clear();
                s.Bought.Clear();
            }
            return change(s);
        });
        // Sent before the caller sends its own answer, so the client drops its old counts first
        // and then takes the new ones.
        if (reset) session.Send(MessageBody.Frame(MaterialChapterMessage.Response.Reset()));
        return result;
    }

    private void Handle(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<MaterialChapterMessage.Request>(session, reader,
            static r => r.Type is MaterialChapterMessage.MainRefresh or MaterialChapterMessage.ChapterSweep or MaterialChapterMessage.AddCount ? null : $"sub-type {r.Type}");
        if (r == null) return;
        string? refusal = r.Type switch
        {
            MaterialChapterMessage.MainRefresh => Refresh(session),
            MaterialChapterMessage.ChapterSweep => Sweep(session, r.Id),
            _ => Purchase(session, r.Id),
        };
        // A refused request gets no answer message from here; the reason goes to the session's
        // Ignore.
        if (refusal != null) session.Ignore("material request (73,1) refused: " + refusal);
    }

    private string? Refresh(SandboxSession session)
    {
        // Both lists run over the tables, not the stored state, so a chapter without a stored
        // count is listed with 0 and an uncompleted level with 0.
        var answer = Change(session, s => MaterialChapterMessage.Response.Refresh(
            Tables.Chapters.Values.Select(c => new MaterialChapterMessage.Chapter(c.Id, c.Type, s.Used.GetValueOrDefault(c.Id))),
            Tables.Levels.Values.Select(l => new MaterialChapterMessage.Level(l.Id, l.Type, s.Completed.Contains(l.Id) ? 1u : 0u))));
        session.Send(MessageBody.Frame(answer));
        return null;
    }

    private SandboxMaterialTables.Chapter? ChapterOf(SandboxMaterialTables.Level level) =>
        Tables.Chapters.Values.FirstOrDefault(c => c.Type == level.Type);

    /// <summary>
    /// Bought challenges are not added here, because a purchase lowers the used count instead.
    /// </summary>
    private int Allowance(SandboxMaterialTables.Chapter c) => (int)c.Daily;

    private string? Sweep(SandboxSession session, uint levelId)
    {
        // The request names just a level, so its chapter is the first one that shares the level's
        // type.
        if (!Tables.Levels.TryGetValue(levelId, out var level) || ChapterOf(level) is not { } chapter) return $"level {levelId} is no material level";
        var role = _server.RoleInfo.StateOf(session.Role!.Id);
        if (role.VipLevel < level.SweepVip) return $"VIP {role.VipLevel} below {level.SweepVip}";
        // The chapter's and the level's role levels must both be met: with 30 and 35, a role at 32
        // is refused.
        if (!Tables.OpenOn(chapter, Now.DayOfWeek) || role.Level < chapter.OpenLevel || role.Level < level.OpenLevel) return $"chapter {chapter.Id} is not open to the role";
        int? used = Change(session, s =>
        {
            // Check and increment share one change, so the count can't pass the allowance: with a
            // daily 2, used 1 becomes 2 and the next sweep gets null.
            if (!s.Completed.Contains(levelId) || s.Used.GetValueOrDefault(chapter.Id) >= Allowance(chapter)) return (int?)null;
            return s.Used[chapter.Id] = s.Used.GetValueOrDefault(chapter.Id) + 1;
        });
        if (used == null) return $"level {levelId} is not completed or chapter {chapter.Id} has no challenge left";
        // The challenge is already spent here; a sweep pays the extras on top of the awards, which
        // a won battle does not.
        var items = Pay(session, level.Awards.Concat(level.Extras));
        session.Send(MessageBody.Frame(MaterialChapterMessage.Response.Sweep(items.Select(i => new MaterialChapterMessage.Item(i.Item, i.Count)), used.Value)));
        return null;
    }

    private List<(uint Item, uint Count)> Pay(SandboxSession session, IEnumerable<(uint Item, uint Count)> items) => ISandboxBag.Pay(Bag, session, items);

    private string? Purchase(SandboxSession session, uint chapterId)
    {
        if (!Tables.Chapters.TryGetValue(chapterId, out var chapter)) return $"chapter {chapterId} does not exist";
        // These refusals, unlike an unknown chapter, are answered with the unchanged counts and a
        // result code.
        var (used, bought, result) = Change(session, s =>
        {
            int u = s.Used.GetValueOrDefault(chapterId), b = s.Bought.GetValueOrDefault(chapterId);
            if (b >= PurchasesPerDay) return (u, b, NoPurchaseLeft);
            if (u <= 0) return (u, b, NothingToBuy);
            // Payment comes last, so a request refused above costs no gold; b is the number bought
            // before, so the first purchase costs Prices[0].
            if (!Bag.TryPay(session, [(ISandboxBag.GoldItem, Tables.PriceOf(b))], out _)) return (u, b, GoldShort);
            // Buying gives one used challenge back: at 2 used of 2, it leaves 1 used and one more
            // to play. This is why nothing can be bought at 0 used.
            s.Used[chapterId] = u - 1;
            s.Bought[chapterId] = b + 1;
            return (u - 1, b + 1, Bought);
        });
        session.Send(MessageBody.Frame(MaterialChapterMessage.Response.Purchase(used, bought, result)));
        return null;
    }

    // ---- battles (type 3) ----

    public string? Refusal(SandboxSession session, BattleStartMessage.Request request)
    {
        if (!Tables.Chapters.TryGetValue(request.ChapterId, out var chapter)) return $"chapter {request.ChapterId} is no material chapter";
        if (!Tables.Levels.TryGetValue(request.LevelId, out var level) || level.Type != chapter.Type) return $"level {request.LevelId} is not in chapter {request.ChapterId}";
        var role = _server.RoleInfo.StateOf(session.Role!.Id);
        if (!Tables.OpenOn(chapter, Now.DayOfWeek) || role.Level < chapter.OpenLevel || role.Level < level.OpenLevel) return $"chapter {chapter.Id} is not open to the role";
        // Only checks; the challenge is spent in Over, so a lost battle costs none. Going through
        // Change clears an old day's counts before the comparison.
        bool left = Change(session, s => s.Used.GetValueOrDefault(chapter.Id) < Allowance(chapter));
        return left ? null : $"chapter {chapter.Id} has no challenge left";
    }

    /// <summary>A won battle uses a challenge, completes the level and pays its output; either way the count and completion are pushed.</summary>
    public IReadOnlyList<BattleOverMessage.Pair> Over(SandboxSession session, SandboxCombat combat, SandboxCombat.Verdict verdict)
    {
        // An unknown level or chapter ends with no pairs and no push.
        if (!Tables.Levels.TryGetValue(combat.LevelId, out var level) || !Tables.Chapters.TryGetValue(combat.ChapterId, out var chapter)) return [];
        bool won = verdict.Result == SandboxCombat.FriendWin;
        var (used, completed) = Change(session, s =>
        {
            // The allowance is checked again because a sweep may have used the last challenge
            // since the battle started; such a win then counts as not won, with no pay and no
            // completion.
            if (won && s.Used.GetValueOrDefault(chapter.Id) < Allowance(chapter))
            {
                s.Used[chapter.Id] = s.Used.GetValueOrDefault(chapter.Id) + 1;
                if (!s.Completed.Contains(level.Id)) s.Completed.Add(level.Id);
            }
            else won = false;
            return (s.Used.GetValueOrDefault(chapter.Id), s.Completed.Contains(level.Id));
        });
        // Must follow the change, which may have set won to false.
        var items = won ? Pay(session, level.Awards) : [];
        session.Send(MessageBody.Frame(MaterialChapterMessage.Response.Challenge(used, level.Id, completed ? 1u : 0u)));
        return ISandboxBag.BattlePairs(items);
    }
}
