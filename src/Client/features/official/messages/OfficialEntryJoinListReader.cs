/*
 * Builds the sign-up record from the answer and hands it to OfficialApplyList, which also marks
 * the role as already applied when the state is Failure.
 */
using System.Globalization;
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>A post's sign-up state (31, 4): a new record (a time text that does not parse gives the zero value), change 3.</summary>
public sealed class OfficialEntryJoinListReader : ResponseReader<OfficialEntryJoinListMessage.Response>
{
    public OfficialEntryData officialEntryData = new();

    protected override void Handle(OfficialEntryJoinListMessage.Response b)
    {
        officialEntryData = new OfficialEntryData
        {
            applyJoinCount = b.ApplyJoinCount, applyLimitCount = b.ApplyLimitCount, enrollCount = b.EnrollCount,
            currewntTakeOfficeCount = b.CurrewntTakeOfficeCount, TakeOfficeLimitCount = b.TakeOfficeLimitCount, number = b.Applicants.Count,
            startEntryTime = Parse(b.StartTime), endEntryTime = Parse(b.EndTime), enterOfficialApplyResult = (EnterOfficialApplyResult)b.State,
        };
        // The applicants are added in message order before the notice, so listeners get a full
        // list whose length equals number.
        foreach (var a in b.Applicants) officialEntryData.applicantUserLists.Add(new applicantUserData { applicantUserId = a.Id, applicantUserName = a.Name });
        ZRDataSubjectManager.Instance.GetData<DialogOfficialRankData>().OfficialApplyList(officialEntryData);
    }

    /// <summary>
    /// The invariant culture keeps the result independent of the machine's regional settings. An
    /// empty text gives 0001-01-01 00:00 +00:00, and a text without an offset is taken as local
    /// time.
    /// </summary>
    private static DateTimeOffset Parse(string text) => DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var t) ? t : default;
}
