using System.Numerics;

namespace Client;

/// <summary>
/// One row of "sys_const_data": a tuning constant whose type letter says how its value cell is
/// read ("I" unsigned, "S" text, "E" list of unsigned, "F" float, "D" double, "V" three floats).
/// </summary>
public sealed class ConstTableData
{
    public uint Id;
    public string Name = string.Empty;
    public string Index = string.Empty;
    public string Type = string.Empty;
    /// <summary>The typed value, boxed; the raw text for "V" and for unknown letters.</summary>
    public object? Values;
    public string OriginValues = string.Empty;
    public uint UintValue;
    public string StringValue = string.Empty;
    public List<uint> ListUintValue = new();
    public float FloatValue;
    public double DoubleValue;
    public Vector3 Vector;
}
