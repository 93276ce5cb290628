namespace Client;

/// <summary>The achievement and card-manual rows as a guide step points at them.</summary>
[FeatureFace]
public static class AchievementScreens
{
    /// <summary>The receive button of the first achievement row at index 0 among a list's rows, or null.</summary>
    public static GameObject? FirstReceiveButton(IEnumerable<ZRUIListViewItem> rows) =>
        rows.OfType<DialogAchievement.AchievementItem>().FirstOrDefault(r => r.Prop_Index == 0)?.Prop_BtnReceive.GameObject;

    /// <summary>The compose button of the first manual card that can be composed among a list's rows, or null.</summary>
    public static GameObject? FirstComposeButton(IEnumerable<ZRUIListViewItem> rows) =>
        rows.OfType<DialogManual.ManualItem>().FirstOrDefault(r => r.IsCanCompose())?.Prop_BtnCompose.GameObject;
}
