namespace Client;

/// <summary>The kind of a dress-up challenge level.</summary>
public enum SkinLevelType : byte
{
    CHANGE_SKIN = 1,
    DIALOG = 2,
}
