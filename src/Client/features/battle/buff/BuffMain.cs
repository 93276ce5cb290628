namespace Client;

/// <summary>
/// A unit's buffs, at most one per id: each added buff takes an effect object from the public pool,
/// starts its gain and animation, and counts the rounds it has lasted.
/// </summary>
public sealed class BuffMain
{
    public const string EffectObjectName = PrefabNameDefinition.Prefab_ImageNormal;

    private VisualBaseCom? visual;
    public readonly Dictionary<uint, BuffCom> dicBuff = new();
    private readonly List<BuffCom> listBuff = new();

    public VisualBaseCom? VisualCom => visual;

    public void Init(VisualBaseCom owner) => visual = owner;

    /// <summary>
    /// What a battle's first buffs make, made as its units stand in place: each row's frames, label text and a free
    /// gain of its status, <paramref name="objects"/> free holders, and as many effect objects from the pool with
    /// their worker, animation and hidden label on them, given back at once.
    /// </summary>
    public static void MakeAhead(IReadOnlyCollection<Buff> rows, int objects)
    {
        if (rows.Count == 0) return;
        bool label = false;
        foreach (var row in rows)
        {
            label |= BuffActionState.MakeRowAhead(row);
            BuffGainFactory.Instance.KeepFree((int)row.dwBuffStatus);
        }
        BuffCom.KeepFree(objects);
        var pool = PWPoolManager.Instance.PublicPool;
        if (pool.spawnPool is not { IsDestroyed: false } spawnPool) return;
        var made = new RectTransform[objects];
        int count = 0;
        for (; count < objects; count++)
        {
            if (spawnPool.Spawn(EffectObjectName) is not { } effect) break;
            effect.GameObject.GetOrAddComponent<BuffWork>();
            effect.GameObject.GetOrAddComponent<BuffActionState>().MakeAhead(label);
            made[count] = effect;
        }
        for (int i = 0; i < count; i++) pool.DespawnObjToPool(made[i]);
    }

    /// <summary>Room for <paramref name="rows"/> buffs at once on the unit (its set and its top bind point), made as it stands in place.</summary>
    public void MakeRoomAhead(int rows)
    {
        dicBuff.EnsureCapacity(rows);
        listBuff.EnsureCapacity(rows);
        if (visual?.BindInfo?[BuffActionState.BuffLayer] is { } top) top.MakeRoomForChildren(top.ChildCount + rows);
    }

    /// <summary>Shows a buff the server added, once its effect object arrives from the pool.</summary>
    public void OnBuffAdded(Buff? buff)
    {
        if (buff == null) return;
        var com = BuffCom.Take();
        com.Await(this, buff);
        PWPoolManager.Instance.PublicPool.SpawnPoolByName(EffectObjectName, com.EffectArrived);
    }

    /// <summary>The effect object of <paramref name="com"/>'s buff arrived (or none: the buff is not shown).</summary>
    internal void OnEffectObject(BuffCom com, Buff buff, GameObject? obj)
    {
        if (obj == null)
        {
            GameDebugLog.Log("从缓存池中取buff特效时失败");
            com.GiveBack();
            return;
        }
        com.Init(this, obj.Transform);
        com.OnBuffStart(buff);
        // the new buff starts before the old one of its id ends, so the old gain's end runs last
        RemoveBuff(buff.Id);
        dicBuff[buff.Id] = com;
    }

    /// <summary>Counts one round on every live buff (in dictionary order).</summary>
    public void ChackBuff()
    {
        listBuff.Clear();
        listBuff.AddRange(dicBuff.Values);
        foreach (var com in listBuff) com.CheckContinuousRound();
        listBuff.Clear();
    }

    /// <summary>Ends the buff of <paramref name="buffid"/>, if any.</summary>
    public void RemoveBuff(uint buffid)
    {
        if (!dicBuff.TryGetValue(buffid, out var com)) return;
        com.OnDispose();
        DeleteBuff(buffid, com.BuffEffectObject);
        com.GiveBack();
    }

    public void OnBuffBraked(uint id) => RemoveBuff(id);

    /// <summary>Forgets the id and gives its effect object back to the pool.</summary>
    public void DeleteBuff(uint buffID, RectTransform? effect)
    {
        dicBuff.Remove(buffID);
        if (effect != null) PWPoolManager.Instance.PublicPool.DespawnObjToPool(effect);
    }

    /// <summary>Ends every buff and gives every effect object back; the set is empty afterwards even when a teardown fails.</summary>
    public void Clear()
    {
        try
        {
            foreach (var com in dicBuff.Values)
            {
                com.OnDispose();
                if (com.BuffEffectObject != null) PWPoolManager.Instance.PublicPool.DespawnObjToPool(com.BuffEffectObject);
                com.GiveBack();
            }
        }
        catch (Exception e)
        {
            GameDebugLog.LogError(e.Message);
        }
        finally
        {
            dicBuff.Clear();
        }
    }
}
