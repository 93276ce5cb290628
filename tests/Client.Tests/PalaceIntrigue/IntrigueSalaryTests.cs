/*
 * Drives the salary dialog through its button and through the hub data object that takes the
 * server's answers, then reads back what is shown and what was sent. The constructor loads a small
 * grade table and sets the player's grade before a dialog opens. No real server takes part: a
 * recording sender keeps the requests, and the tests call the hub's result methods themselves.
 * Time moves only by stepping the host, which is how the button's tap shield is waited out.
 */
using System.Text;

using Client.Tests.State;

namespace Client.Tests.PalaceIntrigue;

/// <summary>The salary screen: the paid grades' table, the player's own salary, and the collect button against the server's answers.</summary>
public sealed class IntrigueSalaryTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time the
    /// tables are loaded and the sender is installed.
    /// </summary>
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly LogCapture _log = new();
    private readonly RecordingSender _sent;

    public IntrigueSalaryTests()
    {
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        // out of id order, one grade unpaid
        OfficialIntroduceTableManager.Instance.Load("guanpin_data", Encoding.UTF8.GetBytes(
            "官品编号,品级,官品,男官品,男官品图片,女官品,女官品图片,官职个数,俸禄银两,官品积分\n"
            + "1002,2,正九品,a,0,b,0,1,200,20\n1004,4,从七品,a,0,b,0,1,0,0\n1001,1,从九品,a,0,b,0,1,100,10\n1003,3,正八品,a,0,b,0,1,300,30\n"));
        // Grade 2 selects row 1002, whose last two columns, 200 and 20, are the salary the player
        // must see. The title 登仕郎 is not in the table, so it can only come from here.
        UserInfo.Instance.OfficialGrade = 2;
        UserInfo.Instance.OfficialPosition = "登仕郎";
        _sent = RecordingSender.Install();
    }

    public void Dispose() => _log.Dispose();

    private static DialogGongdouData Hub => ZRDataSubjectManager.Instance.GetData<DialogGongdouData>();

    /// <summary>
    /// Counted afresh at each use from the recorded messages, with the id pair (28, 6) marking a
    /// collect request.
    /// </summary>
    private int Collects => _sent.Readers.Count(r => (r.BigId, r.SmallId) == (28, 6));

    private static void Collect(DialogGongdouSalary d) => ((ZRUIButton)d["GetBtn"]!).button.Press();

    private DialogGongdouSalary Open()
    {
        var salary = ZRUIHelper.Instance.GetInstance<DialogGongdouSalary>();
        salary.ShowDlg(true);
        return salary;
    }

    [Fact]
    public void The_table_lists_the_paid_grades_from_the_highest_post_down_and_the_player_sees_his_own()
    {
        var salary = Open();
        // Grades 3, 2 and 1 come out in that order although the file lists 2, 4, 1, 3. Grade 4
        // pays 0 and is left out.
        Assert.Equal(["正八品 300 30", "正九品 200 20", "从九品 100 10"], salary.salaryRows.Select(r => r.Shown));
        Assert.Equal(("登仕郎", "200 20"), (salary.ShownGrade, salary.ShownSalary));
    }

    [Fact]
    public void The_collect_button_follows_the_taken_state_only()
    {
        var salary = Open();
        Hub.RefreshSalaryResult(true);
        Assert.Equal((false, true), (salary.CollectShown, salary.TakenShown));
        Hub.RefreshSalaryResult(false);
        Assert.Equal((true, false), (salary.CollectShown, salary.TakenShown));

        // two taps within the shield send one request
        Collect(salary);
        Collect(salary);
        // One second outlasts the tap shield, so the next press in this test is judged on its own.
        _host.StepSeconds(1f);
        Assert.Equal(1, Collects);

        Hub.OnGetSalary(200, 20);
        var reward = ZRUIHelper.Instance.GetInstance<DialogReward>();
        // The two amounts passed in, 200 and 20, become two reward rows, and the order of the item
        // ids is checked too.
        Assert.Equal([500001u, 500064u], reward.Rows.Select(r => r.ItemId));
        // the pay alone hides nothing: a tap after the shield may ask again until the state answer says taken
        Assert.True(salary.CollectShown);
        Collect(salary);
        _host.StepSeconds(1f);
        Assert.Equal(2, Collects);
        Hub.RefreshSalaryResult(true);
        Assert.Equal((false, true), (salary.CollectShown, salary.TakenShown));
    }

    [Fact]
    public void Opening_again_before_an_answer_keeps_the_button_as_it_was_left()
    {
        var salary = Open();
        Hub.RefreshSalaryResult(true);
        // Hiding and showing again with no new answer in between must not reset the button to its
        // collectable look.
        salary.ShowDlg(false);
        _host.StepSeconds(1f);
        Assert.False(salary.CollectShown);
        salary.ShowDlg(true);
        Assert.False(salary.CollectShown);
    }
}
