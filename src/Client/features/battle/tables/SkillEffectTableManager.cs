using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>One visual effect of "effect_data": its animation, scale, attachment and offset, delays, sound, layer and frame rate.</summary>
public sealed class SkillEffectTableData
{
    public uint id;
    public uint effectId;
    public float scale;
    public int gjType;

    /// <summary>The offset from the attachment point; (0, 0) unless the cell gives two numbers.</summary>
    public Vector2 gjOffset;
    public float delay;
    public float disappear;

    /// <summary>The sound played with the effect (its id as text is the sound's name).</summary>
    public uint soundId;
    public int showPriority;

    /// <summary>Frames per second; 0 keeps the animation's own rate.</summary>
    public float speed;
}

/// <summary>"effect_data": the visual effects by id (read before the skill show and skill tables).</summary>
public sealed class SkillEffectTableManager : GameConfigurationManager<SkillEffectTableManager, SkillEffectTableData>
{
    private static readonly TableColumns<SkillEffectTableData> s_columns = Columns();

    private static TableColumns<SkillEffectTableData> Columns()
    {
        var c = new TableColumns<SkillEffectTableData>();
        c.AddUint("编号", (r, v) => r.id = v);
        c.AddUint("特效编号", (r, v) => r.effectId = v);
        c.AddFloat("缩放比例", (r, v) => r.scale = v);
        c.AddInt("特效挂接点", (r, v) => r.gjType = v);
        c.Add("特效挂接点偏移", (r, v) => r.gjOffset = Offset(v));
        c.AddFloat("特效相对延迟", (r, v) => r.delay = v);
        c.AddFloat("特效消失延迟", (r, v) => r.disappear = v);
        c.AddUint("音效编号", (r, v) => r.soundId = v);
        c.AddInt("BUFF特效层级", (r, v) => r.showPriority = v);
        c.AddFloat("特效帧数/每秒", (r, v) => r.speed = v);
        return c;
    }

    /// <summary>x and y from the first two items of the cell; fewer items, or items that are no numbers, leave (0, 0).</summary>
    private static Vector2 Offset(string cell)
    {
        var items = CommonFunc.SplitItems(cell);
        if (items.Count < 2
            || !float.TryParse(items[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
            || !float.TryParse(items[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float y))
            return Vector2.Zero;
        return new Vector2(x, y);
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new SkillEffectTableData(), static r => r.id);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }
}
