using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>What the sandbox counts of a role's companions for its servants, against a small hand-computed fixture (the client's own reckoning of it is tested alike).</summary>
public sealed class CompanionBonusSandboxTests
{
    private static SandboxCompanionTables Tables()
    {
        var t = new SandboxCompanionTables();
        t.Roster.AddRange([
            new SandboxCompanion(10000, 2, 1, 300000, 0, 0, 0), new SandboxCompanion(10001, 2, 2, 300003, 0, 0, 0),
            new SandboxCompanion(10002, 2, 3, 300004, 0, 0, 0), new SandboxCompanion(20000, 1, 1, 300044, 0, 0, 0),
        ]);
        t.GradeNeeds[300000] = [0, 100, 300, 600];
        t.GradeNeeds[300003] = [0, 100, 300];
        t.GradeNeeds[300004] = [0, 100];
        t.RoughIds.AddRange([1, 2, 3]);
        t.RoughNames[1] = ("才艺", "才学");
        t.RoughNames[2] = ("德行", "品行");
        t.RoughNames[3] = ("容貌", "风度");
        t.Conversions["才学"] = (20021, 0.5f);
        t.Conversions["品行"] = (21021, 2f);
        t.Conversions["才艺"] = (22021, 1f);
        t.Grades[(300000, 1)] = new SandboxCompanionGrade([1, 2], [10, 20], [20020, 21020], [0.15f, 0.05f]);
        t.Grades[(300003, 0)] = new SandboxCompanionGrade([1], [7], [21020, 21020], [0.1f, 0.2f]);
        t.KeepsakeAttributes[300000] = 27009;
        return t;
    }

    private static CompanionState State()
    {
        var s = new CompanionState();
        s.Companions[10000] = new CompanionIntimacy { Perpetual = 150 };  // grade 1
        s.Companions[10001] = new CompanionIntimacy { Perpetual = 50 };   // grade 0
        s.Companions[10002] = new CompanionIntimacy { Perpetual = 0 };    // grade 0, no grade row
        s.Keepsakes[300000] = 19;                                         // level 2, 1 star
        return s;
    }

    // stats: 0 attack, 1 magic attack, 5 hit points, 8 dodge
    public static TheoryData<int, float[], float[]> BySex => new()
    {
        // rough 1 = 17 → 8.5 hit points, rough 2 = 25 → 50 attack, rough 3 stops; dodge 2 × 80 + 10; ratios 15 % hit points, 5 % + 20 % attack
        { 2, [50f, 0f, 8.5f, 170f], [0.05f + 0.2f, 0f, 0.15f, 0f] },
        // the male name of rough 1 converts 17 into magic attack, 德行 stops; none of his companions is held
        { 1, [0f, 17f, 0f, 0f], [0f, 0f, 0f, 0f] },
        { 0, [0f, 0f, 0f, 0f], [0f, 0f, 0f, 0f] },
    };

    [Theory]
    [MemberData(nameof(BySex))]
    public void The_bonus_is_the_converted_rough_totals_the_keepsakes_and_the_grade_ratios(int sex, float[] flat, float[] ratio)
    {
        var (f, r) = SandboxCompanionBonus.Of(Tables(), sex, State(), new Dictionary<uint, uint> { [2] = 5 });
        Assert.Equal(flat, new[] { f[0], f[1], f[5], f[8] });
        Assert.Equal(ratio, new[] { r[0], r[1], r[5], r[8] });
        Assert.Equal(flat.Sum() + ratio.Sum(), f.Sum() + r.Sum());
    }
}
