/*
 * Reports the end of the player's own outing to DialogGongdouData through OnEnding, which takes no
 * arguments because the body is not read.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The host's outing ended (28, 52).</summary>
public sealed class CmdReceiveResultOfCoTourismEnding : ResponseReader<CoTourismEndingMessage.Push>
{
    protected override void Handle(CoTourismEndingMessage.Push body)
    {
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().OnEnding();
    }
}
