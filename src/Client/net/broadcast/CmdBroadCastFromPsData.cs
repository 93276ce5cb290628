using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>
/// The server's broadcast of a timed event (1, 400): a signed 32-bit kind and what the kind needs.
/// Dropped whole until a role has entered the game; kinds outside 0 to 105 and kinds no feature
/// registered (<see cref="FeatureRegistry.Broadcast"/>) are ignored. The registered handler reads
/// what follows the kind: it asks the server again for its feature's data, updates a model at once,
/// or hands the rest of the message to the feature that reads it.
/// </summary>
public sealed class CmdBroadCastFromPsData : ResponseToLs
{
    public const int LastHandledKind = 105;

    public CmdBroadCastFromPsData() : base(BroadcastMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        if (!UserInfo.Instance.IsRoleInSuccess) return;
        int kind = BroadcastMessage.ReadKind(reader);
        if (kind < 0 || kind > LastHandledKind) return;
        if (ClientContext.Current.Features.TryGetBroadcast((emRefreshFromPsType)kind, out var handle)) handle(reader);
    }
}
