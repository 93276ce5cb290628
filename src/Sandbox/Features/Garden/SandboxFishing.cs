using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// Fishing (module 64): the day's tries, a manual cast opened by the server and closed by one hit
/// report within its time, the catch drawn here by the fish table's chances for the part hit,
/// purchases of tries within the VIP level's allowance, one-click fishing for gold and automatic
/// fishing for holders of a week or month card, at most one step every five seconds. Every catch
/// goes into the bag through its own item push and into the catch log.
/// </summary>
public sealed class SandboxFishing : ISandboxFeature
{
    public const uint DailyTries = 10;

    /// <summary>How soon after its start a cast may be reported, and how long it stays open (the client's ten seconds and some slack).</summary>
    public const long CastMinMs = 300, CastMaxMs = 11_000;

    /// <summary>The least time between two automatic steps (five seconds less a little for the frame clock).</summary>
    public const long AutomaticStepMs = 4_800;

    /// <summary>The catch-log lines kept.</summary>
    public const int LogLines = 20;

    public const byte Started = 0, Refused = 1;

    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;

    public SandboxFishing(SandboxFeatures features, IFishingStore? store = null)
    {
        _features = features;
        _server = features.Server;
        Store = store ?? new SqliteFishingStore(_server.Database);
    }

    public IFishingStore Store { get; }

    /// <summary>The bag that pays and takes the catches.</summary>
    private ISandboxBag Bag => _features.Get<ISandboxBag>();

    /// <summary>The cards that open automatic fishing.</summary>
    private ISandboxCards Cards => _features.Get<ISandboxCards>();

    public Func<Random> NewRandom { get; set; } = static () => new Random();

    private SandboxGardenTables Tables => _server.Options.GardenTables;

    private long Now => _server.Options.Time.GetUtcNow().ToUnixTimeMilliseconds();

    public void Attach()
    {
        _server.RegisterGameHandler(FishingTimesMessage.Id, Tries);
        _server.RegisterGameHandler(StartFishingMessage.Id, StartCast);
        _server.RegisterGameHandler(FishingResultMessage.Id, Hit);
        _server.RegisterGameHandler(FishingLogMessage.Id, CatchLog);
        _server.RegisterGameHandler(FishingCreelMessage.Id, Creel);
        _server.RegisterGameHandler(BuyFishingCountMessage.Id, BuyTries);
        _server.RegisterGameHandler(OneClickFishingMessage.Id, OneClick);
        _server.RegisterGameHandler(AutomationFishingMessage.Id, Automatic);
    }

    /// <summary>A role's fishing as of now: a new day gives the day's tries again.</summary>
    public FishingState StateOf(long roleId) => Change(roleId, s => s);

    private T Change<T>(long roleId, Func<FishingState, T> change)
    {
        long day = _server.Options.Time.DayNumber();
        return Store.Update(roleId, static () => new FishingState(), s =>
        {
            if (s.Day != day) (s.Day, s.Tries, s.Purchases) = (day, DailyTries, 0);
            return change(s);
        });
    }

    /// <summary>Sets a role's tries left today (tests).</summary>
    public void SetTries(long roleId, uint tries) => Change(roleId, s => s.Tries = tries);

    private static bool Empty<T>(SandboxSession session, AbstractBinaryMsgReader reader, Func<AbstractBinaryMsgReader, T> read, MessageId id) where T : class =>
        FeatureRequest.Read(session, id.Module, id.Command, reader, read, static _ => null) != null;

    private void Tries(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (!Empty(session, reader, FishingTimesMessage.Request.Read, FishingTimesMessage.Id)) return;
        session.Send(MessageBody.Frame(new FishingTimesMessage.Response(StateOf(session.Role!.Id).Tries)));
    }

    private void StartCast(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (!Empty(session, reader, StartFishingMessage.Request.Read, StartFishingMessage.Id)) return;
        long now = Now;
        bool started = Change(session.Role!.Id, s =>
        {
            // a cast still open was missed (misses are not reported): the new one replaces it
            if (s.Tries == 0) return false;
            s.Tries--;
            s.CastAt = now;
            return true;
        });
        session.Send(MessageBody.Frame(new StartFishingMessage.Response(started ? Started : Refused)));
    }

    private void Hit(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<FishingResultMessage.Request>(session, reader, static r =>
            r.Result != 0 ? $"result {r.Result}" : r.Reward > FishingResultMessage.Tail ? $"part {r.Reward}" : null);
        if (r == null) return;
        long now = Now;
        var role = session.Role!;
        bool open = Change(role.Id, s =>
        {
            long age = now - s.CastAt;
            bool ok = s.CastAt != 0 && age >= CastMinMs && age <= CastMaxMs;
            if (ok) s.CastAt = 0;
            return ok;
        });
        uint fish = open ? Draw(r.Reward) : 0;
        if (fish == 0)
        {
            session.Ignore("fishing hit ignored: no cast open in its time");
            return;
        }
        Catch(role.Id, fish, 1, now);
        session.Send(MessageBody.Frame(new FishingResultMessage.Response(fish)));
    }

