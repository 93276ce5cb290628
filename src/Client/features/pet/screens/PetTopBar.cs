namespace Client;

/// <summary>The pet screens' top bar: the cultivation and travel tabs, the pet description, title, money and return.</summary>
internal static class PetTopBar
{
    public const uint TabCultivate = 11933, TabTravel = 11934;

    /// <summary>Shows the bar over <paramref name="parent"/> with tab <paramref name="tab"/> (1 cultivation, 2 travel) lit; the other tab runs <paramref name="toOther"/>.</summary>
    public static void Show(DialogPublicUI bar, ZRUIDialogBase owner, RectTransform parent, uint tab, DialogPublicUI.CallBack toOther, DialogPublicUI.CallBack removeModel)
    {
        bar.ShowDlg(true);
        bar.AddToggle(Word(TabCultivate), tab == 1 ? null : toOther, 0, false);
        bar.AddToggle(Word(TabTravel), tab == 2 ? null : toOther, 0, false);
        bar.SetDescribe(DescribeType.PET, DescribePosition.FOUR_WORDS);
        bar.SetTitle(UtilityConfig.AllTitleIconSpritePath, "AllTitleIcon", "writing_Pet_travel");
        bar.UpdateToggles(tab);
        bar.AddReturn(owner, null, removeModel);
        bar.ShowMoney(true);
        bar.SetTogglePrant(parent);
        bar.SetTopUIPrant(parent);
        bar.ShowTopUI(true);
        bar.ShowToggles(true);
        bar.PlayAnimation(true);
    }

    private static string Word(uint id) => LanguageTableManager.Instance.GetContent(id);
}
