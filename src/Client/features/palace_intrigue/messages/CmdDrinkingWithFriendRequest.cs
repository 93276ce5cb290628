/*
 * Builds the drinking request: the constructor fixes the message id, and Writer fills a new writer
 * with the friend's id and name.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Drinks with a friend (28, 10).</summary>
[FeatureFace]
public sealed class CmdDrinkingWithFriendRequest : RequestLogicCommand<CmdDrinkingWithFriendRequest>, IRequestFactory<CmdDrinkingWithFriendRequest>
{
    public static CmdDrinkingWithFriendRequest Create() => new();

    public CmdDrinkingWithFriendRequest() : base(DrinkingWithFriendMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(string targetId, string targetName)
    {
        var writer = CreateNewWriter();
        // A null id or name is written as an empty string.
        new DrinkingWithFriendMessage.Request(targetId ?? "", targetName ?? "").Write(writer);
        return writer;
    }
}
