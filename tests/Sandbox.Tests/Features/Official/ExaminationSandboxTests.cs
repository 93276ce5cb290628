/*
 * Plays the examinations as a client against the sandbox, mostly with a small table set built in
 * the constructor, and reads the shipped and hand-written CSV files in two further tests. The
 * tables have to be in place before the role enters, because entry pushes the state of each
 * examination. Start and Answer send requests through Ask, and State reads the newest pushed list,
 * which the server sends again after an answer and on a new day. Tests move the clock to leave the
 * window or to reach the next day.
 */
using Client;
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>The examinations against the sandbox: the day's states at entry, the start's checks, the answers judged and rewarded, the daily reset.</summary>
public sealed class ExaminationSandboxTests : IDisposable
{
    // the clock starts at 09:00 UTC
    private const uint Open = 1, TooHigh = 2, Evening = 3, Unknown = 99;
    private const uint Silver = 500001, Jade = 100004;

    private readonly FeatureRoad _road;
    private readonly List<ExaminationListMessage.Push> _lists;
    private readonly List<StartExaminationMessage.Response> _starts;
    private readonly List<ExaminationAnswerMessage.Response> _answers;

    /// <summary>
    /// The order matters. The road is built without entering the role, the tables are replaced, and
    /// only then does the role enter. The last line waits for the states pushed at entry, so State
    /// has a list to read from the first line of a test.
    /// </summary>
    public ExaminationSandboxTests()
    {
        var own = new CommandsSet();
        _lists = own.Register<AnswerProbe<ExaminationListMessage.Push>>().Got;
        _starts = own.Register<AnswerProbe<StartExaminationMessage.Response>>().Got;
        _answers = own.Register<AnswerProbe<ExaminationAnswerMessage.Response>>().Got;
        _road = new FeatureRoad(enterRole: false, commands: own);
        uint level = RoleLevels.StartLevel;
        var tables = _road.Features.Get<SandboxExaminations>().Tables = new SandboxExaminationTables();
        // The three rows differ so that each start meets one outcome at 09:00. This one is open
        // until 10:00 at the role's level, the next is open but one level too high, and the last
        // has the right level but opens at 20:30.
        tables.Examinations.Add(new SandboxExamination(Open, 1, level, 9, 0, 3600, 2, 10, [(Silver, 200), (Jade, 2)]));
        tables.Examinations.Add(new SandboxExamination(TooHigh, 2, level + 1, 0, 0, 86399, 2, 10, []));
        tables.Examinations.Add(new SandboxExamination(Evening, 2, level, 20, 30, 3600, 2, 10, []));
        // two questions of three options and one of two
        tables.Questions.AddRange([new SandboxExamQuestion(11, 2, 3), new SandboxExamQuestion(12, 1, 3), new SandboxExamQuestion(13, 2, 2)]);
        _road.EnterRole();
        Wait.Until(() => _lists.Count > 0, _road.Player.PollMsg, what: "the states at entry");
    }

    public void Dispose() => _road.Dispose();

    /// <summary>
    /// Counts the answers before sending, then polls the player's messages until a new one has
    /// arrived. Without PollMsg in the wait, the answer would not be taken in.
    /// </summary>
    private T Ask<T>(List<T> answers, AbstractBinaryMsgWriter request)
    {
        int before = answers.Count;
        _road.Player.SendMsg(request);
        Wait.Until(() => answers.Count > before, _road.Player.PollMsg, what: "the answer");
        return answers[^1];
    }

    private byte Start(uint id) => Ask(_starts, MessageBody.Frame(new StartExaminationMessage.Request(id))).Back;

    /// <summary>Answers and waits for the states that follow the reply.</summary>
    private (bool Ok, ExaminationListMessage.Examination State) Answer(uint id, byte index)
    {
        // Counted before the answer is sent, because the states may already come in while Ask is
        // still waiting for the reply. Counted after it, the wait could miss that push and look
        // for one that never comes.
        int lists = _lists.Count;
        bool ok = Ask(_answers, MessageBody.Frame(new ExaminationAnswerMessage.Request(id, index))).Ok;
        Wait.Until(() => _lists.Count > lists, _road.Player.PollMsg, what: "the states after the answer");
        return (ok, State(id));
    }

    /// <summary>
    /// Looks only at the newest pushed list and asks the server nothing, so it is current only once
    /// the push that follows a change has been waited for.
    /// </summary>
    private ExaminationListMessage.Examination State(uint id) => _lists[^1].Examinations.Single(e => e.Id == id);

    /// <summary>
    /// Takes the right option from the server's own tables, because the order of the questions is
    /// drawn and a test cannot know which one comes first.
    /// </summary>
    private uint RightOf(uint question) => _road.Features.Get<SandboxExaminations>().Tables.Question(question)!.Answer;

