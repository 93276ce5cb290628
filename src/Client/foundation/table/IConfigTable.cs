namespace Client;

/// <summary>What the table loader needs of every table manager.</summary>
public interface IConfigTable
{
    void Load(string strFileName, byte[] bytes);
    void OnConfigReadOk();

    /// <summary>Empties the rows (before the table is read again).</summary>
    void ClearTable();

    int Count { get; }
}
