/*
 * Walks DialogStartChallenge through both kinds of post: those passed by answering questions and
 * those won in a battle. Open sets the player, shows the pop-up and gives it a post, which fills
 * the hint and draws the questions; Start then presses the start button, and Answer picks an
 * option and lets the pause after it run out. Results are read from the dialog's own counters,
 * from the messages the fixture recorded and from DialogOfficialRankData, which carries the
 * challenged post and the last verdict between dialogs.
 */
using Client.Tests.MainCity;
using Protocol.Messages;

namespace Client.Tests.Official;

/// <summary>The challenge pop-up over the shipped promotion, question and level-monster tables: hints, the draw, answering, the result sent, the battle start.</summary>
public sealed class OfficialChallengeTests : IDisposable
{
    private readonly MainScreenFixture _f = new(before: static () =>
    {
        ShippedTables.Load(
            (OfficialPromoteTableManager.Instance, "guanpin_promote_data"),
            (OfficialAnswerTableManager.Instance, "guanpin_dati_data"), (LevelMonsterTableManager.Instance, "guanka_monster_data"));
    });

    /// <summary>
    /// A fixed seed makes the draw repeat from run to run. It runs after the field initialiser has
    /// built the fixture, and before a post is given and the questions are drawn.
    /// </summary>
    public OfficialChallengeTests() => Dialog.Dice = new Random(7);

    public void Dispose() => _f.Dispose();

    private static DialogStartChallenge Dialog => ZRUIHelper.Instance.GetInstance<DialogStartChallenge>();

    private static DialogOfficialRankData Hub => ZRDataSubjectManager.Instance.GetData<DialogOfficialRankData>();

    /// <summary>
    /// Grade 0 goes with an empty position name; other grades share one name, which matters only
    /// where the hub's copy of it is checked.
    /// </summary>
    private DialogStartChallenge Open(uint post, uint grade = 1)
    {
        UserInfo.Instance.OfficialGrade = grade;
        UserInfo.Instance.OfficialPosition = grade == 0 ? "" : "从九品";
        Dialog.ShowDlg(true);
        Dialog.UpDateItemContent(post);
        _f.Host.StepSeconds(0.5f);
        return Dialog;
    }

    private DialogStartChallenge Start(uint post, uint grade = 1)
    {
        Open(post, grade);
        Dialog.StartChallenge();
        return Dialog;
    }

    /// <summary>Picks option one or two and lets the second's pause run out.</summary>
    private void Answer(bool right)
    {
        // A curItemAnswer of 1 names option one and other values name option two. With the answer
        // 2 and right false, this gives true: option one is picked, which is the wrong one.
        bool one = Dialog.curItemAnswer == 1 ? right : !right;
        if (one) Dialog.OnClickOptionOneBtn();
        else Dialog.OnClickOptionTwoBtn();
        // The pause lasts about a second, and only after it does the next question appear or the
        // result go out.
        _f.Host.StepSeconds(1.1f);
    }

    [Fact]
    public void An_examination_hints_its_post_then_asks_drawn_questions_of_the_players_set()
    {
        Open(1002);
        Assert.Equal("晋升正九品需通过考核：共3题，答对2题即可晋升", Dialog.Shown.Hint);
        Assert.Equal((true, false, false, true), Dialog.Pages);
        // The hub keeps the name of the post held at this moment; the edict shown after a win
        // reads it as the old post.
        Assert.Equal(("从九品", 1002u), (Hub.officialBeforePromote, Hub.curChallengeOfficialID));
        // a player with a post draws the second set (ids 4 to 6), each once
        Assert.Equal([4u, 5u, 6u], Dialog.noRepetition.Order());

        Dialog.StartChallenge();
        Assert.Equal(1, _f.Count(31, 2));
        Assert.Equal((false, true, false, false), Dialog.Pages);
        // The first drawn id is the first question asked, so the order of noRepetition is the
        // order of the examination.
        var question = OfficialAnswerTableManager.Instance.ObjectsSet[Dialog.noRepetition[0]];
        Assert.Equal((question.itemContent, "第1题，共3题，答对2题通过考核", "准确率：0/2", "1." + question.OptionOne, "2." + question.OptionTwo),
            (Dialog.Shown.Question, Dialog.Shown.Number, Dialog.Shown.Precision, Dialog.Shown.One, Dialog.Shown.Two));
    }

