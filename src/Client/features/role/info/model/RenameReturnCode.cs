namespace Client;

/// <summary>The answer to a rename.</summary>
public enum RenameReturnCode : byte
{
    VALID = 1,
    INVALIDNAME = 2,
    ROLEALREADYEXIST = 3,
    NAMETOOLONG = 4,
    ITEMLESS = 5,
    ITEMREDUCEERROR = 6,
}
