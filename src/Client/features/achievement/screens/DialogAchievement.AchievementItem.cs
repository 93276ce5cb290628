/*
 * Shows one achievement as a list row and sends the request that takes its points. Init finds the
 * row's parts and hooks its taps, so it must run before SetAchievementData, which binds an entry
 * and calls RefreshProgress and UpdatePointReceiveState for the bar and the button's label. The
 * row holds a reference to the entry it is given, so a received mark written here is seen by other
 * holders of that entry. A tap on the button only writes a request and changes nothing in the
 * row's data.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

public sealed partial class DialogAchievement
{
    /// <summary>
    /// Language-table ids of the button's label: the first once the points are taken, the second
    /// until then.
    /// </summary>
    public const uint ReceivedText = 10674, ReceiveText = 10258;

    /// <summary>One achievement: name, description, progress, points, reward and the receive button of its points.</summary>
    public sealed class AchievementItem : ZRUIListViewItem
    {
        internal DialogAchievement Owner = null!;
        private Image m_ImgBg = null!, m_ImgProgressBar = null!, m_ImgFinishedFlag = null!, m_ImgAchievementPointIcon = null!, m_ImgReceive = null!;
        private Text m_TxtTitle = null!, m_TxtProgress = null!, m_TxtDescribe = null!, m_TxtReceive = null!;
        private RectTransform m_Reward = null!;

        public Button Prop_BtnReceive { get; private set; } = null!;
        public AchievementData? Prop_AchievementData { get; private set; }
        public int Prop_Index { get; private set; }

        public string TitleLine => m_TxtTitle.Content;
        public string ProgressLine => m_TxtProgress.Content;
        public string ReceiveLine => m_TxtReceive.Content;
        public bool FinishedShown => m_ImgFinishedFlag.GameObject.ActiveSelf;

        public override void Init()
        {
            base.Init();
            GameObject.SetActive(true);
            m_ImgBg = Child<Image>("Bg");
            m_TxtTitle = Child<Text>("Title/TitleTxt");
            m_ImgProgressBar = Child<Image>("ProgressBarBg/ProgressBar");
            m_TxtProgress = Child<Text>("ProgressBarBg/ProgressTxt");
            m_ImgFinishedFlag = Child<Image>("FinishedFlagImg");
            m_TxtDescribe = Child<Text>("DescribeTxt");
            m_ImgAchievementPointIcon = Child<Image>("AchievementPointIcon");
            m_Reward = Child("IconParent");
            Prop_BtnReceive = Child<Button>("ReceiveBtn");
            m_ImgReceive = Child<Image>("ReceiveBtn");
            m_TxtReceive = Child<Text>("ReceiveBtn/ReceiveTxt");
            m_TxtReceive.Content = LanguageTableManager.Instance.GetContent(ReceiveText);
            Prop_BtnReceive.OnClick.AddListener(OnReceiveClick);
            Child<Button>("Title/TitleTxt").OnClick.AddListener(OnTitleClick);
        }

        /// <summary>
        /// Binds the row to an entry. Null leaves everything as it was. An id without a table row
        /// is logged, and by then the entry and index are already stored, while the texts and
        /// images keep their former content.
        /// </summary>
        public void SetAchievementData(AchievementData? data, int index)
        {
            if (data == null) return;
            Prop_AchievementData = data;
            Prop_Index = index;
            if (!AchievementTableManager.Instance.TryGetValue(data.Id, out var row))
            {
                GameDebugLog.LogError(this + " couldn't find this id " + data.Id.ToString(CultureInfo.InvariantCulture) + "in achievement_data");
                return;
            }
            m_TxtTitle.Content = row.Name;
            m_TxtDescribe.Content = row.Description;
            ImageExtend.SetRes(m_ImgAchievementPointIcon, UtilityConfig.DialogAchievementSpritePath, "DialogAchievement", row.Point.ToString(CultureInfo.InvariantCulture), true);
            bool completed = data.TaskState == emTaskState.QUESTCOMPLETED;
            m_ImgFinishedFlag.GameObject.SetActive(completed);
            // A completed entry shows its full target whatever CurProgress holds: with target 10
            // and progress 7 it reads 10/10.
            RefreshProgress(completed ? (int)data.TargetProgress : data.CurProgress);
            // Follows completion alone, so a row whose points are taken is grey yet still
            // interactable; the check in OnReceiveClick keeps such a tap from sending a request.
            Prop_BtnReceive.Interactable = completed;
            if (!completed || data.IsReceivePoint)
            {
                CommonVariable.TurnGrey(m_ImgReceive);
                CommonVariable.TurnGrey(m_TxtReceive);
            }
            else
            {
                m_ImgReceive.Material = null;
                m_TxtReceive.Material = null;
            }
            UpdatePointReceiveState(data.IsReceivePoint);
            uint reward = row.RewardId;
            CommonVariable.LoadItemIcon(m_Reward, reward, row.RewardNum.ToString(CultureInfo.InvariantCulture), true, Vector3.Zero, false,
                () => ItemTips.Show(reward, false));
        }

        /// <summary>The bar's fill and "value/target"; a target of 0 fills when completed.</summary>
        public void RefreshProgress(int progress)
        {
            uint target = Prop_AchievementData?.TargetProgress ?? 0;
            // Progress is clamped for the bar but not for the text: 3 of 10 fills 0.3, while 12 of
            // 10 fills 1 and still reads 12/10.
            m_ImgProgressBar.FillAmount = target == 0 ? (Prop_AchievementData?.TaskState == emTaskState.QUESTCOMPLETED ? 1 : 0) : Math.Clamp((float)progress / target, 0, 1);
            m_TxtProgress.Content = progress.ToString(CultureInfo.InvariantCulture) + "/" + target.ToString(CultureInfo.InvariantCulture);
        }

        /// <summary>
        /// Marks the entry as well as the label, since OnReceiveClick and the dialog's list order
        /// read the flag from the entry. The grey tint is left to SetAchievementData.
        /// </summary>
        public void UpdatePointReceiveState(bool isReceive)
        {
            if (Prop_AchievementData != null) Prop_AchievementData.IsReceivePoint = isReceive;
            m_TxtReceive.Content = LanguageTableManager.Instance.GetContent(isReceive ? ReceivedText : ReceiveText);
        }

        public void OnReceiveClick()
        {
            CommonVariable.Press(Prop_BtnReceive, () =>
            {
                // The entry is read inside the callback, so the flag is tested as it stands at
                // that moment; without an entry, or with the points taken, nothing is sent.
                if (Prop_AchievementData is { IsReceivePoint: false } a)
                    CmdReceiveAchievementPointRequestData.Instance.Writer(ReceiveAchievementPointType.ReceiveSingle, a.Id);
            }, UISoundEnum.Achievement_GetRewardBtn, 1f);
        }

        /// <summary>A tap on the name opens the achievement's strategy note.</summary>
        private void OnTitleClick()
        {
            if (Prop_AchievementData != null) ZRUIHelper.Instance.GetInstance<DialogHaremStrategy>().ShowHaremStrategy(Prop_AchievementData.Id);
        }
    }
}
