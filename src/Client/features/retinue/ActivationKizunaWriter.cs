using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Activates one bond slot of a servant (10, 211); the caller fills the shared instance's <see cref="data"/>.</summary>
public sealed class ActivationKizunaWriter : RequestLogicCommand<ActivationKizunaWriter>
{
    public readonly ActivationKizunaData data = new();

    public ActivationKizunaWriter() : base(ActivationKizunaMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer()
    {
        var writer = CreateNewWriter();
        new ActivationKizunaMessage.Request(data.Id, (byte)data.Type).Write(writer);
        return writer;
    }
}