    private ulong Held(uint item) => _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(item);

    [Fact]
    public void Entry_brings_every_examination_at_its_first_question_and_a_start_checks_window_level_and_finish()
    {
        Assert.Equal([Open, TooHigh, Evening], _lists[^1].Examinations.Select(static e => e.Id));
        // CurrentQuestion counts from 1. Two questions are drawn although the table has three, as
        // each examination asks for two.
        Assert.All(_lists[^1].Examinations, static e => Assert.Equal((1u, 0u, false, 2), (e.CurrentQuestion, e.RightAnswer, e.Finish, e.Questions.Count)));
        Assert.Equal(StartExaminationMessage.Started, Start(Open));
        Assert.Equal(StartExaminationMessage.LevelTooLow, Start(TooHigh));
        Assert.Equal(StartExaminationMessage.NotOpen, Start(Evening));
        Assert.Equal(StartExaminationMessage.NotOpen, Start(Unknown));
    }

    [Fact]
    public void Each_answer_is_judged_by_its_question_a_right_one_marked_and_rewarded_and_the_last_one_ends_the_examination()
    {
        Start(Open);
        var questions = State(Open).Questions;
        ulong silver = Held(Silver), jade = Held(Jade);

        var (ok, state) = Answer(Open, (byte)RightOf(questions[0]));
        Assert.True(ok);
        // One right answer brings the mark of 10 and the reward of 200 silver and 2 jade, and
        // moves on to question 2.
        Assert.Equal((2u, 1u, 10u, false), (state.CurrentQuestion, state.RightAnswer, state.Mark, state.Finish));
        Assert.Equal((silver + 200, jade + 2), (Held(Silver), Held(Jade)));

        (ok, state) = Answer(Open, (byte)(RightOf(questions[1]) == 1 ? 2 : 1));
        // The option sent was 2 where 1 is right and 1 otherwise. Each question has at least two
        // options, so it was a valid option and yet wrong.
        Assert.False(ok);
        // A wrong answer moves on as well. CurrentQuestion is now 3, one past the two questions,
        // and the examination is finished with the mark unchanged.
        Assert.Equal((3u, 1u, 10u, true), (state.CurrentQuestion, state.RightAnswer, state.Mark, state.Finish));
        Assert.Equal((silver + 200, jade + 2), (Held(Silver), Held(Jade)));

        // over: a further answer changes nothing and a new start is refused
        (ok, state) = Answer(Open, 1);
        Assert.Equal((false, 3u, 1u), (ok, state.CurrentQuestion, state.RightAnswer));
        Assert.Equal(StartExaminationMessage.NotOpen, Start(Open));
    }

    [Fact]
    public void An_answer_before_the_start_or_outside_the_options_or_the_window_is_refused_and_changes_nothing()
    {
        // Option 1 exists for each question, so only the missing start can refuse it. The states
        // are pushed after a refusal too, which Answer relies on.
        var (ok, state) = Answer(Open, 1);
        Assert.Equal((false, 1u), (ok, state.CurrentQuestion));
        Start(Open);
        // Options run from 1, and no question here has more than three, so 0 and 4 lie outside
        // whichever question was drawn.
        foreach (byte index in new byte[] { 0, 4 })
        {
            (ok, state) = Answer(Open, index);
            Assert.Equal((false, 1u, 0u), (ok, state.CurrentQuestion, state.RightAnswer));
        }
        // The start was made in time, but at 10:01 the window is over, and then even the right
        // option is refused.
        _road.Clock.Advance(TimeSpan.FromMinutes(61));
        (ok, state) = Answer(Open, (byte)RightOf(State(Open).Questions[0]));
        Assert.Equal((false, 1u, 0u), (ok, state.CurrentQuestion, state.RightAnswer));
    }

    [Theory]
    [InlineData(3599, StartExaminationMessage.Started)]
    [InlineData(3600, StartExaminationMessage.NotOpen)] // the window of 3600 seconds from 09:00 has closed
    public void A_start_is_taken_until_the_last_second_of_the_window(int seconds, byte back)
    {
        _road.Clock.Advance(TimeSpan.FromSeconds(seconds));
        Assert.Equal(back, Start(Open));
    }

    [Fact]
    public void The_last_option_of_a_question_is_an_answer()
    {
        Start(Open);
        uint question = State(Open).Questions[0];
        var (_, state) = Answer(Open, (byte)_road.Features.Get<SandboxExaminations>().Tables.Question(question)!.Options);
        // Only the step to question 2 is checked, because the last option may be right or wrong:
        // it is right for question 13 but wrong for 11 and 12.
        Assert.Equal(2u, state.CurrentQuestion);
    }

