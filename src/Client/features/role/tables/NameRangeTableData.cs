namespace Client;

/// <summary>One row of "name_range_data": for a sex, the id ranges the first and the last part are drawn from.</summary>
public sealed class NameRangeTableData : ConfigTableDataBase
{
    public emSexType sexType;

    /// <summary>Lower bound (included) and upper bound (excluded) of the first-part ids.</summary>
    public List<uint> FirstRangeList = new();

    /// <summary>Lower bound (included) and upper bound (excluded) of the last-part ids.</summary>
    public List<uint> LastRangeList = new();
}
