namespace Client;

/// <summary>What the guide asks of the battle screens: whether they show, hiding the result screen, and its own end of a combat.</summary>
public sealed partial class BattleManager
{
    /// <summary>True when no combat runs or the running one has ended.</summary>
    public bool IsCombatOver => comBat?.CombatIsOver ?? true;

    public bool IsBattleShown => ZRUIHelper.Instance.DialogVisible<DialogBattle>();

    public bool IsBattleOverShown => ZRUIHelper.Instance.DialogVisible<DialogBattleOver>();

    public void HideBattleOver()
    {
        if (ZRUIHelper.Instance.ContainInstance<DialogBattleOver>()) ZRUIHelper.Instance.GetInstance<DialogBattleOver>().ShowDlg(false);
    }

    /// <summary>The guide ends the running combat as won.</summary>
    public void CombatManualOperation() => comBat?.CombatManualOperation(emCombatManualOperation.GUIDE);
}
