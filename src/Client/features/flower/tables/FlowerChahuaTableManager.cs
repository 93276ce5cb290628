namespace Client;

/// <summary>
/// The flower table ("chahua_data"), keyed by flower item id or reveal id, in file order; a later
/// row of an id replaces the earlier one in its place. A paired cell fills its two fields only
/// when it holds at least two values.
/// </summary>
[FeatureFace]
public sealed class FlowerChahuaTableManager : GameConfigurationManager<FlowerChahuaTableManager, FlowerChahuaTableData>
{
    public const uint PersonalFlower = 1, WholeServerFlower = 2;

    private static readonly TableColumns<FlowerChahuaTableData> s_columns = new()
    {
        { "飘花编号", (r, v) => r.FlowerID = CommonFunc.ToSafeUint32(v) },
        { "飘花名称", (r, v) => r.FlowerName = CommonFunc.ToSafeString(v) },
        { "序列", (r, v) => r.FlowerOrder = CommonFunc.ToSafeUint32(v) },
        { "鲜花类型", (r, v) => r.FlowerType = CommonFunc.ToSafeUint32(v) },
        { "飘花魅力值", (r, v) => r.FlowerCharmValue = CommonFunc.ToSafeUint32(v) },
        { "好感度", (r, v) => r.FlowerIntimacy = CommonFunc.ToSafeUint32(v) },
        { "飘花动效", (r, v) => r.FlowerShowEffect = CommonFunc.ToListUint(v) },
        { "飘花效果", (r, v) => r.Angle = CommonFunc.ToListFloat(v) },
        { "坐标", (r, v) => (r.Length, r.Range) = FloatPair(v) },
        { "鲜花大小", (r, v) => (r.SizeMin, r.SizeMax) = FloatPair(v) },
        { "是否旋转", (r, v) => r.Rotation = CommonFunc.ToSafeBool(v) },
        { "图片旋转角度", (r, v) => r.ImageRotateAngle = CommonFunc.ToSafeFloat(v) },
        { "旋转速度", (r, v) => (r.RotationSpeedMin, r.RotationSpeedMax) = FloatPair(v) },
        { "飘花速度", (r, v) => (r.SpeedMin, r.SpeedMax) = FloatPair(v) },
        { "多少波鲜花", (r, v) => (r.FlowerAnimationCountMin, r.FlowerAnimationCountMax) = IntPair(v) },
        { "每波间隔时间", (r, v) => (r.WaitTimeMin, r.WaitTimeMax) = FloatPair(v) },
        { "每波随机花朵数量", (r, v) => (r.NumberMin, r.NumberMax) = IntPair(v) },
        { "花语", (r, v) => r.FlowerWords = CommonFunc.ToSafeString(v) },
    };

    private static (float, float) FloatPair(string v) => CommonFunc.ToListFloat(v) is { Count: >= 2 } l ? (l[0], l[1]) : (0f, 0f);

    private static (int, int) IntPair(string v) => CommonFunc.ToListInt(v) is { Count: >= 2 } l ? (l[0], l[1]) : (0, 0);

    public override void Load(string strFileName, byte[] bytes)
    {
        try { ReadRows(strFileName, bytes, s_columns, static () => new FlowerChahuaTableData(), r => Put(r.FlowerID, r)); }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }

    /// <summary>The row's first show-effect id; false with 0 for an unknown id or an empty list.</summary>
    public bool TryGetFlowerShowEffect(uint flowerID, out uint flowerEffect1)
    {
        bool has = TryGetValue(flowerID, out var row) && row.FlowerShowEffect.Count > 0;
        flowerEffect1 = has ? row.FlowerShowEffect[0] : 0;
        return has;
    }

    /// <summary>Every show-effect id of every row, in table order, repeats kept.</summary>
    public List<uint> GetAllFlowerShowUIEffect() => ObjectsSet.Values.SelectMany(r => r.FlowerShowEffect).ToList();

    /// <summary>The show-effect ids of the rows of a type, in table order, each once.</summary>
    public List<uint> GetEffectsByFlowerType(uint flowerType) =>
        ObjectsSet.Values.Where(r => r.FlowerType == flowerType).SelectMany(r => r.FlowerShowEffect).Distinct().ToList();

    /// <summary>The flowers of the flower show (types 1 and 2) by their order; equal orders keep table order.</summary>
    public List<uint> GetAllFlowerShowID() =>
        ObjectsSet.Values.Where(r => r.FlowerType is PersonalFlower or WholeServerFlower).OrderBy(r => r.FlowerOrder).Select(r => r.FlowerID).ToList();

    /// <summary>The whole-server flowers then the personal ones (or the other way round), each type in table order.</summary>
    public List<uint> GetAllFlowerShowID(bool isShowEffectFirst)
    {
        var list = new List<uint>();
        foreach (uint type in isShowEffectFirst ? new[] { WholeServerFlower, PersonalFlower } : new[] { PersonalFlower, WholeServerFlower })
            foreach (uint id in GetAllFlowerShowID(type))
            {
                if (list.Contains(id)) GameDebugLog.LogError("Error,please check flowechahuatablemanager");
                else list.Add(id);
            }
        return list;
    }

    /// <summary>The ids of the rows of a type, in table order.</summary>
    public List<uint> GetAllFlowerShowID(uint flowerType) => ObjectsSet.Values.Where(r => r.FlowerType == flowerType).Select(r => r.FlowerID).ToList();
}
