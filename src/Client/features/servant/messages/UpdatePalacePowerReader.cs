using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The palace push (10, 351): each push overwrites the reader's one palace record, which the servant data keeps.</summary>
public sealed class UpdatePalacePowerReader : ResponseReader<UpdatePalacePowerMessage.Push>
{
    public readonly PalaceData palaceData = new();

    protected override void Handle(UpdatePalacePowerMessage.Push m)
    {
        palaceData.Exp = m.Exp;
        palaceData.Level = m.Level;
        palaceData.LevelUpgrade = m.LevelUpgrade != 0;
        palaceData.MaxCombatPower = m.MaxCombatPower;
        ZRDataSubjectManager.Instance.GetData<DialogServantData>().UpdatePalace(palaceData);
    }
}
