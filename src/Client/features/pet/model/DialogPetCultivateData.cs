namespace Client;

/// <summary>
/// The pets as the server last told them: the pets by id, the fairylands (locked placeholders up to the table's number), the travel
/// events, the travels left and the sums; every answer is passed on to the pet screens by its change code.
/// </summary>
public sealed class DialogPetCultivateData : ZRBaseData
{
    public override ZRDataType dataType => ZRDataType.ROYALCAT;

    public Dictionary<uint, PetData> DicPetData { get; } = new();
    public List<FairylandData> fairylandDataList { get; } = new();
    public uint fairylandNumber { get; private set; }
    public List<PetEventInFo> petInFos { get; } = new();
    public Dictionary<uint, int> petModel { get; } = new();
    public uint travelNumer { get; set; }
    public PetTotalAttribute petTotalAttribute { get; private set; } = new();

    private void Notify(DialogPetCultivateDataType code, object? payload) => ZRDataSubjectManager.Instance.Notify(this, (int)code, payload);

    /// <summary>The received fairylands in order, then locked placeholders (id = place) up to the table's number.</summary>
    public void UpdateFairylandDataList(IReadOnlyList<FairylandData> dataList)
    {
        fairylandNumber = (uint)dataList.Count;
        fairylandDataList.Clear();
        fairylandDataList.AddRange(dataList);
        PetConstTableManager.Instance.TryGetFairylandNumber(out uint number);
        while (fairylandDataList.Count < number)
            fairylandDataList.Add(new FairylandData { FairylandId = (uint)fairylandDataList.Count, petFairylandType = PetFairylandType.Lock });
        Notify(DialogPetCultivateDataType.FairylandDataList, fairylandDataList);
    }

    public void UpdatePetDataDic(Dictionary<uint, PetData> petDic)
    {
        DicPetData.Clear();
        foreach (var (id, pet) in petDic) DicPetData[id] = pet;
        Notify(DialogPetCultivateDataType.PetDataDic, petDic);
    }

    public void UpdatePetEventInFoList(IReadOnlyList<PetEventInFo> dataList)
    {
        petInFos.Clear();
        petInFos.AddRange(dataList);
        Notify(DialogPetCultivateDataType.PetEventInFo, petInFos);
    }

    /// <summary>Keeps the sums whatever the result, and tells the result.</summary>
    public void GetPetTotalAttribute(PetTotalAttribute data, byte back)
    {
        petTotalAttribute = data;
        Notify(DialogPetCultivateDataType.PetTotalAttribute, back);
    }

    public void UpdateCurrentPetData(PetData pet) => Notify(DialogPetCultivateDataType.CurrentPetData, pet);

    public void UpdateGetNew(GetNewPetData data) => Notify(DialogPetCultivateDataType.GetNewPet, data);

    public void UpdatePetVitality(PetCultivateData data) => Notify(DialogPetCultivateDataType.PetVitality, data);

    public void UseVitalityPill(UseVitalityPillData data)
    {
        if (data != null) Notify(DialogPetCultivateDataType.UseVitalityPill, data);
    }

    public void GetNewFairyland(GetNewFairylandData data) => Notify(DialogPetCultivateDataType.GetNewFairyland, data);

    public void StartTravel(StartTravelData data) => Notify(DialogPetCultivateDataType.StartTravel, data);

    public void GetTravelReward(GetTravelRewardData data) => Notify(DialogPetCultivateDataType.GetTravelReward, data);
}
