/*
 * Pays a role its grade's salary once per server day and reports whether the day's pay is gone.
 * The day key kept in the salary store decides this; the count of kind 6 in the intrigue state is
 * zeroed alongside it but not consulted here.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

public sealed partial class SandboxPalaceIntrigue
{
    public const byte SalaryKind = 6;
    public const uint SilverItem = 500001;

    /// <summary>Whether the role took today's salary.</summary>
    public bool SalaryTakenToday(long roleId) => Salaries.Get(roleId, static () => new SalaryState()).TakenDay == Today;

    /// <summary>
    /// The flag sent is true when the salary is already taken, not when it can be drawn.
    /// </summary>
    private void SendSalaryState(SandboxSession session) =>
        session.Send(MessageBody.Frame(new CheckCanGetSalaryMessage.Response(SalaryTakenToday(session.Role!.Id))));

    private void SalaryAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<CheckCanGetSalaryMessage.Request>(session, reader, static _ => null) == null) return;
        SendSalaryState(session);
    }

    /// <summary>Pays the grade's silver and points once a day, then says it is taken; taken already: only the state.</summary>
    private void SalaryTaken(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<GetSalaryMessage.Request>(session, reader, static _ => null) == null) return;
        var role = session.Role!;
        // Checked before the day is marked, so a role whose grade has no row keeps its claim for
        // today.
        if (!Tables.SalaryByGrade.TryGetValue(GradeOf(role), out var pay))
        {
            session.Ignore("no salary for grade " + GradeOf(role));
            return;
        }
        string today = Today;
        // Check and mark share one store update, so a repeated request gets false and is paid
        // nothing.
        bool paid = Salaries.Update(role.Id, static () => new SalaryState(), s =>
        {
            if (s.TakenDay == today) return false;
            s.TakenDay = today;
            return true;
        });
        if (paid)
        {
            Update(role.Id, static s => s.Left[SalaryKind] = 0);
            if (pay.Silver > 0) Bag.Grant(role.Id, SilverItem, pay.Silver);
            if (pay.Points > 0) Bag.Grant(role.Id, FeatsItem, pay.Points);
            session.Send(MessageBody.Frame(new GetSalaryMessage.Response(pay.Silver, pay.Points)));
        }
        SendSalaryState(session);
    }
}
