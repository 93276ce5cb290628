namespace Client;

/// <summary>Which of the three equipment screens a shared row is filled for.</summary>
public enum DialogUpgradeEquipmentType
{
    None = 0,
    Equipment = 1,
    Jewe = 2,
    Evolution = 3,
}
