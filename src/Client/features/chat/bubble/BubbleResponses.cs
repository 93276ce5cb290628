using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>A bubble list read into the message's own map (a repeated id replaces the earlier entry).</summary>
public abstract class BubbleListResponse : ResponseToLs
{
    public readonly Dictionary<uint, BubbleInfo> bubbleDict = new();

    protected BubbleListResponse(MessageId id) : base(id)
    {
    }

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
public sealed class CmdAlreadyHadBubble : BubbleListResponse
{
    public CmdAlreadyHadBubble() : base(OwnedBubblesMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        Fill(OwnedBubblesMessage.Response.Read(reader).Entries, static (b, f) => b.isActivate = f);
        PrivateLines.Data.InitAlreadyHadBubble(this);
    }
}

/// <summary>The buyable bubbles (23, 9): flag bought.</summary>
public sealed class CmdCanBuyBubble : BubbleListResponse
{
    public CmdCanBuyBubble() : base(BuyableBubblesMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        Fill(BuyableBubblesMessage.Response.Read(reader).Entries, static (b, f) => b.isAlreadyBuy = f);
        PrivateLines.Data.InitCanBuyBubble(this);
    }
}

/// <summary>The activity bubbles (23, 10): flag obtained.</summary>
public sealed class CmdActivityBubble : BubbleListResponse
{
    public CmdActivityBubble() : base(ActivityBubblesMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        Fill(ActivityBubblesMessage.Response.Read(reader).Entries, static (b, f) => b.isAreadyHad = f);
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
