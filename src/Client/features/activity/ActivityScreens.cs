namespace Client;

/// <summary>The activity hub's opener of its halls for the activity pages of other features.</summary>
[FeatureFace]
public static class ActivityScreens
{
    /// <summary>The name of a timed activity the server listed, when the timed hall was built; else null.</summary>
    public static string? TimedActivityName(uint activity)
    {
        if (!ZRUIHelper.Instance.ContainInstance<DialogTimedActivity>()) return null;
        return ZRUIHelper.Instance.GetInstance<DialogTimedActivity>().operateActivityList.FirstOrDefault(r => r.Id == activity)?.ActivityName;
    }

    /// <summary>Refreshes the welfare hall's red dots (a hall not built yet is built hidden).</summary>
    public static void UpdateWelfareUpgrade() => ZRUIHelper.Instance.GetInstance<DialogWelfare>().UpdateWelfareUpgrade();
}