    [Fact]
    public void A_player_without_a_grade_draws_the_first_set()
    {
        Open(1001, grade: 0);
        Assert.Equal([1u, 2u, 3u], Dialog.noRepetition.Order());
    }

    [Fact]
    public void A_right_answer_other_than_1_names_the_second_option()
    {
        Start(1002);
        // The value is forced to 3 to show that the second option is right whenever the answer is
        // not 1; the pick must still be counted.
        Dialog.curItemAnswer = 3;
        Dialog.OnClickOptionTwoBtn();
        Assert.Equal((false, true, false, true), Dialog.Marks);
        Assert.Equal(1u, Dialog.cutGotItNum);
    }

    [Fact]
    public void A_pick_marks_itself_and_the_right_option_counts_only_when_right_and_ignores_taps_during_the_pause()
    {
        Start(1002);
        bool rightIsOne = Dialog.curItemAnswer == 1;
        // the wrong option first
        if (rightIsOne) Dialog.OnClickOptionTwoBtn(); else Dialog.OnClickOptionOneBtn();
        // The first two marks are for the picked option and the last two for the right one. If
        // option one is right and two was tapped, this reads false, true, true, false.
        Assert.Equal((!rightIsOne, rightIsOne, rightIsOne, !rightIsOne), Dialog.Marks);
        Assert.Equal(0u, Dialog.cutGotItNum);
        // a tap on the other option during the pause changes nothing
        if (rightIsOne) Dialog.OnClickOptionOneBtn(); else Dialog.OnClickOptionTwoBtn();
        Assert.Equal((!rightIsOne, rightIsOne, rightIsOne, !rightIsOne), Dialog.Marks);
        // The position moves on only when the pause ends, so it is still 0 here, and the late tap
        // on the right option has earned nothing.
        Assert.Equal((0u, 0), (Dialog.cutGotItNum, Dialog.index));

        _f.Host.StepSeconds(1.1f);
        Assert.Equal((false, false, false, false), Dialog.Marks);
        Assert.Equal(1, Dialog.index);
        Assert.StartsWith("第2题，", Dialog.Shown.Number);
        Answer(right: true);
        // One wrong and one right answer give 1/2. The 2 is the number of right answers needed,
        // not the number of questions answered so far.
        Assert.Equal((1u, "准确率：1/2"), (Dialog.cutGotItNum, Dialog.Shown.Precision));
    }

    [Fact]
    public void After_the_last_pause_the_right_answers_go_to_the_server_and_the_counters_reset()
    {
        Start(1002);
        Answer(right: true);
        Answer(right: false);
        // Two of three questions are done; the result must wait for the last one.
        Assert.Equal(0, _f.Count(31, 3));
        Answer(right: true);
        // Single fails unless exactly one result was sent, so a repeated report would be caught
        // too.
        var sent = PromoteEntryResultMessage.Request.Read(_f.Sent.Readers.Single(r => r.BigId == 31 && r.SmallId == 3));
        Assert.Equal((1002u, 2u), (sent.OfficialId, sent.TrueNum));
        Assert.Equal((0, 0u), (Dialog.index, Dialog.cutGotItNum));
        Assert.True(Dialog.Pages.Answer);
    }

