namespace Client;

/// <summary>Stand-in of one dressed skin part of a role model until the skins feature lands.</summary>
public class Skin
{
    private readonly uint _id;

    public Skin(uint id) => _id = id;

    /// <summary>The part's row in the skeletal-animation table.</summary>
    public uint Id => _id;
}
