namespace Client;

/// <summary>A row of "paixi_impeach_data": a constant of the impeachment; its value's shape follows its type ("I", "S" or "E").</summary>
public sealed class FactionAccuseTableData
{
    public uint Id;
    public string Describe = "";
    public string Type = "";
    /// <summary>A <see cref="uint"/> for "I", a <see cref="string"/> for "S", a list of <see cref="uint"/> for "E"; null otherwise.</summary>
    public object? Values;
}
