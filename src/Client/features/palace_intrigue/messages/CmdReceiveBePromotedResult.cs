using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>Somebody promoted the player (28, 12, pushed): a tip with his name.</summary>
public sealed class CmdReceiveBePromotedResult : ResponseToLs
{
    public const uint BePromotedTip = 11713;

    public CmdReceiveBePromotedResult() : base(BePromotedMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = BePromotedMessage.Push.Read(reader);
        TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(BePromotedTip).Replace(LanguageTableManager.Placeholder, r.PromoterName, StringComparison.Ordinal));
    }
}
