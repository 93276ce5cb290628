/*
 * Builds the companion pages and keeps the texts, progress bar and figure in step with the page
 * being viewed. OnRefreshNPCInfoDataChange handles a list reply: it creates the pages if there are
 * none, rebinds them to the new records and shows the model's current companion. Arrows and drags
 * pass the page view's current page to RefreshCurrentNPC, which finds the record, writes its id
 * back to the model and fills the screen, leaving the roster data to ShowRow.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

// The companion pages and the current companion's texts.
public sealed partial class DialogCompanion
{
    /// <summary>The list arrived: pages built once, then rebound; the current companion shown and its page turned to.</summary>
    public void OnRefreshNPCInfoDataChange()
    {
        var dic = dialogCompanionData.CompanionNPCInfoDic;
        if (companionNPCItemList.Count == 0) CreateNPCList();
        // Pages and records are matched one to one, so with unequal counts the rebinding is
        // skipped and the pages keep the records they had.
        if (companionNPCItemList.Count != dic.Count) GameDebugLog.LogError(PageCountError);
        else
        {
            // Records go to pages by position, which relies on the dictionary enumerating in the
            // same order as when CreateNPCList added the pages.
            int i = 0;
            foreach (var (_, info) in dic) companionNPCItemList[i++].RefreshItem(info);
        }
        // Uses the model's companion, not the pager's page, because the pager is turned only
        // afterwards.
        RefreshCurrentNPC(-1);
        uint current = dialogCompanionData.CurrentCompanionNPCID;
        // An id of 0 means no current companion, so there is no page to turn to.
        if (current == 0 || companionNPCItemList.Count == 0) return;
        CompanionPager.TurnTo(CompanionNPCItemZRUIPageView, current);
    }

    private void CreateNPCList()
    {
        CompanionNPCListView.RemoveAll();
        foreach (var (_, info) in dialogCompanionData.CompanionNPCInfoDic)
        {
            var page = CompanionNPCListView.AddItemForUnReUse<CompanionNPCItem>(companionNPCItemCloneTargetObj);
            companionNPCItemList.Add(page);
            page.RefreshItem(info);
        }
        // Layout and page view are updated after the loop, once all the pages are in the list.
        CompanionNPCListView.RePostionForUnReUse();
        CompanionNPCItemZRUIPageView.UpdatePageView();
        LeftMoveButton.OnClick.AddListener(OnLeftMoveButtonClick);
        RightMoveButton.OnClick.AddListener(OnRightMoveButtonClick);
        // Removing before adding keeps each drag handler attached a single time if this method
        // runs again.
        operation.OnBeginDragCallBack -= OnBeginDrag;
        operation.OnEndDragCallBack -= OnEndDrag;
        operation.OnBeginDragCallBack += OnBeginDrag;
        operation.OnEndDragCallBack += OnEndDrag;
    }

    private void OnBeginDrag(PointerEventData? data)
    {
        if (data != null) lastposition = new Vector3(data.Position, 0);
    }

    private void OnEndDrag(PointerEventData? data)
    {
        if (data != null) currentPostion = new Vector3(data.Position, 0);
        // The companion shown follows the page the view reports at this moment; the two stored
        // positions play no part in the choice.
        RefreshCurrentNPC(CompanionNPCItemZRUIPageView.CurPage);
    }

    /// <summary>
    /// The pager hands its current page to RefreshCurrentNPC; the turn itself belongs to the page
    /// view that was bound to this arrow.
    /// </summary>
    public void OnLeftMoveButtonClick() => CompanionPager.Pressed(LeftMoveButton, CompanionNPCItemZRUIPageView, RefreshCurrentNPC, UISoundEnum.Acy_LeftMove);

    public void OnRightMoveButtonClick() => CompanionPager.Pressed(RightMoveButton, CompanionNPCItemZRUIPageView, RefreshCurrentNPC, UISoundEnum.Acy_RightMove);

    /// <summary>Shows one companion: -1 the model's current one, else the companion of that page; one without a record or page changes nothing.</summary>
    public void RefreshCurrentNPC(int page)
    {
        CompanionNPCInfo? info;
        if (page == -1)
        {
            if (!dialogCompanionData.CompanionNPCInfoDic.TryGetValue(dialogCompanionData.CurrentCompanionNPCID, out info)) return;
            // Orders count from 1 and pages from 0, so order 3 is page 2; the number is needed
            // below to build that page's figure.
            page = (int)info.NPCOrder - 1;
        }
        else info = page >= 0 && page < companionNPCItemList.Count ? companionNPCItemList[page].CurrentItemCompanionNPCInfo : null;
        if (info == null) return;
        CurrentCompanionNPCInfo = info;
        // Writing the id back makes a later refresh with -1 stay on the companion the player
        // turned to.
        dialogCompanionData.CurrentCompanionNPCID = info.NPCID;
        uint intimacy = info.NPCPerpetualIntimacy, itemId = info.NPCItemID;
        var intimacyTable = AccompanyIntimacyTableManager.Instance;
        var title = intimacyTable.GetTitleNameWithCUrrentIntimacy(intimacy, itemId);
        if (!string.IsNullOrEmpty(title)) NPCCompanionTitleText.Content = title;
        else GameDebugLog.LogError(NoTitleLog + intimacy);
        uint grade = intimacyTable.GetCurrentIntimacyGardeWithIntimacy(intimacy, itemId);
        NPCTitleLevelText.Content = grade.ToString(CultureInfo.InvariantCulture);
        dialogCompanionData.CalculateIntimacyGradleLift();
        // The hint is visible at grade 0 and disappears from grade 1 on.
        IntimacyOpenInfoText.GameObject.SetActive(grade == 0);
        var (text, fill) = CompanionTexts.Progress(intimacy, intimacyTable.GetNextLevelNeedIntimacyWithCurrentIntiamcy(intimacy, itemId));
        NPCValueText.Content = text;
        ProgressValueImage.FillAmount = fill;
        if (CompanionTypeTableManager.Instance.TryGetValue(info.NPCID, out var row))
        {
            CurrentCompanionTypeTableData = row;
            ShowRow(row, grade);
        }
        // Figures are built only for the page being shown, and a page that has one returns at
        // once; after a hide has cleared them, this call builds the figure again.
        if (page >= 0 && page < companionNPCItemList.Count) companionNPCItemList[page].CreateNPCSkeletonAnim();
        // Without a chat entry for the companion the dot keeps its present state.
        if (dialogCompanionData.CompanionNPCChatInfoDic.TryGetValue(info.NPCID, out var chat))
            NPCTalkDotImage.GameObject.SetActive(chat.IsExistUnReplyMessage);
    }

    /// <summary>Names, liked gifts, strategy award and the grade bonus of a roster row.</summary>
    private void ShowRow(CompanionTypeTableData row, uint grade)
    {
        CompanionNPCNameText.Content = row.CompanionNPCName;
        NPCInfoNameText.Content = row.CompanionNPCSimplyName;
        var items = ItemTableManager.Instance;
        Text[] liked = [NPCNameIntereastItemNameText, NPCNameIntereastItemName2Text];
        // The loop ends at the shorter of the two: three liked items fill both texts, while one
        // fills just the first.
        for (int i = 0; i < liked.Length && i < row.NPCBeInterestedItemIDList.Count; i++)
            if (items.TryGetValue(row.NPCBeInterestedItemIDList[i], out var item)) liked[i].Content = item.Name;
        if (items.TryGetValue(row.CompanionNPCStrategyAwardID, out var award))
        {
            CommonVariable.SetItemIcon(StrategyAwardIconImage, award, false, 1.8f);
            CommonVariable.SetItemIconBg(AwardButton_Image, award, true, false, 1f);
            CommonVariable.SetItemPieceFlag(StrategyPieceFlag, award, true);
        }
        // Cleared first, so that a grade without a row or bonuses does not leave the previous
        // companion's bonus on screen.
        NPCNameAdditionValueText.Content = string.Empty;
        NPCNameAdditionValueText2.Content = string.Empty;
        if (CompanionTexts.GradeRow(row.CompanionNPCPhotoID, grade) is not { } lv) return;
        // The second bonus has index 1 and needs a count of at least 2; a single bonus appears in
        // the first text alone.
        if (lv.NPCAdditionPropertyIDList.Count >= 2) NPCNameAdditionValueText2.Content = CompanionTexts.Bonus(lv, 1) ?? string.Empty;
        if (lv.NPCAdditionPropertyIDList.Count >= 1) NPCNameAdditionValueText.Content = CompanionTexts.Bonus(lv, 0) ?? string.Empty;
    }
}
