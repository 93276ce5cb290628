/*
 * Converts the result of a hand-out and hands it to the palace data hub.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The hand-out's result (28, 23).</summary>
public sealed class CmdReceiveSandOutResult : ResponseReader<SendOutHongbaoResultMessage.Response>
{
    protected override void Handle(SendOutHongbaoResultMessage.Response r)
    {
        var envelope = r.Envelope is { } e ? RedEnvelopeReader.Envelope(e) : null;
        // The hand-out time counts only together with an envelope: without one the hub gets 0,
        // whatever the message holds.
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().OnSendOutHongbao((SendOutHongbaoState)r.Result, envelope == null ? 0 : r.HandOutTicks, envelope);
    }
}
