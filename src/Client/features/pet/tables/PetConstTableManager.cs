using System.Numerics;

namespace Client;

/// <summary>The pet constants ("mengchonglvxing_const_data"): travel and vitality limits, regain time, fairyland prices and the pet model's placement.</summary>
public sealed class PetConstTableManager : GameConfigurationManager<PetConstTableManager, PetConstTableData>
{
    public const uint MaxTravelId = 10000, FairylandPriceId = 10001, FairylandNumberId = 10002, MaxVitalityId = 10003, RegainSecondsId = 10004,
        ModelRotationId = 10006, ModelPositionId = 10007, ModelScaleId = 10008, SingleFloatId = 10012;

    private static readonly TableColumns<PetConstTableData> s_columns = new()
    {
        { "编号", (r, v) => r.id = CommonFunc.ToSafeUint32(v) },
        { "描述", (r, v) => r.discrip = CommonFunc.ToSafeString(v) },
        { "类型", (r, v) => r.type = CommonFunc.ToSafeString(v) },
        // the kind and id stand before the value in the file, so the row already holds them here
        { "常量值", (r, v) => r.constNum = (r.type, r.id) switch
            {
                ("E", _) => CommonFunc.ToListUint(v),
                ("I", _) => CommonFunc.ToSafeUint32(v),
                ("F", ModelPositionId) => CommonFunc.ToListFloat(v),
                ("F", SingleFloatId) => CommonFunc.ToSafeFloat(v),
                _ => null,
            } },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        try { LoadRows(strFileName, bytes, s_columns, static () => new PetConstTableData(), static r => r.id); }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }

    private bool TryGetWhole(uint id, out uint value)
    {
        bool has = TryGetValue(id, out var row);
        value = has && row.constNum is uint n ? n : 0;
        return has;
    }

    public bool TryGetMaxTravelNumer(out uint value) => TryGetWhole(MaxTravelId, out value);

    public bool TryGetFairylandNumber(out uint value) => TryGetWhole(FairylandNumberId, out value);

    public bool TryGetMaxVitality(out uint value) => TryGetWhole(MaxVitalityId, out value);

    /// <summary>Seconds to regain one vitality point.</summary>
    public bool TryGetTime(out ulong value)
    {
        bool has = TryGetWhole(RegainSecondsId, out uint seconds);
        value = seconds;
        return has;
    }

    /// <summary>The fairylands' prices: an empty list and false without the row; true and null when the row holds no list.</summary>
    public bool TryGetFairylandPrice(out List<uint>? prices)
    {
        if (!TryGetValue(FairylandPriceId, out var row))
        {
            prices = new List<uint>();
            return false;
        }
        prices = row.constNum as List<uint>;
        return true;
    }

    public Vector3 GetAnimalModelPosition() =>
        TryGetValue(ModelPositionId, out var row) && row.constNum is List<float> { Count: 3 } p ? new Vector3(p[0], p[1], p[2]) : Vector3.Zero;

    /// <summary>The Euler rotation of three whole degrees about x, y and z; none when the row lacks exactly three.</summary>
    public Quaternion GetAnimalModelRotation() =>
        TryGetValue(ModelRotationId, out var row) && row.constNum is List<uint> { Count: 3 } r
            ? Quaternion.CreateFromYawPitchRoll(Radians(r[1]), Radians(r[0]), Radians(r[2]))
            : Quaternion.Identity;

    public Vector3 GetAnimalModelScale() =>
        TryGetValue(ModelScaleId, out var row) && row.constNum is List<uint> { Count: 3 } s ? new Vector3(s[0], s[1], s[2]) : Vector3.One;

    private static float Radians(uint degrees) => degrees * MathF.PI / 180f;
}
