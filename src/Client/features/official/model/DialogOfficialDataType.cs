namespace Client;

/// <summary>The official-career data's change codes; the payload of each is named.</summary>
public enum DialogOfficialDataType
{
    /// <summary>The current post; the record.</summary>
    GetOfficialData = 1,
    /// <summary>An examination's promotion result; the boxed <see cref="em_promoteResult"/>.</summary>
    OfficialPromoteResult = 2,
    /// <summary>A post's sign-up state; the record.</summary>
    OfficialApplyJoinList = 3,
    /// <summary>A promotion battle's result; the boxed <see cref="em_promoteResult"/>.</summary>
    officialBattleResult = 4,
    /// <summary>The glamour; the uint.</summary>
    officialGlamourData = 5,
    /// <summary>An application's result code; the int.</summary>
    officialApplyResult = 6,
    /// <summary>The imperial list; the list.</summary>
    officialHuangBangList = 7,
    /// <summary>No imperial list; no payload.</summary>
    officialHuangBangNoData = 8,
    /// <summary>Whether the battle list opens; the int.</summary>
    officialBattleResultShow = 9,
    /// <summary>The battle list; the list.</summary>
    officialBattleResultRefresh = 10,
    /// <summary>An edict to show; the player's name.</summary>
    officialImperialEdictShow = 11,
    /// <summary>No battle yet; the empty list.</summary>
    officialBattleResultRefreshNoBattle = 12,
    /// <summary>The power road's states; the boxed <see cref="ResultType"/>.</summary>
    UpdateOfficialRoad = 13,
    /// <summary>A road reward's answer; the message object.</summary>
    ReceiveOfficialReward = 14,
    /// <summary>The sign-up check; the message object.</summary>
    BackVerifyApplyTimeResult = 15,
}
