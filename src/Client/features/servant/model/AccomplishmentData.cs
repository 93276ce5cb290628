namespace Client;

/// <summary>One talent of the talent table "caiyi_data": 10000 + its slot position.</summary>
public sealed class AccomplishmentData
{
    public uint id;
    public string accomplishmentName = string.Empty;

    /// <summary>The attributes the talent raises: one, or several that the servant's job chooses among.</summary>
    public List<uint> attributeId = new();

    /// <summary>The amount per level as text (see <see cref="AccomplishmentTableManager.TryGetAttributeUpNumber"/>).</summary>
    public string eachLevelAddsAttributes = string.Empty;

    /// <summary>The servant level at which the talent opens.</summary>
    public uint openLevel;
    public uint resetLevel;
    public uint endLevel;

    /// <summary>1 marks a recommended talent.</summary>
    public uint reccomnd;
}

/// <summary>The amount one talent adds per level to one attribute of a servant, with the talent it comes from.</summary>
public readonly record struct AccomplishmentAttributeUp(uint AccomplishmentId, float Up);
