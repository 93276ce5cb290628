/*
 * Drives the title list, the detail of the chosen title, the buttons and the reaction to store
 * changes. A category tab calls SetCategory and then UpdateTitleList, which takes the ordered
 * titles from DialogTitleData, chooses the first and adds one list item per title; the list view
 * calls UpdateTitleItem to fill a row. SelectTitle keeps the chosen title, the row marks and the
 * detail in step. Show and activate only send requests, and the outcome comes back through
 * OnDataChange as a tip or a refreshed list.
 */
using System.Globalization;

namespace Client;

public sealed partial class DialogTitle
{
    // ---- categories ----

    public void OnClickMine(bool loadList)
    {
        // A second tap on the open category stops here, so its rows, scroll position and chosen
        // title stay as they are.
        if (m_IsMyTitle) return;
        SetCategory(DescribeType.TITLE_MY);
        m_IsMyTitle = true;
        // ShowDlg passes false, because the answer to its own list request rebuilds the rows.
        if (loadList) UpdateTitleList(TitleType.Mine);
    }

    public void OnClickAchievement()
    {
        if (m_IsAchievementTitle) return;
        SetCategory(DescribeType.TITLE_ACHIEVEMENT);
        m_IsAchievementTitle = true;
        UpdateTitleList(TitleType.Achievement);
    }

    public void OnClickActivity()
    {
        if (m_IsActivityTitle) return;
        SetCategory(DescribeType.TITLE_ACTIVITY);
        m_IsActivityTitle = true;
        UpdateTitleList(TitleType.Activity);
    }

    public void OnClickInteraction()
    {
        if (m_IsInteractionTitle) return;
        SetCategory(DescribeType.TITLE_INTERACTION);
        m_IsInteractionTitle = true;
        UpdateTitleList(TitleType.Interaction);
    }

    public void OnClickOther()
    {
        if (m_IsOtherTitle) return;
        SetCategory(DescribeType.TITLE_OTHER);
        m_IsOtherTitle = true;
        UpdateTitleList(TitleType.Other);
    }

    /// <summary>The category's help text; every category flag cleared for the caller to set its own.</summary>
    private void SetCategory(DescribeType help)
    {
        m_DialogPublicUI?.SetDescribe(help, DescribePosition.TWO_WORDS);
        // Clears the caller's flag too, so a caller has to set its own after this call, not
        // before.
        m_IsMyTitle = m_IsAchievementTitle = m_IsActivityTitle = m_IsInteractionTitle = m_IsOtherTitle = false;
    }

    // ---- the list ----

    /// <summary>Rebuilds the rows of a category; the first becomes the chosen title.</summary>
    public void UpdateTitleList(TitleType type)
    {
        m_TitleType = type;
        m_ListTitleData = m_DialogTitleData.GetTitleListWithTypeInOrder(type);
        titleList.scrollView?.StopMovement();
        titleList.RemoveAll();
        m_ListTitleItem.Clear();
        // Cleared before the new choice, so that an empty category leaves no chosen title and the
        // show and activate buttons send nothing.
        m_CurSelectTitleData = null;
        // Chosen before the items are added, since a row being filled reads SelectedTitle to
        // decide whether it draws its selection mark.
        if (m_ListTitleData.Count > 0) SelectTitle(m_ListTitleData[0]);
        foreach (var _ in m_ListTitleData) titleList.AddItemForReUse();
        bool any = m_ListTitleData.Count > 0;
        detail.SetActive(any);
        protagonist.SetActive(any);
        protagonistPanel.SetActive(any);
        empty.SetActive(!any);
        titleList.SetViewPosition(0);
        bool mine = type == TitleType.Mine;
        if (mine) empty.SetActive(m_DialogTitleData.ObtainTitleNum == 0);
        titleShow.SetActive(mine);
        activateBtnObj.SetActive(mine);
        condition.SetActive(!mine);
    }

    private void UpdateTitleItem(ZRUIListViewItem go, int dataIndex)
    {
        // A title list refreshed in place can leave m_ListTitleData shorter than the number of
        // items in the view, so an index may lie past its end.
        if (dataIndex < 0 || dataIndex >= m_ListTitleData.Count || go is not TitleItem row) return;
        row.GameObject.SetActive(true);
        row.RefreshTitleData(m_ListTitleData[dataIndex], m_TitleType);
        int at = m_ListTitleItem.FindIndex(r => !ReferenceEquals(r, row) && r.Prop_TitleData?.Id == row.Prop_TitleData?.Id);
        // Taken out before it is put back, so a row that the view fills again is listed only once.
        m_ListTitleItem.Remove(row);
        if (at >= 0 && at < m_ListTitleItem.Count) m_ListTitleItem[at] = row;
        else m_ListTitleItem.Add(row);
    }

