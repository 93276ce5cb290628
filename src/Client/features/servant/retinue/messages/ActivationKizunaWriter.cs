using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Activates one bond slot of a servant (10, 211): the slot's record goes in as the argument (the request keeps nothing).</summary>
public sealed class ActivationKizunaWriter : RequestLogicCommand<ActivationKizunaWriter>, IRequestFactory<ActivationKizunaWriter>
{
    public static ActivationKizunaWriter Create() => new();

    public ActivationKizunaWriter() : base(ActivationKizunaMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(ActivationKizunaData data)
    {
        var writer = CreateNewWriter();
        new ActivationKizunaMessage.Request(data.Id, (byte)data.Type).Write(writer);
        return writer;
    }
}
