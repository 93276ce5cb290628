/*
 * Fills and runs one row of the almanac list. Init finds the controls, then HuangLiInfo copies a
 * table entry into the row and starts its countdown, whose end makes TimeOut ask the owner dialog
 * for fresh entries. The go button checks the player's level, takes the dialog off the screen
 * stack and jumps to the entry's target. Owner has to be set for the last two steps to reach the
 * dialog, which MianInfo does before it fills the row.
 */
namespace Client;

public sealed partial class DialogHuangLi
{
    public const uint LevelTooLowTextId = 10145;

    /// <summary>One running entry: its title, time left and description, and a go button checked against its function's level.</summary>
    public sealed class HuangLiRow : ZRUIListViewItem
    {
        public uint huangliSort, typeNum, thingNum, thingLimit;
        public FunctionEntranceTableData? funData;

        public Text titleTxt = null!, activityTime = null!, huangLiDescription = null!;
        public Button goButton = null!, itemButton = null!;

        internal DialogHuangLi? Owner;

        public override void Init()
        {
            base.Init();
            GameObject.SetActive(true);
            Child<Image>("HuangLiItemBG");
            titleTxt = Child<Text>("SaoDangImage/SaoDangText");
            activityTime = Child<Text>("ActivityTime");
            huangLiDescription = Child<Text>("HuangLiDescription");
            goButton = Child<Button>("GoButton");
            itemButton = Child<Button>("ItemButton");
            goButton.OnClick.AddListener(GoOnClick);
            DestroyCountdown();
        }

        public void HuangLiInfo(HuangLiTableData row, long remainTime)
        {
            huangliSort = row.id;
            titleTxt.Content = row.mainText;
            typeNum = row.typeChangeNum;
            thingNum = row.thingId;
            thingLimit = row.thingLimit;
            FunctionEntranceTableManager.Instance.TryGetValue(thingLimit, out funData);
            activityTime.GameObject.SetActive(false);
            // Removes an earlier countdown before adding one, so a refilled row does not keep two
            // that both call TimeOut.
            DestroyCountdown();
            if (remainTime <= 0) return;
            var countdown = activityTime.GameObject.AddComponent<CountDownTools>();
            // Subscribed before Starts, so an end raised during the start still arrives.
            countdown.TimingCountDownEnd += TimeOut;
            countdown.Starts(remainTime, CountDownType.HmS, string.Empty, string.Empty, true, 0);
            activityTime.GameObject.SetActive(true);
            huangLiDescription.Content = row.description;
        }

        public void DestroyCountdown()
        {
            var countdown = activityTime.GameObject.GetComponent<CountDownTools>();
            if (countdown != null)
            {
                countdown.Stop();
                // Unhooked before the destroy, so a removed countdown cannot trigger another
                // request.
                countdown.TimingCountDownEnd -= TimeOut;
                GameObject.Destroy(countdown);
            }
            activityTime.Content = string.Empty;
        }

        public void TimeOut(bool timeEnd) => Owner?.AskEntries();

        public void GoOnClick()
        {
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Dialog_HuangLiGOBtn);
            // The tip needs a known function: with no table row for thingLimit the jump goes ahead
            // unchecked. For an open level of 30, level 29 gets the tip and 30 passes.
            if (FunctionEntranceTableManager.Instance.TryGetValue(thingLimit, out var entrance) && UserInfo.Instance.dwUserLevel < entrance.FunctionOpenLevel)
            {
                TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(LevelTooLowTextId));
                return;
            }
            // Must come before the jump, so the record is gone when the next screen opens. It also
            // clears the list this row sits in; the jump needs only the row's own number fields.
            Owner?.LeaveForJump();
            ZRNavigationSystem.Instance.JumpTo((TaskTargrType)typeNum, (ResearchType)thingNum, thingNum);
        }
    }
}
