/*
 * Passes the three buff requests to the fight's combat through `Step`, which reads the request,
 * finds the role's fight and runs the handler under that fight's lock. The combat returns a
 * refusal and, separately, an answer to send.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>The buff requests of a fight: added (1, 126), worked (1, 130) and removed (1, 129), each answered by the combat's rules.</summary>
public sealed partial class SandboxBattle
{
    private void HandleBuffAdded(SandboxSession session, AbstractBinaryMsgReader reader) =>
        Step<BuffAddedMessage.Request>(session, reader, (fight, r) =>
        {
            string? refusal = fight.Combat.AddBuff(r, out var answer);
            // Sent while the lock is held, so it cannot fall between the messages of an overdue
            // hit. A refusal returned beside an answer does not hold the answer back; `Step` still
            // passes it to `session.Ignore`.
            if (answer != null) session.Send(MessageBody.Frame(answer));
            return refusal;
        });

    private void HandleBuffWorked(SandboxSession session, AbstractBinaryMsgReader reader) =>
        Step<BuffWorkedMessage.Request>(session, reader, (fight, r) =>
        {
            string? refusal = fight.Combat.WorkBuff(r, out var answer);
            if (answer != null) session.Send(MessageBody.Frame(answer));
            return refusal;
        });

    private void HandleBuffRemoved(SandboxSession session, AbstractBinaryMsgReader reader) =>
        Step<BuffRemovedMessage.Request>(session, reader, (fight, r) =>
        {
            string? refusal = fight.Combat.RemoveBuff(r, out var answer);
            if (answer != null) session.Send(MessageBody.Frame(answer));
            return refusal;
        });
}
