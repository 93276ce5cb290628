namespace Client.Tests;

/// <summary>Tables read afresh from the files the game ships.</summary>
internal static class ShippedTables
{
    /// <summary>Empties the table and reads it from its shipped file <paramref name="name"/>.</summary>
    public static void Load(IConfigTable table, string name) => Load((table, name));

    /// <summary>Empties each table and reads it from its shipped file.</summary>
    public static void Load(params (IConfigTable Table, string Name)[] tables)
    {
        foreach (var (table, name) in tables)
        {
            table.ClearTable();
            table.Load(name, Resources.LoadBytes("csvData/" + name + ".csv")!);
        }
    }
}
