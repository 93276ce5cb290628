/*
 * Handles the palace push by reading the message, building a fresh PalaceData from it and handing
 * that to the shared DialogServantData through UpdatePalace.
 */
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The palace push (10, 351): a new palace record replaces the servant data's whole.</summary>
public sealed class UpdatePalacePowerReader : ResponseToLs
{
    public UpdatePalacePowerReader() : base(UpdatePalacePowerMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = UpdatePalacePowerMessage.Push.Read(reader);
        // LevelUpgrade arrives as a number and any value but 0 counts as true.
        var palace = new PalaceData { Exp = m.Exp, Level = m.Level, LevelUpgrade = m.LevelUpgrade != 0, MaxCombatPower = m.MaxCombatPower };
        ZRDataSubjectManager.Instance.GetData<DialogServantData>().UpdatePalace(palace);
    }
}
