namespace Client;

/// <summary>
/// The run-time state of one bond slot of an owned servant; its table part stays empty until
/// <see cref="SetTable"/>, which shares the table row's map (never copied, never written here).
/// </summary>
public sealed class KizunaData : KizunaTableData
{
    public KizunaType Type;
    public bool Activation;

    public void SetTable(KizunaTableData tableData)
    {
        Id = tableData.Id;
        DicKizuna = tableData.DicKizuna;
    }
}

/// <summary>The body of the bond activation request and its reply.</summary>
public sealed class ActivationKizunaData
{
    public uint Id;
    public KizunaType Type;
    public byte Back;
}
