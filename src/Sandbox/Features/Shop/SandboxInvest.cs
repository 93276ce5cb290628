/*
 * Sells two investment plans and pays out their steps, one plan opening its steps by days since
 * purchase and the other by role level. Attach hooks role entry, which pushes both plan records,
 * and the buy and draw requests. Both handlers take the same per-role lock, decide from the stored
 * InvestState, write the change back and then call Push, which reads the state afresh, so the
 * client sees the result. The stored purchase day is the base for LoginDays, and Due uses that
 * count to open preference steps.
 */
using System.Collections.Concurrent;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The two investment plans: their records after role entry (21, 2 the preference plan, 21, 3 the
/// fund) and the login days (21, 7); a purchase (21, 4) checked against the server's own kinds (kind
/// and type match, not bought, VIP level, gold); a step's draw (21, 5) only for a bought plan's undrawn
/// step whose login days (one preference step a day) or role level is reached. One request at a time per role.
/// </summary>
public sealed class SandboxInvest : ISandboxFeature
{
    /// <summary>
    /// A request names both a kind and a type, and TryBuy accepts only the pairs 1000 with 1 and
    /// 1001 with 2.
    /// </summary>
    public const uint PreferenceKind = 1000, FundKind = 1001;
    public const byte PreferenceType = 1, FundType = 2;

    /// <summary>A purchase refused for another reason than gold or VIP level (a kind that does not match its type, a plan already bought).</summary>
    public const ushort Refused = 4;

    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;
    /// <summary>
    /// One lock object per role, shared by Buy and Draw, so a purchase and a draw of the same role
    /// can't interleave while other roles go on.
    /// </summary>
    private readonly ConcurrentDictionary<long, object> _busy = new();

    public SandboxInvest(SandboxFeatures features, IInvestStore? store = null)
    {
        _features = features;
        _server = features.Server;
        Store = store ?? new SqliteInvestStore(_server.Database);
    }

    public IInvestStore Store { get; }

    private ISandboxBag Bag => _features.Get<ISandboxBag>();

    private SandboxShopTables Tables => _server.Options.ShopTables;

    private long Day => _server.Options.Time.DayNumber();

    public void Attach()
    {
        _server.RoleEntered += Entered;
        _server.RegisterGameHandler(InvestBuyMessage.Id, Buy);
        _server.RegisterGameHandler(InvestDrawMessage.Id, Draw);
    }

    /// <summary>
    /// A role without a record starts with no plans, no drawn steps and a last draw day of -1,
    /// which matches no real day.
    /// </summary>
    public InvestState StateOf(long roleId) => Store.Get(roleId, static () => new InvestState());

    private void Entered(SandboxSession session)
    {
        if (session.Role is not { } role) return;
        Push(session, role.Id, PreferenceKind);
        Push(session, role.Id, FundKind);
        var state = StateOf(role.Id);
        // The flag is 1 when a preference step was already drawn today. The day count follows the
        // calendar from the purchase, not actual logins: bought on day 100, it is 3 on day 102.
        session.Send(MessageBody.Frame(new InvestLoginTimesMessage.Response(state.LastPreferenceDraw == Day ? (byte)1 : (byte)0, LoginDays(state))));
    }

    /// <summary>Days counted from the preference plan's purchase, the day of purchase being 1; 0 before it.</summary>
    private uint LoginDays(InvestState state) =>
        state.BoughtOn.TryGetValue(PreferenceKind, out long day) ? (uint)Math.Clamp(Day - day + 1, 1, uint.MaxValue) : 0;

    private IEnumerable<SandboxInvestStep> StepsOf(uint kind) => Tables.InvestSteps.Values.Where(s => s.InvestId == kind).OrderBy(s => s.Rank);

    /// <summary>
    /// A preference step needs enough days and no other preference step drawn today; a fund step
    /// needs only the role level, so several can be drawn on one day. With the plan bought on day
    /// 100, a step with condition 3 opens on day 102.
    /// </summary>
    private bool Due(long roleId, InvestState state, SandboxInvestStep step) => step.InvestId == PreferenceKind
        ? LoginDays(state) >= step.Condition && state.LastPreferenceDraw != Day
        : _server.RoleInfo.StateOf(roleId).Level >= step.Condition;

    /// <summary>
    /// Call it after the store was updated, since it builds the record from what is stored at that
    /// moment.
    /// </summary>
    public void Push(SandboxSession session, long roleId, uint kind)
    {
        var state = StateOf(roleId);
        bool bought = state.BoughtOn.ContainsKey(kind);
        var steps = StepsOf(kind).ToList();
        // The pay list's pair type is reused here: the step's id, then 1 if it was drawn and 0 if
        // not.
        var wire = new ValueList<PayListMessage.Goods>(steps.Select(s => new PayListMessage.Goods(s.Id, state.Drawn.Contains(s.Id) ? (byte)1 : (byte)0)).ToList());
        var open = steps.Where(s => !state.Drawn.Contains(s.Id)).ToList();
        if (kind == PreferenceKind)
        {
            // Counts undrawn steps whose day is reached, leaving the one-a-day limit aside. With
            // conditions 1, 2 and 3 on day 3 and the first step drawn, this gives 2.
            uint days = (uint)open.Count(s => s.Condition <= LoginDays(state));
            session.Send(MessageBody.Frame(new PreferenceInvestMessage.Response(new InvestPlan(bought ? (byte)1 : (byte)0, days, 0,
                state.LastPreferenceDraw == Day ? (byte)1 : (byte)0, LoginDays(state), wire))));
        }
        else
        {
            // Sums the gold of all undrawn fund steps, including those whose level isn't reached
            // yet. The sum runs in 64 bits and is capped to fit the uint field.
            uint gold = (uint)Math.Min(open.Sum(s => (long)s.Gold), uint.MaxValue);
            // Drawn holds step ids of both plans, so only an overlap with this plan's own steps
            // sets the flag.
            session.Send(MessageBody.Frame(new FundInvestMessage.Response(new InvestPlan(bought ? (byte)1 : (byte)0, 0, gold,
                state.Drawn.Overlaps(steps.Select(s => s.Id)) ? (byte)1 : (byte)0, 0, wire))));
        }
    }

    private void Buy(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<InvestBuyMessage.Request>(session, reader, static _ => null);
        if (request == null) return;
        long roleId = session.Role!.Id;
        // The check and the write are separate store calls; without the lock two quick requests
        // could both find the plan unbought and pay twice.
        lock (_busy.GetOrAdd(roleId, static _ => new object()))
        {
            ushort num = TryBuy(session, roleId, request);
            session.Send(MessageBody.Frame(new InvestBuyMessage.Response(num, request.InvestType)));
            if (num == InvestBuyMessage.Bought) Push(session, roleId, request.InvestId);
        }
    }

    private ushort TryBuy(SandboxSession session, long roleId, InvestBuyMessage.Request request)
    {
        bool matches = request is { InvestId: PreferenceKind, InvestType: PreferenceType } or { InvestId: FundKind, InvestType: FundType };
        // A kind missing from the table is refused here too, before any gold is touched.
        if (!matches || !Tables.InvestKinds.TryGetValue(request.InvestId, out var kind) || StateOf(roleId).BoughtOn.ContainsKey(request.InvestId))
            return Refused;
        if (_server.RoleInfo.StateOf(roleId).VipLevel < kind.VipLevel) return InvestBuyMessage.VipShort;
        // Payment is the last check, so a purchase refused for its kind or VIP level costs
        // nothing.
        if (!Bag.TryPay(session, [(ISandboxBag.GoldItem, kind.Price)], out _)) return InvestBuyMessage.GoldShort;
        long today = Day;
        Store.Update(roleId, static () => new InvestState(), s => s.BoughtOn[request.InvestId] = today);
        return InvestBuyMessage.Bought;
    }

    private void Draw(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<InvestDrawMessage.Request>(session, reader, static _ => null);
        if (request == null) return;
        long roleId = session.Role!.Id;
        lock (_busy.GetOrAdd(roleId, static _ => new object()))
        {
            var state = StateOf(roleId);
            // An unknown step, an unbought plan, a drawn step and one not yet due all get the same
            // answer: the requested id with 0, and no change to the state.
            if (!Tables.InvestSteps.TryGetValue(request.StepId, out var step) || !state.BoughtOn.ContainsKey(step.InvestId)
                || state.Drawn.Contains(step.Id) || !Due(roleId, state, step))
            {
                session.Send(MessageBody.Frame(new InvestDrawMessage.Response(request.StepId, 0)));
                return;
            }
            long today = Day;
            // The step is marked drawn before its reward is granted, so a grant that throws can't
            // leave it open for a second draw. Only preference steps set the draw day, which keeps
            // fund draws from using up the daily one.
            Store.Update(roleId, static () => new InvestState(), s =>
            {
                s.Drawn.Add(step.Id);
                if (step.InvestId == PreferenceKind) s.LastPreferenceDraw = today;
                return 0;
            });
            // Fund steps pay gold and preference steps pay items; amounts of zero are skipped.
            if (step.InvestId == FundKind)
            {
                if (step.Gold > 0) Bag.Grant(roleId, ISandboxBag.GoldItem, step.Gold);
            }
            else
                foreach (var (item, count) in step.Items)
                    if (count > 0) Bag.Grant(roleId, item, count);
            session.Send(MessageBody.Frame(new InvestDrawMessage.Response(step.Id, InvestDrawMessage.Drawn)));
            Push(session, roleId, step.InvestId);
        }
    }
}
