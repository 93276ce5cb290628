using System.Collections.Immutable;
namespace Sandbox;

/// <summary>The guide battles' own rules.</summary>
public sealed partial class SandboxCombat
{
    /// <summary>The prologue's roles after whose action the enemy and then the friend on station 4 act next.</summary>
    public static readonly ImmutableArray<uint> PrologueLeads = [2000001, 2010001];

    public const int PrologueStation = 4;

    /// <summary>The prologue battle: its turn order bends after a prologue lead acts.</summary>
    public bool PrologueTurns { get; init; }

    /// <summary>A guide battle: the client's guide ends it as won, and that claim stands.</summary>
    public bool ClaimedWinStands { get; init; }

    private void AfterAction(SandboxCombatUnit caster)
    {
        if (!PrologueTurns || !PrologueLeads.Contains(caster.DataId)) return;
        foreach (byte camp in new[] { SandboxCombatUnit.Friend, SandboxCombatUnit.Enemy })
        {
            var unit = _rotation.FirstOrDefault(u => u.Camp == camp && u.Station == PrologueStation);
            if (unit != null && _rotation.Remove(unit)) _rotation.Insert(0, unit);
        }
    }
}
