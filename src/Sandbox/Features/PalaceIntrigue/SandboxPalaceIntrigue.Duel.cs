using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

public sealed partial class SandboxPalaceIntrigue
{
    public const byte KneadFace = 12;
    public const byte DuelSucc = 1, DuelCountLimit = 2, DuelOwnLow = 3, DuelTargetLow = 4, DuelTargetHigh = 6;

    /// <summary>
    /// A face-tapping duel: own grade against the row, the target between the row's target grade and the own,
    /// one of the day's count. The approval carries the target's name, id, sex and the row's feats, and allows
    /// one notice to the target.
    /// </summary>
    private void Duel(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<KneadFaceMessage.Request>(session, reader, static _ => null);
        if (r == null || OtherPlayer(session, r.TargetId, "duel") is not { } target) return;
        var role = session.Role!;
        var row = RowOf(KneadFace);
        uint own = GradeOf(role);
        byte result = row == null || own < row.OwnGrade ? DuelOwnLow
            : target.OfficialGrade < row.TargetGrade ? DuelTargetLow
            : target.OfficialGrade > own ? DuelTargetHigh
            : TakeOne(role.Id, KneadFace, out _) ? DuelSucc : DuelCountLimit;
        if (result == DuelSucc) Update(role.Id, s => { s.DuelsToTell.Add(target.OnlyId); return 0; });
        session.Send(MessageBody.Frame(result == DuelSucc
            ? new KneadFaceMessage.Response(result, target.NickName, target.OnlyId, target.Gender, FeatsOf(KneadFace))
            : new KneadFaceMessage.Response(result, "", "", 0, 0)));
        if (result != DuelSucc) return;
        LogEvent(role, target.OnlyId, EventKneadFace, initiatorCopy: false);
        Succeeded(session, KneadFace, 108);
    }

    /// <summary>The duel's notice: taken once per approved duel against that target; any other is ignored.</summary>
    private void DuelNotice(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<KneadFacePushMessage.Request>(session, reader, static _ => null);
        if (r == null) return;
        var role = session.Role!;
        if (!Update(role.Id, s => s.DuelsToTell.Remove(r.TargetId)))
        {
            session.Ignore("duel notice without an approved duel against " + r.TargetId);
            return;
        }
        DuelNoticed?.Invoke(role, r.TargetId);
    }

    /// <summary>Raised when a duel's notice is taken: the tapping player and the target's id.</summary>
    public event Action<RoleRecord, string>? DuelNoticed;
}
