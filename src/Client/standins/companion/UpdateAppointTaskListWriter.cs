using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Stand-in until its feature lands: appointment task list request (45, 1).</summary>
[FeatureFace]
public sealed class UpdateAppointTaskListWriter : RequestLogicCommand<UpdateAppointTaskListWriter>
{
    public UpdateAppointTaskListWriter() : base(UpdateAppointTaskListMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}
