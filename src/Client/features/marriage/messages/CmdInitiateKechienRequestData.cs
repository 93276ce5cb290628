/*
 * Writes a proposal as the addressee's uid followed by the declaration text; sending the returned
 * writer is left to the caller, and neither string is checked or trimmed here.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Proposes a bond to a friend with a declaration (65, 2).</summary>
public sealed class CmdInitiateKechienRequestData : RequestLogicCommand<CmdInitiateKechienRequestData>, IRequestFactory<CmdInitiateKechienRequestData>
{
    public static CmdInitiateKechienRequestData Create() => new();

    public CmdInitiateKechienRequestData() : base(InitiateKechienMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(string uId, string kechienDeclaration)
    {
        var writer = CreateNewWriter();
        new InitiateKechienMessage.Request(uId, kechienDeclaration).Write(writer);
        return writer;
    }
}
