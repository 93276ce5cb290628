namespace Client;

/// <summary>
/// The flower gifts' shared data: the given and received records, the own gift's result, and the
/// gift effect (the falling-flower reveal of a personal flower, the particle effect of a
/// whole-server one). Codes: 1 given records replaced, 2 received records replaced, 3 own gift done.
/// </summary>
public sealed class DialogFlowerPresentData : ZRBaseData
{
    public const int GiveRecordsChanged = 1, ReceiveRecordsChanged = 2, GiveSucceeded = 3;

    public const string FailedTip = "送花失败";

    public override ZRDataType dataType => ZRDataType.FLOWERPRESENT;

    public List<FlowerPresentInfo> FlowerPresentGiveInfoList { get; private set; } = new();

    private List<FlowerPresentInfo>? flowerPresentReceiveInfoList;

    public List<FlowerPresentInfo>? FlowerPresentReceiveInfoList => flowerPresentReceiveInfoList;

    private readonly List<string> flowerParticleNameList = new();

    public IReadOnlyList<string> FlowerParticleNames => flowerParticleNameList;

    public void UpdateFlowerPresentGiveInfo(List<FlowerPresentInfo> list)
    {
        FlowerPresentGiveInfoList = list;
        ZRDataSubjectManager.Instance.Notify(this, GiveRecordsChanged, null);
    }

    public void UpdateFlowerPresentReceiveInfo(List<FlowerPresentInfo> list)
    {
        flowerPresentReceiveInfoList = list;
        ZRDataSubjectManager.Instance.Notify(this, ReceiveRecordsChanged, null);
    }

    /// <summary>The own gift's result: a success is told (code 3) and plays its effect unless the flower is whole-server; a failure tips while a flower dialog shows.</summary>
    public void NotifyGiveFlowerInfo(PresentFlowerResultMessageInfo info)
    {
        if (!info.IsCanOpera)
        {
            GameDebugLog.LogError(FailedTip);
            var ui = ZRUIHelper.Instance;
            if (ui.DialogVisible<DialogPresentFlower>() || ui.DialogVisible<DialogQuickPresentFlower>() || ui.DialogVisible<DialogFlowerShow>())
                TipManager.Instance.ShowTip(FailedTip);
            return;
        }
        ZRDataSubjectManager.Instance.Notify(this, GiveSucceeded, info);
        if (!IsWholeServer(info.PresentFlowerID)) ShowPresendFlowerSuccessEffect(info.PresentFlowerID);
    }

    /// <summary>A gift to this player arrived: its effect plays unless the flower is whole-server (that one comes with the broadcast).</summary>
    public void NotifyReceiveFlowerInfo(bool isCanOpera, uint flowerID)
    {
        if (!isCanOpera)
        {
            GameDebugLog.LogError("收到收花信息但收花失败");
            return;
        }
        if (!IsWholeServer(flowerID)) ShowPresendFlowerSuccessEffect(flowerID);
    }

    /// <summary>Someone gave a whole-server flower: its effect plays for everyone.</summary>
    public void NotifyWorldPresentFlower(uint flowerID)
    {
        GameDebugLog.Log("有人世界送花");
        ShowPresendFlowerSuccessEffect(flowerID);
    }

    private static bool IsWholeServer(uint flowerID) =>
        FlowerChahuaTableManager.Instance.TryGetValue(flowerID, out var row) && row.FlowerType == FlowerChahuaTableManager.WholeServerFlower;

    /// <summary>Plays a flower's gift effect; nothing in a battle or on the role screen, with the effects switched off, or for a flower the table lacks.</summary>
    public void ShowPresendFlowerSuccessEffect(uint flowerID)
    {
        var ui = ZRUIHelper.Instance;
        if (RoleScreens.RoleInfoShown || BattleScreens.BattleShown)
        {
            GameDebugLog.Log("战斗或Player中不能送花");
            return;
        }
        if (!UserInfo.Instance.effectdFlower || !FlowerChahuaTableManager.Instance.TryGetValue(flowerID, out var row)) return;
        if (ui.DialogVisible<DialogFlowerAnimation>())
        {
            var shown = ui.GetInstance<DialogFlowerAnimation>();
            shown.ShowDlg(false);
            shown.Dispose();
        }
        switch (row.FlowerType)
        {
            case FlowerChahuaTableManager.WholeServerFlower:
                if (!FlowerChahuaTableManager.Instance.TryGetFlowerShowEffect(flowerID, out uint effect)) return;
                if (flowerParticleNameList.Count == 0) GetFlowerParticleNamesListByFlowerType(FlowerChahuaTableManager.WholeServerFlower);
                ZRParticleSystemManager.CloseParticle(flowerParticleNameList);
                ZRParticleSystemManager.PlayParticle(UITools.Instance.UIDialog, effect, false);
                break;
            case FlowerChahuaTableManager.PersonalFlower:
                if (FlowerChahuaTableManager.Instance.TryGetFlowerShowEffect(flowerID, out uint reveal)) ui.GetInstance<DialogFlowerAnimation>().Play(reveal);
                break;
            default:
                GameDebugLog.LogError("Error,please check FlowerChahuTableData,Whether has number ");
                break;
        }
    }

    /// <summary>Ends every gift effect: the particle effects cleared, the reveal hidden and emptied.</summary>
    public void ClosePresendFlowerSuccessEffect()
    {
        ZRParticleSystemManager.Clear();
        var flowers = ZRUIHelper.Instance.GetInstance<DialogFlowerAnimation>();
        flowers.ShowDlg(false);
        flowers.Dispose();
    }

    /// <summary>The particle names of the flowers of a type, each once, from the UI effect table.</summary>
    public void GetFlowerParticleNamesListByFlowerType(uint flowerType)
    {
        flowerParticleNameList.Clear();
        foreach (uint id in FlowerChahuaTableManager.Instance.GetEffectsByFlowerType(flowerType))
            if (UIEffectTableManager.Instance.TryGetValue(id, out var effect) && !flowerParticleNameList.Contains(effect.EffectId))
                flowerParticleNameList.Add(effect.EffectId);
    }

    /// <summary>Back to the start state (at logout): no records.</summary>
    public void Reset()
    {
        FlowerPresentGiveInfoList = new();
        flowerPresentReceiveInfoList = null;
    }
}
