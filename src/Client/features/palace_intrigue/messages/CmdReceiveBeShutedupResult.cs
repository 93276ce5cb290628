/*
 * Forwards the name in the push to DialogGongdouData.BeShuted; nothing is stored or shown here.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>Somebody silenced the player (28, 19, pushed).</summary>
public sealed class CmdReceiveBeShutedupResult : ResponseReader<BeShutedupMessage.Push>
{
    protected override void Handle(BeShutedupMessage.Push m)
    {
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().BeShuted(m.Name);
    }
}
