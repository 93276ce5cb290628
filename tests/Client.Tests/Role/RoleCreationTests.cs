/*
 * Drives the client step by step against the sandbox server held by LoginRoadFixture.
 * ToCreateScreen takes an account from registration to the create dialog, and Enter types a name
 * and presses the button. StepUntil then advances the host until the awaited stage or dialog state
 * is reached. The tests compare the outcome with the sandbox's role store and with the tips shown,
 * and a refused dialog is used again for the second try.
 */
using Client.Tests.Login;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Role;

/// <summary>A new account on the create screen against the sandbox: refusals shown on the screen, then a role and the main city.</summary>
public sealed class RoleCreationTests : IDisposable
{
    private readonly LoginRoadFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The account must be a new one, since Register has to return None.
    /// </summary>
    private DialogCreateOrSelect ToCreateScreen(string account)
    {
        Assert.Equal(AccountException.None, SelfAccountHelper.Register(_f.Server.Web.BaseAddress, account, "pw1"));
        var login = _f.BootToLoginScreen();
        LoginRoadFixture.SignIn(login, account, "pw1");
        _f.StepUntil(() => PlayerPreference.Instance.IsLogin, "the sign-in");
        LoginRoadFixture.Press(login, "EnterGameBtn");
        // The stage type alone is not enough: the change must be over and the dialog visible
        // before a test types into it.
        _f.StepUntil(() => StageManager.Instance.CurStage is CreateOrSelectStage && !StageManager.Instance.IsChanging
                           && ZRUIHelper.Instance.DialogVisible<DialogCreateOrSelect>(), "the create screen");
        return ZRUIHelper.Instance.GetInstance<DialogCreateOrSelect>();
    }

    private void Enter(DialogCreateOrSelect dialog, string name)
    {
        _f.Host.StepSeconds(2.1f); // past the enter button's shield
        dialog.NameInputField.Text = name;
        LoginRoadFixture.Press(dialog, "EnterBtn");
    }

    [Fact]
    public void A_new_account_creates_its_role_on_the_create_screen_and_enters_the_main_city()
    {
        var dialog = ToCreateScreen("newcomer");
        // The dialog opens with a name already in its field, and that name must pass
        // RoleNameRules, where 0 means accepted.
        string rolled = dialog.NameInputField.Text;
        Assert.Equal(0u, RoleNameRules.Check(rolled));
        Enter(dialog, rolled);
        Assert.True(dialog.IsLoadingShown);
        _f.StepUntil(() => StageManager.Instance.CurStage is MainSceneStage && !StageManager.Instance.IsChanging, "the main city");

        string uid = _f.Server.Web.Accounts.UidOf("newcomer")!;
        var role = Assert.Single(_f.Server.Roles.AllRolesOf(uid));
        Assert.Equal((rolled, 2), (role.Name, role.Job));
        Assert.Equal(LoginRoadFixture.Data.Prop_CurLoginServerSetting!.Id, role.District);
        Assert.False(ZRUIHelper.Instance.ContainInstance<DialogCreateOrSelect>());
        Assert.NotEqual(0, UserInfo.Instance.StartServerTimeTicks); // the time sync came with the entry
    }

    [Theory]
    [InlineData(RoleException.RoleAlreadyExist, 10002u)]
    [InlineData(RoleException.LsServiceNotFound, 11018u)]
    [InlineData(RoleException.DatabaseError, 11019u)]
    public void A_refused_creation_shows_the_reason_and_the_screen_stays_for_another_try(RoleException refusal, uint reasonText)
    {
        var dialog = ToCreateScreen("refused" + (int)refusal);
        // The taken name is produced for real, by another owner's role of that name in the same
        // district; the other two refusals are injected into the sandbox.
        if (refusal == RoleException.RoleAlreadyExist)
            Assert.Equal(RoleException.None, _f.Server.Roles.Create(new global::Sandbox.RoleRecord("someone-else", LoginRoadFixture.Data.Prop_CurLoginServerSetting!.Id, "沈婉如", 2, 2, DateTimeOffset.UnixEpoch), 1));
        else
            _f.Server.Failures.RoleCreateFailure = refusal;
        // Emptied first, so that the last tip read below belongs to this attempt.
        LoginNotices.Clear();
        Enter(dialog, "沈婉如");
        _f.StepUntil(() => !dialog.IsLoadingShown, "the refusal");

        Assert.Equal(LoginRoadFixture.Text(reasonText), LoginNotices.Tips[^1]);
        Assert.Contains(LoginRoadFixture.Text(10002), TipManager.Instance.Shown);
        Assert.IsType<CreateOrSelectStage>(StageManager.Instance.CurStage);

        _f.Server.Failures.Clear();
        // A different name, because 沈婉如 stays taken in the RoleAlreadyExist case.
        Enter(dialog, "苏清歌");
        _f.StepUntil(() => StageManager.Instance.CurStage is MainSceneStage && !StageManager.Instance.IsChanging, "the main city");
    }
}
