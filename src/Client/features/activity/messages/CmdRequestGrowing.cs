using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the growth tasks' reward states, or claims one task's reward with its quest's rewards (72, 1).</summary>
[FeatureFace]
public sealed class CmdRequestGrowing : RequestLogicCommand<CmdRequestGrowing>, IRequestFactory<CmdRequestGrowing>
{
    public static CmdRequestGrowing Create() => new();

    public CmdRequestGrowing() : base(GrowingMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(GrowingState state, stQuestInfo? quest)
    {
        var writer = CreateNewWriter();
        var rewards = state == GrowingState.GerAwardsRefresh && quest != null
            ? quest.lstRewards.Select(r => new GrowingMessage.Reward(r.id, r.count)).ToArray()
            : [];
        new GrowingMessage.Request((int)state, quest?.id ?? 0, new ValueList<GrowingMessage.Reward>(rewards)).Write(writer);
        return writer;
    }
}
