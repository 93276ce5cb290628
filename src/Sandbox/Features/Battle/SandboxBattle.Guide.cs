using System.Collections.Immutable;
namespace Sandbox;

/// <summary>The two guide battles of a new role: the first one fights with a fixed line-up for the role's sex, neither pays anything.</summary>
public sealed partial class SandboxBattle
{
    public const uint PrologueLevel = 2000000, SecondGuideLevel = 2200000;

    /// <summary>The prologue's line-up on stations 0 to 5 for a female role and for a male one.</summary>
    public static readonly ImmutableArray<uint> FemaleTemporary = [2000004, 2000003, 2000005, 2000001, 2000000, 2000002],
        MaleTemporary = [2010004, 2010003, 2010005, 2010001, 2010000, 2010002];

    /// <summary>Raised after the answer to a won guide battle, with its level.</summary>
    public event Action<SandboxSession, uint>? GuideBattleWon;

    public static bool IsGuideLevel(uint levelId) => levelId is PrologueLevel or SecondGuideLevel;

    /// <summary>The prologue's friends, figured as servants no role owns at their table level and stars.</summary>
    private void AddTemporaryFormation(List<SandboxCombatUnit> units, int sex)
    {
        var ids = sex == SandboxTaskTables.FemaleSex ? FemaleTemporary : MaleTemporary;
        for (int station = 0; station < ids.Length; station++)
        {
            var s = Ownerless(ids[station], Tables.Fighters.GetValueOrDefault(ids[station])?.Level ?? 1);
            Add(units, SandboxCombatUnit.Friend, station, s, Servants.Calculator.Attributes(new ServantState(), s));
        }
    }

    private SandboxServant Ownerless(uint id, uint level) =>
        new() { Id = id, Level = level, StarLevel = Tables.Fighters.GetValueOrDefault(id)?.Stars ?? 0 };
}
