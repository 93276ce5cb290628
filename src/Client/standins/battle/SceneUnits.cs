namespace Client;

/// <summary>Where a scene character stands.</summary>
public sealed class stCretLocation
{
    public uint stationId;
    public float fcurx;
    public float fcury;
}

/// <summary>Stand-in of a character creation record until the battle lands: what the scene characters read.</summary>
public sealed class stSceneCreateCret
{
    public uint TempID;
    public uint DataId;
    public VisualType CharacterType;
    public UnitCamp btBattleCamp;
    public stCretLocation location = new();
}

/// <summary>Stand-in of the base of the character generators until the battle lands: pending records and the units by key.</summary>
public abstract class GeneratorBase
{
    public readonly Queue<stSceneCreateCret> queCmd = new();
    protected readonly Dictionary<uint, VisualBaseCom> m_dicUnit = new();

    /// <summary>Stores a unit under a key and registers it among all units.</summary>
    public VisualBaseCom? this[uint key]
    {
        get => m_dicUnit.TryGetValue(key, out var unit) ? unit : null;
        set
        {
            if (value == null) return;
            m_dicUnit[key] = value;
            UnitFactory.AllUnits[key] = value;
        }
    }

    public bool Contains(uint key) => m_dicUnit.ContainsKey(key);

    public abstract void CreateUnit(stSceneCreateCret stCmd);
    public abstract void OnCreateOK(GameObject? go);
    public abstract PWPoolBase? GetPool();
}

/// <summary>Stand-in of the unit factory until the battle lands: only scene characters have a generator.</summary>
public static class UnitFactory
{
    private static NpcGenerator? s_npc;

    /// <summary>Every unit made, by key.</summary>
    public static readonly Dictionary<uint, VisualBaseCom> AllUnits = new();

    static UnitFactory() => EngineStatics.Register(static () =>
    {
        s_npc = null;
        AllUnits.Clear();
    });

    public static GeneratorBase? GetGenerator(VisualType visualType) => visualType == VisualType.Npc ? s_npc ??= new NpcGenerator() : null;

    /// <summary>Hands a record to its kind's generator, unless that generator already holds a unit under its id.</summary>
    public static void CreateSceneUnit(stSceneCreateCret stCmd)
    {
        var generator = GetGenerator(stCmd.CharacterType);
        if (generator == null) return;
        if (generator.Contains(stCmd.TempID))
        {
            GameDebugLog.LogError("tempID重复 ==" + stCmd.TempID);
            return;
        }
        generator.CreateUnit(stCmd);
    }

    public static Npc? GetNpcByID(uint id) => (GetGenerator(VisualType.Npc) as NpcGenerator)?.GetNpcByRealID(id);
}

/// <summary>Stand-in of the head-up display of a character until the battle lands: its name.</summary>
public sealed class HUD : Component
{
    private VisualBaseCom? _com;

    /// <summary>Binds the display to a character, which then shows its name.</summary>
    public VisualBaseCom? Com
    {
        get => _com;
        set
        {
            _com = value;
            var name = Transform.Find("NameTxt")?.GameObject.GetComponent<Text>();
            if (name != null) name.Content = value?.Name ?? string.Empty;
            if (value?.rectTransform != null) Transform.SetParent(value.rectTransform, false);
        }
    }
}

/// <summary>Stand-in of the head-up display manager until the battle lands: displays from the shared pool.</summary>
public static class HudManager
{
    private static readonly List<HUD> s_huds = new();

    static HudManager() => EngineStatics.Register(static () => s_huds.Clear());

    public static IReadOnlyList<HUD> Huds => s_huds;

    public static void CreateHud(Action<HUD> callBack) =>
        PWPoolManager.Instance.PublicPool.SpawnPoolByName("HUD", go =>
        {
            if (go == null) return;
            var hud = go.GetOrAddComponent<HUD>();
            s_huds.Add(hud);
            callBack(hud);
        });

    public static void DisposeHUD(HUD? hud)
    {
        if (hud == null) return;
        s_huds.Remove(hud);
        PWPoolManager.Instance.PublicPool.DespawnObjToPool((RectTransform)hud.Transform);
    }
}

/// <summary>Stand-in of a character's animation-state component until the battle lands.</summary>
public sealed class UnitActionState : ActionAnimationState
{
    public VisualBaseCom? Owner;

    /// <summary>Binds the component to its character.</summary>
    public void Init(VisualBaseCom visualCom) => Owner = visualCom;
}
