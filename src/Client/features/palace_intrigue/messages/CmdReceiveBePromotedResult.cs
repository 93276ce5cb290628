using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>Somebody promoted the player (28, 12, pushed): a tip with his name.</summary>
public sealed class CmdReceiveBePromotedResult : ResponseReader<BePromotedMessage.Push>
{
    public const uint BePromotedTip = 11713;

    protected override void Handle(BePromotedMessage.Push r)
    {
        TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(BePromotedTip).Replace(LanguageTableManager.Placeholder, r.PromoterName, StringComparison.Ordinal));
    }
}
