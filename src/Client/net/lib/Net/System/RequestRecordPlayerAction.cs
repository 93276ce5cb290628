namespace Wq.Engine.Net;

/// <summary>An action record: one byte of type and a text. Sent as a game message.</summary>
internal sealed class RequestRecordPlayerAction : RequestLogicCommand<RequestRecordPlayerAction>, IRequestFactory<RequestRecordPlayerAction>
{
    public static RequestRecordPlayerAction Create() => new();

    public RequestRecordPlayerAction() : base(SystemCommands.Module, SystemCommands.RequestRecordPlayerAction) { }

    public AbstractBinaryMsgWriter Writer(byte actionType, string customInfo)
    {
        var w = CreateNewWriter();
        w.WriteUint8(actionType);
        w.WriteString(customInfo);
        return w;
    }
}
