namespace Client;

/// <summary>The battle's opener of its screens for other features.</summary>
[FeatureFace]
public static class BattleScreens
{
    /// <summary>Whether the battle screen is shown.</summary>
    public static bool BattleShown => ZRUIHelper.Instance.DialogVisible<DialogBattle>();
}
