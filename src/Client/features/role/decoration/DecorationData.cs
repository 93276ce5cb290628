namespace Client;

/// <summary>One decoration the server lists for the player; <see cref="IsChosed"/> is the panel's unsaved choice.</summary>
[FeatureFace]
public sealed class DecorationData
{
    public uint Id;
    public bool IsOwn;
    public bool IsDecorated;
    public bool IsNew;
    public bool IsChosed;
}
