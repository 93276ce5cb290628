/*
 * Copies each decoded reply into a new data object, keeps it in BreakData and hands the same
 * object to the servant data.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The break-through reply (10, 3), passed to the servant data (change 2).</summary>
public sealed class UpgradeServantBreakReader : ResponseReader<UpgradeServantBreakMessage.Response>
{
    public UpgradeServantBreakData BreakData = new();

    protected override void Handle(UpgradeServantBreakMessage.Response m)
    {
        // Set before the call below, so BreakData already holds this reply while UpdateBreak runs.
        BreakData = new UpgradeServantBreakData { ServantId = m.ServantId, Back = m.Back };
        ZRDataSubjectManager.Instance.GetData<DialogServantData>().UpdateBreak(BreakData);
    }
}
