namespace Client;

/// <summary>One head picture: its name, the gender it is for and its sprite in the head atlas.</summary>
public sealed class AvatarTableData
{
    public uint Id;
    public string Name = string.Empty;
    public emSexType Gender;
    public uint Order;

    /// <summary>Sprite name of the head picture in atlas "Head".</summary>
    public string Icon = string.Empty;
}
