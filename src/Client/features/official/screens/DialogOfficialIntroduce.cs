/*
 * Fills a popup with one row for each entry of OfficialIntroduceTableManager and shows the
 * player's own grade beside the list. Init finds the controls, subscribes to rank changes and
 * builds the rows through UpdateOfficialIntroduce, so it has to run before ShowDlg or ShownGrade
 * is used. ShowDlg then handles the parts that change from one showing to the next: the grade
 * text, the curtain animations, the music and the open and close tweens. OnDestory undoes the
 * subscription and the instance registration made for the dialog.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>The popup that lists every official rank with its posts, salary, first bonus and privileges, and the player's own post.</summary>
public sealed partial class DialogOfficialIntroduce : ZRUIDialogBase, ZRUIObserver
{
    /// <summary>
    /// Skeleton animation ids of the two curtains; each goes with the position of the same side
    /// below, under the strategy panel.
    /// </summary>
    public const uint CurtainLeft = 10035, CurtainRight = 10036;
    public static readonly Vector2 CurtainLeftAt = new(-876f, 423.7f), CurtainRightAt = new(866.2f, 426.4f);

    private ZRUIPanel m_HaremStrategyPanel = null!;
    private Button returnBtn = null!;
    private Text headline_Text = null!, officialrankGrade_Text = null!, beinOfficeNum_Text = null!, salary_Text = null!, officialAddition_Text = null!;
    private Text officialPrivilege_Text = null!, curOfficial_Text = null!, officialGrade_Text = null!;
    private ZRUIListView listView = null!;
    private GameObject officialRankObj = null!;
    private DialogUISkeletonAnim? dialogUISkeletonAnim;
    public readonly List<ListViewOfficialRankItem> Rows = new();

    public string ShownGrade => officialGrade_Text.Content;

    /// <summary>
    /// Resolves the controls first and builds the rows last, because UpdateOfficialIntroduce needs
    /// both listView and the row template.
    /// </summary>
    public override void Init(GameObject obj)
    {
        base.Init(obj);
        m_HaremStrategyPanel = Ctrl<ZRUIPanel>("m_HaremStrategyPanel");
        returnBtn = Clicks("returnBtn", OnClickReturnBtn);
        headline_Text = Ctrl<ZRUIText>("headline_Text").text;
        officialrankGrade_Text = Ctrl<ZRUIText>("officialrankGrade_Text").text;
        beinOfficeNum_Text = Ctrl<ZRUIText>("beinOfficeNum_Text").text;
        salary_Text = Ctrl<ZRUIText>("salary_Text").text;
        officialAddition_Text = Ctrl<ZRUIText>("officialAddition_Text").text;
        officialPrivilege_Text = Ctrl<ZRUIText>("officialPrivilege_Text").text;
        curOfficial_Text = Ctrl<ZRUIText>("curOfficial_Text").text;
        officialGrade_Text = Ctrl<ZRUIText>("officialGrade_Text").text;
        listView = Ctrl<ZRUIListView>("ListViewOfficialRank");
        officialRankObj = Child("m_HaremStrategyPanel/ListViewOfficialRank/Viewport/OfficialListMesObj").GameObject;
        // The template stays hidden so that it does not appear as an unfilled row; each row's own
        // Init switches its object on.
        officialRankObj.SetActive(false);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.OFFICIALRANK, this);
        UpdateOfficialIntroduce();
    }

    /// <summary>
    /// Opening makes the dialog active before the tween starts. Closing works the other way round:
    /// the base call that hides it sits in the tween's callback, so the popup stays visible until
    /// the closing animation has ended.
    /// </summary>
    public override void ShowDlg(bool bShow)
    {
        if (!bShow)
        {
            // The animation holder is null until the first opening, so closing a dialog that was
            // never shown skips this.
            dialogUISkeletonAnim?.Clear(GameObject);
            PanelTweenManager.Instance.PlayClosePopUp(m_HaremStrategyPanel.GameObject, () => base.ShowDlg(false));
            return;
        }
        base.ShowDlg(true);
        Transform.SetAsLastSibling();
        UpdateUISkeletonAnim();
        // The grade is read again on each opening, since OnDataChange leaves the text alone; the
        // rows come from a table and are not rebuilt here.
        officialGrade_Text.Content = UserInfo.Instance.OfficialPosition;
        PanelTweenManager.Instance.PlayOpenPopUp(m_HaremStrategyPanel.GameObject);
        GuideSystem.Instance.ResetDialog(this);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_OFFICIALINTRODUCE, true);
    }

    /// <summary>One row per rank of the table, in table order.</summary>
    public void UpdateOfficialIntroduce()
    {
        // The list and Rows are emptied together, so a repeated call neither doubles the rows nor
        // leaves Rows pointing at removed ones.
        listView.RemoveAll();
        Rows.Clear();
        foreach (var data in OfficialIntroduceTableManager.Instance.ObjectsSet.Values)
        {
            var row = listView.AddItemForUnReUse<ListViewOfficialRankItem>(officialRankObj);
            row.UpDateInfo(data);
            Rows.Add(row);
        }
        // The layout runs once, after the last row is added, instead of once per row.
        listView.RePostionForUnReUse();
    }

    public void UpdateUISkeletonAnim()
    {
        // Creates the animation holder on first use and keeps it in the field, which is where
        // ShowDlg finds it when closing.
        var anim = ZRUIHelper.Instance.Cached(ref dialogUISkeletonAnim);
        anim.AddAnimation(new UISkeletonAnimInfo { Id = CurtainLeft, Position = CurtainLeftAt, Parent = m_HaremStrategyPanel.Transform }, GameObject);
        anim.AddAnimation(new UISkeletonAnimInfo { Id = CurtainRight, Position = CurtainRightAt, Parent = m_HaremStrategyPanel.Transform }, GameObject);
        // Later siblings are drawn over earlier ones, so the button is moved to the end only after
        // the curtains have been added.
        returnBtn.Transform.SetAsLastSibling();
    }

    public void OnClickReturnBtn()
    {
        ShowDlg(false);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pub_Return);
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
    }

    public override void OnDestory()
    {
        base.OnDestory();
        returnBtn.OnClick.RemoveAllListeners();
        ZRUIHelper.Instance.RemoveInstance<DialogOfficialIntroduce>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.OFFICIALRANK, this);
        GameObject.Destroy(GameObject);
    }

    /// <summary>One rank: its grade, posts ("--" for none), salary, first bonus and privileges.</summary>
    public sealed class ListViewOfficialRankItem : ZRUIListViewItem
    {
        public OfficialIntroduceTableData? Officialdata;
        private Text text_OfficialLeve = null!, text_AsTheNumber = null!, text_Emolument = null!, text_OfficialUp = null!, text_OfficialPrivilege = null!;

        /// <summary>
        /// Reads the texts back from the controls, so it gives what the row displays and not what
        /// the table holds.
        /// </summary>
        public (string Grade, string Number, string Salary, string Bonus, string Privilege) Shown =>
            (text_OfficialLeve.Content, text_AsTheNumber.Content, text_Emolument.Content, text_OfficialUp.Content, text_OfficialPrivilege.Content);

        public override void Init()
        {
            base.Init();
            GameObject.SetActive(true);
            text_OfficialLeve = Child<Text>("text_OfficialLeve");
            text_AsTheNumber = Child<Text>("text_AsTheNumber");
            text_Emolument = Child<Text>("text_Emolument");
            text_OfficialUp = Child<Text>("text_OfficialUp");
            text_OfficialPrivilege = Child<Text>("text_OfficialPrivilege");
        }

        /// <summary>
        /// Expects a freshly made row whose Init has run. The bonus uses only the first attribute
        /// and the first value: an attribute named "A" with the value 5 shows as "A+5", and an
        /// empty list on either side gives an empty text.
        /// </summary>
        public void UpDateInfo(OfficialIntroduceTableData data)
        {
            Officialdata = data;
            text_OfficialLeve.Content = data.officialGradeText;
            text_AsTheNumber.Content = data.officialNum == 0 ? "--" : data.officialNum.ToString(CultureInfo.InvariantCulture);
            text_Emolument.Content = data.salary.ToString(CultureInfo.InvariantCulture);
            // an attribute the table lacks shows no bonus
            text_OfficialUp.Content = data.officialData.Count > 0 && data.dataValue.Count > 0 && AttributeTableManager.Instance.TryGetValue(data.officialData[0], out var attribute)
                ? attribute.Name + "+" + data.dataValue[0].ToString(CultureInfo.InvariantCulture)
                : "";
            // a privilege the action table lacks is left out
            var names = data.officialPrivilege.Select(id => HaremFightTableManager.Instance.TryGetValue(id, out var row) ? row.HaremFightName : null).OfType<string>().ToList();
            // The text already in the control serves as a prefix: with "P:" there and the names X
            // and Y, the row shows "P:X,Y". A second call on the same row would append to that
            // result. With no names the prefix is cleared as well.
            text_OfficialPrivilege.Content = names.Count == 0 ? "" : text_OfficialPrivilege.Content + string.Join(",", names);
        }
    }
}
