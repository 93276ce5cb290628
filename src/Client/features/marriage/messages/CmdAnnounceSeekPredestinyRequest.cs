/*
 * Builds and sends the request that posts the player's seek text: Send checks the text, Writer
 * packs it into a message, and ClientContext sends the result.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Posts the own seek notice (65, 62); nothing is sent for a null text.</summary>
public sealed class CmdAnnounceSeekPredestinyRequest : RequestLogicCommand<CmdAnnounceSeekPredestinyRequest>, IRequestFactory<CmdAnnounceSeekPredestinyRequest>
{
    public static CmdAnnounceSeekPredestinyRequest Create() => new();

    public CmdAnnounceSeekPredestinyRequest() : base(AnnounceSeekPredestinyMessage.Id)
    {
    }

    /// <summary>
    /// Does not check for null itself, so a caller that skips Send must pass a real text.
    /// </summary>
    public AbstractBinaryMsgWriter Writer(string? seekPredestinyDeclaration)
    {
        var writer = CreateNewWriter();
        new AnnounceSeekPredestinyMessage.Request(seekPredestinyDeclaration!).Write(writer);
        return writer;
    }

    public void Send(string? seekPredestinyDeclaration)
    {
        // Only null stops here; an empty text is still sent.
        if (seekPredestinyDeclaration == null) return;
        ClientContext.Send(Writer(seekPredestinyDeclaration));
    }
}
