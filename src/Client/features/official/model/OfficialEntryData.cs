namespace Client;

/// <summary>The sign-up state of one upper post (31, 4); a new record for every message.</summary>
public sealed class OfficialEntryData
{
    public ulong userId;
    public uint officialEntryId;
    public uint applyJoinCount;
    public uint applyLimitCount;
    public uint enrollCount;
    public uint currewntTakeOfficeCount;
    public uint TakeOfficeLimitCount;
    public EnterOfficialApplyResult enterOfficialApplyResult;
    public int number;
    public readonly List<applicantUserData> applicantUserLists = new();
    public DateTimeOffset startEntryTime;
    public DateTimeOffset endEntryTime;
}
