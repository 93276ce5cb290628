/*
 * Builds the gift-code request and returns its writer for the caller to send.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Redeems a gift code (60, 1): the code exactly as typed.</summary>
public sealed class ActivityUseCDKWriter : RequestLogicCommand<ActivityUseCDKWriter>, IRequestFactory<ActivityUseCDKWriter>
{
    public static ActivityUseCDKWriter Create() => new();

    public ActivityUseCDKWriter() : base(ActivityUseCdkMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(string code)
    {
        var writer = CreateNewWriter();
        // A null code goes out as empty text; the check for an empty field is made earlier, in
        // DialogActivityCDK.
        new ActivityUseCdkMessage.Request(code ?? "").Write(writer);
        return writer;
    }
}
