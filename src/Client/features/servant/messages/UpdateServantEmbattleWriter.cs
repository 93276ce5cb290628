/*
 * Turns the line-up's placements into a single formation request and returns the filled message
 * writer to the caller.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>The formation request (10, 54): the line-up screen fills <see cref="ListEmbattle"/> with one placement per station it holds.</summary>
public sealed class UpdateServantEmbattleWriter : RequestLogicCommand<UpdateServantEmbattleWriter>, IRequestFactory<UpdateServantEmbattleWriter>
{
    public static UpdateServantEmbattleWriter Create() => new();

    public UpdateServantEmbattleWriter() : base(UpdateServantEmbattleMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(IEnumerable<ServantEmbattleData> listEmbattle)
    {
        var writer = CreateNewWriter();
        // Each placement becomes a station byte and a servant id, so station One goes out as 0 and
        // Six as 5. A null sequence throws in Select.
        new UpdateServantEmbattleMessage.Request(new ValueList<UpdateServantEmbattleMessage.Placement>(
            listEmbattle.Select(p => new UpdateServantEmbattleMessage.Placement((byte)p.PositionType, p.ServantId)))).Write(writer);
        return writer;
    }
}
