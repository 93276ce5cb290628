/*
 * Keeps one effect's settings as read; UIEffectTableManager checks the list lengths only when a
 * placement is asked for.
 */
namespace Client;

/// <summary>A row of "ui_effect_data": one particle effect and its placement.</summary>
public sealed class UIEffectTableData
{
    public uint Id;
    public string EffectId = string.Empty;
    public uint Scaling;
    public float AngleOffset;
    public List<float>? RectSizeList;
    public List<float>? Scale;
    public List<float>? PosList;
    public float filterDepth;
    public float Delay;
    public float ContinueTime;
    /// <summary>
    /// Needs exactly three numbers: with two or four, GetLocalPosition logs and returns (0, 0,
    /// -500).
    /// </summary>
    public List<float>? ParticlePostion;
    public List<float>? ParticleScale;
    public List<float>? ParticleRotation;
}
