namespace Client;

/// <summary>One pet constant: its id, a description for the designers, its kind ("E" whole-number list, "I" whole number, "F" floats) and the value read by that kind.</summary>
public sealed class PetConstTableData
{
    public uint id;
    public string discrip = string.Empty;
    public string type = string.Empty;

    /// <summary>A <see cref="List{T}"/> of uint ("E"), a uint ("I"), a list of floats ("F", row 10007) or a float ("F", row 10012); null otherwise.</summary>
    public object? constNum;
}
