using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The palace push (10, 351): each push overwrites the reader's one palace record, which the servant data keeps.</summary>
public sealed class UpdatePalacePowerReader : ResponseToLs
{
    public readonly PalaceData palaceData = new();

    public UpdatePalacePowerReader() : base(UpdatePalacePowerMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = UpdatePalacePowerMessage.Push.Read(reader);
        palaceData.Exp = m.Exp;
        palaceData.Level = m.Level;
        palaceData.LevelUpgrade = m.LevelUpgrade != 0;
        palaceData.MaxCombatPower = m.MaxCombatPower;
        ZRDataSubjectManager.Instance.GetData<DialogServantData>().UpdatePalace(palaceData);
    }
}
