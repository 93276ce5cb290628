/*
 * Holds the bag's button actions, its answers to item data changes and its teardown. The use, sell
 * and source buttons start from the selected cell's stack, look up its item and open another
 * dialog or jump to another screen. Buying grids asks for confirmation and then only sends a
 * request. What the server makes of a use, a sale or a purchase arrives later through
 * OnDataChange, which updates the cells or shows the reward or tip.
 */
using System.Globalization;

namespace Client;

public sealed partial class DialogBag
{
    // ---- buttons ----

    /// <summary>Uses the shown stack: the level tip, a gift pack's opening dialog, or the jump to where the item is used.</summary>
    public void OnUseBtnClick()
    {
        // Null when no cell is selected or the cell holds no stack; the button then does nothing,
        // as it does for an item missing from the table.
        var data = currentListViewBagItem?.Data;
        if (data == null || !ItemTableManager.Instance.TryGetValue(data.Id, out var row)) return;
        m_Shield.Hold(m_UseBtn);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Bag_Use);
        // Reaching the level is enough: an item of level 10 is refused at 9 and used at 10.
        if (UserInfo.Instance.dwUserLevel < row.Level)
        {
            TipManager.Instance.ShowTip(LanguageTableManager.Instance.ReplaceWord(useLevelWords, row.Level.ToString(CultureInfo.InvariantCulture)));
            return;
        }
        if (data.Type == ItemType.GIFT)
        {
            if (!GiftTableManager.Instance.TryGetValue(data.Id, out var gift)) return;
            // A gift whose content is chosen opens the choosing dialog, and any other gift the one
            // for using several at once. Both are shown first and then given the stack's OnlyId,
            // since two stacks can share an item id.
            if (gift.OpenKind == GiftTableData.OpenKindChoose)
            {
                var choose = ZRUIHelper.Instance.GetInstance<DialogGiftUse>();
                choose.ShowDlg(true);
                choose.UpdateGiftInfo(data.OnlyId);
            }
            else
            {
                var batch = ZRUIHelper.Instance.GetInstance<DialogBatchUse>();
                batch.ShowDlg(true);
                batch.UpdateInfo(data.OnlyId, row);
            }
            return;
        }
        // ChildUseType has two meanings. For RESEARCH it is a ResearchType and goes in as the
        // second argument; for any other target it is passed as a plain number in the third.
        if (data.UseType == TaskTargrType.RESEARCH) ZRNavigationSystem.Instance.JumpTo(TaskTargrType.RESEARCH, (ResearchType)data.ChildUseType, 0);
        else ZRNavigationSystem.Instance.JumpTo(data.UseType, ResearchType.None, data.ChildUseType);
    }

    /// <summary>Opens the piece sale for the shown stack.</summary>
    public void OnSellBtnClick()
    {
        var data = currentListViewBagItem?.Data;
        if (data == null || !ItemTableManager.Instance.TryGetValue(data.Id, out var row)) return;
        m_Shield.Hold(m_SellBtn);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Bag_Use);
        var sell = ZRUIHelper.Instance.GetInstance<DialogSellPieces>();
        sell.ShowDlg(true);
        sell.UpdateInfo(data.OnlyId, row);
    }

    /// <summary>Opens the ways to get the shown stack's item.</summary>
    public void OnSourceBtnClick()
    {
        var data = currentListViewBagItem?.Data;
        if (data == null || !ItemTableManager.Instance.TryGetValue(data.Id, out var row)) return;
        var source = ZRUIHelper.Instance.GetInstance<DialogBagSource>();
        source.ShowDlg(true);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Bag_Source);
        source.UpdateSource(row, data.PathwayTypeList, data.ChildPathwayTypeList);
    }

    public void OnSourceBtnClickDown(PointerEventData? eventData) => m_SourceTxt.Color = SourcePressedColor;

    public void OnSourceBtnClickUp(PointerEventData? eventData) => m_SourceTxt.Color = SourceColor;

    /// <summary>
    /// Leaving the button restores the colour as well as letting go does, so a finger that slides
    /// off does not leave the text looking pressed.
    /// </summary>
    public void OnSourceBtnClickExit(PointerEventData? eventData) => m_SourceTxt.Color = SourceColor;

    /// <summary>Asks whether to buy grids at the price of the next purchase (the last price once the list is used up).</summary>
    public void OnAddClick()
    {
        var consts = ConstTableManager.Instance;
        uint grids = consts.GetUintValue(GridsPerPurchaseConstant);
        var prices = consts.GetListUintValue(GridPricesConstant);
        // An empty list has to stop here, because the index below takes the count minus one in
        // unsigned arithmetic, which would wrap round at zero.
        if (prices.Count == 0)
        {
            GameDebugLog.LogError("DialogBag: 常量 " + GridPricesConstant + " 没有背包格子价格");
            return;
        }
        // BuyCount is the index of the next price, held at the last entry. With prices 10, 20 and
        // 30, a count of 0 costs 10, a count of 2 costs 30 and a count of 7 still costs 30.
        uint price = prices[(int)Math.Min(m_ItemData.BuyCount, (uint)prices.Count - 1)];
        var t = LanguageTableManager.Instance;
        string body = t.ReplaceWords(t.GetContent(11996), new object?[] { price, grids });
        MsgDlg.Show(t.GetContent(10222), body, OnSureClick, null, null, t.GetContent(10071), t.GetContent(10072));
    }

    /// <summary>
    /// Sends the request without the quoted price or the number of grids. The outcome comes back as
    /// BUY_GRID, and a new number of grids as BAGGRID.
    /// </summary>
    public void OnSureClick() => ClientContext.Send(BuyBagGridWriter.Instance.Writer());

    /// <summary>Development builds only: the three-day target panel.</summary>
    public void OnClickTest()
    {
        Entrances.Open("DialogActivityThreeTarget");
    }

    /// <summary>Development builds only: plays the flower animation of the number typed beside it.</summary>
    public void OnClickFlowerAnimation()
    {
        // NumberStyles.None allows digits only, so "12" is taken while "+12", " 12" and an empty
        // field are ignored.
        if (!uint.TryParse(m_FlowerAnimationInputField.Text, NumberStyles.None, CultureInfo.InvariantCulture, out uint id)) return;
        FlowerScreens.PlayFlowerAnimation(id);
    }

    // ---- the item data ----

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // Changes that come while the bag is hidden are dropped, not stored up, so whatever opens
        // the bag has to read the data afresh.
        if (eventData is not DialogItemData || !GameObject.ActiveSelf) return;
        switch ((DialogBagDataType)type)
        {
            case DialogBagDataType.BAGLIST:
                // Only has the data sort its list; the cells are laid again under SORT.
                m_ItemData.UpdateBagListSort();
                break;
            case DialogBagDataType.BAGGRID:
                if (obj is uint grids) UpdateBagGridList(grids);
                break;
            case DialogBagDataType.USE_ITEM:
                // The quick-use tip shows use results while it exists; the bag only otherwise.
                if (!ZRUIHelper.Instance.ContainInstance<DialogQuickTip>() && obj is UseItemData used) ShowReward(used);
                break;
            case DialogBagDataType.SELL_PIECES:
                if (obj is UseItemData sold) ShowReward(sold);
                break;
            case DialogBagDataType.SORT:
                isUpdateItem = true;
                UpdateBagGridList(m_ItemData.BagGrid);
                break;
            case DialogBagDataType.UPDATE_ITEM_LIST:
                GameDebugLog.Log("更新物品信息");
                // Redraws just the cells of the records that changed. A record without a cell is
                // logged by its id and skipped.
                if (obj is not List<ItemData> changed) break;
                foreach (var record in changed)
                {
                    if (GetListViewBagItem(record.OnlyId, out var cell)) cell!.UpdateInfo(record);
                    else GameDebugLog.Log(record.OnlyId);
                }
                break;
            case DialogBagDataType.BUY_GRID:
                if (obj is byte result) ShowBuyResult(result);
                break;
        }
    }

    /// <summary>The reward popup for a use or sale result; an empty result (a refusal) shows nothing.</summary>
    public static void ShowReward(UseItemData result)
    {
        if (result.ItemIdList.Count == 0) return;
        ZRUIHelper.Instance.GetInstance<DialogReward>().UpdateRewardList(result.ItemIdList, result.ItemNumberList, null, false, true, false, 0);
    }

    /// <summary>
    /// Result 0 names the number of grids a purchase adds, 1 and 2 each have a tip of their own,
    /// and any other value shows nothing.
    /// </summary>
    private static void ShowBuyResult(byte result)
    {
        var t = LanguageTableManager.Instance;
        switch (result)
        {
            case 0:
                TipManager.Instance.ShowTip(t.ReplaceWord(t.GetContent(11993), ConstTableManager.Instance.GetUintValue(GridsPerPurchaseConstant).ToString(CultureInfo.InvariantCulture)));
                break;
            case 1:
                TipManager.Instance.ShowTip(t.GetContent(11994));
                break;
            case 2:
                TipManager.Instance.ShowTip(t.GetContent(11995));
                break;
        }
    }

    public override void OnDestory()
    {
        // The operation may never have been set or may already be destroyed, and its handlers are
        // taken off only when it is still there.
        if (m_SourceOperation != null && !m_SourceOperation.IsDestroyed)
        {
            m_SourceOperation.OnPointerDownCallBack -= OnSourceBtnClickDown;
            m_SourceOperation.OnPointerUpCallBack -= OnSourceBtnClickUp;
            m_SourceOperation.OnPointerExitCallBack -= OnSourceBtnClickExit;
        }
        // Ends any hold that a button press has left on the shield before the dialog goes.
        m_Shield.Release();
        // The instance and the subscription go before the object does, so no item change reaches a
        // destroyed bag.
        ZRUIHelper.Instance.RemoveInstance<DialogBag>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ITEM, this);
        GameObject.Destroy(GameObject);
    }
}
