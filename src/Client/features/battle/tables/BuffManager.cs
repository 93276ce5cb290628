/*
 * Reads the battle states into typed rows keyed by state id. A static column map pairs each column
 * title with a setter; Load passes it to the inherited LoadRows with a row factory and a callback
 * that completes the row and returns its key. Id, name, description and the effect's atlas id go
 * into inherited members, the rest into the row's own fields.
 */
namespace Client;

/// <summary>A battle state of "buff_data": its kind flags, rounds, attribute changes and the look of its effect.</summary>
public sealed class Buff : VisualConfigBase
{
    public int inside;
    public int Lvl;
    /// <summary>
    /// Starts empty rather than null, so a row whose cell is never applied can still be enumerated.
    /// </summary>
    public string[] propKind = Array.Empty<string>();
    public string[] propValue = Array.Empty<string>();
    public emFeatureStatus dwBuffStatus;
    public int continuousRound;
    public float time;
    public int effectTime;
    public uint executeCD;
    public int faFeng;
    public int skip;
    public int every;
    public uint turnEffect;
    public uint icon;
    public int checkDelay;
    /// <summary>
    /// No column sets this, so a loaded row keeps 20.
    /// </summary>
    public float par = 20f;

    /// <summary>The chance in per cent that a reported state is shown: 100 for every row.</summary>
    public byte triggerPossible;
    public float scale;

    /// <summary>The effect's offset: item 0 is x, item 1 is y.</summary>
    public string[] pos = Array.Empty<string>();
    public float speed;
}

/// <summary>"buff_data": the battle states by id.</summary>
public sealed class BuffManager : GameConfigurationManager<BuffManager, Buff>
{
    public const byte TriggerPossible = 100;

    private static readonly TableColumns<Buff> s_columns = Columns();

    /// <summary>
    /// The typed Add methods hand their setter a parsed number, while plain Add hands it the cell's
    /// text, which the setter must convert or split itself.
    /// </summary>
    private static TableColumns<Buff> Columns()
    {
        var c = new TableColumns<Buff>();
        c.AddUint("状态编号", (r, v) => r.Id = v);
        c.Add("状态名称", (r, v) => r.Name = v);
        c.AddInt("战斗内外", (r, v) => r.inside = v);
        c.Add("状态描述", (r, v) => r.Description = v);
        c.AddInt("等级", (r, v) => r.Lvl = v);
        c.Add("修正属性类型", (r, v) => r.propKind = CommonFunc.ToStrArrayAddress(v));
        c.Add("修正量", (r, v) => r.propValue = CommonFunc.ToStrArrayAddress(v));
        c.AddByte("状态类型", (r, v) => r.dwBuffStatus = (emFeatureStatus)v);
        c.AddInt("持续回合", (r, v) => r.continuousRound = v);
        c.AddInt("生效时机", (r, v) => r.effectTime = v);
        c.AddInt("目标是否法封", (r, v) => r.faFeng = v);
        c.AddInt("目标是否跳过回合", (r, v) => r.skip = v);
        c.AddInt("是否需要每回合计算", (r, v) => r.every = v);
        c.AddUint("变身效果", (r, v) => r.turnEffect = v);
        c.AddUint("图标", (r, v) => r.icon = v);
        c.AddUint("buff特效", (r, v) => r.atlasID = v);
        c.AddFloat("buff大小", (r, v) => r.scale = v);
        c.Add("buff坐标", (r, v) => r.pos = CommonFunc.ToStrArrayAddress(v));
        c.AddFloat("特效帧数/每秒", (r, v) => r.speed = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new Buff(), static r =>
            {
                // No column carries the chance, so it is filled here just before the key is
                // returned; without this the byte would stay 0.
                r.triggerPossible = TriggerPossible;
                return r.Id;
            });
        }
        finally
        {
            // Being in finally, this also counts a table whose reading threw; the exception still
            // goes on to the caller.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }
}
