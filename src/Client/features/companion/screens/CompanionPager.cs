namespace Client;

/// <summary>
/// The paging of the companion pages that the companion screen and its details share: the list's
/// page view on its two arrows, the turn to a companion's page and an arrow's press.
/// </summary>
public static class CompanionPager
{
    /// <summary>The list's page view, turned by the two arrows.</summary>
    public static ZRUIPageView Bind(ZRUIListView list, Button left, Button right)
    {
        var pager = list.GameObject.GetOrAddComponent<ZRUIPageView>();
        pager.m_BtnLeft = left;
        pager.m_BtnRight = right;
        pager.m_IsBtnInteractable = true;
        pager.InitPageView();
        return pager;
    }

    /// <summary>Turns to the companion's page, its roster place (page 0 without a row); a turn that fails is logged.</summary>
    public static void TurnTo(ZRUIPageView pager, uint npcId)
    {
        int page = CompanionTypeTableManager.Instance.TryGetValue(npcId, out var row) ? (int)row.CompanionNPCOrder - 1 : 0;
        try
        {
            pager.GoToPage(page);
        }
        catch (Exception e)
        {
            GameDebugLog.LogError(e.Message + "index:" + page);
        }
    }

    /// <summary>An arrow pressed: shielded a moment, the companion of the page now current shown, the arrow's sound.</summary>
    public static void Pressed(Button arrow, ZRUIPageView pager, Action<int> show, UISoundEnum sound)
    {
        ShieldSelectableTools.ShieldSelectable(arrow, DialogCompanion.ArrowShield, ShieldSelectableType.ENABLE);
        show(pager.CurPage);
        PWAudioPlayer.Instance.PlayUIAudio(sound);
    }
}
