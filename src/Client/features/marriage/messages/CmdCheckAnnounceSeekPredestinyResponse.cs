/*
 * Stores the flag from the reply and forwards it to DialogKechienData, so the field and the
 * notified value are the same.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>Whether the own seek notice stands (65, 61).</summary>
public sealed class CmdCheckAnnounceSeekPredestinyResponse : ResponseReader<CheckAnnounceSeekPredestinyMessage.Response>
{
    public bool IsHas;

    protected override void Handle(CheckAnnounceSeekPredestinyMessage.Response b)
    {
        IsHas = b.IsHas;
        ZRDataSubjectManager.Instance.GetData<DialogKechienData>().CheckAnnounceSeekPredestinyReturn(IsHas);
    }
}
