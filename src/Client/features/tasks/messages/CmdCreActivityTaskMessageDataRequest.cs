/*
 * Builds the request for a welfare activity's quests from one WelfareTaskInfo, as three lists
 * written in a fixed order: ids, needed counts and rewards.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for a welfare activity's quests (15, 22): their ids, the counts needed and each one's rewards.</summary>
public sealed class CmdCreActivityTaskMessageDataRequest : RequestLogicCommand<CmdCreActivityTaskMessageDataRequest>, IRequestFactory<CmdCreActivityTaskMessageDataRequest>
{
    public static CmdCreActivityTaskMessageDataRequest Create() => new();

    public CmdCreActivityTaskMessageDataRequest() : base(CreateActivityQuestMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(WelfareTaskInfo tasks)
    {
        var writer = CreateNewWriter();
        // Each reward map becomes one inner list of key and value pairs; an empty map still gives
        // an empty inner list, so the outer list keeps one entry per map.
        var rewards = tasks.allTaskRewardList.Select(map => new ValueList<CreateActivityQuestMessage.Reward>(
            map.Select(p => new CreateActivityQuestMessage.Reward(p.Key, p.Value))));
        new CreateActivityQuestMessage.Request(new ValueList<uint>(tasks.taskIdList), new ValueList<int>(tasks.needCountList),
            new ValueList<ValueList<CreateActivityQuestMessage.Reward>>(rewards)).Write(writer);
        return writer;
    }
}
