namespace Client;

/// <summary>A row of "kechien_const_data": one typed constant, its value in the field its type letter names.</summary>
public sealed class KechienConstTableData : ConfigTableDataBase
{
    public string Type = string.Empty;
    public uint UintValue;
    public string StringValue = string.Empty;
    public List<uint> ListUintValue = new();
    public float FloatValue;
    public double DoubleValue;

    /// <summary>Stores the value cell by the type already read in this row; before a type, or with an unknown letter, it is dropped.</summary>
    public void SetValue(string cell)
    {
        switch (Type)
        {
            case "I": UintValue = CommonFunc.ToSafeUint32(cell); break;
            case "S": StringValue = CommonFunc.ToSafeString(cell); break;
            case "E": ListUintValue = CommonFunc.ToListUint(cell); break;
            case "F": FloatValue = CommonFunc.ToSafeFloat(cell, 0f); break;
            case "D":
                var text = CommonFunc.ToSafeString(cell);
                DoubleValue = text.Length == 0 ? 0 : CommonFunc.ToSafeDouble(text, 0);
                break;
        }
    }
}
