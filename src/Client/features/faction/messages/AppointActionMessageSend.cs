using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Appoints a member to a slot (26, 50); the holder's name and the member's post are staleness checks only.</summary>
public sealed class AppointActionMessageSend : RequestLogicCommand<AppointActionMessageSend>, IRequestFactory<AppointActionMessageSend>
{
    public static AppointActionMessageSend Create() => new();

    public AppointActionMessageSend() : base(AppointPostMessage.Id)
    {
    }

    /// <summary>The request, not yet sent.</summary>
    public AbstractBinaryMsgWriter Writer(uint appointPostKey, string currentActivePlayerName, string appointUserName, uint appointUserCurPostId)
    {
        var writer = CreateNewWriter();
        new AppointPostMessage.Request(appointPostKey, currentActivePlayerName ?? string.Empty, appointUserName ?? string.Empty, appointUserCurPostId).Write(writer);
        return writer;
    }
}
