using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The treasure change reply (10, 751): done when the byte is not 0 (change 14).</summary>
public sealed class ChangeTreasureReader : ResponseReader<ChangeTreasureMessage.Response>
{
    public bool Back;

    protected override void Handle(ChangeTreasureMessage.Response m)
    {
        Back = m.Back != 0;
        ZRDataSubjectManager.Instance.GetData<DialogServantData>().ChangeTreasure(Back);
    }
}
