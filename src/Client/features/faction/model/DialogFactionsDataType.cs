namespace Client;

/// <summary>The faction data's change codes; the payload of each is named.</summary>
public enum DialogFactionsDataType
{
    /// <summary>The has-faction answer; no payload.</summary>
    IsHaveFaction = 0,
    /// <summary>The own faction; the record.</summary>
    FactionMainSceneData = 1,
    /// <summary>A founding result; the boxed <see cref="CreateFactionResult"/>.</summary>
    CreateResult = 2,
    /// <summary>The faction list; the map.</summary>
    FactionsList = 3,
    /// <summary>An applicant disposal; the reader.</summary>
    DisposeApplyforResult = 4,
    /// <summary>The applicant list; the reader.</summary>
    ApplyforList = 5,
    /// <summary>The member list; the reader.</summary>
    MemberList = 6,
    /// <summary>The event log; the reader.</summary>
    EventList = 7,
    /// <summary>The shop; the reader.</summary>
    FactonShopData = 8,
    /// <summary>A kick-out result; the reader.</summary>
    IsKickOutFaction = 9,
    /// <summary>Exit, dissolve or cancel; the reader.</summary>
    OperateResult = 10,
    /// <summary>The role was removed; the reader.</summary>
    IsBeKickOutFaction = 11,
    /// <summary>A search result; the boxed bool.</summary>
    FindFactionResult = 12,
    /// <summary>The prayer data; the record.</summary>
    FactionPrayData = 13,
    /// <summary>A prayer result; the boxed <see cref="Em_ToPrayResult"/>.</summary>
    FactionPrayResult = 14,
    /// <summary>The notice data; the record.</summary>
    FactionNoticeData = 15,
    /// <summary>The post list; the reader.</summary>
    FactionPosList = 16,
    /// <summary>The appointable members; the reader.</summary>
    CanAppointMemberList = 17,
    /// <summary>A notice edit; the reader.</summary>
    AmendNotice = 18,
    /// <summary>A purpose edit; the reader.</summary>
    AmendPurpose = 19,
    /// <summary>An appointment; the reader.</summary>
    AppointPostResult = 20,
    /// <summary>A vacated post; the reader.</summary>
    EmptyPostResult = 21,
    /// <summary>The apply states; the map.</summary>
    FactionListApplyState = 22,
    /// <summary>An impeachment answer; the reader.</summary>
    FactionAccuse = 23,
    /// <summary>A building upgrade; the boxed <see cref="BuildUpGradMessageType"/>.</summary>
    BuildUpGrade = 24,
    /// <summary>A leader hand-over; the reader.</summary>
    MakeOverResult = 25,
    /// <summary>The dungeon data; the reader.</summary>
    FactionCopyData = 26,
    /// <summary>The challenge count check; the boxed <see cref="ResultType"/>.</summary>
    FactionCopyChallenge = 27,
    /// <summary>The bribery count check; the boxed <see cref="BriberyResultType"/>.</summary>
    FactionCopyBribery = 28,
    /// <summary>A dungeon reset; the boxed <see cref="ResetResultType"/>.</summary>
    FactionCopyReset = 29,
    /// <summary>The boss hit points for a challenge; the boxed <see cref="ResultType"/>.</summary>
    FactionCopyChallengeHpTest = 30,
    /// <summary>The boss hit points for a bribery; the boxed <see cref="ResultType"/>.</summary>
    FactionCopyBriberyHpTest = 31,
    /// <summary>The staff tasks; the given list.</summary>
    GetFactionStaffTaskList = 32,
    /// <summary>A staff-task hand-in; the result byte.</summary>
    FactionStaffTaskResult = 33,
}
