using System.Collections;
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>
/// The server's units of the battle (1, 121): each record becomes a unit through the unit
/// factory; once the last one is in, "EVENT_BATTLESCENE_UNIT_INPLACE" starts the combat.
/// </summary>
public sealed class CmdCreateCombatUnitMessageData : ResponseReader<CreateCombatUnitMessage.Response>
{
    /// <summary>The record of the last unit read.</summary>
    public stSceneCreateCret? ServantData;

    protected override void Handle(CreateCombatUnitMessage.Response message)
    {
        foreach (var u in message.Units)
        {
            ServantData = Record(u);
            UnitFactory.CreateSceneUnit(ServantData);
        }
        if (GeneratorBase.AnyWaiting && UITools.HasInstance) UITools.Instance.StartCoroutine(InPlaceWhenCreated());
        else InPlace();
    }

    private static void InPlace() => Messenger.Instance.BroadCastEventMsg(MessageEventType.EVENT_BATTLESCENE_UNIT_INPLACE);

    /// <summary>Units whose objects are still loading enter the combat later; the combat starts once the last is in (or after 10 s).</summary>
    private static IEnumerator InPlaceWhenCreated()
    {
        float waited = 0;
        while (GeneratorBase.AnyWaiting && waited < PWPoolBase.LoadTimeoutMs / 1000f)
        {
            waited += Time.DeltaTime;
            yield return null;
        }
        InPlace();
    }

    /// <summary>A unit's record: the stats arrive as 64-bit integers and are kept as floats.</summary>
    public static stSceneCreateCret Record(CreateCombatUnitMessage.CreatedUnit u)
    {
        var s = u.Stats;
        var r = new stSceneCreateCret
        {
            DataId = u.DataId,
            CharacterType = (VisualType)u.CharType,
            btBattleCamp = (UnitCamp)u.Camp,
            SkinCount = (uint)u.Skins.Count,
            dir = (RelativeDirections)u.Dir,
            TempID = u.TempId,
            _stCretLocation = new stCretLocation { stationId = u.Station, fcurx = u.X, fcury = u.Y },
            Attribute = new AttributeData
            {
                Level = u.Level,
                Attack = s[0], MagicAttack = s[1], Defense = s[2], MagicDefense = s[3], Speed = s[4], Hp = s[5], Mp = s[6],
                Hit = s[7], Dodge = s[8], CrticalStrike = s[9], Fortitude = s[10], CrticalStrikeHurt = s[11],
                HitRatio = u.Ratios[0], DodgeRatio = u.Ratios[1], CrticalStrikeRatio = u.Ratios[2],
                CrticalStrikeHurtRatio = u.Ratios[3], FortitudeRatio = u.Ratios[4],
            },
        };
        foreach (var skin in u.Skins) r.SkinList.Add(new ModelData { SkinType = (SkinType)skin.SkinType, ModelId = skin.ModelId });
        return r;
    }
}
