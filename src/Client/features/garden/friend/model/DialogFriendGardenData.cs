namespace Client;

/// <summary>
/// The friend being visited and the pots last received of each of his gardens (keyed by screen
/// slot 1 to 9); pot and watering replies reach the observers under <see cref="FriendGardenEventType"/>.
/// </summary>
public sealed class DialogFriendGardenData : ZRBaseData
{
    public override ZRDataType dataType => ZRDataType.FRIENDGARDEN;

    public Dictionary<GardenFarmType, Dictionary<uint, FriendFlowerpotInfo>> FriendGardenDataDic = new();

    public string CurrentGardenFriendID { get; set; } = "";

    public Friend? CurrentFriend { get; set; }

    public DialogFriendGardenData() => Reset();

    /// <summary>Forgets the visited friend and his pots (a logout).</summary>
    public void Reset()
    {
        FriendGardenDataDic = new()
        {
            [GardenFarmType.GARDEN] = new Dictionary<uint, FriendFlowerpotInfo>(),
            [GardenFarmType.FARM] = new Dictionary<uint, FriendFlowerpotInfo>(),
        };
        CurrentGardenFriendID = "";
        CurrentFriend = null;
    }

    private void Notify(FriendGardenEventType code, object? payload) => ZRDataSubjectManager.Instance.Notify(this, (int)code, payload);

    public void UpdateFriendALLGardenData(CmdUpdateFriendGardenResponseData data, GardenFarmType gardenFarmType)
    {
        FriendGardenDataDic[gardenFarmType] = data.FriendGardenInfoDic;
        if (gardenFarmType == GardenFarmType.FARM) Notify(FriendGardenEventType.UPDATEFARM, FriendGardenDataDic[gardenFarmType]);
        else if (gardenFarmType == GardenFarmType.GARDEN) Notify(FriendGardenEventType.UPDATEGARDEN, FriendGardenDataDic[gardenFarmType]);
    }

    /// <summary>
    /// The water answer: the server watered every thirsty pot of that friend's garden, so none of the
    /// pots held needs water any more (their screen redraws them), then the counts go to the screen.
    /// </summary>
    public void UpdateWaterFriendGardenResult(CmdWaterFriendGardenResultMessageData result, GardenFarmType gardenFarmType)
    {
        if (result.SuccessCount > 0 && FriendGardenDataDic.TryGetValue(gardenFarmType, out var pots))
        {
            foreach (var pot in pots.Values) pot.isNeedWatering = false;
            Notify(gardenFarmType == GardenFarmType.FARM ? FriendGardenEventType.UPDATEFARM : FriendGardenEventType.UPDATEGARDEN, pots);
        }
        if (gardenFarmType == GardenFarmType.FARM) Notify(FriendGardenEventType.UPDATEFARMWATERRESULT, result);
        else if (gardenFarmType == GardenFarmType.GARDEN) Notify(FriendGardenEventType.UPDATEWATERRESULT, result);
    }
}
