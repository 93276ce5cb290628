using Protocol.Messages;
using C = Protocol.Messages.CompanionNpcMessage;

namespace Sandbox;

// The intimacy awards: a daily (5) or lasting (6) award, a companion's grade award (36), and all of
// one family at once (37, 38, 39), each granted to the bag and answered with every claim so far.
public sealed partial class SandboxCompanions
{
    /// <summary>The awards of a family the role may claim now: not claimed, their need within the summed day or lasting intimacy.</summary>
    public List<SandboxCompanionAward> ClaimableAwards(CompanionState state, uint family)
    {
        var claimed = family == SandboxCompanionTables.DayAwardType ? state.ClaimedDay : state.ClaimedPerpetual;
        ulong reached = family == SandboxCompanionTables.DayAwardType
            ? (ulong)state.Companions.Values.Sum(c => (long)c.Day) : (ulong)state.Companions.Values.Sum(c => (long)c.Perpetual);
        return Tables.Awards.Where(a => a.Type == family && !claimed.Contains(a.Id) && a.Need <= reached).ToList();
    }

    /// <summary>The grades of a companion (by NPC item id) the role may claim now: above 0, not claimed, their need within its lasting intimacy.</summary>
    public List<uint> ClaimableGrades(RoleRecord role, CompanionState state, uint npcItemId)
    {
        if (CompanionOfItem(role, npcItemId) is not { } companion || !state.Companions.TryGetValue(companion.Id, out var held)
            || !Tables.GradeNeeds.TryGetValue(npcItemId, out var needs)) return [];
        var claimed = state.ClaimedGrades.GetValueOrDefault(npcItemId) ?? [];
        return Enumerable.Range(1, Math.Max(0, needs.Count - 1)).Select(g => (uint)g).Where(g => !claimed.Contains(g) && needs[(int)g] <= held.Perpetual).ToList();
    }

    /// <summary>Claims the given awards of a family (only those claimable now) and answers as a single claim of that family would.</summary>
    private void ClaimAwards(SandboxSession session, byte answerType, uint family, Func<List<SandboxCompanionAward>, List<SandboxCompanionAward>> pick)
    {
        var role = session.Role!;
        var gained = Store.Update(role.Id, () => Start(role), s =>
        {
            var chosen = pick(ClaimableAwards(s, family));
            (family == SandboxCompanionTables.DayAwardType ? s.ClaimedDay : s.ClaimedPerpetual).AddRange(chosen.Select(a => a.Id));
            return chosen;
        });
        foreach (var award in gained) Grant(role, award.Items);
        var state = StateOf(role);
        var all = family == SandboxCompanionTables.DayAwardType ? state.ClaimedDay : state.ClaimedPerpetual;
        session.Send(MessageBody.Frame(new C.AddAward(answerType, true, new ValueList<uint>(all), new ValueList<uint>(gained.Select(a => a.Id)))));
    }

    /// <summary>One award claimed (5, 6): refused (nothing changes) unless it is of that family and claimable now.</summary>
    private void ClaimAward(SandboxSession session, byte subType, uint awardId)
    {
        uint family = subType == C.AddDayAward ? SandboxCompanionTables.DayAwardType : SandboxCompanionTables.PerpetualAwardType;
        if (!ClaimableAwards(StateOf(session.Role!), family).Any(a => a.Id == awardId))
        {
            var state = StateOf(session.Role!);
            var all = family == SandboxCompanionTables.DayAwardType ? state.ClaimedDay : state.ClaimedPerpetual;
            session.Send(MessageBody.Frame(new C.AddAward(subType, false, new ValueList<uint>(all), ValueList<uint>.Empty)));
            return;
        }
        ClaimAwards(session, subType, family, awards => awards.Where(a => a.Id == awardId).ToList());
    }

    /// <summary>Grade awards of one companion claimed (36 one grade, 39 all): refused with nothing gained unless claimable now.</summary>
    private void ClaimGrades(SandboxSession session, uint npcItemId, uint? grade)
    {
        var role = session.Role!;
        bool known = CompanionOfItem(role, npcItemId) != null;
        var gained = Store.Update(role.Id, () => Start(role), s =>
        {
            var chosen = ClaimableGrades(role, s, npcItemId).Where(g => grade == null || g == grade).ToList();
            if (chosen.Count > 0)
            {
                if (!s.ClaimedGrades.TryGetValue(npcItemId, out var claimed)) s.ClaimedGrades[npcItemId] = claimed = new List<uint>();
                claimed.AddRange(chosen);
            }
            return chosen;
        });
        foreach (uint g in gained) Grant(role, Tables.GradeRewards.GetValueOrDefault((npcItemId, g)) ?? []);
        var all = StateOf(role).ClaimedGrades.GetValueOrDefault(npcItemId) ?? [];
        bool ok = known && (grade == null || gained.Count > 0);
        session.Send(MessageBody.Frame(new C.AddGradeAward(ok, npcItemId, new ValueList<uint>(all), new ValueList<uint>(gained))));
    }

    private void Grant(RoleRecord role, IEnumerable<(uint Item, uint Count)> items)
    {
        foreach (var (item, count) in items)
            if (count > 0) Bag.Grant(role.Id, item, count);
    }

    private void AnswerAward(SandboxSession session, C.Request r)
    {
        switch (r.SubType)
        {
            case C.AddDayAward or C.AddPerpetualAward:
                ClaimAward(session, r.SubType, r[0]);
                break;
            case C.AddAllDayAward:
                ClaimAwards(session, C.AddDayAward, SandboxCompanionTables.DayAwardType, static all => all);
                break;
            case C.AddAllPerpetualAward:
                ClaimAwards(session, C.AddPerpetualAward, SandboxCompanionTables.PerpetualAwardType, static all => all);
                break;
            case C.AddNpcIntimacyGradeAward:
                ClaimGrades(session, r[0], r[1]);
                break;
            case C.AddAllNpcIntimacyGradeAward:
                ClaimGrades(session, r[0], null);
                break;
        }
    }
}
