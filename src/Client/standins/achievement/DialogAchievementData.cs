namespace Client;

/// <summary>
/// Stand-in of the achievement data model until the achievements land: the achievements the
/// server confirmed, by id, with their state and whether their pop-up was shown; the confirmation
/// of a completed one tells the observers (change 6 with the id).
/// </summary>
[FeatureFace]
public sealed class DialogAchievementData : ZRBaseData
{
    public override ZRDataType dataType => ZRDataType.ACHIEVEMENT;

    /// <summary>The change kind of one confirmed achievement, with its id.</summary>
    public const int SingleAchievementKind = 6;

    public readonly OrderedDictionary<uint, AchievementData> DicAchievement = new();

    /// <summary>Forgets the achievements.</summary>
    public void Reset() => DicAchievement.Clear();

    /// <summary>Whether a point reward can be received: none before the achievements land.</summary>
    public bool IsShowReceivePointRewardRedDot() => false;

    /// <summary>Marks every completed achievement whose pop-up was not shown as shown.</summary>
    public void FinishPopUp()
    {
        foreach (var (_, achievement) in DicAchievement)
            if (achievement.TaskState == emTaskState.QUESTCOMPLETED && !achievement.IsPopUp) achievement.IsPopUp = true;
    }

    /// <summary>The server's answer to one achievement: a valid one takes its state (kept from here on) and notifies change 6 with its id.</summary>
    public void NotifySubmitSingleAchievement(CmdUpdateSingleAchievementResponseData reply)
    {
        if (reply == null || reply.ReturnCode != CmdUpdateSingleAchievementResponseData.Valid) return;
        if (!DicAchievement.TryGetValue(reply.Id, out var achievement)) DicAchievement[reply.Id] = achievement = new AchievementData { Id = reply.Id };
        achievement.TaskState = reply.TaskState;
        ZRDataSubjectManager.Instance.Notify(this, SingleAchievementKind, reply.Id);
    }
}
