namespace Sandbox;

/// <summary>
/// What a role's companions add to every servant it holds, as twelve flat stats and twelve growth
/// ratios in the servant calculator's order: the rough totals (each held companion's grade points
/// plus the extra points) converted by the role's sex, each companion's keepsake (level × 80 +
/// stars × 10 into its attribute) and each companion's grade ratios. Single-precision sums in the
/// roster order of the role's sex; a conversion stops at the first rough id without a name or a
/// conversion, a missing grade or keepsake row adds nothing.
/// </summary>
public static class SandboxCompanionBonus
{
    public const uint KeepsakeStarsPerLevel = 9;

    private const int Hp = 5, Hit = 7, Dodge = 8, Crit = 9, Fortitude = 10, CritHurt = 11;

    public static (float[] Flat, float[] Ratio) Of(SandboxCompanionTables t, int sex, CompanionState state, IReadOnlyDictionary<uint, uint> extras)
    {
        var flat = new float[12];
        var ratio = new float[12];
        var roster = t.Of(sex).ToList();

        var totals = new Dictionary<uint, uint>();
        foreach (uint id in t.RoughIds) totals.TryAdd(id, 0);
        void Add(uint id, uint points)
        {
            if (totals.TryGetValue(id, out uint total)) totals[id] = unchecked(total + points);
        }
        foreach (var (companionId, intimacy) in state.Companions)
        {
            var c = t.Roster.FirstOrDefault(r => r.Id == companionId);
            if (c == null || !t.Grades.TryGetValue((c.ItemId, t.GradeOf(c.ItemId, intimacy.Perpetual)), out var grade)) continue;
            int n = Math.Min(grade.RoughIds.Count, grade.RoughValues.Count);
            for (int i = 0; i < n; i++) Add(grade.RoughIds[i], grade.RoughValues[i]);
        }
        foreach (var (id, points) in extras) Add(id, points);

        foreach (uint id in t.RoughIds.Distinct())
        {
            string? name = !t.RoughNames.TryGetValue(id, out var names) ? null : sex switch { 1 => names.Male, 2 => names.Female, _ => null };
            if (string.IsNullOrEmpty(name) || !t.Conversions.TryGetValue(name, out var conversion)) break;
            int stat = conversion.Attribute switch { 20021 => Hp, 21021 => 0, 22021 => 1, 23021 => 2, 24021 => 3, 25021 => 4, _ => -1 };
            if (stat >= 0) flat[stat] = (float)totals[id] * conversion.Factor;
        }

        foreach (var c in roster)
        {
            var keepsake = new float[12];
            if (state.Companions.ContainsKey(c.Id) && state.Keepsakes.TryGetValue(c.ItemId, out uint s) && t.KeepsakeAttributes.TryGetValue(c.ItemId, out uint attribute))
            {
                int stat = attribute switch { 26010 => Hit, 27009 => Dodge, 28009 => Crit, 29009 => Fortitude, 30009 => CritHurt, _ => -1 };
                if (stat >= 0) keepsake[stat] = s / KeepsakeStarsPerLevel * 80 + s % KeepsakeStarsPerLevel * 10;
            }
            var grades = new float[12];
            if (state.Companions.TryGetValue(c.Id, out var held) && t.Grades.TryGetValue((c.ItemId, t.GradeOf(c.ItemId, held.Perpetual)), out var grade))
            {
                int n = Math.Min(grade.RatioIds.Count, grade.RatioValues.Count);
                for (int i = 0; i < n; i++)
                {
                    int stat = grade.RatioIds[i] switch { 20020 => Hp, 21020 => 0, 22020 => 1, 23020 => 2, 24020 => 3, 25020 => 4, _ => -1 };
                    if (stat >= 0) grades[stat] = grade.RatioValues[i];
                }
            }
            for (int i = 0; i < 12; i++)
            {
                flat[i] += keepsake[i];
                ratio[i] += grades[i];
            }
        }
        return (flat, ratio);
    }
}
