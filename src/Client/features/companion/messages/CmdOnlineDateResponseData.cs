using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The online-date push (1, 301): its ticks go to the player record.</summary>
public sealed class CmdOnlineDateResponseData : ResponseToLs
{
    public CmdOnlineDateResponseData() : base(OnlineDateMessage.Id) { }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) => Read(reader);

    public void Read(AbstractBinaryMsgReader msg) => UserInfo.Instance.OnlineDateTicks = OnlineDateMessage.Push.Read(msg).Ticks;
}
