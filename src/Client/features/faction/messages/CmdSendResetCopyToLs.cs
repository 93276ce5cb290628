/*
 * Builds the dungeon reset request, which carries no field of its own: Writer returns the new
 * writer as it is, unsent.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks to reset the faction dungeon (26, 5).</summary>
public sealed class CmdSendResetCopyToLs : RequestLogicCommand<CmdSendResetCopyToLs>, IRequestFactory<CmdSendResetCopyToLs>
{
    public static CmdSendResetCopyToLs Create() => new();

    public CmdSendResetCopyToLs() : base(FactionResetCopyMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}
