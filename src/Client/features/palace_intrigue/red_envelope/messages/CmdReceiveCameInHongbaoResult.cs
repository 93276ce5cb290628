/*
 * Converts the answer to an entry request and hands it to the palace data hub.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The answer to entering an envelope (28, 27).</summary>
public sealed class CmdReceiveCameInHongbaoResult : ResponseReader<EnterHongbaoResultMessage.Response>
{
    protected override void Handle(EnterHongbaoResultMessage.Response r)
    {
        // An absent envelope is passed on as null, while the shares are a list in either case,
        // possibly an empty one.
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().OnCameInHongbaoDialog((CameToGrabeHongbaoDialogState)r.Result,
            r.Envelope is { } e ? RedEnvelopeReader.Envelope(e) : null, RedEnvelopeReader.Shares(r.Shares));
    }
}
