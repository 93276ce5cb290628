using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the head picture and frame of a role (6, 14).</summary>
[FeatureFace]
public sealed class AskHeadPicPrimaryStats : RequestLogicCommand<AskHeadPicPrimaryStats>, IRequestFactory<AskHeadPicPrimaryStats>
{
    public static AskHeadPicPrimaryStats Create() => new();

    public AskHeadPicPrimaryStats() : base(HeadPicPrimaryMessage.Id)
    {
    }

    /// <summary>Sends the request for <paramref name="uid"/>; a null uid sends nothing.</summary>
    public void Transmit(string? uid)
    {
        if (uid == null) return;
        var writer = CreateNewWriter();
        new HeadPicPrimaryMessage.Request(uid).Write(writer);
        ClientContext.Send(writer);
    }
}
