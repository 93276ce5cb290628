namespace Client;

/// <summary>The growth sources whose combat power the guide to growing stronger shows.</summary>
public enum StrongCombatValueType : uint
{
    EquipmentUpgrade = 1000,
    ServantUpgrade = 1001,
    JewelUpgrade = 1002,
    ServantKizuna = 1003,
    ServantTreasure = 1004,
    PalacePower = 1005,
    Companion = 1006,
    ServantEatFood = 1007,
    Servantaccomplishment = 1008,
    EquipmentEvolution = 1009,
    ServantBreak = 1010,
    Kechien = 1011,
}
