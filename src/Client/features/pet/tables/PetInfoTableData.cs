namespace Client;

/// <summary>One pet kind: its model, name, star level, travel return time, starting level and the five attributes' rows, values and additions.</summary>
public sealed class PetInfoTableData
{
    public uint id;
    public uint petModelId;
    public string petName = string.Empty;
    public uint petStartLevel;
    public ulong comeBackTime;
    public uint startLevel;
    public uint attributeShyId, attributeShy, attributeShyAdd;
    public uint attributeFriendlyId, attributeFriendly, attributeFriendlyAdd;
    public uint attributeCuteId, attributeCute, attributeCuteAdd;
    public uint attributeFunId, attributeFun, attributeFunAdd;
    public uint attributeCoolId, attributeCool, attributeCoolAdd;
}
