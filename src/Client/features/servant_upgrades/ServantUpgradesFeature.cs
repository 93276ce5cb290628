/*
 * Registers the jumps that open the servant upgrade screens, each with the function id it checks;
 * some are keyed by research type, the last two by number.
 */
using static Client.JumpSteps;

namespace Client;

/// <summary>The servant upgrades' registration: the jumps to the evolution, reset, feeding, equipment and jewel screens.</summary>
public sealed class ServantUpgradesFeature : IClientFeature
{
    public void Register(FeatureRegistry r)
    {
        r.Jump(JumpRow.Opens<DialogServantEquipmentEvolution>(10060), ResearchType.ServantEquipmentEvolution, ResearchType.EquipmentEvolution);
        r.Jump(JumpRow.Opens<DialogServantRestore>(10047), ResearchType.ServantRestore);
        // The feeding screen must be told whose data to show, so this jump passes the leading
        // role's id.
        r.Jump(JumpRow.Does(10068, static () => Get<DialogServantEatFood>().SetThisShowServant(UserInfo.Instance.LeadingRoleId)), ResearchType.ServantEatFood);
        r.JumpExecute(JumpRow.Opens<DialogServantUpgradeEquipment>(10032), 500043);
        r.JumpExecute(JumpRow.Opens<DialogServantUpgradeJewel>(10033), 500087);
    }
}
