namespace Client;

/// <summary>One thing placed in a cat-scene slot, and the cat that came to it.</summary>
public sealed class cl_CatDataType
{
    public uint setType;
    public uint id;
    public uint num;
    public uint catActionType;
    public uint catId;
}
