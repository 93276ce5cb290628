/*
 * Casts the state number to ShutErrorState and forwards it with the target and the merit, for
 * success and failure alike.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The silencing's result (28, 9).</summary>
public sealed class CmdReceiveShutupOtherResult : ResponseReader<ShutupOtherMessage.Response>
{
    protected override void Handle(ShutupOtherMessage.Response r)
    {
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().ShutOther((ShutErrorState)r.State, r.TargetId, r.TargetName, r.Merit);
    }
}
