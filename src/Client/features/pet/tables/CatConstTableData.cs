namespace Client;

/// <summary>One cat constant: "I" one number, "E" a list of numbers; another kind leaves the value unset.</summary>
public sealed class CatConstTableData
{
    public uint id;
    public string? discrip;
    public string? type;

    /// <summary>A uint ("I"), a <see cref="List{T}"/> of uint ("E"), or null.</summary>
    public object? constNum;
}
