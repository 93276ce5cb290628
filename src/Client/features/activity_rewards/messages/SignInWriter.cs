/*
 * Builds a sign-in request from the activity id alone; no day is sent, and SignInReader handles
 * the reply of the same message.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Signs in for today (57, 2).</summary>
public sealed class SignInWriter : RequestLogicCommand<SignInWriter>, IRequestFactory<SignInWriter>
{
    public static SignInWriter Create() => new();

    public SignInWriter() : base(SignInMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint activityId)
    {
        var writer = CreateNewWriter();
        new SignInMessage.Request(activityId).Write(writer);
        return writer;
    }
}
