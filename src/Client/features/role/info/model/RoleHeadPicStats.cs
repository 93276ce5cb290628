namespace Client;

/// <summary>One head picture of the player: owned, worn; the list message carries no sex, so it stays <c>None</c>.</summary>
public sealed class RoleHeadPicStats
{
    public uint HeadPicId;
    public bool WhetherHaveIt;
    public bool WhetherAdorn;
    public emSexType RoleSexual;
}
