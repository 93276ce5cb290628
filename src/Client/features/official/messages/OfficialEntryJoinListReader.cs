using System.Globalization;
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>A post's sign-up state (31, 4): a new record (a time text that does not parse gives the zero value), change 3.</summary>
public sealed class OfficialEntryJoinListReader : ResponseToLs
{
    public OfficialEntryData officialEntryData = new();

    public OfficialEntryJoinListReader() : base(OfficialEntryJoinListMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var b = OfficialEntryJoinListMessage.Response.Read(reader);
        officialEntryData = new OfficialEntryData
        {
            applyJoinCount = b.ApplyJoinCount, applyLimitCount = b.ApplyLimitCount, enrollCount = b.EnrollCount,
            currewntTakeOfficeCount = b.CurrewntTakeOfficeCount, TakeOfficeLimitCount = b.TakeOfficeLimitCount, number = b.Applicants.Count,
            startEntryTime = Parse(b.StartTime), endEntryTime = Parse(b.EndTime), enterOfficialApplyResult = (EnterOfficialApplyResult)b.State,
        };
        foreach (var a in b.Applicants) officialEntryData.applicantUserLists.Add(new applicantUserData { applicantUserId = a.Id, applicantUserName = a.Name });
        ZRDataSubjectManager.Instance.GetData<DialogOfficialRankData>().OfficialApplyList(officialEntryData);
    }

    private static DateTimeOffset Parse(string text) => DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var t) ? t : default;
}
