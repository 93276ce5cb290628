namespace Wq.Engine.Net;

/// <summary>Base of every game request; <see cref="Instance"/> is the one object of T.</summary>
public abstract class RequestLogicCommand<T> : RequestInterProcessCmd where T : RequestLogicCommand<T>, IRequestFactory<T>
{
    private static T? _instance;

    protected RequestLogicCommand(ushort bigId, ushort smallId) : base(bigId, smallId, MsgType.Logic)
    {
    }

    /// <summary>A request of the pair a message contract names.</summary>
    protected RequestLogicCommand(Protocol.Messages.MessageId id) : this(id.Module, id.Command)
    {
    }

    public static T Instance => _instance ??= T.Create();
}
