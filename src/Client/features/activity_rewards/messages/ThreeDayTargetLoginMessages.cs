/*
 * Asks for a three-day target and stores the answer: the writer sends the activity id, and the
 * reader converts the reply through Read before passing it to DialogActivityData.
 */
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the three-day target's end and login days (59, 752).</summary>
public sealed class ThreeDayTargetLoginWriter : RequestLogicCommand<ThreeDayTargetLoginWriter>, IRequestFactory<ThreeDayTargetLoginWriter>
{
    public static ThreeDayTargetLoginWriter Create() => new();

    public ThreeDayTargetLoginWriter() : base(ThreeDayTargetLoginMessage.Id) { }

    public AbstractBinaryMsgWriter Writer(uint activityId)
    {
        var w = CreateNewWriter();
        new ThreeDayTargetLoginMessage.Request(activityId).Write(w);
        return w;
    }
}

/// <summary>The three-day target's end and login days (59, 752), kept in the order received.</summary>
public sealed class ThreeDayTargetLoginReader : ResponseReader<ThreeDayTargetLoginMessage.Response>
{
    protected override void Handle(ThreeDayTargetLoginMessage.Response m) =>
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().UpdateThreeDayTarget(Read(m));

    /// <summary>
    /// Only converts and touches no shared data, so it can be called without DialogActivityData
    /// being present.
    /// </summary>
    public static UpdateThreeDayTargetLoginData Read(ThreeDayTargetLoginMessage.Response m)
    {
        var data = new UpdateThreeDayTargetLoginData { ActivityId = m.ActivityId, OverTime = m.OverTime };
        // Any nonzero Login counts as a login; days go into a list, so a repeated day is kept
        // twice.
        foreach (var d in m.Days) data.ThreeDayTargetLoginList.Add(new ThreeDayTargetLoginData { Day = d.Day, Login = d.Login != 0 });
        return data;
    }
}