    /// <summary>A catch by the chances of the part hit; 0 when the table has none.</summary>
    private uint Draw(byte part)
    {
        var fishes = Tables.Fishes.Where(f => f.ChanceOf(part) > 0).ToList();
        if (fishes.Count == 0) return 0;
        double roll = NewRandom().NextDouble() * fishes.Sum(f => f.ChanceOf(part));
        foreach (var f in fishes)
        {
            roll -= f.ChanceOf(part);
            if (roll < 0) return f.FishId;
        }
        return fishes[^1].FishId;
    }

    private void Catch(long roleId, uint fish, int count, long now)
    {
        Change(roleId, s =>
        {
            s.Log.Add(new FishingCatch { Sort = s.NextSort++, FishId = fish, Count = count, At = now });
            if (s.Log.Count > LogLines) s.Log.RemoveRange(0, s.Log.Count - LogLines);
            return true;
        });
        Bag.Grant(roleId, fish, (uint)count);
    }

    private void CatchLog(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (!Empty(session, reader, FishingLogMessage.Request.Read, FishingLogMessage.Id)) return;
        var lines = StateOf(session.Role!.Id).Log.AsEnumerable().Reverse().Select(c => new FishingLogLine(c.Sort, c.FishId, c.Count, c.At)).ToList();
        session.Send(MessageBody.Frame(new FishingLogMessage.Response(new ValueList<FishingLogLine>(lines))));
    }

    private void Creel(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (!Empty(session, reader, FishingCreelMessage.Request.Read, FishingCreelMessage.Id)) return;
        var bag = Bag.BagOf(session.Role!.Id);
        var lines = bag == null ? [] : Tables.Fishes.Select(f => new CreelLine(f.FishId, (int)Math.Min(int.MaxValue, bag.Stacks.Where(x => x.ItemId == f.FishId).Sum(x => (long)x.Count))))
            .Where(l => l.Count > 0).ToList();
        session.Send(MessageBody.Frame(new FishingCreelMessage.Response(new ValueList<CreelLine>(lines))));
    }

    /// <summary>The purchases of tries a VIP level allows a day.</summary>
    public static uint PurchasesFor(uint vipLevel) => 1 + vipLevel;

    private void BuyTries(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (!Empty(session, reader, BuyFishingCountMessage.Request.Read, BuyFishingCountMessage.Id)) return;
        var role = session.Role!;
        uint allowed = PurchasesFor(_server.RoleInfo.StateOf(role.Id).VipLevel);
        byte result;
        if (StateOf(role.Id).Purchases >= allowed || Tables.TriesPerPurchase == 0) result = BuyFishingCountMessage.CountNotEnough;
        else if (!Bag.TryPay(session, [(ISandboxBag.GoldItem, Tables.TriesPrice)], out _)) result = BuyFishingCountMessage.GoldNotEnough;
        else
        {
            Change(role.Id, s => (s.Purchases, s.Tries) = (s.Purchases + 1, s.Tries + Tables.TriesPerPurchase));
            result = BuyFishingCountMessage.Success;
        }
        session.Send(MessageBody.Frame(new BuyFishingCountMessage.Response(result)));
    }

    private void OneClick(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (!Empty(session, reader, OneClickFishingMessage.Request.Read, OneClickFishingMessage.Id)) return;
        var role = session.Role!;
        uint fish = Draw(FishingResultMessage.Body);
        // refused for want of tries as for want of gold: the answer has no other way to say no
        if (fish == 0 || StateOf(role.Id).Tries == 0 || !Bag.TryPay(session, [(ISandboxBag.GoldItem, Tables.OneClickPrice)], out _))
        {
            session.Send(MessageBody.Frame(new OneClickFishingMessage.Response(OneClickFishingMessage.GoldShort, ValueList<FishingReward>.Empty)));
            return;
        }
        Change(role.Id, s => s.Tries--);
        Catch(role.Id, fish, 1, Now);
        session.Send(MessageBody.Frame(new OneClickFishingMessage.Response(OneClickFishingMessage.Caught, ValueList.Of(new FishingReward(fish, 1)))));
    }

    private bool HasCard(long roleId, long now) => Cards.StateOf(roleId) is { } c && (c.WeekEnd > now || c.MonthEnd > now);

    private void Automatic(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (!Empty(session, reader, AutomationFishingMessage.Request.Read, AutomationFishingMessage.Id)) return;
        var role = session.Role!;
        long now = Now;
        uint fish = HasCard(role.Id, now) ? Draw(FishingResultMessage.Body) : 0;
        bool step = fish != 0 && Change(role.Id, s =>
        {
            if (s.Tries == 0 || now - s.LastAutomatic < AutomaticStepMs) return false;
            s.Tries--;
            s.LastAutomatic = now;
            return true;
        });
        if (!step)
        {
            session.Send(MessageBody.Frame(new AutomationFishingMessage.Response(0, 0)));
            return;
        }
        Catch(role.Id, fish, 1, now);
        session.Send(MessageBody.Frame(new AutomationFishingMessage.Response(1, fish)));
    }
}
