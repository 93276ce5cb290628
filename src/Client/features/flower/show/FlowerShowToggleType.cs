namespace Client;

/// <summary>The open tab of the flower show.</summary>
public enum FlowerShowToggleType
{
    NONE = 0,
    MYFLOWERIMAGE = 1,
    RECEIVEFLOWERLOGIMAGE = 2,
    GIVEFLOWERLOGIMAGE = 3,
}
