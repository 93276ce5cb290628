namespace Client;

/// <summary>The battle's opener of its screens for other features.</summary>
[FeatureFace]
public static class BattleScreens
{
    /// <summary>Whether the battle screen is shown.</summary>
    public static bool BattleShown => ZRUIHelper.Instance.DialogVisible<DialogBattle>();

    /// <summary>
    /// The button of the result screen's "get stronger" row of a kind and executed id among a list's
    /// rows, or null; a found row's list is laid out again on the shown result screen.
    /// </summary>
    public static GameObject? StrongButton(IEnumerable<ZRUIListViewItem> rows, TaskTargrType kind, uint executedId)
    {
        var row = rows.OfType<DialogBattleOver.StrongItem>().FirstOrDefault(r => r.Prop_TaskTargrType == kind && r.Prop_ExecutedId == executedId);
        if (row != null && ZRUIHelper.Instance.DialogVisible<DialogBattleOver>()) ZRUIHelper.Instance.GetInstance<DialogBattleOver>().ResetStrongContentSizeDelta();
        return row?.Prop_Btn.GameObject;
    }
}
