/*
 * Draws one action of the palace-intrigue list and answers a tap on it. DialogGongdou adds the
 * item and then calls SetInfo, which keeps the table row and picks one of three count texts: the
 * grade lock, the grace count or the day's count. OnItemClick works from that kept row, and
 * ShowZadaCountText rewrites the grace count alone, without a rebuild of the list.
 */
using System.Globalization;

namespace Client;

public sealed partial class DialogGongdou
{
    /// <summary>One action of the list: picture, name, short description, and the count left or the grade it needs.</summary>
    public sealed class GongdouItem : ZRUIListViewItem
    {
        private Text tipText = null!, CountText = null!, headText = null!;
        private Button itemBtn = null!;
        private Image itemImg = null!, maskBg = null!, theLock = null!;
        /// <summary>
        /// Null until SetInfo has run; OnItemClick relies on this to ignore a tap on an unfilled
        /// item.
        /// </summary>
        public HaremFightTableData? tableData;
        /// <summary>
        /// The row's id, by which DialogGongdou.RefreshCountOfZada finds the grace item.
        /// </summary>
        public uint id;

        public string ShownName => headText.Content;
        public string ShownCount => CountText.Content;
        public bool Locked => theLock.GameObject.ActiveSelf;
        public Button Button => itemBtn;

        public override void Init()
        {
            base.Init();
            // The item comes from a template that DialogGongdou.Init switched off, so it has to be
            // switched on here.
            GameObject.SetActive(true);
            itemBtn = Child<Button>("BgBtn");
            // The same child as the button above: one object carries both the Button and the
            // Image.
            itemImg = Child<Image>("BgBtn");
            tipText = Child<Text>("BgBtn/Explain");
            CountText = Child<Text>("BgBtn/Time");
            headText = Child<Text>("BgBtn/Title");
            maskBg = Child<Image>("BgBtn/BlackImg");
            theLock = Child<Image>("BgBtn/LockImg");
            maskBg.GameObject.SetActive(false);
            theLock.GameObject.SetActive(false);
            itemBtn.OnClick.AddListener(OnItemClick);
        }

        /// <summary>
        /// The required grade itself is enough: with a requirement of 3, grade 2 is locked and
        /// grade 3 is open.
        /// </summary>
        private static bool GradeTooLow(HaremFightTableData row) => UserInfo.Instance.OfficialGrade < row.OfficialRequirements;

        public void SetInfo(HaremFightTableData row)
        {
            tableData = row;
            id = row.Id;
            headText.Content = row.HaremFightName ?? string.Empty;
            tipText.Content = row.BriefDescription ?? string.Empty;
            var lang = LanguageTableManager.Instance;
            bool locked = GradeTooLow(row);
            maskBg.GameObject.SetActive(locked);
            theLock.GameObject.SetActive(locked);
            if (locked)
            {
                // a grade without its rank row shows the grade's number
                string grade = OfficialIntroduceTableManager.Instance.GetOfficialDataByGrade(row.OfficialRequirements, out var official)
                    ? official.officialGradeText ?? string.Empty : row.OfficialRequirements.ToString(CultureInfo.InvariantCulture);
                // The language text carries the place for the grade as "%s", which string.Format
                // would not fill, hence the Replace.
                CountText.Content = lang.GetContent(LockText).Replace("%s", grade, StringComparison.Ordinal);
            }
            else if (row.Id == GraceRow) CountText.Content = lang.GetContent(GraceCountText) + GraceCount();
            else
            {
                // The count is looked up by the action's kind, Sort, while the grace case above
                // goes by Id. With 2 left and a DayNumber of 5, the label is followed by "2/5".
                int left = ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().GetGongdouLeftCount((GongDouType)row.Sort);
                CountText.Content = lang.GetContent(DialogGongdou.CountText) + string.Format(CultureInfo.InvariantCulture, "{0}/{1}", left, row.DayNumber);
            }
            ImageExtend.SetRes(itemImg, UtilityConfig.DialogHaremfightSpritePath, "DialogHaremfight", row.BackgroundName ?? string.Empty, false);
        }

        private static string GraceCount()
        {
            // Shows what is left, not what is used: a Zada_Count of 5 with 2 already used gives
            // "3/5".
            var hub = ZRDataSubjectManager.Instance.GetData<DialogGongdouData>();
            return string.Format(CultureInfo.InvariantCulture, "{0}/{1}", hub.Zada_Count - hub.ZadaCount_AlreadyUsed, hub.Zada_Count);
        }

        public void ShowZadaCountText() => CountText.Content = LanguageTableManager.Instance.GetContent(DialogGongdou.CountText) + GraceCount();

        public void OnItemClick()
        {
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Har_Item);
            if (tableData == null) return;
            // Checked again at the tap against the current grade, because the lock drawn by
            // SetInfo shows the grade at drawing time.
            if (GradeTooLow(tableData))
            {
                TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(DialogGongdouData.GradeLowTip));
                return;
            }
            // A visit opens its own picker; for the other kinds the table's DialogViewID decides
            // the target, so it must be a number SwitchDialog knows.
            if (tableData.Sort == (byte)GongDouType.PAYAVISIT) ZRUIHelper.Instance.GetInstance<DialogVisit>().ShowDlg(true);
            else ZRDataSubjectManager.Instance.GetData<DialogCourtData>().SwitchDialog((DialogFunctionType)tableData.DialogViewID);
        }
    }
}
