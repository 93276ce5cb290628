namespace Client;

/// <summary>Skill effects of a battle.</summary>
public sealed class PWSkillPool : PWPoolBase
{
    private readonly string strPoolName = "SkillPool";

    public override string PoolName => strPoolName;
    public override PWPoolType PoolType => PWPoolType.SKILLPOOL;

    protected override TemplatePool Options(GameObject template) => MakeOptions(template, 30, 50, 10);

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
