/*
 * Holds the row types of the dialog's three lists. The dialog's update methods create a row
 * through AddItemForUnReUse and then call UpDateInfo with one record; the labels are null until
 * Init has looked them up, so Init has to run first. The imperial and battle rows also keep the
 * dialog itself, because part of what they show comes from its state: the rows added so far, or
 * the post being viewed.
 */
using System.Globalization;

namespace Client;

public sealed partial class DialogOfficialApplyForJon
{
    /// <summary>One applicant of the post.</summary>
    public sealed class ListViewApplyMemberItem : ZRUIListViewItem
    {
        public Text applicantName = null!;
        public string applicantId = "";

        public override void Init()
        {
            base.Init();
            GameObject.SetActive(true);
            applicantName = Child<Text>("applyListMesObj/applicantName");
        }

        public void UpDateInfo(applicantUserData data)
        {
            applicantName.Content = data.applicantUserName;
            applicantId = data.applicantUserId;
        }
    }

    /// <summary>One row of the imperial list: place, name, points (or the standing's word) and strength.</summary>
    public sealed class ListViewHuangListItem : ZRUIListViewItem
    {
        public Text Text_ranking = null!, Text_ApplyJoinName = null!, Text_integral = null!, Text_strengthNum = null!;
        public DialogOfficialApplyForJon dialogOfficial = null!;
        public uint actualRank;

        public override void Init()
        {
            base.Init();
            GameObject.SetActive(true);
            Text_ranking = Child<Text>("ranking");
            Text_ApplyJoinName = Child<Text>("applicantName");
            Text_integral = Child<Text>("epicycleIntegral");
            Text_strengthNum = Child<Text>("StrengthValue");
            dialogOfficial = ZRUIHelper.Instance.GetInstance<DialogOfficialApplyForJon>();
        }

        /// <summary>
        /// The position counts from 1 and is stored whatever the result type, but it is displayed
        /// only for ENROLL, together with the points.
        /// </summary>
        public void UpDateInfo(KingOfListData row, uint position)
        {
            actualRank = position;
            Text_ApplyJoinName.Content = row.userName;
            Text_strengthNum.Content = row.StrengthValue.ToString(CultureInfo.InvariantCulture);
            if (row.officialGetResultType == OfficialGetResultType.ENROLL)
            {
                Text_ranking.Content = actualRank.ToString(CultureInfo.InvariantCulture);
                Text_integral.Content = row.integralCount.ToString(CultureInfo.InvariantCulture);
                return;
            }
            // The other types take their place from the rows already in the dialog's list. The
            // caller adds a row after filling it, so the fourth row finds three entries and shows
            // 4, the same as its position; adding it earlier would show 5.
            Text_ranking.Content = (dialogOfficial.listViewHuangLists.Count + 1).ToString(CultureInfo.InvariantCulture);
            // These types show a word where the points would be, and integralCount is not used.
            if (row.officialGetResultType == OfficialGetResultType.RELEGATION) Text_integral.Content = LanguageTableManager.Instance.GetContent(11599);
            else if (row.officialGetResultType == OfficialGetResultType.MINIMUM) Text_integral.Content = LanguageTableManager.Instance.GetContent(11600);
        }
    }

    /// <summary>One battle of the player for the post: place, opponent, won or lost, points gained.</summary>
    public sealed class ListViewBattleListItem : ZRUIListViewItem
    {
        public Text ranking = null!, applicantName = null!, battleResult = null!, gotPoint = null!;
        /// <summary>
        /// Hides the base class's member of the same name; it holds the record's place in the list
        /// counted from 0, while the label shows one more.
        /// </summary>
        public new int index;
        public DialogOfficialApplyForJon dialogOfficial = null!;

        public override void Init()
        {
            base.Init();
            GameObject.SetActive(true);
            ranking = Child<Text>("ranking");
            applicantName = Child<Text>("applicantName");
            battleResult = Child<Text>("BattleResult");
            gotPoint = Child<Text>("GotPoint");
            dialogOfficial = ZRUIHelper.Instance.GetInstance<DialogOfficialApplyForJon>();
        }

        public void UpDateInfo(OfficialBattleData record, int i)
        {
            index = i;
            ranking.Content = (i + 1).ToString(CultureInfo.InvariantCulture);
            applicantName.Content = record.playerUserName;
            // Zero means the player won; any other result counts as lost.
            bool won = record.challengeResult == 0;
            battleResult.Content = LanguageTableManager.Instance.GetContent(won ? 11604u : 11605u);
            // The record's own points are not read: the gain is the post's victoryPoint or
            // failPoint from the promotion table. The post is the dialog's current officialId, so
            // all rows of a list share the same two values, and without a promotion row the label
            // is left alone.
            if (OfficialPromoteTableManager.Instance.TryGetValue(dialogOfficial.officialId, out var post))
                gotPoint.Content = (won ? post.victoryPoint : post.failPoint).ToString(CultureInfo.InvariantCulture);
        }
    }
}
