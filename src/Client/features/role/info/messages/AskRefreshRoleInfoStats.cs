using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the role information record of a role by name (6, 1).</summary>
public sealed class AskRefreshRoleInfoStats : RequestLogicCommand<AskRefreshRoleInfoStats>, IRequestFactory<AskRefreshRoleInfoStats>
{
    public static AskRefreshRoleInfoStats Create() => new();

    public AskRefreshRoleInfoStats() : base(RoleInfoMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Input(string playerName)
    {
        var writer = CreateNewWriter();
        new RoleInfoMessage.Request(playerName ?? string.Empty).Write(writer);
        return writer;
    }
}
