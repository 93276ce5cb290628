/*
 * Builds the adventure list request, which carries only what CreateNewWriter puts in it, as no
 * fields are added; sending is left to the caller.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the player's adventures (101, 26).</summary>
public sealed class AdventureListWriter : RequestLogicCommand<AdventureListWriter>, IRequestFactory<AdventureListWriter>
{
    public static AdventureListWriter Create() => new();

    public AdventureListWriter() : base(AdventureListMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}
