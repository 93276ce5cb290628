namespace Client;

/// <summary>The card of a servant (role) id, false when the role table has none; the feature that owns the role table provides it.</summary>
public delegate bool ServantCardLookup(uint roleId, out ServantCard card);
