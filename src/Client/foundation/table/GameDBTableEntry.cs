namespace Client;

/// <summary>A table of a batch: its base file name and its manager.</summary>
public sealed class GameDBTableEntry
{
    public GameDBTableEntry(string name, Func<IConfigTable> manager, bool isXml = false, bool sexDependent = false)
    {
        Name = name;
        Manager = manager;
        IsXml = isXml;
        SexDependent = sexDependent;
    }

    public string Name { get; }
    public Func<IConfigTable> Manager { get; }
    public bool IsXml { get; }

    /// <summary>Read from the "_male" file for any role that is not female.</summary>
    public bool SexDependent { get; }

    /// <summary>The file name for a role of that sex: "_male" goes before the final "_data" unless the sex is female (2).</summary>
    public string NameForSex(int sex)
    {
        if (!SexDependent || sex == (int)emSexType.Female) return Name;
        return Name.EndsWith("_data", StringComparison.Ordinal) ? Name[..^"_data".Length] + "_male_data" : Name + "_male";
    }
}
