using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>A bubble list read into the message's own map (a repeated id replaces the earlier entry).</summary>
public abstract class BubbleListResponse<TBody> : ResponseReader<TBody> where TBody : IMessageBody<TBody>
{
    public readonly Dictionary<uint, BubbleInfo> bubbleDict = new();

    protected void Fill(ValueList<BubbleEntry> entries, Action<BubbleInfo, bool> flag)
    {
        bubbleDict.Clear();
        foreach (var e in entries)
        {
            var info = new BubbleInfo { bubbleId = e.BubbleId };
            flag(info, e.Flag);
            bubbleDict[e.BubbleId] = info;
        }
    }
}

/// <summary>The owned bubbles (23, 8): flag in use.</summary>
public sealed class CmdAlreadyHadBubble : BubbleListResponse<OwnedBubblesMessage.Response>
{
    protected override void Handle(OwnedBubblesMessage.Response m)
    {
        Fill(m.Entries, static (b, f) => b.isActivate = f);
        PrivateLines.Data.InitAlreadyHadBubble(this);
    }
}

/// <summary>The buyable bubbles (23, 9): flag bought.</summary>
public sealed class CmdCanBuyBubble : BubbleListResponse<BuyableBubblesMessage.Response>
{
    protected override void Handle(BuyableBubblesMessage.Response m)
    {
        Fill(m.Entries, static (b, f) => b.isAlreadyBuy = f);
        PrivateLines.Data.InitCanBuyBubble(this);
    }
}

/// <summary>The activity bubbles (23, 10): flag obtained.</summary>
public sealed class CmdActivityBubble : BubbleListResponse<ActivityBubblesMessage.Response>
{
    protected override void Handle(ActivityBubblesMessage.Response m)
    {
        Fill(m.Entries, static (b, f) => b.isAreadyHad = f);
        PrivateLines.Data.InitActivityBubble(this);
    }
}

/// <summary>A purchase's result (23, 50): the state and a new buyable map.</summary>
public sealed class CmdReceiveBuyBubbleResult : ResponseReader<BubbleBuyResultMessage.Response>
{
    protected override void Handle(BubbleBuyResultMessage.Response m)
    {
        var dict = new Dictionary<uint, BubbleInfo>();
        foreach (var e in m.Entries) dict[e.BubbleId] = new BubbleInfo { bubbleId = e.BubbleId, isAlreadyBuy = e.Flag };
        PrivateLines.Data.OnBuyBubble((BuyBubbleState)m.State, dict);
    }
}
