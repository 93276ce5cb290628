namespace Client;

/// <summary>Stand-in of a unit's bind points.</summary>
public sealed class CharacterBindInfo : Component { }
