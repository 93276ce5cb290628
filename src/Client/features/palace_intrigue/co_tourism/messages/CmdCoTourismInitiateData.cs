/*
 * Builds the message that asks for the player's own co-tourism room; Writer returns it for the
 * caller to send.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the own room (28, 48).</summary>
public sealed class CmdCoTourismInitiateData : RequestLogicCommand<CmdCoTourismInitiateData>, IRequestFactory<CmdCoTourismInitiateData>
{
    public static CmdCoTourismInitiateData Create() => new();

    public CmdCoTourismInitiateData() : base(CoTourismInitiateMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer()
    {
        var writer = CreateNewWriter();
        // The request has no fields, so the message id alone carries the question.
        new CoTourismInitiateMessage.Request().Write(writer);
        return writer;
    }
}
