namespace Client;

/// <summary>The sums over the player's pets: the five pet attributes, then the five player attributes they add.</summary>
public sealed class PetTotalAttribute
{
    public uint TotalAttributeShy, TotalAttributeFriendly, TotalAttributeCute, TotalAttributeFun, TotalAttributeCool;
    public uint TotalAttribute1, TotalAttribute2, TotalAttribute3, TotalAttribute4, TotalAttribute5;
}
