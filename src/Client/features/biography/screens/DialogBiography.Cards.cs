/*
 * Runs the card carousel of the biography screen: building the cards of one kind, turning pages,
 * and opening or closing the levels of a card. UpdateBiographyList groups the cards by page in
 * DicSkeletonAnim, and paging, model building and model clearing all work from that map. A page
 * turn first builds the target page's models and moves only when its cards have reported back,
 * counted in goToIndex. isBiographyLevel tells whether a card is open and so decides what the next
 * click does. maskImg is shown while models are built or a card slides, and each completion
 * handler hides it.
 */
using System.Numerics;

namespace Client;

public sealed partial class DialogBiography
{
    public const float SlideSeconds = 0.5f;

    /// <summary>Rebuilds the header and the cards of one kind, four to a page, then selects again and builds the current page's models.</summary>
    public void UpdateBiographyList(List<BiographyData> biographyList, BiographyType biographyType)
    {
        // Read before the rebuild, since currentBiography still points to a card of the old list;
        // the id is what finds its successor.
        uint selectedId = currentBiography?.Table?.Id ?? 0;
        currentBiographyType = biographyType;
        UpdateHeader();
        biographyListView.RemoveAll();
        listViewBiographyList.Clear();
        DicSkeletonAnim.Clear();
        int page = 0;
        byte slot = 1;
        var cards = new List<ListViewBiography>();
        foreach (var data in biographyList)
        {
            if (!BiographyTableManager.Instance.TryGetValue(data.Id, out var row) || row.Type != biographyType) continue;
            var card = biographyListView.AddItemForUnReUse<ListViewBiography>(biography);
            card.UpdateInfo(slot, data, row);
            listViewBiographyList.Add(card);
            cards.Add(card);
            // Set with each card, so a page gets an entry only once it holds one: 8 cards give
            // pages 0 and 1 and no empty page 2.
            DicSkeletonAnim[page] = cards;
            if (slot == CardsPerPage)
            {
                page++;
                slot = 1;
                cards = new List<ListViewBiography>();
            }
            else slot++;
        }
        int n = listViewBiographyList.Count;
        // Hidden fillers complete the last page: 5 cards at four to a page add 3. They are not in
        // listViewBiographyList, so ReturnPosition does not show them.
        if (n % CardsPerPage != 0)
            for (int i = 0; i < CardsPerPage - n % CardsPerPage; i++)
                biographyListView.AddItemForUnReUse<ListViewBiography>(biography).GameObject.SetActive(false);
        biographyListView.RePostionForUnReUse();
        pageView.UpdatePageView();
        // Home positions can be read only after the view has been laid out; slides start from and
        // return to them.
        foreach (var c in listViewBiographyList) c.HomeX = c.RectTrans.LocalPosition.X;
        // The second card's x serves as the distance between slots. With a single card it is not
        // needed, as slot 1 multiplies it by 0.
        if (n >= 2) movePos = listViewBiographyList[1].HomeX;
        if (isBiographyLevel || isOnNeedBiographyClick)
        {
            var card = GetBiography(isOnNeedBiographyClick ? dialogBiographyData.CurrentBiographyId : selectedId);
            int at = card == null ? 0 : GetPage(card);
            pageView.GoToPage(at);
            if (at != 0)
            {
                leftBtn.Interactable = true;
                // The view has jumped past page 0, so the models of that page are released.
                foreach (var c in DicSkeletonAnim.GetValueOrDefault(0) ?? []) c.Clear();
            }
            // Cleared before the click, which would otherwise take the closing branch.
            isBiographyLevel = false;
            if (card != null)
            {
                OnBiographyClick(card, false);
                dialogPublicUI?.OnClickToggle(biographyType == BiographyType.Elite ? 2 : 1);
            }
        }
        if (DicSkeletonAnim.TryGetValue(pageView.CurPage, out var current))
        {
            maskImg.GameObject.SetActive(true);
            foreach (var c in current) c.UpdateSkeletonAnim(GoToStart);
        }
        UpdatePageButtons();
    }

