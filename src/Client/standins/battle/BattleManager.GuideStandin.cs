namespace Client;

/// <summary>
/// Stand-in of what the guide asks of the battle screens until they land: whether the battle
/// screen or its result screen shows, hiding the result screen, and the guide's end of a combat.
/// </summary>
public sealed partial class BattleManager
{
    /// <summary>True when no combat runs or the running one has ended.</summary>
    public bool IsCombatOver => comBat?.CombatIsOver ?? true;

    public bool IsBattleShown => ZRUIHelper.Instance.DialogVisible<DialogBattle>();

    /// <summary>The result screen is not built yet, so it never shows.</summary>
    public bool IsBattleOverShown => false;

    public void HideBattleOver() => StandinCallLog.Add("BattleManager.HideBattleOver");

    /// <summary>The guide ends the running combat as won.</summary>
    public void CombatManualOperation() => comBat?.CombatManualOperation(emCombatManualOperation.GUIDE);
}
