namespace Client;

/// <summary>What changed in the servant data, as its observers are told (there is no 5; 16 is never sent).</summary>
public enum DialogServantDataType
{
    List = 1,
    Break = 2,
    UpgradeStar = 3,
    UpgradeLevel = 4,
    UpgradeEquipment = 6,
    UpgradeJewel = 7,
    Awaken = 8,
    UpdatePalace = 9,
    UpgradePalace = 10,
    ActivationKizuna = 11,
    TreasureList = 12,
    TreasureLevel = 13,
    ChangeTreasure = 14,
    EMBATTLE = 15,
    Servant = 16,
    EquipmentEvolution = 17,
    Accomplishment = 18,
    ListSort = 19,
    Restore = 20,
}
