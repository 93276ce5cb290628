/*
 * Moves the selection through the carousel and fills the large centre card. A row click, a
 * finished drag or a rebuilt list ends in LoadManualDetails, which clears the previous animation,
 * lays the neighbours out and then shows the new card's state. CarouselPlaces does the index
 * arithmetic without touching any control, and PlaceNeighbours applies its result to the rows. The
 * code relies on Prop_Index matching a row's position in the filtered list.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

public sealed partial class DialogManual
{
    /// <summary>Selects a row: its card large in the centre, its neighbours on the four carousel places.</summary>
    public void LoadManualDetails(ManualItem row)
    {
        // Must run before m_CurManualItem changes, since the old row names the animation to clear.
        if (m_CurManualItem?.Prop_RoleTableData is { } previous)
        {
            SkeletonAnim?.Clear(GameObject);
            if (SkeletonAnimTableManager.Instance.TryGetValue(previous.SkeletonAnimId, out var anim))
                SkeletonAnimExtend.ClearSkeletonAnimByName(anim.ArmatureName, emSkeletonAnimType.NPCANDBOUNDARY);
        }
        // The list's own layout runs first; the carousel positions set after it would otherwise be
        // overwritten.
        manualList.RePostionForUnReUse();
        row.RectTrans.AnchoredPosition = m_SelectAnchoredPos;
        PlaceNeighbours(row.Prop_Index);
        m_CurManualItem = row;
        // The selection has already moved at this point; only the centre's contents depend on the
        // card and role data.
        if (row.Prop_ManualCardData is not { } card || row.Prop_RoleTableData is not { } role) return;
        LoadSkeletonAnim(role);
        cardFrame.SetActive(true);
        CommonVariable.SetCardQualityIcon(cardQualityImg, card.Quality, true);
        cardQualityImg.GameObject.SetActive(true);
        CommonVariable.SetQualityColorWithContent(cardNameTxt, role.Name, role.Quality);
        cardNameTxt.GameObject.SetActive(true);
        // Exactly one of three states is shown: owned has no button, too few pieces has the source
        // button and the bar, and enough pieces has the compose button. Holding 3 of 10 pieces
        // gives a bar of 0.3 and the text "3/10"; 10 of 10 gives the compose button. Each branch
        // sets all four controls, because they still hold the previous card's state.
        if (card.IsOwn)
        {
            cardComposeBtn.GameObject.SetActive(false);
            pieceSourceBtn.GameObject.SetActive(false);
            roleMask.GameObject.SetActive(false);
            progressBg.SetActive(false);
        }
        else if (card.OwnPieceNum < card.TotalPieceNum)
        {
            pieceSourceBtn.GameObject.SetActive(true);
            cardComposeBtn.GameObject.SetActive(false);
            roleMask.GameObject.SetActive(true);
            progressBg.SetActive(true);
            cardProgressBar.FillAmount = card.TotalPieceNum == 0 ? 1f : (float)card.OwnPieceNum / card.TotalPieceNum;
            cardProgressTxt.Content = card.OwnPieceNum.ToString(CultureInfo.InvariantCulture) + "/" + card.TotalPieceNum.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            cardComposeBtn.GameObject.SetActive(true);
            pieceSourceBtn.GameObject.SetActive(false);
            roleMask.GameObject.SetActive(false);
            progressBg.SetActive(false);
        }
        LoadServantStar(role.Quality);
    }

    private void LoadSkeletonAnim(RoleTableData role)
    {
        var anim = ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
        // Clears this dialog's earlier animation first, so that selecting cards in turn does not
        // stack them.
        anim.Clear(GameObject);
        anim.AddAnimation(new UISkeletonAnimInfo
        {
            Id = role.SkeletonAnimId,
            Parent = skeletonAnimPanel,
            Position = new Vector2(role.ManualCardPosition.X, role.ManualCardPosition.Y),
            Scale = Vector2.One * role.ManualCardScale,
        }, GameObject);
    }

    private void LoadServantStar(uint quality)
    {
        m_ListServantStar = CommonVariable.LoadServantStars(starParent, (int)quality) ?? new List<GameObject>();
        // Stars run downwards from StarTopY: y is 318, 268, 218 and so on, all at the same x.
        for (int i = 0; i < m_ListServantStar.Count; i++)
            m_ListServantStar[i].Transform.LocalPosition = new Vector3(StarX, StarTopY - StarStep * i, 0);
    }

    /// <summary>
    /// The carousel places around the selected index <paramref name="s"/> of <paramref name="n"/>
    /// rows, wrapping at both ends, in the order a row is tested for them (the places before the
    /// selected card first when it is the first or second row). A row takes only its first place.
    /// </summary>
    public static List<(int Row, Vector2 Place)> CarouselPlaces(int s, int n)
    {
        // Neighbours wrap round the ends. With n = 5 and s = 0, the two before are rows 3 and 4
        // and the two after are rows 1 and 2; with s = 4, the two after are rows 0 and 1.
        int oneBefore = s == 0 ? n - 1 : s - 1;
        int twoBefore = s == 0 ? n - 2 : s == 1 ? n - 1 : s - 2;
        int oneAfter = s == n - 1 ? 0 : s + 1;
        int twoAfter = s == n - 2 ? 0 : s == n - 1 ? 1 : s + 2;
        (int, Vector2)[] before = [(twoBefore, m_FirstAnchoredPos), (oneBefore, m_SecondAnchoredPos)];
        (int, Vector2)[] after = [(oneAfter, m_ThirdAnchoredPos), (twoAfter, m_ForthAnchoredPos)];
        // The order matters only below five rows, where one row can be a neighbour on both sides.
        // With n = 3, s = 0 puts rows 1 and 2 on the left places, while s = 2 puts rows 0 and 1 on
        // the right ones.
        var order = s <= 1 ? before.Concat(after) : after.Concat(before);
        var places = new List<(int, Vector2)>();
        var taken = new HashSet<int>();
        foreach (var (row, place) in order)
        {
            // Short lists produce indexes outside the range or equal to s; with n = 1 all four
            // drop out and the result is empty.
            if (row < 0 || row >= n || row == s || !taken.Add(row)) continue;
            places.Add((row, place));
        }
        return places;
    }

    private void PlaceNeighbours(int s)
    {
        // Hides the selected row too, and CarouselPlaces never returns it, so that card appears
        // only as the large centre card.
        foreach (var item in m_ListManualItem) item.GameObject.SetActive(false);
        foreach (var (row, place) in CarouselPlaces(s, m_ListManualItem.Count))
        {
            // Matches on Prop_Index, not list position; a place whose row is not found stays
            // empty.
            var item = m_ListManualItem.FirstOrDefault(r => r.Prop_Index == row);
            if (item == null) continue;
            item.RectTrans.AnchoredPosition = place;
            item.GameObject.SetActive(true);
        }
    }

    // ---- paging by drag ----

    private void OnBeginDrag(PointerEventData? e)
    {
        if (e != null) m_HnPos = e.Position;
        servantBtn.Enabled = false;
    }

    /// <summary>
    /// The servant button comes back on before the early return, so a drag that selects nothing
    /// cannot leave it disabled. Only the horizontal start and end count: from x 500 to 300 selects
    /// the next row, from 300 to 500 the previous one, and both wrap at the ends.
    /// </summary>
    private void OnEndDrag(PointerEventData? e)
    {
        servantBtn.Enabled = true;
        if (m_CurManualItem == null || e == null) return;
        int n = m_ListManualItem.Count;
        int s = m_CurManualItem.Prop_Index;
        // a drag to the left pages forward, anything else back
        int target = m_HnPos.X > e.Position.X ? (s + 1 >= n ? 0 : s + 1) : (s - 1 < 0 ? n - 1 : s - 1);
        var row = m_ListManualItem.FirstOrDefault(r => r.Prop_Index == target);
        if (row != null) LoadManualDetails(row);
    }

    public void OnLeftClick() => PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Manu_Left);

    public void OnRightClick() => PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Manu_Right);
}