    [Fact]
    public void The_shipped_tables_give_each_examination_its_window_and_rewards_and_each_question_its_options()
    {
        var tables = SandboxExaminationTables.FromFolder(ShippedAssets.CsvData);
        // examination 1001: level 30, from 00:00 for 86399 seconds, 3 questions, 10 a right answer, 200 silver and 2 of item 100004
        var daily = tables.Find(1001)!;
        Assert.Equal((1u, 30u, 0u, 0u, 86399u, 3u, 10u), (daily.Type, daily.Level, daily.Hour, daily.Minute, daily.OpenSeconds, daily.AnswerCount, daily.AnswerMark));
        Assert.Equal([(500001u, 200u), (100004u, 2u)], daily.Rewards);
        // examination 1004: from 03:30 for 60 seconds, 300 silver
        var night = tables.Find(1004)!;
        Assert.Equal((3u, 30u, 60u), (night.Hour, night.Minute, night.OpenSeconds));
        Assert.Equal([(500001u, 300u)], night.Rewards);
        // question 2: the third of three options
        Assert.Equal(new SandboxExamQuestion(2, 3, 3), tables.Question(2));
        Assert.Null(tables.Question(99999));
    }

    [Fact]
    public void The_next_day_pushes_every_examination_afresh()
    {
        Start(Open);
        // Two answers finish the examination whether option 1 is right or not, since a wrong
        // answer also moves on.
        Answer(Open, 1);
        Answer(Open, 1);
        Assert.True(State(Open).Finish);
        int lists = _lists.Count;
        // A full day brings the clock back to 09:00, inside the window, so the new start at the
        // end can succeed.
        _road.Clock.Advance(TimeSpan.FromHours(24));
        Wait.Until(() => _lists.Count > lists, _road.Player.PollMsg, what: "the new day's states");
        Assert.Equal((1u, 0u, false, 2), (State(Open).CurrentQuestion, State(Open).RightAnswer, State(Open).Finish, State(Open).Questions.Count));
        // the new day needs a new start
        var (ok, _) = Answer(Open, (byte)RightOf(State(Open).Questions[0]));
        // The option sent was the right one, so the refusal shows that yesterday's start does not
        // carry over.
        Assert.False(ok);
        Assert.Equal(StartExaminationMessage.Started, Start(Open));
    }

    [Fact]
    public void Each_day_draws_its_own_order_of_questions()
    {
        // ten of thirty questions a day: three days drawing the same order would be no draw at all
        var tables = _road.Features.Get<SandboxExaminations>().Tables;
        tables.Examinations.Add(new SandboxExamination(4, 1, RoleLevels.StartLevel, 9, 0, 3600, 10, 10, []));
        // These come on top of the three questions added in the constructor.
        tables.Questions.AddRange(Enumerable.Range(100, 30).Select(static id => new SandboxExamQuestion((uint)id, 1, 2)));
        var orders = new List<string>();
        // Examination 4 was added after the role entered, so it is missing from the states pushed
        // so far. Each pass moves to the next day and waits for its push before reading the
        // questions.
        for (int day = 0; day < 3; day++)
        {
            int lists = _lists.Count;
            _road.Clock.Advance(TimeSpan.FromHours(24));
            Wait.Until(() => _lists.Count > lists, _road.Player.PollMsg, what: "the new day's states");
            Assert.Equal(10, State(4).Questions.Count);
            orders.Add(string.Join(",", State(4).Questions));
        }
        Assert.Equal(3, orders.Distinct().Count());
    }

    [Fact]
    public void A_reward_without_its_count_or_of_none_is_left_out_and_a_row_without_time_opens_at_midnight()
    {
        // The folder belongs to this test alone, so it is deleted in the finally block, also when
        // an assertion fails.
        string folder = Directory.CreateTempSubdirectory("exam-tables").FullName;
        try
        {
            File.WriteAllLines(Path.Combine(folder, "keju_data.csv"), [
                "编号,类型,时间,持续时间,等级,最大答目次数,每次正确分数,每题奖励名称,每题奖励数量",
                "1,1,,600,1,3,10,\"500001,100004\",200",
                "2,1,\"5\",600,1,3,10,\"500001,100005\",\"0,3\"",
            ]);
            var tables = SandboxExaminationTables.FromFolder(folder);
            // Two items share one count: the first keeps its 200 and only 100004, which has none,
            // is left out.
            Assert.Equal([(500001u, 200u)], tables.Find(1)!.Rewards);
            // The count 0 removes 500001, and 100005 still gets its own count of 3, so the pairing
            // goes by position in the lists.
            Assert.Equal([(100005u, 3u)], tables.Find(2)!.Rewards);
            // An empty time gives 00:00, and a time of just "5" gives 05:00, the missing minute
            // being read as 0.
            Assert.Equal([(0u, 0u), (5u, 0u)], tables.Examinations.Select(static e => (e.Hour, e.Minute)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
