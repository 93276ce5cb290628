using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for a fortune cat's state (55, 1): activity id.</summary>
public sealed class UpdateFortuneCatWriter : RequestLogicCommand<UpdateFortuneCatWriter>, IRequestFactory<UpdateFortuneCatWriter>
{
    public static UpdateFortuneCatWriter Create() => new();

    public UpdateFortuneCatWriter() : base(UpdateFortuneCatMessage.Id) { }

    public static AbstractBinaryMsgWriter Writer(uint activityId)
    {
        var w = Instance.CreateNewWriter();
        new UpdateFortuneCatMessage.Request(activityId).Write(w);
        return w;
    }
}

/// <summary>Uses a fortune cat once or ten times (55, 2): activity id, plural.</summary>
public sealed class UseFortuneCatWriter : RequestLogicCommand<UseFortuneCatWriter>, IRequestFactory<UseFortuneCatWriter>
{
    public static UseFortuneCatWriter Create() => new();

    public UseFortuneCatWriter() : base(UseFortuneCatMessage.Id) { }

    public static AbstractBinaryMsgWriter Writer(uint activityId, bool plural)
    {
        var w = Instance.CreateNewWriter();
        new UseFortuneCatMessage.Request(activityId, plural).Write(w);
        return w;
    }
}

/// <summary>A fortune cat's state (55, 1); the next free use's date is a binary date, sent only when no free use is left.</summary>
public sealed class UpdateFortuneCatReader : ResponseReader<UpdateFortuneCatMessage.Response>
{
    public static FortuneCatData Read(UpdateFortuneCatMessage.Response m) => new()
    {
        ActivityId = m.ActivityId, FortuneCatEveryDayFreebieCount = m.FreebieCount, FortuneCatEveryDayCount = m.EveryDayCount,
        CurrentFortuneCatConsume = m.Consume, FreebieTime = m.FreebieCount == 0 ? DateTime.FromBinary(m.FreebieTime) : default, FreebieCount = m.FreebieTimes,
    };

    protected override void Handle(UpdateFortuneCatMessage.Response m) =>
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().UpdateFortuneCat(Read(m));
}

/// <summary>A fortune-cat use's answer (55, 2); the reader's record is made once and filled in place.</summary>
public sealed class UseFortuneCatReader : ResponseReader<UseFortuneCatMessage.Response>
{
    private readonly UseFortuneCatData useFortuneCatData = new();

    protected override void Handle(UseFortuneCatMessage.Response m)
    {
        useFortuneCatData.Back = m.Back;
        useFortuneCatData.Plural = m.Plural;
        if (m.Plural)
        {
            useFortuneCatData.Count = m.Count;
            useFortuneCatData.Reward = m.Reward;
        }
        useFortuneCatData.CrticalStrike = m.CrticalStrike;
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().UseFortuneCat(useFortuneCatData);
    }
}
