namespace Client;

/// <summary>One typed constant of the sweep-roll table: "E" a list of numbers, "I" a number, "S" a text.</summary>
public sealed class GetSweepRollTableData
{
    public uint id;
    public string describe = "";
    public string type = "";

    /// <summary>A <c>List&lt;uint&gt;</c>, a <c>uint</c> or a <c>string</c> by <see cref="type"/>; null for another type.</summary>
    public object? value;
}
