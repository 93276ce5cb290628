namespace Client;

/// <summary>A row of "kechien_train_data": one step of the couple's training, what reaching it costs and the attributes it gives.</summary>
public sealed class KechienTrainTableData : ConfigTableDataBase
{
    public uint SerialNumber;
    public uint Order;
    public string OrderStr = string.Empty;
    public uint Lv;
    public uint TrainLvLimit;
    public uint NextId;
    public uint TrainItemId;
    public uint TrainItemNum;
    public readonly Dictionary<uint, float> DicAttributes = new();

    internal List<uint> AttributeIds = new();
    internal List<float> AttributeAmounts = new();

    /// <summary>Pairs the two lists into the map when they are of equal length; returns the id.</summary>
    internal uint Seal()
    {
        KechienPairs.Fill(DicAttributes, AttributeIds, AttributeAmounts);
        return Id;
    }
}