    /// <summary>A row's tap: a new owned title in <see cref="TitleType.Mine"/> is marked seen, then the title is chosen.</summary>
    public void OnClickTitle(TitleItem row)
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Tit_Title);
        var title = row.Prop_TitleData;
        if (title == null) return;
        // Comes before the check for an already chosen title: the first title of a page is chosen
        // without a tap, and tapping it must still mark it as seen.
        if (title.IsNew && row.Pub_TitleType == TitleType.Mine) ClientContext.Send(CmdUpdateTitleNewStateRequestData.Instance.Writer(title.Id));
        if (m_CurSelectTitleData?.Id == title.Id) return;
        SelectTitle(title);
    }

    private void SelectTitle(TitleData title)
    {
        m_CurSelectTitleData = title;
        // Ids are compared, not objects, because each title list brings new TitleData objects for
        // the same titles.
        foreach (var r in m_ListTitleItem) r.UpdateTitleItemSelectState(r.Prop_TitleData?.Id == title.Id);
        UpdateTitleDetail(title.Id);
        conditionTxt.Color = title.IsOwn ? OwnedColor : NotOwnedColor;
    }

    /// <summary>The chosen title's pictures, condition and obtain bonus; a title without a row changes nothing.</summary>
    public void UpdateTitleDetail(uint id)
    {
        if (!TitleTableManager.Instance.TryGetValue(id, out var row))
        {
            GameDebugLog.LogError("This Id " + id + " is Empty");
            return;
        }
        foreach (var img in new[] { protagonistTitleImg, selectedTitleImg, showTitleImg })
        {
            // the title's art spells its name: without the art the name is drawn in its place
            TitleIcons.SetTitleIcon(img, id);
            img.GameObject.SetActive(true);
        }
        Ctrl<ZRUIText>("SelectedTitleNameTxt").text.Content = row.Name;
        conditionTxt.Content = row.ObtainChannel;
        ClearGrid(attributeGrid, attributeUnit);
        // The two groups pair up by index, and a missing amount counts as 0. With ids 3 and 5 but
        // the single amount 10, attribute 3 gets "+10" and attribute 5 gets "+0". An id without an
        // attribute row gets no line.
        for (int i = 0; i < row.ObtainIdGroup.Count; i++)
        {
            if (!AttributeTableManager.Instance.TryGetValue(row.ObtainIdGroup[i], out var attribute)) continue;
            uint add = i < row.ObtainAddGroup.Count ? row.ObtainAddGroup[i] : 0;
            AddLine(attributeGrid, attributeUnit, attribute.Name + "+" + add.ToString(CultureInfo.InvariantCulture));
        }
    }

    private static void ClearGrid(RectTransform grid, GameObject unit)
    {
        // ToList copies the children first, because destroying one can change the collection being
        // walked. The unit is spared, as AddLine clones it for each line.
        foreach (var c in grid.Children.ToList())
            if (c.GameObject != unit) GameObject.DestroyImmediate(c.GameObject);
    }

    private static void AddLine(RectTransform grid, GameObject unit, string text)
    {
        var line = GameObject.Instantiate(unit, grid);
        // Init switched the unit off, so its clone has to be switched on to be seen.
        line.SetActive(true);
        line.GetComponent<Text>()!.Content = text;
    }

    // ---- buttons ----

    public void OnClickShow()
    {
        // Without a chosen title only the sound plays. Nothing on the screen changes here; that
        // waits for the server's answer.
        if (m_CurSelectTitleData != null) ClientContext.Send(CmdShowTitleRequestData.Instance.Writer(m_CurSelectTitleData.Id));
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Tit_ShowTitle);
    }

    public void OnClickActivate()
    {
        if (m_CurSelectTitleData != null) ClientContext.Send(CmdActivateTitleRequestData.Instance.Writer(m_CurSelectTitleData.Id));
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Tit_ActivateTitle);
    }

    /// <summary>The totals pop-up: every obtain bonus any title gives, summed over the owned titles.</summary>
    public void OnClickTotal()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Tit_TotalTitleBonus);
        if (m_DialogTitleData.ObtainTitleNum == 0)
        {
            TipManager.Instance.ShowTip(W(NoTitleTipId));
            return;
        }
        ClearGrid(totalsGrid, totalsUnit);
        // False when an owned title has no table row. The pop-up then opens without lines instead
        // of showing a partial sum.
        if (m_DialogTitleData.TryGetObtainTitleAttribute(out var sum))
        {
            // The ids come from the whole title table, not just the owned titles, so an attribute
            // that no owned title raises gets a line too.
            foreach (var id in m_DialogTitleData.ListObtainId)
            {
                if (!AttributeTableManager.Instance.TryGetValue(id, out var attribute)) continue;
                float value = AttributeTableManager.Instance.GetTitleAttribute(attribute, sum);
                AddLine(totalsGrid, totalsUnit, attribute.Name + "+" + value.ToString(CultureInfo.InvariantCulture));
            }
        }
        totalsHeadingImg.GameObject.SetActive(true);
        totals.SetActive(true);
    }

    // ---- answers ----

    /// <summary>Each row's red dot from the stored record, and the new-title mark of the owned-titles tab.</summary>
    public void UpdateRedDot()
    {
        foreach (var row in m_ListTitleItem)
        {
            // A row can still hold the TitleData of the previous list, so the stored one is looked
            // up by id. A title no longer in the store leaves the row's dot unchanged.
            var title = row.Prop_TitleData == null ? null : m_DialogTitleData.TryGetTitleData(row.Prop_TitleData.Id);
            if (title != null) row.UpdateRedDot(title.IsOwn && title.IsNew);
        }
        m_DialogPublicUI?.SetToggleUpgrade(this, 1, m_DialogTitleData.IsContainNewTitle(true));
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (eventData.dataType != ZRDataType.TITLE) return;
        switch ((TitleNotice)type)
        {
            case TitleNotice.List:
                UpdateRedDot();
                // The second condition covers the first list after showing, when the view has no
                // rows to refresh. It is cleared once used, so later lists without the flag keep
                // the open category, the scroll position and the chosen title.
                if (m_DialogTitleData.IsUpdateListOverAll || m_RebuildOnNextList)
                {
                    m_RebuildOnNextList = false;
                    UpdateTitleList(TitleType.Mine);
                    break;
                }
                m_ListTitleData = m_DialogTitleData.GetTitleListWithTypeInOrder(m_TitleType);
                // Each row keeps the title it shows and takes only its new state; a changed order
                // appears when the view next fills an item through UpdateTitleItem.
                foreach (var row in m_ListTitleItem)
                {
                    var fresh = row.Prop_TitleData == null ? null : m_DialogTitleData.TryGetTitleData(row.Prop_TitleData.Id);
                    if (fresh != null) row.RefreshTitleData(fresh, row.Pub_TitleType);
                }
                break;
            case TitleNotice.Shown:
                TipManager.Instance.ShowTip(W(ShownTipId));
                break;
            case TitleNotice.Activated:
                TipManager.Instance.ShowTip(W(ActivatedTipId));
                break;
            // DialogTitleData sends the refusal code as a boxed byte; a payload of another type
            // matches no case and is ignored.
            case TitleNotice.ShowRefused when obj is byte code:
                Refused(code, ShowRefusalTip((ShowTitleReturnCode)code), false);
                break;
            case TitleNotice.ActivateRefused when obj is byte code:
                Refused(code, ActivateRefusalTip((ActivateTitleReturnCode)code), true);
                break;
        }
    }

    /// <summary>
    /// The result 0 means no tip: VALID and codes without a name end there, and Refused then shows
    /// nothing.
    /// </summary>
    public static uint ShowRefusalTip(ShowTitleReturnCode code) => code switch
    {
        ShowTitleReturnCode.HADSHOWN => 10329,
        ShowTitleReturnCode.HADWORE => 10330,
        ShowTitleReturnCode.NOTOWN => 10332,
        ShowTitleReturnCode.INVALIDID or ShowTitleReturnCode.TITLETABLEERROR => ErrorTipId,
        _ => 0,
    };

    /// <summary>
    /// Code 7 gives the general error tip here but 0 in ShowRefusalTip, because only the activate
    /// codes name it.
    /// </summary>
    public static uint ActivateRefusalTip(ActivateTitleReturnCode code) => code switch
    {
        ActivateTitleReturnCode.HADACTIVATE => 10331,
        ActivateTitleReturnCode.HADWORE => 10330,
        ActivateTitleReturnCode.NOTOWN => 10332,
        ActivateTitleReturnCode.INVALIDID or ActivateTitleReturnCode.TITLETABLEERROR or ActivateTitleReturnCode.PALACEPOWERERROR => ErrorTipId,
        _ => 0,
    };

    /// <summary>
    /// The flag keeps a show refusal with code 7 from being logged as an activate error. Code 5
    /// gives a log line and a tip, code 4 only a tip, and code 9 neither.
    /// </summary>
    private static void Refused(byte code, uint tip, bool activate)
    {
        string? line = code switch
        {
            5 => "Id无效,不存在于后端称号数据或称号表中",
            6 => "Id无效,不存在于称号表中",
            7 when activate => "宫力更新失败",
            _ => null,
        };
        if (line != null) GameDebugLog.LogError(line);
        if (tip != 0) TipManager.Instance.ShowTip(W(tip));
    }
}
