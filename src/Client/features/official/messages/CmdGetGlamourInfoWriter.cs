using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks the server for the role's glamour (31, 6); no fields.</summary>
public sealed class CmdGetGlamourInfoWriter : RequestLogicCommand<CmdGetGlamourInfoWriter>, IRequestFactory<CmdGetGlamourInfoWriter>
{
    public static CmdGetGlamourInfoWriter Create() => new();

    public CmdGetGlamourInfoWriter() : base(GlamourInfoMessage.Id)
    {
    }

    /// <summary>The request, not yet sent.</summary>
    public AbstractBinaryMsgWriter Writer()
    {
        var writer = CreateNewWriter();
        new GlamourInfoMessage.Request().Write(writer);
        return writer;
    }
}
