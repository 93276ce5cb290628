namespace Client;

/// <summary>One model part of a created unit: its slot and model id.</summary>
public sealed class ModelData
{
    public SkinType SkinType;
    public uint ModelId;
}
