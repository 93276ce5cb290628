/*
 * Input writes the unique id of the role that gets the thumbs-up, a null id becoming an empty
 * string, and leaves sending the returned writer to the caller.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Gives a role a thumbs-up (6, 4): its unique id.</summary>
[FeatureFace]
public sealed class AskPopulationValueStats : RequestLogicCommand<AskPopulationValueStats>, IRequestFactory<AskPopulationValueStats>
{
    public static AskPopulationValueStats Create() => new();

    public AskPopulationValueStats() : base(PopularityMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Input(string playerUid)
    {
        var writer = CreateNewWriter();
        new PopularityMessage.Request(playerUid ?? string.Empty).Write(writer);
        return writer;
    }
}
