using System.Globalization;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The applications for the upper posts: a post's sign-up state (31, 4) with its applicants of the district and a period
/// from today; an application (31, 7) checked and paid here, answered by a fresh state or a result code; the imperial list
/// (31, 8: the applicants in role order, enrolled with no points yet; none: 31, 9), the battle button (31, 11, shown to
/// an applicant of the post, and sent again after an application) and the battle list (31, 12, no battle fought yet).
/// </summary>
public sealed partial class SandboxOfficial
{
    /// <summary>The result codes of a refused application: post, level, silver, glamour, full, not in the period.</summary>
    public const int ApplyPostCode = 0, ApplyLevelCode = 1, ApplySilverCode = 2, ApplyGlamourCode = 3, ApplyFullCode = 4;

    /// <summary>The battle button's state: shown for a role that applied for the post, hidden for one that did not.</summary>
    public const int ShownButton = 0, HiddenButton = 1;

    /// <summary>The battle list's result when the role fought no battle.</summary>
    public const int NoBattle = 1;

    /// <summary>The clock of the application period: the server's own unless a test sets one.</summary>
    public Func<DateTimeOffset>? Now { get; set; }

    private DateTime ApplicationDay => (Now?.Invoke() ?? _server.Options.Time.GetLocalNow()).Date;

    private void AttachApplications()
    {
        _server.RegisterGameHandler(OfficialEntryJoinListMessage.Id, ApplicationAsked);
        _server.RegisterGameHandler(EntryForOfficialMessage.Id, Applied);
        _server.RegisterGameHandler(KingOfListMessage.Id, ListAsked);
        _server.RegisterGameHandler(BattleResultBtnMessage.Id, BattleButtonAsked);
        _server.RegisterGameHandler(BattleResultInfoMessage.Id, BattlesAsked);
    }

    private static bool IsUpper(SandboxOfficialPromotions.Promotion? row) =>
        row != null && row.Type is SandboxOfficialPromotions.ApplicationType or SandboxOfficialPromotions.TopType;

    /// <summary>The roles of the district that applied for the post, in role order.</summary>
    private List<OfficialEntryJoinListMessage.Applicant> ApplicantsOf(SandboxSession session, uint post) =>
        _server.Sessions.Where(s => s.Role is { } r && r.District == session.Role!.District && Store.Get(r.Id).Applied.Contains(post))
            .Select(s => s.Role!).DistinctBy(r => r.Id).OrderBy(r => r.Id).Select(r => new OfficialEntryJoinListMessage.Applicant(r.Uid, r.Name)).ToList();

    private OfficialEntryJoinListMessage.Response StateOf(SandboxSession session, SandboxOfficialPromotions.Promotion row)
    {
        var applicants = ApplicantsOf(session, row.Post);
        var today = ApplicationDay;
        string start = today.AddHours(8).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        string end = today.AddHours(22).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        bool own = Store.Get(session.Role!.Id).Applied.Contains(row.Post);
        return new((uint)applicants.Count, row.ApplyLimit, row.EnrollLimit, 0, row.Maximum, new ValueList<OfficialEntryJoinListMessage.Applicant>(applicants),
            start, end, own ? (byte)1 : (byte)0);
    }

    private void ApplicationAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<OfficialEntryJoinListMessage.Request>(session, reader, static _ => null) is not { } request) return;
        var row = Promotions.Of(request.EntryOfficialId);
        if (!IsUpper(row))
        {
            session.Ignore($"sign-up state (31,4) of post {request.EntryOfficialId} refused: no upper post");
            return;
        }
        session.Send(MessageBody.Frame(StateOf(session, row!)));
    }

    /// <summary>The code of the first failing condition, or null when the role may apply.</summary>
    private int? ApplyRefusal(SandboxSession session, SandboxOfficialPromotions.Promotion row)
    {
        long roleId = session.Role!.Id;
        uint grade = SandboxOfficialPosts.GradeOf(Store.Get(roleId).Post);
        if (row.From.Count > 0 && !row.From.Any(p => Promotions.Of(p)?.Grade == grade)) return ApplyPostCode;
        if (_server.RoleInfo.StateOf(roleId).Level < row.Level) return ApplyLevelCode;
        if (SilverOf(roleId) < row.Silver) return ApplySilverCode;
        if (CharmOf(roleId) < row.Glamour) return ApplyGlamourCode;
        if (row.ApplyLimit > 0 && ApplicantsOf(session, row.Post).Count >= row.ApplyLimit) return ApplyFullCode;
        return null;
    }

    private void Applied(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<EntryForOfficialMessage.Request>(session, reader, static _ => null) is not { } request) return;
        var row = Promotions.Of(request.OfficialId);
        long roleId = session.Role!.Id;
        if (!IsUpper(row) || Store.Get(roleId).Applied.Contains(request.OfficialId))
        {
            session.Ignore($"application (31,7) for post {request.OfficialId} refused: no upper post, or applied already");
            return;
        }
        int? code = ApplyRefusal(session, row!);
        if (code == null && !PayApplication(session, row!)) code = SilverOf(roleId) < row!.Silver ? ApplySilverCode : ApplyGlamourCode;
        if (code != null)
        {
            session.Send(MessageBody.Frame(new EntryForOfficialMessage.Response(code.Value)));
            return;
        }
        Store.Update(roleId, s =>
        {
            s.Applied.Add(request.OfficialId);
            return 0;
        });
        session.Send(MessageBody.Frame(StateOf(session, row!)));
        session.Send(MessageBody.Frame(new BattleResultBtnMessage.Response(ShownButton)));
    }

    private void ListAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<KingOfListMessage.Request>(session, reader, static _ => null) is not { } request) return;
        var applicants = _server.Sessions.Where(s => s.Role is { } r && r.District == session.Role!.District && Store.Get(r.Id).Applied.Contains(request.OfficialId))
            .Select(s => s.Role!).DistinctBy(r => r.Id).OrderBy(r => r.Id).ToList();
        if (applicants.Count == 0)
        {
            session.Send(MessageBody.Frame(new NoKingOfListMessage.Push()));
            return;
        }
        // no contest has been fought yet: every applicant stands enrolled with no points
        string publish = ApplicationDay.AddHours(22).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        var rows = applicants.Select((r, i) => new KingOfListMessage.Row((uint)(i + 1), 0, _server.RoleInfo.PowerInStep(r).EmbattlePower, r.Name, r.Uid, 0, publish)).ToList();
        session.Send(MessageBody.Frame(new KingOfListMessage.Response(0, new ValueList<KingOfListMessage.Row>(rows))));
    }

    private void BattleButtonAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<BattleResultBtnMessage.Request>(session, reader, static _ => null) is not { } request) return;
        bool applied = Store.Get(session.Role!.Id).Applied.Contains(request.OfficialId);
        session.Send(MessageBody.Frame(new BattleResultBtnMessage.Response(applied ? ShownButton : HiddenButton)));
    }

    private void BattlesAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<BattleResultInfoMessage.Request>(session, reader, static _ => null) == null) return;
        session.Send(MessageBody.Frame(new BattleResultInfoMessage.Response(NoBattle, null)));
    }
}
