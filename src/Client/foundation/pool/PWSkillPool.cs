namespace Client;

/// <summary>Skill effects of a battle.</summary>
public sealed class PWSkillPool : PWPoolBase
{
    private readonly string strPoolName = "SkillPool";

    public override string PoolName => strPoolName;
    public override PWPoolType PoolType => PWPoolType.SKILLPOOL;

    protected override TemplatePool Options(GameObject template) => MakeOptions(template, 30, 50, 10);

    /// <summary>
    /// Readies the copies the next <paramref name="casts"/> casts take (the last ones waiting): the frame animation a cast
    /// puts on its copy, and room in the pool's lists and the skill layer for that many out at once.
    /// </summary>
    public void MakeCastsAhead(int casts)
    {
        string name = PrefabNameDefinition.Prefab_SkillPrefab;
        if (spawnPool is not { IsDestroyed: false } pool || !pool.TemplatePools.TryGetValue(name, out var copies)) return;
        var waiting = copies.Despawned;
        for (int i = waiting.Count - 1; i >= 0 && i >= waiting.Count - casts; i--)
            if (!waiting[i].IsDestroyed) waiting[i].GetOrAddComponent<SpriteAnimation>();
        pool.MakeRoom(name, casts);
        var layer = UITools.Instance.Skill;
        layer.MakeRoomForChildren(layer.ChildCount + casts);
    }

    /// <summary>
    /// A copy of <paramref name="objName"/> at once: from the pool, placed under the skill layer
    /// with scale 1, or else the preloader's own skill copy (null when the template is missing).
    /// </summary>
    public GameObject? SpawnPool(string objName)
    {
        var hit = spawnPool != null && !spawnPool.IsDestroyed ? spawnPool.Spawn(objName) : null;
        if (hit == null) return PreloadManager.Instance.GetSkill();
        hit.SetParent(UITools.Instance.Skill, false);
        hit.LocalScale = System.Numerics.Vector3.One;
        return hit.GameObject;
    }
}
