namespace Client;

/// <summary>
/// The official-career data: every module-31 answer hands its result to one operation here, which
/// keeps what it must and tells the official screens under <see cref="ZRDataType.OFFICIALRANK"/>.
/// It sends nothing and holds no timers; nothing resets it in a run.
/// </summary>
[FeatureFace]
public sealed class DialogOfficialRankData : ZRBaseData
{
    /// <summary>The two codes the court's building acts on: an examination's result (2), a battle's (4).</summary>
    public const int ApplicationResult = (int)DialogOfficialDataType.OfficialPromoteResult, BattleResultChange = (int)DialogOfficialDataType.officialBattleResult;

    public override ZRDataType dataType => ZRDataType.OFFICIALRANK;

    public em_promoteResult promoteResult;
    public OfficialRankData? officialdata;
    public OfficialEntryData? officialApplyData;
    public uint curChallengeOfficialID;
    public string officialBeforePromote = "";
    public uint playerGlamour;
    public List<KingOfListData> curPeriodHuangBangList = new();
    /// <summary>The post of the contest battle under way; nothing writes it yet.</summary>
    public uint curBattleOfficialId;
    public bool isNeedShowApplyBtn;
    /// <summary>The interface the last sign-up time answer named.</summary>
    public uint whichUINeedToShow;
    public bool isHaveApplyInOfficial;
    public uint oldOfficialId;
    public uint newOfficialId;
    public uint actualOfficialId;
    public Dictionary<uint, ButtonReceiveStatus> officialRoadRewards = new();

    private void Notify(DialogOfficialDataType code, object? payload) => ZRDataSubjectManager.Instance.Notify(this, (int)code, payload);

    public void GetOfficialData(OfficialRankData data)
    {
        officialdata = data;
        Notify(DialogOfficialDataType.GetOfficialData, data);
    }

    public void PromoteResult(em_promoteResult result)
    {
        promoteResult = result;
        Notify(DialogOfficialDataType.OfficialPromoteResult, result);
    }

    /// <summary>Keeps the sign-up state; a <see cref="EnterOfficialApplyResult.Failure"/> marks the role as already applied (never cleared here).</summary>
    public void OfficialApplyList(OfficialEntryData data)
    {
        officialApplyData = data;
        if (data.enterOfficialApplyResult == EnterOfficialApplyResult.Failure) isHaveApplyInOfficial = true;
        Notify(DialogOfficialDataType.OfficialApplyJoinList, data);
    }

    public void BattleResult(em_promoteResult result)
    {
        promoteResult = result;
        Notify(DialogOfficialDataType.officialBattleResult, result);
    }

    public void UpdateGlamour(uint glamour)
    {
        playerGlamour = glamour;
        Notify(DialogOfficialDataType.officialGlamourData, glamour);
    }

    public void OfficialApplyResult(int result) => Notify(DialogOfficialDataType.officialApplyResult, result);

    public void UpdateHuangBangList(List<KingOfListData> list)
    {
        curPeriodHuangBangList = list;
        Notify(DialogOfficialDataType.officialHuangBangList, list);
    }

    public void ShowNoDataTips() => Notify(DialogOfficialDataType.officialHuangBangNoData, null);

    public void BattleOpenBtnShow(int value) => Notify(DialogOfficialDataType.officialBattleResultShow, value);

    public void UpdateBattleResultList(List<OfficialBattleData> list) => Notify(DialogOfficialDataType.officialBattleResultRefresh, list);

    public void ShowOfficialImperialEdict(string playerName) => Notify(DialogOfficialDataType.officialImperialEdictShow, playerName);

    public void UpdateBattleResultListWithoutBattle(List<OfficialBattleData> list) => Notify(DialogOfficialDataType.officialBattleResultRefreshNoBattle, list);

    public void RefreshUIRoad(ResultType result) => Notify(DialogOfficialDataType.UpdateOfficialRoad, result);

    public void ReceiveOfficialReward(CmdReceiveRewardResultFromLs message) => Notify(DialogOfficialDataType.ReceiveOfficialReward, message);

    /// <summary>The sign-up notice shows after an open answer, hides after none open; a full answer leaves it.</summary>
    public void BackVerifyApplyTimeBtnShowResult(CmdGetVerifyOfficialApplyTimeFromLs message)
    {
        if (message.result == ResultType.SUCCEED) isNeedShowApplyBtn = true;
        else if (message.result == ResultType.FAILURE) isNeedShowApplyBtn = false;
        whichUINeedToShow = message.interfaceType;
        Notify(DialogOfficialDataType.BackVerifyApplyTimeResult, message);
    }
}
