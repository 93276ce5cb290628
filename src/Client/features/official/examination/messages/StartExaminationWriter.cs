/*
 * Builds the start request for one examination. Callers reach it through the shared Instance,
 * receive a writer already filled with the examination's id, and pass it to ClientContext.Send
 * themselves.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks to start an examination (63, 3).</summary>
public sealed class StartExaminationWriter : RequestLogicCommand<StartExaminationWriter>, IRequestFactory<StartExaminationWriter>
{
    public static StartExaminationWriter Create() => new();

    public StartExaminationWriter() : base(StartExaminationMessage.Id)
    {
    }

    /// <summary>The request, not yet sent.</summary>
    public AbstractBinaryMsgWriter Writer(uint id)
    {
        var writer = CreateNewWriter();
        new StartExaminationMessage.Request(id).Write(writer);
        return writer;
    }
}
