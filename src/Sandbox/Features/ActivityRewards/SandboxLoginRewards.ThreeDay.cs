using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The three-day target (activity 134): it ends three days after the role was made; its login list has one day for each
/// calendar day from the role's first up to today (at most three), each marked when the role entered on it.
/// </summary>
public sealed partial class SandboxLoginRewards
{
    public const uint ThreeDayTargetId = 134;
    public const int ThreeDays = 3;

    public ThreeDayTargetLoginMessage.Response ThreeDayTargetOf(RoleRecord role)
    {
        var s = StateOf(role.Id);
        int first = DateOnly.FromDateTime(TimeZoneInfo.ConvertTime(role.Created, _server.Options.Time.LocalTimeZone).DateTime).DayNumber;
        int reached = Math.Clamp(Today().DayNumber - first + 1, 0, ThreeDays);
        var days = Enumerable.Range(1, reached).Select(d => new ThreeDayTargetLoginMessage.LoginDay((byte)d, s.LoginDays.Contains(first + d - 1) ? (byte)1 : (byte)0)).ToArray();
        return new(ThreeDayTargetId, role.Created.UtcDateTime.AddDays(ThreeDays).ToBinary(), new ValueList<ThreeDayTargetLoginMessage.LoginDay>(days));
    }

    private void PushThreeDayTarget(SandboxSession session) => session.Send(MessageBody.Frame(ThreeDayTargetOf(session.Role!)));

    private void ThreeDayTargetAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<ThreeDayTargetLoginMessage.Request>(session, reader, static r => r.ActivityId == ThreeDayTargetId ? null : "not the three-day target");
        if (request != null) PushThreeDayTarget(session);
    }
}
