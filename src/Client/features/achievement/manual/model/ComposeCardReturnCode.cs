namespace Client;

/// <summary>The answers to a compose request.</summary>
public enum ComposeCardReturnCode : byte
{
    VALID = 1,
    ADDSERVANTERROR = 2,
    ITEMREDUCEERROR = 3,
    PIECELESS = 4,
    PIECEIDINVALID = 5,
    CARDIDINVALID = 6,
    MONSTERTABLEERROR = 7,
}
