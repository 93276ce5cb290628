/*
 * Writes a rank and a count into a new message and returns it unsent, so the caller has to pass it
 * to ClientContext.Send. CmdUpdateArenaRoleResponseData reads the reply.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the arena opponents around the player's ranking (22, 5).</summary>
public sealed class CmdUpdateArenaRoleRequestData : RequestLogicCommand<CmdUpdateArenaRoleRequestData>, IRequestFactory<CmdUpdateArenaRoleRequestData>
{
    public static CmdUpdateArenaRoleRequestData Create() => new();

    public CmdUpdateArenaRoleRequestData() : base(ArenaRoleMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(int rank, int count)
    {
        var writer = CreateNewWriter();
        new ArenaRoleMessage.Request(rank, count).Write(writer);
        return writer;
    }
}
