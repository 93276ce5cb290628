/*
 * Loads the skill table into Ammo rows keyed by id. A column map built once pairs each header with
 * the setter for its cell; Load runs it over the bytes, then completes each row with values
 * derived from the cells or from the skill show table.
 */
namespace Client;

/// <summary>"skill_data": the skills by id, each linked to its presentation row (the skill show table is read before).</summary>
[FeatureFace]
public sealed class AmmoManager : GameConfigurationManager<AmmoManager, Ammo>
{
    /// <summary>
    /// Given to every loaded row, and used by FlightSeconds when a row's speed is not positive: a
    /// distance of 750 takes 0.5 s.
    /// </summary>
    public const float MovementSpeed = 1500f;

    private static readonly TableColumns<Ammo> s_columns = Columns();

    private static TableColumns<Ammo> Columns()
    {
        var c = new TableColumns<Ammo>();
        c.AddUint("技能编号", (r, v) => r.Id = v);
        c.Add("技能名称", (r, v) => r.Name = v);
        c.Add("男配音", (r, v) => r.maleVoiceId = v);
        c.Add("女配音", (r, v) => r.femaleVoiceId = v);
        c.Add("技能描述", (r, v) => r.Description = v);
        c.Add("图标", (r, v) => r.IconAtlasInfo.strSpriteName = v);
        c.Add("使用条件", (r, v) => r.skillCond = v);
        c.Add("攻击范围", (r, v) => r.skillRange = v);
        c.Add("技能效果", (r, v) => r.skillEffect = v);
        c.Add("技能效果1", (r, v) => r.skillEffectArr = CommonFunc.ToStrArrayAddress(v));
        c.Add("自身效果", (r, v) => r.oneEffect = v);
        c.Add("技能消耗", (r, v) => r.skillConsume = v);
        // The cast accepts numbers the enum does not name; such a row finds no targets by type.
        c.AddInt("攻击类型", (r, v) => r.TargetType = (ETargetType)v);
        c.AddByte("技能类型", (r, v) => r.spellType = (ESkillSpellType)v);
        c.AddInt("技能法术类型", (r, v) => r.PhysicsOrMagic = (AmmoPhysicsOrMagicType)v);
        c.AddInt("技能效果类型", (r, v) => r.EffectType = (ESkillEffectType)v);
        c.AddInt("弹道类型", (r, v) => r.pathType = (PathType)v);
        c.Add("伤害公式ID", (r, v) => r.damgeId = CommonFunc.ToStrArrayAddress(v));
        c.AddFloat("战斗CD", (r, v) => r.CastCd = v);
        c.AddInt("是否必中", (r, v) => r.mustHit = v);
        c.AddInt("消除状态作用方", (r, v) => r.delBuffEffect = v);
        c.AddUint("附加状态几率", (r, v) => r.buffProb = v);
        c.Add("附加状态编号", (r, v) => r.buffId = CommonFunc.ToStrArrayAddress(v));
        c.Add("消除BUFF状态", (r, v) => r.delBuff = CommonFunc.ToStrArrayAddress(v));
        c.Add("法宝战力", (r, v) => r.fbZl = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new Ammo(), static r =>
            {
                r.atlasID = r.Id;
                r.MovementSpeed = MovementSpeed;
                // A skill without a show row keeps null here, and HitOffset then falls back to a
                // zero offset.
                r.skillShowTableData = SkillShowTableManager.Instance.TryGetValue(r.Id, out var show) ? show : null;
                // Only the first buff id is attached; an empty list gives 0.
                r.attachedBuffID = r.buffId.Length > 0 ? CommonFunc.ToSafeUint32(r.buffId[0]) : 0;
                return r.Id;
            });
        }
        finally
        {
            // In finally, so the table is counted as done even when loading throws; the exception
            // still reaches the caller.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    public override void OnConfigReadOk() { }
}
