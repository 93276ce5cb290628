using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Spends one fragment on a talent (10, 14) for each step of holding it down; no reply of its own.</summary>
public sealed class UseOneDebris : RequestLogicCommand<UseOneDebris>, IRequestFactory<UseOneDebris>
{
    public static UseOneDebris Create() => new();

    public UseOneDebris() : base(UseOneDebrisMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint servantId, uint accomplishmentId, uint itemId)
    {
        var writer = CreateNewWriter();
        new UseOneDebrisMessage.Request(servantId, accomplishmentId, itemId).Write(writer);
        return writer;
    }
}
