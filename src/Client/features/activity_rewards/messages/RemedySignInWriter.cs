/*
 * Builds a make-up request from the activity id alone, so the caller does not say which day is
 * meant; RemedySignInReader handles the reply.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Makes up a missed day (57, 3).</summary>
public sealed class RemedySignInWriter : RequestLogicCommand<RemedySignInWriter>, IRequestFactory<RemedySignInWriter>
{
    public static RemedySignInWriter Create() => new();

    public RemedySignInWriter() : base(RemedySignInMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint activityId)
    {
        var writer = CreateNewWriter();
        new RemedySignInMessage.Request(activityId).Write(writer);
        return writer;
    }
}