    [Fact]
    public void Return_resets_the_position_and_count_but_keeps_the_draw()
    {
        Start(1002);
        Answer(right: true);
        // Copied to a new list, so that a later redraw into the dialog's own list would show up in
        // the comparison.
        var drawn = Dialog.noRepetition.ToList();
        Dialog.OnClickReturnBtn();
        _f.Host.StepSeconds(0.5f);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogStartChallenge>());
        Assert.Equal((0, 0u), (Dialog.index, Dialog.cutGotItNum));
        Assert.Equal((true, false), (Dialog.Pages.Hint, Dialog.Pages.Answer));
        Assert.Equal(drawn, Dialog.noRepetition);
    }

    [Fact]
    public void Confirm_without_a_pick_tips_and_with_one_closes_itself()
    {
        Start(1002);
        Dialog.OnClickConfirmBtn();
        _f.Host.StepSeconds(0.5f);
        // Without a pick the confirm stays open behind the tip.
        Assert.Equal("请先选择一个答案", TipManager.Instance.Shown[^1]);
        Assert.True(Dialog.ConfirmOpen);
        Dialog.OnClickOptionOneBtn();
        // The pause ends the first question and clears its pick, so another option has to be
        // tapped before confirming.
        _f.Host.StepSeconds(1.2f);
        Dialog.OnClickOptionOneBtn();
        Dialog.OnClickConfirmBtn();
        _f.Host.StepSeconds(0.5f);
        Assert.False(Dialog.ConfirmOpen);
    }

    /// <summary>A question table smaller than the post asks gives every question it has; a post asking none sends its result at once.</summary>
    [Theory]
    [InlineData("题目编号,题目类型,题目内容,选项一,选项二,正确答案\n4,2,问,甲,乙,1\n", 1, false)]
    [InlineData("题目编号,题目类型,题目内容,选项一,选项二,正确答案\n", 0, true)]
    public void A_short_question_set_gives_what_it_has(string csv, int drawn, bool sentAtStart)
    {
        // The shipped questions are replaced before the draw takes place. Post 1002 asks three:
        // one row of the player's set yields a draw of one, and an empty table yields none, in
        // which case starting goes straight to sending the result.
        OfficialAnswerTableManager.Instance.ClearTable();
        OfficialAnswerTableManager.Instance.Load("guanpin_dati_data", System.Text.Encoding.UTF8.GetBytes(csv));
        Start(1002);
        Assert.Equal(drawn, Dialog.noRepetition.Count);
        Assert.Equal(sentAtStart ? 1 : 0, _f.Count(31, 3));
    }

    /// <summary>Post 1007's group asks 2500: below it red, at it green.</summary>
    [Theory]
    [InlineData(2499u, 248, 80, 67)]
    [InlineData(2500u, 64, 189, 139)]
    public void A_battle_hints_the_recommended_power_coloured_by_the_players(uint power, byte r, byte g, byte b)
    {
        UserInfo.Instance.CombatPower = power;
        Open(1007, grade: 6);
        // The figure shown is the 2500 recommended, also for a player with 2499; the player's own
        // power decides only the colour.
        Assert.Equal(("击败前来挑战的对手即可晋升，请做好准备", "2500"), (Dialog.Shown.Hint, Dialog.Shown.Power));
        Assert.True(Dialog.Pages.Power);
        Assert.Equal(Color.FromBytes(r, g, b), Dialog.PowerColor);
    }

    [Fact]
    public void Starting_a_battle_sends_the_challenge_then_the_grade_battle_and_forgets_an_old_verdict()
    {
        // An old success is planted so that the zero checked below proves that the start cleared
        // it. Left in place, it could be taken for this battle's outcome.
        Hub.promoteResult = em_promoteResult.SUCCEED;
        Start(1007, grade: 6);
        Assert.Equal(1, _f.Count(31, 2));
        // A battle post sends a second message after the challenge itself, and Single also checks
        // that it went out once.
        var battle = BattleStartMessage.Request.Read(_f.Sent.Readers.Single(r => r.BigId == 1 && r.SmallId == 123));
        Assert.Equal((1200001u, 1200001u, (byte)BattleSign.Grade, "0"), (battle.ChapterId, battle.LevelId, battle.BattleSign, battle.SelfUid));
        Assert.Equal(TurnMainType.Official, CommonVariable.S_TurnMainType);
        Assert.Equal(0, (int)Hub.promoteResult);
        // A battle has no questions, so the answer page stays hidden.
        Assert.False(Dialog.Pages.Answer);
    }
}
