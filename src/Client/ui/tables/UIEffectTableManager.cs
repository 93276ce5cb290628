using System.Numerics;

namespace Client;

/// <summary>
/// The UI effect table "ui_effect_data". Lookups by name scan the rows in file order and compare
/// the effect name exactly. A missing row or a short list is logged and the default given.
/// A repeated id is logged and reading goes on; the later row wins.
/// </summary>
public sealed class UIEffectTableManager : GameConfigurationManager<UIEffectTableManager, UIEffectTableData>
{
    public static readonly Vector3 DefaultPosition = new(0, 0, -500);
    public static readonly Vector3 DefaultScale = new(108, 108, 108);
    public static readonly Vector3 DefaultRotation = Vector3.Zero;

    private static readonly TableColumns<UIEffectTableData> s_columns = new()
    {
        { "编号", (r, v) => r.Id = CommonFunc.ToSafeUint32(v) },
        { "特效编号", (r, v) => r.EffectId = CommonFunc.ToSafeString(v) },
        { "特效角度偏转", (r, v) => r.AngleOffset = CommonFunc.ToSafeFloat(v) },
        { "缩放比例", (r, v) => r.Scale = CommonFunc.ToListFloat(v) },
        { "三围坐标", (r, v) => r.PosList = CommonFunc.ToListFloat(v) },
        { "描边程度", (r, v) => r.filterDepth = CommonFunc.ToSafeFloat(v) },
        { "延迟时间", (r, v) => r.Delay = CommonFunc.ToSafeFloat(v) },
        { "周期时间", (r, v) => r.ContinueTime = CommonFunc.ToSafeFloat(v) },
        { "坐标", (r, v) => r.ParticlePostion = CommonFunc.ToListFloat(v) },
        { "缩放", (r, v) => r.ParticleScale = CommonFunc.ToListFloat(v) },
        { "旋转角度", (r, v) => r.ParticleRotation = CommonFunc.ToListFloat(v) },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new UIEffectTableData(), IdOf);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    // a repeated id is told and reading goes on: the effects after it stay playable
    private uint IdOf(UIEffectTableData row)
    {
        if (ContainsKey(row.Id)) GameDebugLog.LogError("error, the containID is:" + row.Id);
        return row.Id;
    }

    public bool TryGetValueByName(string name, out UIEffectTableData? value)
    {
        value = FirstByName(name);
        return value != null;
    }

    public List<uint> GetAllEffectID()
    {
        var ids = new List<uint>();
        foreach (var (id, _) in ObjectsSet)
            if (!ids.Contains(id)) ids.Add(id);
        return ids;
    }

    public List<string> GetAllEffectName()
    {
        var names = new List<string>();
        foreach (var (_, row) in ObjectsSet)
            if (!names.Contains(row.EffectId)) names.Add(row.EffectId);
        return names;
    }

    public Vector3 GetLocalPosition(string effectName) => Placement(FirstByName(effectName), r => r.ParticlePostion, DefaultPosition, "Please check your particlePosion in ui_effect_data");
    public Vector3 GetLocalPosition(uint effectid) => Placement(ById(effectid), r => r.ParticlePostion, DefaultPosition, "Please check your particlePosion in ui_effect_data");
    public Vector3 GetLocalScale(string effectName) => Placement(FirstByName(effectName), r => r.ParticleScale, DefaultScale, "Please check your particleScale in ui_effect_data");
    public Vector3 GetLocalScale(uint effectid) => Placement(ById(effectid), r => r.ParticleScale, DefaultScale, "Please check your particleScale in ui_effect_data");
    public Vector3 GetLocalRotation(string effectName) => Placement(FirstByName(effectName), r => r.ParticleRotation, DefaultRotation, "Please check your particleRotation in ui_effect_data");
    public Vector3 GetLocalRotation(uint effectid) => Placement(ById(effectid), r => r.ParticleRotation, DefaultRotation, "Please check your particleRotation in ui_effect_data");

    /// <summary>
    /// The id of the second row whose effect name is <paramref name="effectName"/>; with fewer than
    /// two such rows the first one's id (0 when none), logged.
    /// </summary>
    public uint GetEffectId(string effectName)
    {
        var ids = new List<uint>();
        foreach (var (id, row) in ObjectsSet)
        {
            if (row.EffectId != effectName) continue;
            if (row.ParticleScale is not { Count: 3 })
            {
                GameDebugLog.LogError("Please check your particleScale in ui_effect_data, the id is:" + id);
                break;
            }
            ids.Add(id);
        }
        if (ids.Count >= 2) return ids[1];
        GameDebugLog.LogError("ui_effect_data has no second row of " + effectName);
        return ids.Count == 1 ? ids[0] : 0;
    }

    /// <summary>Fills <paramref name="effectArg"/> from the row of <paramref name="effect"/>; false (logged) when the row or its lists fall short.</summary>
    public bool TryGetEffeftArg(EffectEnum effect, out EffectArg effectArg)
    {
        effectArg = default;
        if (!ObjectsSet.TryGetValue((uint)effect, out var row))
        {
            GameDebugLog.LogError("ui_effect_data has no row " + (uint)effect);
            return false;
        }
        effectArg.name = row.EffectId;
        effectArg.rtexSize = new Vector2(1920, 1080);
        if (row.Scale is not { Count: >= 3 } || row.PosList is not { Count: >= 3 })
        {
            GameDebugLog.LogError("Please check your scale and position in ui_effect_data, the id is:" + row.Id);
            return false;
        }
        effectArg.scale = new Vector3(row.Scale[0], row.Scale[1], row.Scale[2]);
        effectArg.pos = new Vector3(row.PosList[0], row.PosList[1], row.PosList[2]);
        return true;
    }

    /// <summary>The row's delay in seconds; 0 (logged) without a row.</summary>
    public float GetDelayTime(EffectEnum effect) => ObjectsSet.TryGetValue((uint)effect, out var row) ? row.Delay : Missing(effect);

    /// <summary>The row's visible period in seconds; 0 (logged) without a row.</summary>
    public float GetContinueTime(EffectEnum effect) => ObjectsSet.TryGetValue((uint)effect, out var row) ? row.ContinueTime : Missing(effect);

    public OrderedDictionary<uint, UIEffectTableData> GetAllParticleData() => ObjectsSet;

    private static float Missing(EffectEnum effect)
    {
        GameDebugLog.LogError("ui_effect_data has no row " + (uint)effect);
        return 0f;
    }

    private UIEffectTableData? FirstByName(string name)
    {
        if (name == null) return null;
        foreach (var (_, row) in ObjectsSet)
            if (row.EffectId == name) return row;
        return null;
    }

    private UIEffectTableData? ById(uint id) => ObjectsSet.TryGetValue(id, out var row) ? row : null;

    private static Vector3 Placement(UIEffectTableData? row, Func<UIEffectTableData, List<float>?> list, Vector3 fallback, string error)
    {
        if (row == null) return fallback;
        var l = list(row);
        if (l is { Count: 3 }) return new Vector3(l[0], l[1], l[2]);
        GameDebugLog.LogError(error);
        return fallback;
    }
}
