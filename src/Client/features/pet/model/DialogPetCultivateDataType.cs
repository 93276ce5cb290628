namespace Client;

/// <summary>The pet data's change codes (apart from the cat data's, which shares its data type), with what each carries.</summary>
public enum DialogPetCultivateDataType
{
    /// <summary>The model's fairyland list.</summary>
    FairylandDataList = 100,
    /// <summary>The received pet map (id → <see cref="PetData"/>).</summary>
    PetDataDic = 101,
    /// <summary><see cref="GetNewPetData"/>.</summary>
    GetNewPet = 102,
    /// <summary><see cref="PetCultivateData"/>.</summary>
    PetVitality = 103,
    /// <summary>The current pet's <see cref="PetData"/>.</summary>
    CurrentPetData = 104,
    /// <summary><see cref="UseVitalityPillData"/>.</summary>
    UseVitalityPill = 105,
    /// <summary><see cref="GetNewFairylandData"/>.</summary>
    GetNewFairyland = 106,
    /// <summary><see cref="StartTravelData"/>.</summary>
    StartTravel = 107,
    /// <summary><see cref="GetTravelRewardData"/>.</summary>
    GetTravelReward = 108,
    /// <summary>The model's event list.</summary>
    PetEventInFo = 109,
    /// <summary>The total-attribute result code (byte).</summary>
    PetTotalAttribute = 110,
}
