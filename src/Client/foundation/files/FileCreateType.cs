namespace Client;

public enum FileCreateType
{
    /// <summary>Replace what is there.</summary>
    CreateNew = 0,

    /// <summary>Create only what is missing.</summary>
    CreateNewOrKeep = 1,
}
