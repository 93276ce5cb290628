namespace Client;

/// <summary>
/// Stand-in of the week- and month-card data until the activity feature lands: the server has
/// sold the player no card, so no privilege lasts (tests may hand a card in).
/// </summary>
[FeatureFace]
public sealed class DialogActivityWeekCardData : ZRBaseData
{
    public override ZRDataType dataType => ZRDataType.ACTIVITY;

    /// <summary>The cards whose privilege lasts (none at start).</summary>
    public readonly HashSet<CardKinds> ActiveCards = new();

    public bool TryPrivilegesState(CardKinds kind) => ActiveCards.Contains(kind);
}
