namespace Client;

/// <summary>
/// Stand-in of the official-career data until its feature lands: no sign-up is open; the promotion
/// result and the post challenged, and the two notices that carry a result (2 after an
/// application, 4 after a battle).
/// </summary>
[FeatureFace]
public sealed class DialogOfficialRankData : ZRBaseData
{
    public const int ApplicationResult = 2, BattleResultChange = 4;

    public override ZRDataType dataType => ZRDataType.OFFICIALRANK;

    /// <summary>Whether the official sign-up is open for the player (set by tests until the career lands).</summary>
    public bool isNeedShowApplyBtn;

    public em_promoteResult promoteResult;

    public uint curChallengeOfficialID;

    /// <summary>A promotion battle's result: stored, then change 4.</summary>
    public void BattleResult(em_promoteResult result)
    {
        promoteResult = result;
        ZRDataSubjectManager.Instance.Notify(this, BattleResultChange, null);
    }

    /// <summary>An application's result: stored, then change 2.</summary>
    public void ApplyResult(em_promoteResult result)
    {
        promoteResult = result;
        ZRDataSubjectManager.Instance.Notify(this, ApplicationResult, null);
    }
}
