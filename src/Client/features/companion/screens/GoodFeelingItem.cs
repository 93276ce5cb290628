/*
 * Displays one intimacy grade as a list row. Init binds the texts and has to run before
 * RefreshItem, which stores the grade and looks up its title and intimacy value in the intimacy
 * table.
 */
using System.Globalization;

namespace Client;

/// <summary>One intimacy grade of the title list: its number, title and the intimacy that reaches it.</summary>
public sealed class GoodFeelingItem : ZRUIListViewItem
{
    public Text GoodFeelingGardeText = null!;
    public Image GoodFeelingTitleImage = null!;
    public Text GoodFeelingTitleText = null!, GoodFeelingValueText = null!;
    public DialogCompanion dialogCompanion = null!;
    /// <summary>
    /// The grade last given to RefreshItem.
    /// </summary>
    public uint intimacyGarde;

    public override void Init()
    {
        base.Init();
        GoodFeelingGardeText = Binder.Child<Text>(null, "GoodFeelingItemBgImage/GoodFeelingItemIconImageBg/GoodFeelingGardeText");
        GoodFeelingTitleImage = Binder.Child<Image>(null, "GoodFeelingItemBgImage/GoodFeelingItemPanel/GoodFeelingTitleImage");
        GoodFeelingTitleText = Binder.Child<Text>(null, "GoodFeelingItemBgImage/GoodFeelingItemPanel/GoodFeelingTitleText");
        GoodFeelingValueText = Binder.Child<Text>(null, "GoodFeelingItemBgImage/GoodFeelingItemPanel/GoodFeelingValueText");
        dialogCompanion = ZRUIHelper.Instance.GetInstance<DialogCompanion>();
        GameObject.SetActive(true);
    }

    /// <summary>
    /// Both lookups take the companion's id along with the grade, so a row has to be refreshed when
    /// either changes. The parameter hides the field of the same name, hence the "this." in the
    /// assignment.
    /// </summary>
    public void RefreshItem(uint intimacyGarde, uint npcId)
    {
        this.intimacyGarde = intimacyGarde;
        var table = AccompanyIntimacyTableManager.Instance;
        GoodFeelingGardeText.Content = intimacyGarde.ToString(CultureInfo.InvariantCulture);
        GoodFeelingTitleText.Content = table.GetTitleNameWithIntimacyGrade(intimacyGarde, npcId);
        GoodFeelingValueText.Content = table.GetUpgradeIntimacy(intimacyGarde, npcId).ToString(CultureInfo.InvariantCulture);
    }
}
