/*
 * Runs the level side of the biography screen: star rewards, level rows, the challenge panel with
 * its drops, and the handling of server answers. UpdateBiographyLevelList fills the rows, and
 * OnBiographyLevelClick stores the chosen one in currentBiographyLevel, which the challenge and
 * sweep buttons then read together with currentBiography. Those buttons only send requests; the
 * results come back later through ChallengeBack, SweepBack, StarRewardBack and FinishRewardBack,
 * which show a tip or the reward dialog.
 */
using System.Globalization;

namespace Client;

public sealed partial class DialogBiography
{
    /// <summary>
    /// Language table ids, turned into text by Tip when a challenge or a sweep is refused.
    /// </summary>
    public const uint NoSharedTipId = 11869, NoLevelChallengeTipId = 11870, NotFinishedTipId = 11871;
    public const string PreviewTitle = "奖励预览";
    public const string ClaimedSprite = "button_Biography__scrollA_13", ClaimableSprite = "button_Biography__scrollA_14";
    public static readonly string BiographySpritePath = UtilityConfig.ResourcePrefix + "Texture/UI/DialogBiography/DialogBiography";

    public string TitleText => titleTxt.Content;
    public string EverydayText => everydayChallengeNumberTxt.Content;
    public string SweepTenText => sweepAwayTenBtnTxt.Content;
    public string PowerText => recommendedCombatPowerNumberTxt.Content;
    public float StarFill => expBar.FillAmount;
    /// <summary>
    /// Claimable and Claimed read the marks as they are shown now, in the order one, two, three, so
    /// they reflect the last RefreshStarRewardPanel and not the data behind it.
    /// </summary>
    public bool[] Claimable => [treasureOneUpgradeImg.GameObject.ActiveSelf, treasureTwoUpgradeImg.GameObject.ActiveSelf, treasureThreeUpgradeImg.GameObject.ActiveSelf];
    public bool[] Claimed => [getTreasureOneImg.GameObject.ActiveSelf, getTreasureTwoImg.GameObject.ActiveSelf, getTreasureThreeImg.GameObject.ActiveSelf];

    /// <summary>The star rewards of a biography: those of the first of its levels' chapters that the chapter table has; null when none.</summary>
    public static List<StarReward>? StarRewardsOf(uint biographyId)
    {
        if (!BiographyLevelTableManager.Instance.TryGetValue(biographyId, out var levels)) return null;
        // Levels whose chapter is unknown are skipped, not treated as a failure: with chapters 7
        // (missing) and 8 (present), the rewards of 8 are returned.
        foreach (var (_, level) in levels.DicBiographyLevel)
            if (SceneTableManager.Instance.TryGetValue(level.ChapterId, out var chapter)) return chapter.ListStarReward;
        return null;
    }

    /// <summary>
    /// Redraws the three star rewards and the star bar from a card. The arrays below run in
    /// parallel, so index r must mean the same reward in each of them and in the reward list.
    /// </summary>
    private void RefreshStarRewardPanel(ListViewBiography card)
    {
        // Without a table row, server data or rewards the panel keeps what it showed before.
        if (card.Table == null || card.Biography == null || StarRewardsOf(card.Table.Id) is not { } rewards) return;
        Text[] needs = [needStarOneTxt, needStarTwoTxt, needStarThreeTxt];
        Image[] claimable = [treasureOneUpgradeImg, treasureTwoUpgradeImg, treasureThreeUpgradeImg];
        Image[] claimed = [getTreasureOneImg, getTreasureTwoImg, getTreasureThreeImg];
        Button[] buttons = [treasureOneBtn, treasureTwoBtn, treasureThreeBtn];
        bool[] taken = [card.Biography.OneReward, card.Biography.TwoReward, card.Biography.ThreeReward];
        // The card's mark starts off and is switched on in the loop by any reward that is reached
        // but not yet taken, so one open reward is enough.
        card.SetUpgrade(false);
        for (int r = 0; r < 3; r++)
        {
            claimable[r].GameObject.SetActive(false);
            claimed[r].GameObject.SetActive(false);
            // a chapter with fewer than three rewards leaves the missing ones empty
            needs[r].Content = r < rewards.Count ? rewards[r].NeedStar.ToString(CultureInfo.InvariantCulture) : string.Empty;
            if (r >= rewards.Count) continue;
            var image = buttons[r].TargetGraphic as Image;
            if (taken[r])
            {
                claimed[r].GameObject.SetActive(true);
                ImageExtend.SetRes(image, BiographySpritePath, "DialogBiography", ClaimedSprite);
            }
            else
            {
                // With 12 stars and needs of 10, 20 and 30, none taken, only the first reward is
                // marked claimable; the other two just get the unclaimed sprite.
                if (card.Star >= rewards[r].NeedStar)
                {
                    card.SetUpgrade(true);
                    claimable[r].GameObject.SetActive(true);
                }
                ImageExtend.SetRes(image, BiographySpritePath, "DialogBiography", ClaimableSprite);
            }
        }
        // The third reward's need is the full length of the bar: 12 stars of 30 fill 0.4. With
        // fewer than three rewards, or a need of zero, the bar stays empty and the division is
        // avoided. The cast keeps the division from being done in whole numbers.
        uint last = rewards.Count >= 3 ? rewards[2].NeedStar : 0;
        expBar.FillAmount = last == 0 ? 0f : card.Star / (float)last;
    }

