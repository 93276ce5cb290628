/*
 * Turns the reply about one servant into a battle unit and passes it to the servant data, copying
 * the reply into its fields first.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>
/// The target-servant reply (10, 812): the battle-unit view built from the tables, whose
/// attributes a player's servant takes from the server, handed to the oldest waiting requester.
/// </summary>
public sealed class GetTargetServantAttributeReader : ResponseReader<GetTargetServantAttributeMessage.Response>
{
    public CombatServant combatServant = new();
    public bool isUser;
    public uint id;
    public AttributeData attributeData;

    protected override void Handle(GetTargetServantAttributeMessage.Response m)
    {
        Keep(m);
        var servants = ZRDataSubjectManager.Instance.GetData<DialogServantData>();
        // The out argument replaces the whole unit, so the player's attributes can only be set
        // after this call; set earlier, they would be lost.
        servants.GetEnemyCombatServant(id, out combatServant);
        if (isUser) combatServant.Attribute = attributeData;
        servants.PvpCombatServant(combatServant);
    }

    private void Keep(GetTargetServantAttributeMessage.Response m)
    {
        isUser = m.IsUser;
        id = m.ServantId;
        attributeData = new AttributeData();
        // For a non-player the attribute list is not read and the unit keeps its table values.
        if (!isUser) return;
        var v = m.Attributes;
        // Values are taken by position, so the order is part of the protocol; fewer than 17
        // entries would throw.
        attributeData = new AttributeData
        {
            Attack = v[0], MagicAttack = v[1], Defense = v[2], MagicDefense = v[3], Speed = v[4], Hp = v[5], Mp = v[6],
            Hit = v[7], Dodge = v[8], CrticalStrike = v[9], Fortitude = v[10], CrticalStrikeHurt = v[11],
            HitRatio = v[12], DodgeRatio = v[13], CrticalStrikeRatio = v[14], CrticalStrikeHurtRatio = v[15], FortitudeRatio = v[16],
        };
    }
}
