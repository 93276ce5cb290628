/*
 * Handles promotion, summons and silencing, which follow one path. The target is resolved first,
 * then a chain of conditions picks a single result code, which is sent back whether or not the
 * action succeeded. Only success goes on to notify the target, log the event in the target's log
 * and pay the actor through Succeeded. TakeOne stands last in each chain because it spends a day's
 * count, so a refusal on grade, level or presence costs nothing.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

public sealed partial class SandboxPalaceIntrigue
{
    /// <summary>
    /// Keys for both the table rows and the day's counts; a kind missing from Kinds would have no
    /// count to take.
    /// </summary>
    public const byte Summoning = 3, Promotion = 5, ShutUpKind = 8;

    /// <summary>The grades a promoted player may have, and the least level.</summary>
    public const uint PromoteLowest = 1, PromoteHighest = 7, PromoteLevel = 9;

    /// <summary>
    /// Codes are numbered per action: own grade too low is 5 here, 6 for a summons and 4 for
    /// silencing, so they can't be shared.
    /// </summary>
    public const byte PromoteSucc = 1, PromoteCountError = 2, PromoteTargetLow = 3, PromoteTargetHigh = 4, PromoteOwnLow = 5;
    public const byte SummonSucc = 1, SummonCountError = 2, SummonTargetLow = 3, SummonTargetHigh = 4, SummonOffline = 5, SummonOwnLow = 6;
    public const byte ShutSucc = 1, ShutOwnLow = 4, ShutTargetLow = 6, ShutCountLimit = 8;

    /// <summary>Another player the server knows, or null (the request ignored).</summary>
    private FriendRecord? OtherPlayer(SandboxSession session, string targetId, string what)
    {
        // The lookup is limited to the role's own district, and the role itself is refused as a
        // target.
        var role = session.Role!;
        var target = Friends.RecordOf(targetId, role.District);
        if (target != null && targetId != SandboxFriends.IdOf(role)) return target;
        session.Ignore(what + " of no other player");
        return null;
    }

    /// <summary>
    /// Null when the tables lack the kind; callers then skip the own-grade check and take 0 as the
    /// row's target grade.
    /// </summary>
    private SandboxIntrigueAction? RowOf(byte kind) => Tables.ByKind.GetValueOrDefault(kind);

    /// <summary>Tells the target, when he is a role online, what was done to him.</summary>
    private void Tell<T>(string targetId, T push) where T : IMessageBody<T> => Friends.SessionOf(targetId)?.Send(MessageBody.Frame(push));

    // ---- 28/11 ----

    private void Promote(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<PromotionOtherMessage.Request>(session, reader, static _ => null);
        if (r == null || OtherPlayer(session, r.TargetId, "promotion") is not { } target) return;
        var role = session.Role!;
        var row = RowOf(Promotion);
        // The stricter of PromoteLowest and the row's grade applies: with no row, Max(1, 0) = 1
        // refuses grade 0. Grade 7 passes and 8 is too high, while level 8 is reported as too low
        // whatever the grade.
        byte result = row != null && GradeOf(role) < row.OwnGrade ? PromoteOwnLow
            : target.OfficialGrade < Math.Max(PromoteLowest, row?.TargetGrade ?? 0) || target.Level < PromoteLevel ? PromoteTargetLow
            : target.OfficialGrade > PromoteHighest ? PromoteTargetHigh
            : TakeOne(role.Id, Promotion, out _) ? PromoteSucc : PromoteCountError;
        session.Send(MessageBody.Frame(new PromotionOtherMessage.Response(result, target.OnlyId, target.NickName, target.OfficialGrade)));
        if (result != PromoteSucc) return;
        Tell(target.OnlyId, new BePromotedMessage.Push(SandboxFriends.IdOf(role), role.Name, target.OfficialGrade));
        LogEvent(role, target.OnlyId, EventPromotion, initiatorCopy: false);
        Succeeded(session, Promotion, 108);
    }

    // ---- 28/14 ----

    private void Summon(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<SummonOtherMessage.Request>(session, reader, static _ => null);
        if (r == null || OtherPlayer(session, r.TargetId, "summons") is not { } target) return;
        var role = session.Role!;
        var row = RowOf(Summoning);
        uint own = GradeOf(role);
        // Presence is tested before the target's grade, so an offline superior yields
        // SummonOffline. An equal grade may be summoned: with own grade 5, a target of 5 passes
        // and 6 is too high.
        byte result = row != null && own < row.OwnGrade ? SummonOwnLow
            : !target.IsOnline ? SummonOffline
            : target.OfficialGrade < (row?.TargetGrade ?? 0) ? SummonTargetLow
            : target.OfficialGrade > own ? SummonTargetHigh
            : TakeOne(role.Id, Summoning, out _) ? SummonSucc : SummonCountError;
        session.Send(MessageBody.Frame(new SummonOtherMessage.Response(result, target.OnlyId, target.NickName)));
        if (result != SummonSucc) return;
        Tell(target.OnlyId, new BeSummonedMessage.Push(SandboxFriends.IdOf(role), role.Name));
        LogEvent(role, target.OnlyId, EventCallIn, initiatorCopy: false);
        Succeeded(session, Summoning, 108);
    }

    // ---- 28/9 ----

    private void ShutUp(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<ShutupOtherMessage.Request>(session, reader, static _ => null);
        if (r == null || OtherPlayer(session, r.TargetId, "silencing") is not { } target) return;
        var role = session.Role!;
        var row = RowOf(ShutUpKind);
        // Neither presence nor an upper grade is tested, so an offline target can be silenced;
        // Tell then sends nothing, but the count is still spent.
        byte result = row != null && GradeOf(role) < row.OwnGrade ? ShutOwnLow
            : target.OfficialGrade < (row?.TargetGrade ?? 0) ? ShutTargetLow
            : TakeOne(role.Id, ShutUpKind, out _) ? ShutSucc : ShutCountLimit;
        // Only the figure shown in the response; Succeeded makes the payment from the same table
        // row.
        int feats = result == ShutSucc ? (int)FeatsOf(ShutUpKind) : 0;
        session.Send(MessageBody.Frame(new ShutupOtherMessage.Response(result, target.OnlyId, target.NickName, feats)));
        if (result != ShutSucc) return;
        Tell(target.OnlyId, new BeShutedupMessage.Push(role.Name));
        LogEvent(role, target.OnlyId, EventShutUp, initiatorCopy: false);
        Succeeded(session, ShutUpKind, 108);
    }
}
