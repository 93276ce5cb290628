using System.Collections.Frozen;

namespace Client;

public sealed partial class MainDlgManager
{
    /// <summary>
    /// The entrances whose dot the client takes from the feature's own data instead of the
    /// server's state; the achievements' dot is the server's state or the feature's.
    /// </summary>
    private static readonly FrozenDictionary<uint, Func<MainDlgManager, bool, bool>> s_redDotOverride = new Dictionary<uint, Func<MainDlgManager, bool, bool>>
    {
        [10002] = static (_, _) => Data<DialogActivityData>().WelfareUpgrade(),
        [10008] = static (_, _) => Data<DialogChangeSkinsData>().GetMainClothStore(),
        [TaskFunctionId] = static (m, _) => m.UpdateTaskRedDot(),
        [10018] = static (_, _) => Data<DialogServantData>().MainServantUpgrade(),
        [10021] = static (_, _) => Data<DialogScheduleData>().IsShowRed(),
        [10025] = static (_, given) => given || Data<DialogAchievementData>().IsShowReceivePointRewardRedDot(),
        [10032] = static (_, _) => Data<DialogServantData>().ServantEquipmentUpgrade(),
        [10033] = static (_, _) => Data<DialogServantData>().ServantJewelUpgrade(),
        [10044] = static (_, _) => Data<DialogActivityData>().ActivityUpgrade(),
        [10061] = static (_, _) => Data<DialogActivityData>().ISCompleteGrowingTask(),
        [10076] = static (_, _) => Data<DialogActivityData>().TimedActivityRedPoint(),
        [10085] = static (_, _) => Data<DialogPayData>().PreferenceInvestRedDot,
        [10086] = static (_, _) => Data<DialogPayData>().FundInvestRedDot,
        [SignInFunctionId] = static (_, _) => Data<DialogActivityData>().SignInUpgrade(),
        [ThreeTargetFunctionId] = static (_, _) => Data<DialogActivityData>().GetThreeDayTargetUpgradeImg(),
    }.ToFrozenDictionary();

    private static T Data<T>() where T : ZRBaseData, new() => ZRDataSubjectManager.Instance.GetData<T>();

    /// <summary>The ids whose dot follows the feature's data rather than the server's state.</summary>
    public static IReadOnlyCollection<uint> FeatureRedDotIds => s_redDotOverride.Keys;

    /// <summary>
    /// Sets one entrance's dot: the feature's state where the feature decides, else the given
    /// state; a dot image the entrance lacks still records the state. With
    /// <paramref name="isUpdateParent"/> the parents follow their children.
    /// </summary>
    public void ShowSingleTypeRedDot(uint id, bool state, bool isUpdateParent)
    {
        if (!DicMainEntrance.TryGetValue(id, out var item)) return;
        if (s_redDotOverride.TryGetValue(id, out var feature)) state = feature(this, state);
        item.RedDot ??= new MainRedDot();
        item.RedDot.RedDot?.GameObject.SetActive(state);
        item.RedDot.IsOn = state;
        if (isUpdateParent) UpdateParentEntranceRedDot();
    }

    /// <summary>
    /// Whether entrance <paramref name="id"/>'s dot is due by the record: the feature's own state where the feature
    /// decides, else the server's last state for it; a parent while any child's is due.
    /// </summary>
    public bool RedDotDue(uint id)
    {
        if (DicMainEntrance.TryGetValue(id, out var item) && item.EntranceTableData is { IsParentEntrance: true, ListChildEntrance.Count: > 0 } row)
            return row.ListChildEntrance.Any(c => DicMainEntrance.ContainsKey(c) && RedDotDue(c));
        bool given = m_DialogMainData.DicMainRedDot.TryGetValue(id, out bool state) && state;
        return s_redDotOverride.TryGetValue(id, out var feature) ? feature(this, given) : given;
    }

    /// <summary>Every stored server state, in the map's order, then the parents once.</summary>
    public void ShowRedDot()
    {
        foreach (var (id, state) in m_DialogMainData.DicMainRedDot) ShowSingleTypeRedDot(id, state, false);
        UpdateParentEntranceRedDot();
    }

    /// <summary>The stored server state of one id again; nothing while the server has sent none for it.</summary>
    public void ShowSingleRedDot(uint id, bool isUpdateParent)
    {
        if (m_DialogMainData.DicMainRedDot.TryGetValue(id, out bool state)) ShowSingleTypeRedDot(id, state, isUpdateParent);
    }

    /// <summary>A parent's dot is lit while any registered child entrance's dot is; children without an entrance count as off.</summary>
    public void UpdateParentEntranceRedDot()
    {
        foreach (var (_, item) in DicMainEntrance)
        {
            if (item.EntranceTableData is not { IsParentEntrance: true, ListChildEntrance.Count: > 0 } row) continue;
            bool on = false;
            foreach (uint child in row.ListChildEntrance)
            {
                if (!DicMainEntrance.TryGetValue(child, out var childItem) || childItem.RedDot is not { IsOn: true }) continue;
                on = true;
                break;
            }
            item.RedDot ??= new MainRedDot();
            item.RedDot.RedDot?.GameObject.SetActive(on);
            item.RedDot.IsOn = on;
        }
    }
}