    /// <summary>Claims a star reward, or previews it while the stars fall short; a claimed reward does nothing.</summary>
    public void OnTreasureClick(BiographyTreasureType type)
    {
        var card = currentBiography;
        if (card?.Table == null || card.Biography == null || StarRewardsOf(card.Table.Id) is not { } rewards) return;
        int r = (int)type;
        // The type's number counts from one while the lists count from zero, hence r - 1 below. A
        // biography with two rewards ignores a click on the third.
        if (r > rewards.Count) return;
        // The stars are summed afresh from the levels' data here, whereas the panel's marks use
        // card.Star.
        int stars = card.Biography.DicBiographyLevel.Values.Sum(l => l.Star);
        bool[] taken = [card.Biography.OneReward, card.Biography.TwoReward, card.Biography.ThreeReward];
        if (taken[r - 1]) return;
        var reward = rewards[r - 1];
        if (stars < reward.NeedStar)
            ZRUIHelper.Instance.GetInstance<DialogCommonAward>().ShowDlg(reward.DicReward.Keys.ToList(), reward.DicReward.Values.ToList(), PreviewTitle);
        else ClientContext.Send(GetBiographyStarRewardWriter.Instance.Writer(type, card.Table.Id));
    }

    /// <summary>Fills the level list of an open card in the list message's order; an open challenge panel shows its level's new state.</summary>
    public void UpdateBiographyLevelList(ListViewBiography listViewBiography)
    {
        // the selected row is one of the rows about to be refilled: keep its level's id, not the row
        uint? selected = challengeBiography.ActiveSelf ? currentBiographyLevel?.BiographyLevel?.Id : null;
        ClearLevelRows();
        if (listViewBiography.Biography == null || listViewBiography.Table == null) return;
        foreach (var (_, level) in listViewBiography.Biography.DicBiographyLevel)
        {
            var row = biographyLevelListView.AddItemForUnReUse<ListViewBiographyLevel>(biographyLevel);
            row.UpdateInfo(listViewBiography.Table.Id, level);
            listViewBiographyLevelList.Add(row);
        }
        // The rows are laid out once, after the last one has been added.
        biographyLevelListView.RePostionForUnReUse();
        if (selected == null) return;
        var again = listViewBiographyLevelList.FirstOrDefault(r => r.BiographyLevel?.Id == selected);
        // Going through the click handler again points currentBiographyLevel at the new row and
        // rewrites the counts and drops. If the level is no longer in the list, the panel is left
        // as it is.
        if (again != null) OnBiographyLevelClick(again);
    }

    /// <summary>Opens the challenge panel of a level: name, challenges left, recommended power and drops.</summary>
    public void OnBiographyLevelClick(ListViewBiographyLevel listViewBiographyLevel)
    {
        var row = listViewBiographyLevel;
        if (row.BiographyLevel == null || row.Table == null) return;
        var language = LanguageTableManager.Instance;
        string left = row.BiographyLevel.ChallengeCount.ToString(CultureInfo.InvariantCulture);
        // The label of the ten-fold sweep carries the challenges left, while the daily text shows
        // them against the table's limit: with 2 left of 3 it reads "2/3".
        sweepAwayTenBtnTxt.Content = language.ReplaceWord(language.GetContent(SweepTenTextId), left);
        everydayChallengeNumberTxt.Content = left + "/" + row.Table.Count.ToString(CultureInfo.InvariantCulture);
        // The challenge and sweep handlers act on this row, so it has to be set before the panel's
        // buttons can be used.
        currentBiographyLevel = row;
        titleTxt.Content = row.Table.LevelName;
        challengeBiography.SetActive(true);
        if (LevelMonsterTableManager.Instance.GetRecommendCbtPw(row.Table.LevelId, out uint power))
            recommendedCombatPowerNumberTxt.Content = power.ToString(CultureInfo.InvariantCulture);
        UpdateRewardItem(BiographyLevelTableManager.ItemsOf(row.Table), row.Table.ItemNumberList);
    }

