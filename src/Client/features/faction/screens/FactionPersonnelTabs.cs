namespace Client;

/// <summary>
/// The three personnel screens' tabs on the shared top bar: members, applicants (not for an ordinary
/// member, post 1000) and posts, 1-based; each screen highlights its own.
/// </summary>
public static class FactionPersonnelTabs
{
    public const uint MemberTabText = 10417, ApplyTabText = 10273, PositionTabText = 10726;
    public const uint OrdinaryPost = 1000;

    public enum Page { Members, Applicants, Posts }

    public static bool HasApplicantsTab => UserInfo.Instance.PostId != OrdinaryPost;

    /// <summary>The 1-based tab of a page for the player's post; 0 for the applicants of an ordinary member.</summary>
    public static uint TabOf(Page page, bool hasApplicants) => page switch
    {
        Page.Members => 1,
        Page.Applicants => hasApplicants ? 2u : 0u,
        _ => hasApplicants ? 3u : 2u,
    };

    /// <summary>Adds the tabs to the bar, highlights <paramref name="page"/> and binds the return to the main hall (when the registry holds one).</summary>
    public static void SetUp(DialogPublicUI bar, ZRUIDialogBase screen, Page page, RectTransform under, DialogPublicUI.CallBack? onReturn)
    {
        var lang = LanguageTableManager.Instance;
        // the applicants page always carries its own tab, whoever reaches it
        bool applicants = HasApplicantsTab || page == Page.Applicants;
        var tabs = new List<TopBarTab> { new(lang.GetContent(MemberTabText), () => Open(Page.Members)) };
        if (applicants) tabs.Add(new(lang.GetContent(ApplyTabText), () => Open(Page.Applicants)));
        tabs.Add(new(lang.GetContent(PositionTabText), () => Open(Page.Posts)));
        var ui = ZRUIHelper.Instance;
        ZRUIDialogBase? hall = ui.IsContainsDialog(typeof(DialogFactionMainInterface)) ? ui.GetInstance<DialogFactionMainInterface>() : null;
        bar.Show(screen, new TopBar
        {
            Title = page == Page.Members ? "writing_member" : DialogFactionMainInterface.TitleSprite,
            Tabs = tabs,
            Lit = TabOf(page, applicants),
            ReturnTo = hall,
            OnReturn = onReturn,
            Parent = under,
            TabsParent = under,
        });
    }

    /// <summary>A tab's press: hides the other two pages where shown and shows its own unless it is already up.</summary>
    public static void Open(Page page)
    {
        var ui = ZRUIHelper.Instance;
        if (page == Page.Members) PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Fac_Member);
        HideUnless<DialogFactionMember>(page == Page.Members);
        HideUnless<DialogFactionApplyfofList>(page == Page.Applicants);
        HideUnless<DialogFactionPosition>(page == Page.Posts);
        switch (page)
        {
            case Page.Members when !ui.DialogVisible<DialogFactionMember>(): ui.GetInstance<DialogFactionMember>().ShowDlg(true); break;
            case Page.Applicants when !ui.DialogVisible<DialogFactionApplyfofList>(): ui.GetInstance<DialogFactionApplyfofList>().ShowDlg(true); break;
            case Page.Posts when !ui.DialogVisible<DialogFactionPosition>(): ui.GetInstance<DialogFactionPosition>().ShowDlg(true); break;
        }
    }

    private static void HideUnless<T>(bool keep) where T : ZRUIDialogBase, new()
    {
        if (!keep && ZRUIHelper.Instance.DialogVisible<T>()) ZRUIHelper.Instance.GetInstance<T>().ShowDlg(false);
    }
}
