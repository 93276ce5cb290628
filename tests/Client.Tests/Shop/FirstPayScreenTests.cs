/*
 * Checks the first-pay dialog by pushing states and rewards into DialogPayData and counting the
 * requests sent. Opening the dialog asks for the state (21/11), State plays the answer, and the
 * button then pays, claims (21/10) or does nothing. A received reward opens the reward dialog and
 * asks for the state once more. The constructor reloads the shared tables and enters the main
 * scene before it installs the recorder.
 */
namespace Client.Tests.Shop;

/// <summary>The first-pay screen over the shipped tables: its button by the state, one claim until the reward, the reward rows.</summary>
public sealed class FirstPayScreenTests
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly RecordingSender _sent;

    public FirstPayScreenTests()
    {
        foreach (var (table, file) in new (IConfigTable, string)[]
                 {
                     (LanguageTableManager.Instance, "client_tishi_data"), (ItemTableManager.Instance, "item_data"),
                     (ActivityRewardTableManager.Instance, "activity_reward_data"), (ClotheStoreTableManager.Instance, "dress_mall_data"),
                 })
        {
            table.ClearTable();
            table.Load(file, Resources.LoadBytes("csvData/" + file + ".csv")!);
        }
        StageManager.Instance.ChangeStage<MainSceneStage>(null);
        _host.StepUntil(() => !StageManager.Instance.IsChanging);
        _sent = RecordingSender.Install();
    }

    private static DialogPayData Data => ZRDataSubjectManager.Instance.GetData<DialogPayData>();

    private static DialogFirstPay Screen => ZRUIHelper.Instance.GetInstance<DialogFirstPay>();

    /// <summary>
    /// Counts requests of group 21 by their small id: 11 asks for the state, 10 claims the reward.
    /// Counts run from the constructor on, so a second request gives 2.
    /// </summary>
    private int Sent(ushort small) => _sent.Readers.Count(r => r.BigId == 21 && r.SmallId == small);

    private static void State(bool firstPay, bool reward) => Data.UpdateFirstPay(new UpdateFirstPayData { FirstPay = firstPay, GetReward = reward });

    [Theory]
    [InlineData(false, false, "充值")]
    [InlineData(true, false, "领取")]
    [InlineData(true, true, "已领取")]
    public void The_button_follows_the_first_pay_state(bool firstPay, bool reward, string text)
    {
        Screen.ShowDlg(true);
        Assert.Equal(1, Sent(11)); // the state is asked on opening
        State(firstPay, reward);
        Assert.Equal(text, Screen.ButtonText);
    }

    [Fact]
    public void A_claim_goes_once_until_its_reward_comes_then_the_state_is_asked_again()
    {
        Screen.ShowDlg(true);
        Screen.OnBuyClick(); // no state yet
        Assert.Equal(0, Sent(10));
        State(true, false);
        // Two presses in a row give one claim, because the first one blocks further claims until
        // the reward arrives.
        Screen.OnBuyClick();
        Screen.OnBuyClick();
        Assert.Equal(1, Sent(10));

        // The reward's arrival asks for the state a second time, hence 2. With the reward marked
        // as taken, the next press adds no claim.
        Data.GetFirstPayReward(new GetFirstPayReward { ItemIdList = [500000], ItemNumberList = [100] });
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogReward>());
        Assert.Equal(2, Sent(11));
        State(true, true);
        Screen.OnBuyClick();
        Assert.Equal(1, Sent(10));
    }

    /// <summary>
    /// A known unpaid state leads to the pay screen; a state that has not arrived yet opens
    /// nothing.
    /// </summary>
    [Fact]
    public void Not_paid_yet_the_button_opens_the_pay_screen_and_claims_nothing()
    {
        Screen.ShowDlg(true);
        State(false, false);
        Screen.OnBuyClick();
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogPay>());
        Assert.Equal(0, Sent(10));
    }

    [Fact]
    public void Rows_past_the_fourth_go_to_the_group_and_clothes_not_of_the_players_sex_are_left_out()
    {
        UserInfo.Instance.Gender = emSexType.Male;
        Screen.ShowDlg(true);
        // 700001 is left out for a male player, so six of seven rows stay and two of them, past
        // the fourth, are grouped. Numbers must stay paired with their items: 101003 moves up to
        // sixth place but keeps its 7.
        Screen.UpdateItemList([500000, 500001, 101000, 101001, 101002, 700001, 101003], [1, 2, 3, 4, 5, 6, 7]);
        Assert.Equal(new uint[] { 500000, 500001, 101000, 101001, 101002, 101003 }, Screen.RewardItems.Select(r => r.TableData!.Id));
        Assert.Equal(2, Screen.GroupedRows);
        Assert.Equal("7", Screen.RewardItems[^1].NumberText);
        Assert.False(Screen.RoleShown); // a male player sees no model
    }

    [Theory]
    [InlineData(emSexType.Female, true)]
    [InlineData(emSexType.Male, false)]
    public void Opening_again_leaves_one_pair_of_trees_and_a_model_only_for_a_female_player(emSexType gender, bool model)
    {
        UserInfo.Instance.Gender = gender;
        Screen.ShowDlg(true);
        Screen.ShowDlg(false);
        Screen.ShowDlg(true);
        // Destroying is deferred, so counting the children before this step would still find the
        // trees of the first opening.
        _host.Step(); // destroyed copies leave at the frame's end
        int Copies(string template) => Screen[template]!.GameObject.Transform.ChildCount;
        Assert.Equal((1, 1), (Copies("TreeLeftTemplate"), Copies("TreeRightTemplate")));
        Assert.Equal(model, Screen.RoleShown);
    }

    [Fact]
    public void Before_the_state_arrives_the_button_does_nothing()
    {
        Screen.ShowDlg(true);
        Screen.OnBuyClick();
        Assert.Equal(0, Sent(10));
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogPay>());
    }
}
