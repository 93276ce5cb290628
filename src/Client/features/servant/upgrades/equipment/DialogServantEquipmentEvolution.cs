/*
 * Fills and drives the screen that moves one servant equipment piece to its next evolution step.
 * InitScreen finds the controls by name and must run first, because filling, hiding and clicking
 * use those fields without null checks. SetEquipmentInfo then does the main work for a chosen row:
 * it reads the step from the evolution table, lists the consumed items, works out State and shows
 * or hides controls to match. A click sends a request, and the answer comes back through OnResult
 * as a byte that picks a tip. The item lists kept from the last fill tell it which item runs
 * short.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The evolution screen, third of the three equipment tabs: the chosen piece at its evolution level
/// now and next with its two bonus lines, the items the step consumes, and the evolve button. A
/// piece at its last step is final, one below its step's level is locked (the notice names the
/// level); both show only the current side.
/// </summary>
public sealed class DialogServantEquipmentEvolution : ServantEquipmentScreen
{
    /// <summary>
    /// Both are language table ids for the notice text. LockedWords goes through ReplaceWord, which
    /// is handed the needed level; FinalWords is read as plain text.
    /// </summary>
    public const uint LockedWords = 11200, FinalWords = 11201;
    public const byte EvolveAction = 5;
    /// <summary>
    /// The Short pair serves a piece that shows its current side alone, the Wide pair one that also
    /// shows the next side. Both keep name and value 72 apart (-70 to 2, -170 to -98); Wide sits
    /// 100 further left, so a new value should move both texts of a pair together.
    /// </summary>
    public static readonly Vector3 ShortNamePosition = new(-70, -2, 0), ShortValuePosition = new(2, -2, 0);
    public static readonly Vector3 WideNamePosition = new(-170, -2, 0), WideValuePosition = new(-98, -2, 0);

    /// <summary>What the chosen piece can do.</summary>
    public enum PieceState { Ready, Locked, Final }

    private readonly List<ListViewEvolutionNeedItem> listViewneedItemList = new();
    /// <summary>
    /// These refer to the lists handed to UpdateNeedItemList without copying them, so they must
    /// only be read. Entry i of one belongs to entry i of the other.
    /// </summary>
    private List<uint> needItemIdList = new(), needItemNumberList = new();
    private ZRUIListView needItemListView = null!;
    private GameObject item = null!;
    private Button upgradeLevelBtn = null!;
    private Text equipmentLevelMaxTxt = null!, currentName = null!, nextName = null!, currentLevel = null!, nextLevel = null!;
    private Text oneName = null!, oneCurrent = null!, oneNext = null!, twoName = null!, twoCurrent = null!, twoNext = null!;
    private Image currentIcon = null!, nextIcon = null!, currentFlower = null!, nextFlower = null!, currentEffect = null!, nextEffect = null!, upgradeLevelUpgradeImg = null!;
    private GameObject arrowOne = null!, arrowTwo = null!, equipmentLevelMaxImg = null!, evolutionNeedItemImg = null!, oneAddAttribute = null!, twoAddAttribute = null!,
        currentEquipmentObj = null!, nextEquipmentObj = null!;
    private RectTransform needItemPanel = null!;
    private GridLayoutGroup layoutGroup = null!;

    protected override DialogUpgradeEquipmentType Mode => DialogUpgradeEquipmentType.Evolution;

    /// <summary>
    /// Written only by SetEquipmentInfo, past its check that the job has upgrade rows. Before that
    /// it reads Ready, the enum's zero value.
    /// </summary>
    public PieceState State { get; private set; }

    /// <summary>
    /// Hands out the live list, not a snapshot: UpdateNeedItemList clears and refills it for the
    /// next piece, so a caller that keeps it sees the rows change.
    /// </summary>
    public IReadOnlyList<ListViewEvolutionNeedItem> NeedItemRows => listViewneedItemList;

    protected override void InitScreen()
    {
        needItemListView = Ctrl<ZRUIListView>("NeedItemList");
        // The list's "Item" child is the template from which UpdateNeedItemList makes its rows.
        item = Child(needItemListView, "Item").GameObject;
        upgradeLevelBtn = Ctrl<ZRUIButton>("UpgradeLevelBtn").button;
        equipmentLevelMaxTxt = Ctrl<ZRUIText>("EquipmentLevelMaxTxt").text;
        (currentName, nextName) = (Ctrl<ZRUIText>("CurrentEquipmentlNameTxt").text, Ctrl<ZRUIText>("NextEquipmentlNameTxt").text);
        (currentLevel, nextLevel) = (Ctrl<ZRUIText>("CurrentEquipmentLevelTxt").text, Ctrl<ZRUIText>("NextEquipmentLevelTxt").text);
        (oneName, oneCurrent, oneNext) = (Ctrl<ZRUIText>("OneAddAttributeNameTxt").text, Ctrl<ZRUIText>("CurrentOneAddAttributeTxt").text, Ctrl<ZRUIText>("NextOneAddAttributeTxt").text);
        (twoName, twoCurrent, twoNext) = (Ctrl<ZRUIText>("TwoAddAttributeNameTxt").text, Ctrl<ZRUIText>("CurrentTwoAddAttributeTxt").text, Ctrl<ZRUIText>("NextTwoAddAttributeTxt").text);
        (currentIcon, nextIcon) = (Ctrl<ZRUIImage>("CurrentEquipmentIconImg").image, Ctrl<ZRUIImage>("NextEquipmentIconImg").image);
        (currentFlower, nextFlower) = (Ctrl<ZRUIImage>("CurrentEquipmentFlowerImg").image, Ctrl<ZRUIImage>("NextEquipmentFlowerImg").image);
        (currentEffect, nextEffect) = (Ctrl<ZRUIImage>("CurrentEquipmentEffectImg").image, Ctrl<ZRUIImage>("NextEquipmentEffectImg").image);
        upgradeLevelUpgradeImg = Ctrl<ZRUIImage>("UpgradeLevelUpgradeImg").image;
        arrowOne = Ctrl<ZRUIImage>("UpgradeEquipmentOne").GameObject;
        arrowTwo = Ctrl<ZRUIImage>("UpgradeEquipmentTwo").GameObject;
        equipmentLevelMaxImg = Ctrl<ZRUIImage>("EquipmentLevelMaxImg").GameObject;
        evolutionNeedItemImg = Ctrl<ZRUIImage>("EvolutionNeedItemImg").GameObject;
        Ctrl<ZRUIImage>("DialogServantEquipmentEvolutionGuideImg");
        oneAddAttribute = Ctrl<ZRUIImage>("OneAddAttributeBg").GameObject;
        twoAddAttribute = Ctrl<ZRUIImage>("TwoAddAttributeBg").GameObject;
        currentEquipmentObj = Ctrl<ZRUIImage>("CurrentEquipment").GameObject;
        nextEquipmentObj = Ctrl<ZRUIImage>("NextEquipment").GameObject;
        needItemPanel = Ctrl<ZRUIImage>("NeedItemPanel").image.Transform;
        Ctrl<ZRUIImage>("UpgradeEquipmentPanel");
        Ctrl<ZRUIRawImage>("ParticleRawImage");
        layoutGroup = Ctrl<ZRUIPanel>("Group").GameObject.GetComponent<GridLayoutGroup>()!;
        // The listener is added here and not removed in this class, so InitScreen has to run once
        // per screen; a second run would add a second listener and one click could send two
        // requests.
        upgradeLevelBtn.OnClick.AddListener(OnClickUpgradeEquipment);
        var words = LanguageTableManager.Instance;
        Ctrl<ZRUIText>("BaseTxt").text.Content = words.GetContent(11198);
        Ctrl<ZRUIText>("EvolutionNeedItemTxt").text.Content = words.GetContent(11199);
        Ctrl<ZRUIText>("UpgradeLevelBtnTxt").text.Content = words.GetContent(11197);
        // A starting text only; SetEquipmentInfo writes the locked or final notice over it when
        // the piece is not ready.
        equipmentLevelMaxTxt.Content = words.GetContent(FinalWords);
    }

    protected override void AddRecord() =>
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.ServantEquipmentEvolution, 0, false, TaskTargrType.ITEMUSE,
            ResearchType.ServantUpgradeEquipment, UpgradeEquipmentItem);

    /// <summary>
    /// SetEquipmentInfo switches the button off for a locked or final piece, so it is switched on
    /// again here and does not stay hidden from the last piece shown. The mark is refreshed after
    /// base.OnHide, so it follows the state the base leaves behind.
    /// </summary>
    protected override void OnHide()
    {
        upgradeLevelBtn.GameObject.SetActive(true);
        base.OnHide();
        UpdateEquipmentUgradeImg();
    }

    /// <summary>
    /// The mark needs both conditions: the servant is Deployed and the current piece carries the
    /// evolution flag. With no current piece the comparison with true gives false and the mark is
    /// hidden.
    /// </summary>
    private void UpdateEquipmentUgradeImg() =>
        upgradeLevelUpgradeImg.GameObject.SetActive(Deployed && currentEquipment?.Equipment.EvolutionUpgrade == true);

    /// <summary>
    /// Texts and icons come from row, but the mark set at the end reads currentEquipment, so the
    /// two agree only when currentEquipment is already this row.
    /// </summary>
    protected override void SetEquipmentInfo(ListViewEquipment row)
    {
        var e = row.Equipment;
        var job = row.Job;
        var evolutions = EquipmentEvolutionTableManager.Instance;
        evolutions.TryGetValue((uint)e.Type, out var steps);
        // An unknown piece type falls back to an empty dictionary and a missing step to a blank
        // row, so the code below needs no null checks. UpdateNeedItemList reads Count on the row's
        // lists, so a blank row must carry lists that are not null.
        var levels = steps?.DicEvolution ?? new Dictionary<uint, EvolutionTableData>();
        var r = levels.GetValueOrDefault(e.EvolutionLevel) ?? new EvolutionTableData();
        EquipmentIcons.SetEquipmentIcon(currentIcon, e.EvolutionLevel, e.Type);
        UpdateNeedItemList(r.NeedItemIdList, r.NeedItemNumberList);
        if (EquipmentWords.PieceName(e.Type) is { } name) currentName.Content = nextName.Content = name;
        currentLevel.Content = e.EvolutionLevel.ToString(CultureInfo.InvariantCulture);
        // Adding 1L widens the sum to long, so the number shown cannot wrap round to 0 at the top
        // of the uint range.
        nextLevel.Content = (e.EvolutionLevel + 1L).ToString(CultureInfo.InvariantCulture);
        // Clears the previous piece's bonus lines first, since the return just below would
        // otherwise leave them on screen.
        foreach (var t in new[] { oneName, oneCurrent, oneNext, twoName, twoCurrent, twoNext }) t.Content = string.Empty;
        var table = UpgradeEquipmentTableManager.Instance;
        if (!table.ContainsKey((uint)job))
        {
            UpdateEquipmentUgradeImg();
            return;
        }

        // Steps are expected to be keyed from 0 without gaps, so the last key is Count - 1: with 6
        // rows, level 5 is final and level 4 is not. The long 1L lets an empty table give -1,
        // which makes level 0 final instead of wrapping.
        bool final = e.EvolutionLevel >= levels.Count - 1L;
        // Reaching the needed level is enough: with NeedLevel 20, a piece at 19 is locked and one
        // at 20 is ready. A final piece is not counted as locked, whatever its level.
        bool locked = !final && e.Level < r.NeedLevel;
        State = final ? PieceState.Final : locked ? PieceState.Locked : PieceState.Ready;
        bool ready = State == PieceState.Ready;
        foreach (var o in new[] { arrowOne, arrowTwo, oneNext.GameObject, twoNext.GameObject, upgradeLevelBtn.GameObject, needItemListView.GameObject, nextEquipmentObj,
                     needItemPanel.GameObject, evolutionNeedItemImg })
            o.SetActive(ready);
        equipmentLevelMaxImg.SetActive(!ready);
        currentEquipmentObj.SetActive(true);
        // With the next side hidden, the remaining current side is centred in the group.
        layoutGroup.ChildAlignment = ready ? TextAnchor.UpperLeft : TextAnchor.MiddleCenter;
        foreach (var t in new[] { oneName, twoName }) t.Transform.LocalPosition = ready ? WideNamePosition : ShortNamePosition;
        foreach (var t in new[] { oneCurrent, twoCurrent }) t.Transform.LocalPosition = ready ? WideValuePosition : ShortValuePosition;
        if (ready) EquipmentIcons.SetEquipmentIcon(nextIcon, e.EvolutionLevel + 1, e.Type);
        else
            equipmentLevelMaxTxt.Content = e.Level < r.NeedLevel
                ? LanguageTableManager.Instance.ReplaceWord(LockedWords, r.NeedLevel.ToString(CultureInfo.InvariantCulture))
                : LanguageTableManager.Instance.GetContent(FinalWords);

        // Evolving leaves the piece's level alone, so this one base bonus serves both sides; only
        // the step's factor differs.
        table.GetAddAttribute(job, e.Level, e.Type, out var b);
        // The factor comes on top of the base bonus: a base of 200 with a factor of 0.1 would show
        // 220, not 20.
        var now = b + b * r.AttributePat;
        // Null for a final piece and also when the next step has no row; the next side then gets
        // an empty bonus and its frame and effect are not touched.
        var nextRow = final ? null : levels.GetValueOrDefault(e.EvolutionLevel + 1);
        var after = nextRow == null ? new AttributeData() : b + b * nextRow.AttributePat;
        ImageExtend.SetRes(currentFlower, UtilityConfig.CommonSpritePath, "Common", "frame_" + r.Quality.ToString(CultureInfo.InvariantCulture));
        CommonVariable.SetEquipmentEffect(currentEffect, r.Quality);
        if (nextRow != null)
        {
            ImageExtend.SetRes(nextFlower, UtilityConfig.CommonSpritePath, "Common", "frame_" + nextRow.Quality.ToString(CultureInfo.InvariantCulture));
            CommonVariable.SetEquipmentEffect(nextEffect, nextRow.Quality);
        }
        // A piece at level 0 takes its stat types from level 1, while its bonus above is still
        // read at level 0.
        table.GetAddAttributeType(job, e.Level == 0 ? 1 : e.Level, e.Type, out var t1, out var t2);
        EquipmentWords.AttributeLine(t1, now, after, oneName, oneCurrent, oneNext);
        EquipmentWords.AttributeLine(t2, now, after, twoName, twoCurrent, twoNext);
        // A piece with a single stat has NONE as its other type, and that line's background is
        // hidden.
        oneAddAttribute.SetActive(t1 != AttributeType.NONE);
        twoAddAttribute.SetActive(t2 != AttributeType.NONE);
        UpdateEquipmentUgradeImg();
    }

    /// <summary>The step's items, one row each under the needed-item panel.</summary>
    private void UpdateNeedItemList(List<uint> ids, List<uint> numbers)
    {
        needItemIdList = ids;
        needItemNumberList = numbers;
        needItemListView.AddItemForUnReUse<ListViewEvolutionNeedItem>(item);
        needItemListView.RemoveAll();
        listViewneedItemList.Clear();
        // Stops at the shorter list, so 3 ids with 2 numbers give 2 rows rather than an index
        // error.
        for (int i = 0; i < ids.Count && i < numbers.Count; i++)
        {
            var row = needItemListView.AddItemForUnReUse<ListViewEvolutionNeedItem>(item);
            row.UpdateInfo(ids[i], numbers[i], true);
            // The row is made through the list view but moved under needItemPanel, which is why
            // SetEquipmentInfo switches both objects.
            row.Transform.SetParent(needItemPanel, false);
            listViewneedItemList.Add(row);
        }
    }

    /// <summary>Sends the evolution of the current piece (nothing without a servant and a piece); the server judges the level and the items.</summary>
    public void OnClickUpgradeEquipment()
    {
        // Runs before the checks, so the button gets its press handling even when no request
        // follows.
        CommonVariable.Press(upgradeLevelBtn, null, shieldSeconds: 1f);
        var unit = currentListViewServant?.Servant;
        if (unit == null || currentEquipment == null) return;
        // The request names the servant and the piece type but no level and no items.
        ClientContext.Send(EquipmentEvolutionWriter.Instance.Writer(unit.Id, currentEquipment.Equipment.Type));
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_UpEUpgradeLvl);
    }

    protected override void OnResult(DialogServantDataType code, object? payload)
    {
        // The pattern matches a boxed byte exactly; another payload type, even an int with the
        // same value, is ignored, as are other result codes.
        if (code == DialogServantDataType.EquipmentEvolution && payload is byte back) UpgradeEquipmentEvolutionBack(back);
    }

    private void UpgradeEquipmentEvolutionBack(byte code)
    {
        var words = LanguageTableManager.Instance;
        // Codes without a case, such as 0 or 1, pass silently.
        switch (code)
        {
            case 2: TipManager.Instance.ShowTip(words.GetContent(10146)); break;
            case 3: TipManager.Instance.ShowTip(words.GetContent(10145)); break;
            case 4:
                TipManager.Instance.ShowTip(words.GetContent(11203));
                var items = ZRDataSubjectManager.Instance.GetData<DialogItemData>();
                // Looks for the first item held in too small a number and offers that one alone.
                // If 5 and 2 are needed and 7 and 1 are held, the first passes (7 >= 5) and the
                // second (1 < 2) opens the quick buy.
                for (int i = 0; i < needItemIdList.Count && i < needItemNumberList.Count; i++)
                {
                    if (items.GetItemCount(needItemIdList[i]) >= needItemNumberList[i]) continue;
                    ShopScreens.QuickBuy(needItemIdList[i]);
                    // Leaves the loop only; the next break ends the case.
                    break;
                }
                break;
            // This 5 is the answer's code. EvolveAction is also 5 but is a separate value, so
            // changing one must not change the other.
            case 5:
                NetworkEngine.Instance.RecordPlayerAction(EvolveAction, "0+305");
                TipManager.Instance.ShowTip(words.GetContent(10336));
                PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Eve_EquipInternsify);
                break;
        }
    }
}
