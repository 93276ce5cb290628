using Wq.Engine.Net;

namespace Client;

/// <summary>Takes a game request to the server.</summary>
public interface IMessageSender
{
    void Send(AbstractBinaryMsgWriter writer);
}

/// <summary>Sends through <see cref="NetworkEngine.Send"/>: the game session, logged and dropped without one.</summary>
public sealed class NetworkEngineSender : IMessageSender
{
    public static readonly NetworkEngineSender Instance = new();

    private NetworkEngineSender()
    {
    }

    public void Send(AbstractBinaryMsgWriter writer) => NetworkEngine.Instance.Send(writer);
}
