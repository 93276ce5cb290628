using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Starts a task with the servants chosen for its slots (45, 2): the task, then one (slot, servant) pair per slot in the map's order.</summary>
[FeatureFace]
public sealed class StartAppointTask : RequestLogicCommand<StartAppointTask>, IRequestFactory<StartAppointTask>
{
    public static StartAppointTask Create() => new();

    public StartAppointTask() : base(StartAppointTaskMessage.Id) { }

    public AbstractBinaryMsgWriter Writer(uint taskNum, Dictionary<uint, ServantData> servants)
    {
        var writer = CreateNewWriter();
        new StartAppointTaskMessage.Request(taskNum, new ValueList<AppointSlot>(servants.Select(static s => new AppointSlot(s.Key, s.Value.Id)).ToList())).Write(writer);
        return writer;
    }
}
