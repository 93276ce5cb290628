using System.Globalization;
using System.Security.Cryptography;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

public sealed partial class SandboxCourt
{
    /// <summary>Tasks in one stroll plan (fewer when the table has fewer).</summary>
    public const int PlanSize = 4;

    public const uint Accomplished = 1, NotAccomplished = 0;

    /// <summary>The research a finished stroll task counts for (the schedule's stroll entry): the server's word, not a client report.</summary>
    public const uint StrollResearch = 130;

    /// <summary>Raised for each stroll task the server accepts.</summary>
    public event Action<RoleRecord>? StrollTaskDone;

    private SandboxRambleTables Ramble => _server.Options.RambleTables;

    /// <summary>Where the rewards go and the resets are paid from.</summary>
    private ISandboxBag Bag => _features.Get<ISandboxBag>();

    /// <summary>Whose rule says which companions a role may stroll with.</summary>
    private ISandboxCompanions Companions => _features.Get<ISandboxCompanions>();

    /// <summary>Why a stroll with this companion is dropped: not in the stroll table, or not open to the role.</summary>
    private string? StrollFault(RoleRecord role, uint npc) =>
        !Ramble.Companions.Contains(npc) ? $"npc {npc} is no companion"
        : Companions.OpenCompanionOfCharacter(role, npc) == null ? $"companion {npc} is not open to the role"
        : null;

    private int Today => int.Parse(_server.Options.Time.Today().ToString("yyyyMMdd", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);

    /// <summary>A plan of the tasks a stroll with the companion holds (its own talks), at most <see cref="PlanSize"/>.</summary>
    private RamblePlan NewPlan(int sex, uint npc) => new() { Tasks = Ramble.TasksOf(sex, npc).Take(PlanSize).Select(t => t.Id).ToList() };

    private RamblePlan PlanOf(CourtState court, uint npc, int sex)
    {
        if (!court.Plans.TryGetValue(npc, out var plan)) court.Plans[npc] = plan = NewPlan(sex, npc);
        return plan;
    }

    private void RollDay(CourtState court)
    {
        int today = Today;
        if (court.ResetDay == today) return;
        court.ResetDay = today;
        court.ResetsToday = 0;
    }

    private GetNpcRambleDataMessage.Response Answer(uint npc, RamblePlan plan, uint resets) => new(npc, plan.CurrentTask, plan.Done, (uint)plan.Tasks.Count, resets,
        new ValueList<GetNpcRambleDataMessage.Record>(plan.Records.Select(r => new GetNpcRambleDataMessage.Record(r.RankId, r.TaskSumNum,
            new ValueList<GetNpcRambleDataMessage.Item>(r.Items.Select(i => new GetNpcRambleDataMessage.Item(i.ItemId, i.Count)))))));

    /// <summary>A companion's plan (33, 2): it becomes the role's stroll companion and a repeat report is possible again.</summary>
    private void RambleAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<GetNpcRambleDataMessage.Request>(session, reader, r => StrollFault(session.Role!, r.NpcId));
        if (request == null) return;
        var role = session.Role!;
        var answer = Store.Update(role.Id, static () => new CourtState(), court =>
        {
            RollDay(court);
            court.StrollNpc = request.NpcId;
            court.ReportAwaitsFetch = false;
            return Answer(request.NpcId, PlanOf(court, request.NpcId, role.Sex), court.ResetsToday);
        });
        session.Send(MessageBody.Frame(answer));
    }

    /// <summary>
    /// A task's answer (33, 3): for the stroll companion, an answer the task has, a plan not done,
    /// and no report since the last fetch; then the answer's rewards are granted and the plan moves on.
    /// Anything else is answered "not done".
    /// </summary>
    private void RambleReported(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<RambleTaskAccomplishMessage.Request>(session, reader,
            r => r.OptionId is not (1 or 2) ? $"option {r.OptionId}" : StrollFault(session.Role!, r.NpcId));
        if (request == null) return;
        var role = session.Role!;
        var granted = Store.Update(role.Id, static () => new CourtState(), court =>
        {
            if (request.NpcId != court.StrollNpc || court.ReportAwaitsFetch || !court.Plans.TryGetValue(request.NpcId, out var plan) || plan.AllDone)
                return null;
            var task = Ramble.TasksOf(role.Sex).FirstOrDefault(t => t.Id == plan.CurrentTask);
            var answer = request.OptionId == 1 ? task?.One : task?.Two;
            if (answer == null) return null;
            var items = Draw(answer);
            plan.Done++;
            plan.Records.Add(new RambleRecord(plan.Done, (uint)plan.Tasks.Count, items));
            court.ReportAwaitsFetch = true;
            return items;
        });
        if (granted != null)
        {
            foreach (var (item, count) in granted) Bag.Grant(role.Id, item, count);
            StrollTaskDone?.Invoke(role);
        }
        session.Send(MessageBody.Frame(new RambleTaskAccomplishMessage.Response((byte)(granted != null ? Accomplished : NotAccomplished))));
    }

    /// <summary>The items an answer grants: all of them, or that many drawn at random without repeats.</summary>
    private static List<(uint ItemId, uint Count)> Draw(SandboxRambleAnswer answer)
    {
        var items = answer.Items.Where(i => i.Count > 0).ToList();
        if (answer.RandomPicks <= 0 || answer.RandomPicks >= items.Count) return items;
        var picked = new List<(uint, uint)>();
        while (picked.Count < answer.RandomPicks)
        {
            int i = RandomNumberGenerator.GetInt32(items.Count);
            picked.Add(items[i]);
            items.RemoveAt(i);
        }
        return picked;
    }

    /// <summary>
    /// A reset (33, 4) of the stroll companion's finished plan: refused with 2 when the day's resets
    /// for the role's VIP level (three at most) are used, with 3 when the ingots fall short of the
    /// day's price; otherwise the price is paid and the plan starts again. An unfinished plan is
    /// not reset (the request is dropped).
    /// </summary>
    private void RambleReset(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<ResetRambleTaskMessage.Request>(session, reader, static _ => null);
        if (request == null) return;
        var role = session.Role!;
        var court = CourtOf(role.Id);
        if (request.NpcId != court.StrollNpc || !court.Plans.TryGetValue(request.NpcId, out var plan) || !plan.AllDone)
        {
            session.Ignore("request (33,4) ignored: no finished stroll plan with that companion");
            return;
        }
        uint used = court.ResetDay == Today ? court.ResetsToday : 0;
        uint vip = _server.RoleInfo.StateOf(role.Id).VipLevel;
        uint allowed = Math.Min(Ramble.ResetsByVip.GetValueOrDefault(vip), (uint)MaxResetsADay);
        byte result;
        if (used >= allowed || used >= Ramble.ResetPrices.Count) result = ResetRambleTaskMessage.VipInsufficient;
        else if (!Bag.TryPay(session, [(ISandboxBag.GoldItem, Ramble.ResetPrices[(int)used])], out _)) result = ResetRambleTaskMessage.IngotInsufficient;
        else
        {
            Store.Update(role.Id, static () => new CourtState(), c =>
            {
                RollDay(c);
                c.ResetsToday++;
                c.Plans[request.NpcId] = NewPlan(role.Sex, request.NpcId);
                c.ReportAwaitsFetch = false;
                return true;
            });
            result = ResetRambleTaskMessage.Succeed;
        }
        session.Send(MessageBody.Frame(new ResetRambleTaskMessage.Response(result)));
    }

    public const int MaxResetsADay = 3;
}
