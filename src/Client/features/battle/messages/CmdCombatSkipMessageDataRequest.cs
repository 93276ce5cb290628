/*
 * Produces the skip request as a writer for the caller to send; the battle's outcome is not among
 * its inputs.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks to skip the rest of the combat (1, 131); no fields.</summary>
public sealed class CmdCombatSkipMessageDataRequest : RequestLogicCommand<CmdCombatSkipMessageDataRequest>, IRequestFactory<CmdCombatSkipMessageDataRequest>
{
    public static CmdCombatSkipMessageDataRequest Create() => new();

    public CmdCombatSkipMessageDataRequest() : base(CombatSkipMessage.Id) { }

    public AbstractBinaryMsgWriter Writer()
    {
        var writer = CreateNewWriter();
        // The empty request is still written through its own type, as the other requests are, so
        // its layout stays defined there.
        new CombatSkipMessage.Request().Write(writer);
        return writer;
    }
}
