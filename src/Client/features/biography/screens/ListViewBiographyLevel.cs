/*
 * Shows one level of a biography as a row and handles its two buttons. UpdateInfo joins the
 * player's progress with the table row found by biography id and level id, and keeps both for the
 * clicks. A click on the row passes it to DialogBiography, while the gift button claims or
 * previews the finish reward. Init must have found the controls before UpdateInfo runs.
 */
using System.Globalization;

namespace Client;

/// <summary>A level row of an open biography: its chapter name, challenges left, stars, grey when closed, and the finish reward's gift.</summary>
public sealed class ListViewBiographyLevel : ZRUIListViewItem
{
    private Text biographyLevelNameTxt = null!, levelTxt = null!;
    private Image starOneImg = null!, starTwoImg = null!, starThreeImg = null!, starOneBg = null!, starTwoBg = null!, starThreeBg = null!, oneBg = null!, twoBg = null!;
    private Button giftBtn = null!, biographyBtn = null!;
    /// <summary>
    /// The biography's id, not the level's; the claim request needs both.
    /// </summary>
    private uint id;

    public BiographyLevelData? BiographyLevel { get; private set; }
    public BiographyLevelInfoTableData? Table { get; private set; }
    public string NameText => biographyLevelNameTxt.Content;
    public string CountText => levelTxt.Content;
    public bool[] Stars => [starOneImg.GameObject.ActiveSelf, starTwoImg.GameObject.ActiveSelf, starThreeImg.GameObject.ActiveSelf];
    public bool GiftShown => giftBtn.GameObject.ActiveSelf;
    /// <summary>
    /// Read back from the picture: UpdateInfo clears the material of an open row, so any material
    /// left counts as grey.
    /// </summary>
    public bool Grey => oneBg.Material != null;
    public Button Button => biographyBtn;
    public Button GiftButton => giftBtn;

    public override void Init()
    {
        base.Init();
        biographyBtn = Child<Button>("BiographyBtn");
        levelTxt = Child<Text>("BiographyBtn/LevelTxt");
        biographyLevelNameTxt = Child<Text>("BiographyBtn/BiographyLevelNameTxt");
        starOneImg = Child<Image>("BiographyBtn/StarOneImg");
        starTwoImg = Child<Image>("BiographyBtn/StarTwoImg");
        starThreeImg = Child<Image>("BiographyBtn/StarThreeImg");
        starOneBg = Child<Image>("BiographyBtn/StarOneBg");
        starTwoBg = Child<Image>("BiographyBtn/StarTwoBg");
        starThreeBg = Child<Image>("BiographyBtn/StarThreeBg");
        oneBg = Child<Image>("BiographyBtn/OneBg");
        twoBg = Child<Image>("BiographyBtn/TwoBg");
        giftBtn = Child<Button>("GiftBtn");
        biographyBtn.OnClick.AddListener(OnClick);
        giftBtn.OnClick.AddListener(OnRewardClick);
        GameObject.SetActive(true);
    }

    public void UpdateInfo(uint biographyId, BiographyLevelData data)
    {
        id = biographyId;
        starOneImg.GameObject.SetActive(data.Star >= 1);
        starTwoImg.GameObject.SetActive(data.Star >= 2);
        starThreeImg.GameObject.SetActive(data.Star >= 3);
        BiographyLevel = data;
        // Cleared first, so a reused row cannot keep the previous level's table data. When the
        // lookup fails it stays null, which hides the gift and makes both click handlers return at
        // once.
        Table = null;
        if (BiographyLevelTableManager.Instance.TryGetValue(biographyId, out var levels) && levels.DicBiographyLevel.TryGetValue(data.Id, out var row))
        {
            biographyLevelNameTxt.Content = UserInfo.Instance.Gender == emSexType.Female ? row.FemaleChapterName : row.MaleChapterName;
            // Progress over limit: a ChallengeCount of 2 with a table Count of 3 reads 2/3.
            levelTxt.Content = data.ChallengeCount.ToString(CultureInfo.InvariantCulture) + "/" + row.Count.ToString(CultureInfo.InvariantCulture);
            Table = row;
        }
        // The gift button's graphic may be missing or no Image; it is then null here and skipped
        // in the loop.
        Image?[] greyed = [starOneBg, starTwoBg, starThreeBg, oneBg, twoBg, giftBtn.TargetGraphic as Image];
        foreach (var image in greyed)
        {
            if (image == null) continue;
            if (data.Open) image.Material = null;
            else CommonVariable.TurnGrey(image);
        }
        // A list whose first id is 0 counts as no reward. Finish is not tested here, so an
        // unfinished level shows its gift too and a click on it gives the preview.
        giftBtn.GameObject.SetActive(Table is { FinishItemList.Count: > 0 } t && t.FinishItemList[0] != 0 && !data.Reward);
    }

    public void OnClick()
    {
        // A closed row, or one without table data, ignores the click and plays no sound.
        if (BiographyLevel?.Open != true || Table == null) return;
        ZRUIHelper.Instance.GetInstance<DialogBiography>().OnBiographyLevelClick(this);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Bio_Listview);
    }

    /// <summary>Claims the finish reward of a finished level, or previews it.</summary>
    public void OnRewardClick()
    {
        if (BiographyLevel == null || Table == null) return;
        // Sending leaves the gift on screen; it goes when UpdateInfo next runs with Reward set. In
        // the preview negative amounts become 0, since casting -1 straight to uint would give
        // 4294967295.
        if (BiographyLevel.Finish) ClientContext.Send(GetBiographyFinishRewardWriter.Instance.Writer(id, BiographyLevel.Id));
        else ZRUIHelper.Instance.GetInstance<DialogCommonAward>().ShowDlg(Table.FinishItemList, Table.FinishItemNumberList.Select(n => (uint)Math.Max(0, n)).ToList(), DialogBiography.PreviewTitle);
    }
}
