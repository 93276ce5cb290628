using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Spends fragments on a talent (10, 13): the item ids and the counts go as two runs in the map's order.</summary>
public sealed class UseDebris : RequestLogicCommand<UseDebris>, IRequestFactory<UseDebris>
{
    public static UseDebris Create() => new();

    public UseDebris() : base(UseDebrisMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint servantId, uint accomplishmentId, IReadOnlyDictionary<uint, uint> dicUseDebris)
    {
        var writer = CreateNewWriter();
        new UseDebrisMessage.Request(servantId, accomplishmentId,
            new ValueList<UseDebrisMessage.Spend>(dicUseDebris.Select(p => new UseDebrisMessage.Spend(p.Key, p.Value)))).Write(writer);
        return writer;
    }
}