    /// <summary>
    /// Replaces the drops shown. The two lists are matched by position, and an id without a number
    /// gets 0: ids A, B, C with numbers 5, 1 give 5, 1, 0.
    /// </summary>
    public void UpdateRewardItem(List<uint> itemIdList, List<int> itemNumberList)
    {
        rewardItemListView.RemoveAll();
        itemList.Clear();
        for (int i = 0; i < itemIdList.Count; i++)
        {
            var drop = rewardItemListView.AddItemForUnReUse<Item>(item);
            drop.UpdateInfo(itemIdList[i], i < itemNumberList.Count ? itemNumberList[i] : 0);
            itemList.Add(drop);
        }
        rewardItemListView.RePostionForUnReUse();
    }

    /// <summary>Starts the selected level's battle; the server checks the counts and answers with the battle or a challenge result.</summary>
    public void OnChallengeBtnClick()
    {
        ShieldSelectableTools.ShieldSelectable(challengeBtn, 1f, ShieldSelectableType.ENABLE);
        var table = currentBiographyLevel?.Table;
        if (table == null || currentBiography?.Table == null) return;
        // The choice is noted in the shared data before the request goes out; after
        // AddOnBiographyClick, the list handling reads the type from there to return to the same
        // kind.
        dialogBiographyData.Type = currentBiographyType;
        dialogBiographyData.CurrentBiographyId = currentBiography.Table.Id;
        dialogBiographyData.CurrentBiographyLevelId = table.LevelId;
        ClientContext.Send(CmdBattleStartMessageDataRequest.Instance.Writer(table.ChapterId, table.LevelId, BattleType.Biography, BattleSite.HomeCourt,
            string.Empty, string.Empty, BattleSign.None, string.Empty, string.Empty));
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Bio_Challenge);
    }

    /// <summary>
    /// Sends the biography's table id with the level id from the server data; does nothing until
    /// both a card and a level are selected.
    /// </summary>
    public void OnSweepClick(BiographySweepType type)
    {
        if (currentBiography?.Table == null || currentBiographyLevel?.BiographyLevel == null) return;
        ClientContext.Send(BiographySweepWriter.Instance.Writer(type, currentBiography.Table.Id, currentBiographyLevel.BiographyLevel.Id));
    }

    /// <summary>
    /// Only hides the panel and keeps currentBiographyLevel. UpdateBiographyLevelList checks
    /// whether the panel is active, so a list refresh does not reopen a closed one.
    /// </summary>
    public void OnCloseBtnClick() => challengeBiography.SetActive(false);

    private void Tip(uint id) => TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(id));

    /// <summary>
    /// The ids and counts are parallel lists. The dialog is fetched on the first reward and kept
    /// for later ones.
    /// </summary>
    private void Reward(List<uint> ids, List<uint> counts)
    {
        dialogReward ??= ZRUIHelper.Instance.GetInstance<DialogReward>();
        dialogReward.UpdateRewardList(ids, counts, null, false, true, false, 0);
    }

    /// <summary>
    /// Code 1 means no shared challenges and 2 none for this level; other codes show nothing.
    /// </summary>
    public void ChallengeBack(byte back)
    {
        if (back == 1) Tip(NoSharedTipId);
        else if (back == 2) Tip(NoLevelChallengeTipId);
    }

    /// <summary>
    /// The codes differ from those of ChallengeBack: here 2 and 3 are the refusals that are 1 and 2
    /// there, and 4 is a level not finished. A success (0) without items, like an unlisted code,
    /// shows nothing.
    /// </summary>
    public void SweepBack(BiographySweepData data)
    {
        switch (data.Back)
        {
            case 0 when data.ItemIdList.Count > 0: Reward(data.ItemIdList, data.ItemNumberList); break;
            case 2: Tip(NoSharedTipId); break;
            case 3: Tip(NoLevelChallengeTipId); break;
            case 4: Tip(NotFinishedTipId); break;
        }
    }

    public void StarRewardBack(BiographyStarRewardData data)
    {
        if (data.Back) Reward(data.ItemIdList, data.ItemNumberList);
    }

    /// <summary>
    /// Unlike StarRewardBack, a success with an empty item list opens no dialog here.
    /// </summary>
    public void FinishRewardBack(BiographyFinishRewardData data)
    {
        if (data.Back && data.ItemIdList.Count > 0) Reward(data.ItemIdList, data.ItemNumberList);
    }
}
