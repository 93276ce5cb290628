using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The online-date push (1, 301): its ticks go to the player record.</summary>
public sealed class CmdOnlineDateResponseData : ResponseReader<OnlineDateMessage.Push>
{
    protected override void Handle(OnlineDateMessage.Push m) => UserInfo.Instance.OnlineDateTicks = m.Ticks;
}
