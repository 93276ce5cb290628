namespace Client;

/// <summary>
/// The biography data: the last list the server sent (shared challenges, their restore time and
/// every biography's progress) and the biography last challenged. Every biography answer is
/// relayed to the observers of <see cref="ZRDataType.BIOGRAPHY"/> with its change code.
/// </summary>
public sealed class DialogBiographyData : ZRBaseData
{
    public override ZRDataType dataType => ZRDataType.BIOGRAPHY;

    public DateTime ChallengeTargetTime;
    public uint ChallengeCount;
    public List<BiographyData> BiographyLevelDataList = new();
    public BiographyType Type = BiographyType.Ordinary;
    public uint CurrentBiographyId;
    public uint CurrentBiographyLevelId;

    private void Notify(DialogBiographyDataType code, object? payload) => ZRDataSubjectManager.Instance.Notify(this, (int)code, payload);

    /// <summary>Takes a list message: its counts here and in the player record, and its list object itself.</summary>
    public void UpdateBagList(BiographyLevelListData list)
    {
        ChallengeCount = list.ChallengeCount;
        ChallengeTargetTime = list.ChallengeTargetTime;
        UserInfo.Instance.ChallengeCount = list.ChallengeCount;
        BiographyLevelDataList = list.BiographyLevelList;
        Notify(DialogBiographyDataType.BUIGRAPHY_LEVE_LIST, list);
    }

    public void UpdateChallenge(byte result) => Notify(DialogBiographyDataType.CHALLENGE, result);

    public void BuyChallengeBack(BuyBiographyChallengeData data) => Notify(DialogBiographyDataType.BUY_CHALLENGE, data);

    public void StarRewardBack(BiographyStarRewardData data) => Notify(DialogBiographyDataType.STAR_REWARD, data);

    public void SweepBack(BiographySweepData data) => Notify(DialogBiographyDataType.SWEEP, data);

    public void FinishRewardBack(BiographyFinishRewardData data) => Notify(DialogBiographyDataType.FINISH_REWARD, data);
}
