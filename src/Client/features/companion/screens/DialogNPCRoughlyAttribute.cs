/*
 * Shows a popup with six attribute entries and one detail row. Init binds the controls and wires
 * each button to its zero-based index. ShowDlg(true) then refreshes the names and totals, selects
 * entry 0 and adds two curtain animations, and hiding the dialog clears those animations. A click
 * moves the selection mark and rebuilds the detail row from DetailLine. That method relies on the
 * ids RefreshRoughlyAttributeList stored in the entries, so the list has to be filled before any
 * detail is asked for.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The player's six rough attributes with their totals and, for the selected one, the combat
/// attribute it converts into and the converted amount. It reads the totals when it is shown and
/// when an entry is selected; every opening starts on the first entry.
/// </summary>
public sealed class DialogNPCRoughlyAttribute : ZRUIDialogBase
{
    /// <summary>
    /// Bounds both the control names bound in Init (suffixes 0 to 5) and the indexes accepted
    /// later, so raising it needs matching controls in the prefab.
    /// </summary>
    public const int EntryCount = 6;
    public const uint InfoTitleId = 11753;

    /// <summary>One of the six entries: its rough id, button, selection mark, name and total.</summary>
    public sealed class NPCRoughlyAttributeComponent
    {
        /// <summary>
        /// Zero until RefreshRoughlyAttributeList copies it from a table row; it is the key for
        /// looking up the player's total.
        /// </summary>
        public uint NPCRoughtID;
        public Button NPCRoughtButton = null!;
        public Image NPCRoughtSelectImage = null!;
        public Text NPCRoughtNameText = null!, NPCRoughtValueText = null!;
    }

    public Image NPCRoughBGImage = null!;
    public Button NPCRoughlyMask = null!, CloseNPCRoughButton = null!;
    public readonly List<NPCRoughlyAttributeComponent> npcRoughlyAttributeComponentList = new();
    public ZRUIListView NPCRoughlyAttributeInfoListView = null!;
    public GameObject NPCRoughlyAttributeInfoItemCloneObj = null!;
    /// <summary>
    /// Holds just the row now in the list view; it is cleared and refilled together with the view.
    /// </summary>
    public readonly List<NPCRoughlyAttributeInfoItem> npcRoughlyAttributeInfoItemList = new();
    public ZRUIPageView NPCRoughlyAttributeInfoItemZRUIPageView = null!;
    /// <summary>
    /// Zero-based index of the marked entry. Starting at 1 makes the first opening, which selects
    /// 0, take the switching branch: mark 1 is turned off and mark 0 on.
    /// </summary>
    public int currentSelectNPCRoughlyNumber = 1;
    public DialogCompanionData dialogCompanionData = null!;
    public DialogUISkeletonAnim? dialogUISkeletonAnim;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        NPCRoughBGImage = Ctrl<ZRUIImage>("NPCRoughBGImage").image;
        NPCRoughlyMask = Clicks("NPCRoughlyMask", OnCloseButtonClick);
        CloseNPCRoughButton = Clicks("CloseNPCRoughButton", OnCloseButtonClick);
        // Emptied first so that a repeated Init leaves six entries and not twelve, which keeps
        // list position equal to button index.
        npcRoughlyAttributeComponentList.Clear();
        for (int i = 0; i < EntryCount; i++)
        {
            string n = i.ToString(CultureInfo.InvariantCulture);
            var entry = new NPCRoughlyAttributeComponent
            {
                NPCRoughtButton = Ctrl<ZRUIButton>("NPCRoughtButton" + n).button,
                NPCRoughtSelectImage = Ctrl<ZRUIImage>("NPCRoughtSelectImage" + n).image,
                NPCRoughtNameText = Ctrl<ZRUIText>("RoughlyNameText" + n).text,
                NPCRoughtValueText = Ctrl<ZRUIText>("RoughlyValueText" + n).text,
            };
            npcRoughlyAttributeComponentList.Add(entry);
            // The handler needs its own copy: a for loop has one shared variable, so capturing i
            // would make each button pass 6, the value after the loop, which the range checks
            // reject.
            int index = i;
            entry.NPCRoughtButton.OnClick.AddListener(() => OnNPCRoughtAttributeButtonClick(index));
        }
        NPCRoughlyAttributeInfoListView = Ctrl<ZRUIListView>("NPCRoughlyAttributeInfoListView");
        NPCRoughlyAttributeInfoItemCloneObj = Child(NPCRoughlyAttributeInfoListView, "NPCRoughlyAttributeInfoItem").GameObject;
        NPCRoughlyAttributeInfoItemZRUIPageView = NPCRoughlyAttributeInfoListView.GameObject.GetOrAddComponent<ZRUIPageView>();
        NPCRoughlyAttributeInfoItemZRUIPageView.InitPageView();
        dialogCompanionData = ZRDataSubjectManager.Instance.GetData<DialogCompanionData>();
        dialogUISkeletonAnim = ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (bShow)
        {
            // Moves the popup to the end of its parent's children, so it draws over its siblings.
            Transform.SetAsLastSibling();
            RefreshDialog();
            UpdateUiSkeletonAnim();
            return;
        }
        dialogUISkeletonAnim?.Clear(GameObject);
    }

    /// <summary>
    /// The list goes first because the detail row looks up its total by the id that step stores.
    /// Entry 0 is selected whatever was chosen before the popup was closed.
    /// </summary>
    public void RefreshDialog()
    {
        RefreshRoughlyAttributeList();
        ActiveSelectNPCRoughtlyAttributeImage(0);
        RefreshGoodFeelingListView(0);
    }

    public void OnCloseButtonClick() => ShowDlg(false);

    public void SetSelectNPCRoughtly(int buttonIndex) => OnNPCRoughtAttributeButtonClick(buttonIndex);

    /// <summary>
    /// Rebuilds the detail row but not the six total texts, which change only through
    /// RefreshRoughlyAttributeList. An index outside 0 to 5 leaves the mark alone and gives an
    /// empty detail line.
    /// </summary>
    public void OnNPCRoughtAttributeButtonClick(int buttonIndex)
    {
        ActiveSelectNPCRoughtlyAttributeImage(buttonIndex);
        RefreshGoodFeelingListView(buttonIndex);
    }

    /// <summary>The six names by the player's gender (a female player sees the male names) and their totals; entries past the table's ids keep their texts.</summary>
    public void RefreshRoughlyAttributeList()
    {
        var ids = CompanionLVSZTableManager.Instance.GetAllIdList();
        var gender = UserInfo.Instance.Gender;
        // Stops at the shorter of the two, so a table with four ids fills entries 0 to 3, and ids
        // after the sixth are ignored.
        for (int i = 0; i < EntryCount && i < ids.Count; i++)
        {
            // A missing row skips the entry, which keeps its earlier id and name.
            if (!CompanionLVSZTableManager.Instance.TryGetValue(ids[i], out var row)) continue;
            var entry = npcRoughlyAttributeComponentList[i];
            entry.NPCRoughtID = row.ID;
            switch (gender)
            {
                case emSexType.Female: entry.NPCRoughtNameText.Content = row.MalePropType; break;
                case emSexType.Male: entry.NPCRoughtNameText.Content = row.FemalePropType; break;
            }
        }
        var totals = dialogCompanionData.PlayerRoughtlyAttributeDic;
        // Covers the whole list, including entries that got no row: their total is looked up under
        // the id they hold, 0 if never set. An id absent from the totals shows as "0".
        foreach (var entry in npcRoughlyAttributeComponentList)
            entry.NPCRoughtValueText.Content = totals.GetValueOrDefault(entry.NPCRoughtID).ToString(CultureInfo.InvariantCulture);
    }

    public void ActiveSelectNPCRoughtlyAttributeImage(int n)
    {
        if (n < 0 || n >= EntryCount) return;
        var mark = npcRoughlyAttributeComponentList[n].NPCRoughtSelectImage.GameObject;
        // Just the old and new marks are touched, so this relies on the stored index matching the
        // mark that is lit.
        if (n != currentSelectNPCRoughlyNumber)
        {
            try
            {
                if (currentSelectNPCRoughlyNumber >= 0 && currentSelectNPCRoughlyNumber < EntryCount)
                    npcRoughlyAttributeComponentList[currentSelectNPCRoughlyNumber].NPCRoughtSelectImage.GameObject.SetActive(false);
                mark.SetActive(true);
                // Stored last: if switching a mark throws, the error is logged and the index still
                // names the former entry.
                currentSelectNPCRoughlyNumber = n;
            }
            catch (Exception e)
            {
                GameDebugLog.LogError(e.Message);
            }
        }
        else if (!mark.ActiveSelf) mark.SetActive(true);
    }

    /// <summary>The detail row of entry n: the attribute rough type n + 1 converts into and the truncated amount.</summary>
    public void RefreshGoodFeelingListView(int n)
    {
        // The view and the item list are emptied together, then one row is cloned from the
        // template. Repositioning and the page update come after the text is set, so they work on
        // the finished row.
        NPCRoughlyAttributeInfoListView.RemoveAll();
        npcRoughlyAttributeInfoItemList.Clear();
        NPCRoughlyAttributeInfoListView.SetViewPosition(0);
        var row = NPCRoughlyAttributeInfoListView.AddItemForUnReUse<NPCRoughlyAttributeInfoItem>(NPCRoughlyAttributeInfoItemCloneObj);
        npcRoughlyAttributeInfoItemList.Add(row);
        row.RefreshItem(DetailLine(n));
        NPCRoughlyAttributeInfoListView.RePostionForUnReUse();
        NPCRoughlyAttributeInfoItemZRUIPageView.UpdatePageView();
    }

    /// <summary>"name+amount" of entry n; empty without a conversion row of the player's gender.</summary>
    public string DetailLine(int n)
    {
        if (n < 0 || n >= EntryCount) return string.Empty;
        var conversion = CompanionGwPropChatTableManager.Instance.GetGwPropTableDataWithRoughlyTypeAndGender((uint)(n + 1), UserInfo.Instance.Gender);
        if (conversion == null) return string.Empty;
        uint points = dialogCompanionData.PlayerRoughtlyAttributeDic.GetValueOrDefault(npcRoughlyAttributeComponentList[n].NPCRoughtID);
        float amount = (float)points * conversion.NPCSwitchValue;
        return (CompanionTexts.AttributeName(conversion.NPCPropID) ?? string.Empty) + "+" + ((uint)amount).ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateUiSkeletonAnim()
    {
        // Asks again when Init got no instance.
        dialogUISkeletonAnim ??= ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
        var info = new UISkeletonAnimInfo { Id = DialogUISkeletonAnim.SecondaryCurtainLeft, Position = new Vector2(-450, 322), Parent = NPCRoughBGImage.Transform };
        dialogUISkeletonAnim.AddAnimation(info, GameObject);
        // The same info is changed for the second curtain, which therefore shares the background
        // as parent and differs in id and position. Both are added under this dialog's GameObject,
        // the key ShowDlg uses to clear them.
        info.Id = DialogUISkeletonAnim.SecondaryCurtainRight;
        info.Position = new Vector2(440, 322);
        dialogUISkeletonAnim.AddAnimation(info, GameObject);
    }

    public override void OnDestory()
    {
        GameDebugLog.Log("OnDestory");
        base.OnDestory();
        // Takes the dialog out of the helper's instances before its object is destroyed.
        ZRUIHelper.Instance.RemoveInstance<DialogNPCRoughlyAttribute>();
        GameObject.Destroy(GameObject);
    }
}
