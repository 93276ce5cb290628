namespace Client;

/// <summary>A named formula (descriptive text only).</summary>
public sealed class FormulaTableData : ConfigTableDataBase
{
    public string FormulaName = string.Empty;
    public string Formula = string.Empty;
}
