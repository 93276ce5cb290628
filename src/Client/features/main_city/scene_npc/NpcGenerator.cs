namespace Client;

/// <summary>Makes scene characters from pooled "Character" copies, binding each copy to the oldest waiting record.</summary>
[FeatureFace]
public sealed class NpcGenerator : GeneratorBase
{
    public const string Template = "Character";

    public readonly Dictionary<uint, Npc> m_dicNpc = new();

    public override PWPoolBase? GetPool() => PWPoolManager.Instance.CharacterPool;

    public override void CreateUnit(stSceneCreateCret stCmd) => SpawnFor(stCmd, Template);

    /// <summary>
    /// Binds a pooled copy to the oldest waiting record. A record whose character has no table row
    /// gives its copy straight back to the pool.
    /// </summary>
    public override void OnCreateOK(GameObject? go)
    {
        if (!TakeRecord(go, out var stCmd)) return;
        if (!NpcInfoManager.Instance.TryGetValue(stCmd.DataId, out _))
        {
            GameDebugLog.LogError("npc_data has no row " + stCmd.DataId + "; the character copy goes back to the pool");
            GetPool()?.DespawnObjToPool(go!.Transform);
            return;
        }
        if (UITools.HasInstance) go!.Transform.SetParent(UITools.Instance.Npc, false);
        go!.Transform.LocalScale = System.Numerics.Vector3.One;
        var npc = go.GetOrAddComponent<NormalNpc>();
        npc.Init(stCmd);
        this[stCmd.DataId] = npc;
        m_dicNpc[stCmd.DataId] = npc;
    }

    /// <summary>Disposes every character and forgets them by NPC id too.</summary>
    public override void DeleteAll()
    {
        base.DeleteAll();
        m_dicNpc.Clear();
    }

    /// <summary>The character made under an NPC id, or none.</summary>
    public Npc? GetNpcByRealID(uint id) => m_dicNpc.TryGetValue(id, out var npc) ? npc : null;
}