    /// <summary>The first card whose table row has this id.</summary>
    public ListViewBiography? GetBiography(uint id) => listViewBiographyList.FirstOrDefault(c => c.Table?.Id == id);

    /// <summary>The page whose cards hold the card; 0 when none does.</summary>
    public int GetPage(ListViewBiography listViewBiography)
    {
        foreach (var (page, cards) in DicSkeletonAnim)
            if (cards.Contains(listViewBiography)) return page;
        return 0;
    }

    /// <summary>Selects a card (it slides to the first slot and its levels open) or, with one open, deselects it (it slides back).</summary>
    public void OnBiographyClick(ListViewBiography listViewBiography, bool animation)
    {
        var card = listViewBiography;
        if (card.Table == null || UserInfo.Instance.dwUserLevel < card.Table.StratLevel)
        {
            TipManager.Instance.ShowTip(notWords);
            return;
        }
        maskImg.GameObject.SetActive(true);
        currentBiography = card;
        biographyLevelListView.SetViewPosition(0);
        int k = card.Slot;
        float home = card.HomeX;
        // The x of the first slot on the card's own page. With a distance of 200, slot 3 at home
        // 1200 gives 1200 - 2 * 200 = 800.
        float first = home - (k - 1) * movePos;
        var rt = card.RectTrans;
        if (isBiographyLevel)
        {
            ClearLevelRows();
            biographyLevelImg.GameObject.SetActive(false);
            biographyLevelListView.GameObject.SetActive(false);
            Slide(rt, k, home, animation, ReturnPosition);
            if (animation) ShowPageButtons(true);
        }
        else
        {
            foreach (var c in listViewBiographyList) c.GameObject.SetActive(false);
            card.GameObject.SetActive(true);
            Slide(rt, k, first, animation, MoveAnimation);
            if (animation) ShowPageButtons(false);
        }
        RefreshStarRewardPanel(card);
    }

    /// <summary>
    /// A card in slot 1 already stands at its target, since its home and first-slot positions are
    /// equal, so done runs at once. Without animation done also runs before this returns; otherwise
    /// it runs when the tween ends.
    /// </summary>
    private static void Slide(RectTransform rt, int k, float x, bool animation, Action done)
    {
        if (k == 1) done();
        else if (animation) rt.TweenLocalMoveX(x, SlideSeconds).OnComplete(done);
        else
        {
            rt.LocalPosition = new Vector3(x, rt.LocalPosition.Y, 0);
            done();
        }
    }

    private void ShowPageButtons(bool show)
    {
        leftBtn.GameObject.SetActive(show);
        rightBtn.GameObject.SetActive(show);
    }

    public void MoveAnimation()
    {
        maskImg.GameObject.SetActive(false);
        biographyListView.GameObject.SetActive(true);
        biographyLevelImg.GameObject.SetActive(true);
        biographyLevelListView.GameObject.SetActive(true);
        if (currentBiography != null) UpdateBiographyLevelList(currentBiography);
        isBiographyLevel = true;
        // Scrolling stays off while a card is open; ReturnPosition turns it on again.
        if (biographyListView.scrollView != null) biographyListView.scrollView.Enabled = false;
        ShowPageButtons(false);
    }

    public void ReturnPosition()
    {
        maskImg.GameObject.SetActive(false);
        isBiographyLevel = false;
        foreach (var c in listViewBiographyList) c.GameObject.SetActive(true);
        if (biographyListView.scrollView != null) biographyListView.scrollView.Enabled = true;
        ShowPageButtons(true);
    }

    public void OnRightClick() => TurnPage(pageView.CurPage + 1, GoToRight);

    public void OnLeftClick() => TurnPage(pageView.CurPage - 1, GoToLeft);

    /// <summary>
    /// Builds the models of the target page while the old page stays in view; the callback does the
    /// move. A page without cards has no entry, so nothing happens beyond either end.
    /// </summary>
    private void TurnPage(int page, CallBack callBack)
    {
        if (!DicSkeletonAnim.TryGetValue(page, out var cards)) return;
        maskImg.GameObject.SetActive(true);
        foreach (var c in cards) c.UpdateSkeletonAnim(callBack);
    }

