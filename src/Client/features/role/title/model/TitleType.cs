namespace Client;

/// <summary>The category of a title; <see cref="Mine"/> is also the title screen's page of owned titles.</summary>
public enum TitleType : byte
{
    Mine = 0,
    Achievement = 1,
    Activity = 2,
    Spouse = 3,
    Interaction = 4,
    Other = 5,
    None = 9,
}

/// <summary>How a title resets: kept and passed on as the server sends it.</summary>
public enum TitleResetType : byte
{
}

/// <summary>The answer to showing a title.</summary>
public enum ShowTitleReturnCode : byte
{
    VALID = 1,
    HADSHOWN = 2,
    HADWORE = 3,
    NOTOWN = 4,
    INVALIDID = 5,
    TITLETABLEERROR = 6,
}

/// <summary>The answer to activating a title.</summary>
public enum ActivateTitleReturnCode : byte
{
    VALID = 1,
    HADACTIVATE = 2,
    HADWORE = 3,
    NOTOWN = 4,
    INVALIDID = 5,
    TITLETABLEERROR = 6,
    PALACEPOWERERROR = 7,
}
