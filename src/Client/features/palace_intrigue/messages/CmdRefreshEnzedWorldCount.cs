/*
 * Updates the grace count and the used count alone, without the per-action counts that the
 * day-count reply also brings.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The day's grace counts (28, 18, pushed).</summary>
public sealed class CmdRefreshEnzedWorldCount : ResponseReader<EnzedWorldCountMessage.Push>
{
    protected override void Handle(EnzedWorldCountMessage.Push r)
    {
        ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().OnRefreshZadaCount(r.Count, r.Used);
    }
}
