namespace Client;

/// <summary>What a faction-member row asks of the screen that lists it: the selected member's id, and taking a tapped row as the selection.</summary>
[FeatureFace]
public interface IFactionMemberPicker
{
    string CurrentSelectFactionMemberItemID { get; }

    void SetCurrentSelectFactionMemberItem(FactionMemberItem item);
}
