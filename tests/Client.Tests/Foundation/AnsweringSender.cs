using Wq.Engine.Net;

namespace Client.Tests;

/// <summary>
/// A sender for tests that plays the server: each writer goes to <c>answer</c>, then back to the
/// writers' pool as a session gives it back once it has sent the frame, so that a test can count
/// what the client allocates while it talks (the sender keeps no copies).
/// </summary>
public sealed class AnsweringSender(Action<AbstractBinaryMsgWriter> answer) : IMessageSender
{
    public void Send(AbstractBinaryMsgWriter writer)
    {
        answer(writer);
        WriterPool.Return(writer);
    }

    /// <summary>Makes it the current context's sender (until the next engine host is made).</summary>
    public static AnsweringSender Install(Action<AbstractBinaryMsgWriter> answer)
    {
        var sender = new AnsweringSender(answer);
        ClientContext.Current.Sender = sender;
        return sender;
    }
}
