/*
 * Loads how each skill is presented and links it to the visual effects it uses. Cells first fill
 * plain ids and delays through the column map; the callback given to LoadRows then turns the three
 * effect ids into rows of SkillEffectTableManager. That table must therefore be loaded earlier,
 * and reading it again later does not refresh the links held here.
 */
namespace Client;

/// <summary>
/// How one skill is shown, by its id ("skillshow_data"): the delays and motions of its phases and
/// the effects of the charge, the attack and the hit, each resolved to its effect row.
/// </summary>
public sealed class SkillShowTableData
{
    public uint id;
    public float startDelay;
    public uint sOffset;
    public uint xlActionId;
    public uint xlEffect;
    /// <summary>
    /// Null when xlEffect is 0 or names no row, so check it before use; the attack and hit rows
    /// follow the same rule.
    /// </summary>
    public SkillEffectTableData? xlEffectInfo;
    public uint oOffset;
    public float attackDelay;
    public uint attackActionId;
    public uint attackEffect;
    public SkillEffectTableData? attackEffectInfo;
    public float shDelayTime;
    /// <summary>
    /// Kept as the text items of the cell; a reader has to parse them.
    /// </summary>
    public string[] ddOffset = Array.Empty<string>();
    public float hitDelayTime;
    public uint hitActionId;
    public uint hitEffect;
    public SkillEffectTableData? hitEffectInfo;
    public uint hitColor;
    public uint hitScreen;
    public uint hwOffset;
    public float hwDelay;
    public float endDelay;
}

/// <summary>"skillshow_data": the skills' presentations by skill id; an effect id the effect table lacks leaves its row absent (logged).</summary>
public sealed class SkillShowTableManager : GameConfigurationManager<SkillShowTableManager, SkillShowTableData>
{
    private static readonly TableColumns<SkillShowTableData> s_columns = Columns();

    private static TableColumns<SkillShowTableData> Columns()
    {
        // IdTitle names the key column; it has to stay the column that fills id, which the load
        // callback returns as the key.
        var c = new TableColumns<SkillShowTableData> { IdTitle = "技能编号" };
        c.AddUint("技能编号", (r, v) => r.id = v);
        c.AddFloat("技能开始延迟", (r, v) => r.startDelay = v);
        c.AddUint("初始自身位移", (r, v) => r.sOffset = v);
        c.AddUint("蓄力动作编号", (r, v) => r.xlActionId = v);
        c.AddUint("蓄力特效", (r, v) => r.xlEffect = v);
        c.AddUint("自身位移", (r, v) => r.oOffset = v);
        c.AddFloat("攻击延迟", (r, v) => r.attackDelay = v);
        c.AddUint("攻击动作编号", (r, v) => r.attackActionId = v);
        c.AddUint("攻击特效", (r, v) => r.attackEffect = v);
        c.AddFloat("伤害出现延迟", (r, v) => r.shDelayTime = v);
        c.Add("弹道位移", (r, v) => r.ddOffset = CommonFunc.ToStrArrayAddress(v));
        c.AddFloat("受击动作相对攻击动作延迟时间", (r, v) => r.hitDelayTime = v);
        c.AddUint("受击动作编号", (r, v) => r.hitActionId = v);
        c.AddUint("受击特效", (r, v) => r.hitEffect = v);
        c.AddUint("受击颜色", (r, v) => r.hitColor = v);
        c.AddUint("受击闪烁", (r, v) => r.hitScreen = v);
        c.AddUint("回位位移", (r, v) => r.hwOffset = v);
        c.AddFloat("回位延迟", (r, v) => r.hwDelay = v);
        c.AddFloat("技能结束延迟", (r, v) => r.endDelay = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new SkillShowTableData(), static r =>
            {
                // With attackEffect 7 present in the effect table, xlEffect 0 and hitEffect 9
                // absent from it, the attack gets row 7, the charge gets null silently, and the
                // hit gets null with an error logged.
                r.xlEffectInfo = Effect(r.id, r.xlEffect);
                r.attackEffectInfo = Effect(r.id, r.attackEffect);
                r.hitEffectInfo = Effect(r.id, r.hitEffect);
                return r.id;
            });
        }
        finally
        {
            // Reports completion even when LoadRows throws, so the count of loaded tables still
            // advances.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>
    /// Looks up one effect for a skill; skillId serves only to identify the skill in the log
    /// message.
    /// </summary>
    private static SkillEffectTableData? Effect(uint skillId, uint effectId)
    {
        // 0 means the phase has no effect, so it returns before the lookup and logs nothing.
        if (effectId == 0) return null;
        if (SkillEffectTableManager.Instance.TryGetValue(effectId, out var row)) return row;
        // A missing effect costs only this link: the skill's row is still stored with its other
        // values.
        GameDebugLog.LogError("skill show " + skillId + " names effect " + effectId + ", which the effect table lacks");
        return null;
    }
}