    /// <summary>
    /// Counts one finished card per call and is true from the last one on: for 4 cards the fourth
    /// call passes. The caller must then reset goToIndex, or the next page would pass too early.
    /// </summary>
    private bool PageReady(int page)
    {
        goToIndex++;
        return goToIndex >= (DicSkeletonAnim.TryGetValue(page, out var cards) ? cards.Count : 0);
    }

    public void GoToRight() => GoTo(pageView.CurPage + 1);

    public void GoToLeft() => GoTo(pageView.CurPage - 1);

    /// <summary>
    /// Runs once per card of the target page. CurPage must not change before the last call, because
    /// GoToRight and GoToLeft work out the target from it each time.
    /// </summary>
    private void GoTo(int page)
    {
        if (!PageReady(page)) return;
        int left = pageView.CurPage;
        pageView.GoToPage(page);
        foreach (var c in DicSkeletonAnim.GetValueOrDefault(left) ?? []) c.Clear();
        goToIndex = 0;
        UpdatePageButtons();
        maskImg.GameObject.SetActive(false);
    }

    public void GoToStart()
    {
        if (!PageReady(pageView.CurPage)) return;
        goToIndex = 0;
        maskImg.GameObject.SetActive(false);
        if (!isOnNeedBiographyClick) return;
        var card = GetBiography(dialogBiographyData.CurrentBiographyId);
        // The rebuild may already have opened this card, so the flag is cleared to make the click
        // open it again instead of closing it.
        isBiographyLevel = false;
        isOnNeedBiographyClick = false;
        if (card != null) OnBiographyClick(card, false);
        else
        {
            // The card is not in the list shown, so the elite tab is built. isOnNeedBiographyClick
            // is already false, which keeps that rebuild from searching again.
            OnEliteBiographyClick();
            dialogPublicUI?.OnClickToggle(2);
        }
    }

    private void UpdatePageButtons()
    {
        leftBtn.Interactable = pageView.CurPage > 0;
        rightBtn.Interactable = pageView.CurPage < pageView.TotalPage - 1;
    }

    public void OnBeginDrag(PointerEventData? eventData)
    {
        if (eventData != null) StartPos = eventData.Position;
    }

    public void OnEndDrag(PointerEventData? eventData)
    {
        if (isBiographyLevel || eventData == null) return;
        // Positive when the pointer moved left: from 500 to 380 gives 120 and turns to the next
        // page. Zero turns nothing.
        float d = StartPos.X - eventData.Position.X;
        if (d > 0 && pageView.CurPage < pageView.TotalPage - 1) OnRightClick();
        else if (d < 0 && pageView.CurPage > 0) OnLeftClick();
    }

    public void OnOrdinaryBiographyClick() => OnTab(BiographyType.Ordinary);

    public void OnEliteBiographyClick() => OnTab(BiographyType.Elite);

    private void OnTab(BiographyType type)
    {
        ClearLevelRows();
        maskImg.GameObject.SetActive(false);
        biographyLevelImg.GameObject.SetActive(false);
        biographyLevelListView.GameObject.SetActive(false);
        // the challenge panel is a level's of the list left: it goes with the list
        challengeBiography.SetActive(false);
        // With the open state dropped, the rebuild below does not select the old card again,
        // unless an armed click is still waiting.
        isBiographyLevel = false;
        rightBtn.Interactable = true;
        leftBtn.Interactable = false;
        ShowPageButtons(true);
        UpdateBiographyList(dialogBiographyData.BiographyLevelDataList, type);
    }

    /// <summary>
    /// Empties the view and the list of its rows together, so the list keeps no row that the view
    /// has removed.
    /// </summary>
    private void ClearLevelRows()
    {
        biographyLevelListView.RemoveAll();
        listViewBiographyLevelList.Clear();
    }
}
