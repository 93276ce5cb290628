/*
 * Runs the role creation screen on a headless engine host, with small tables loaded into the
 * shared managers so that names and voices are known in advance. Tests reach the controls by name
 * through Control, Tgl and Press, step the host to let tweens, tap shields and stage changes run,
 * and read the outcome from the dialog, TipManager, UserInfo or the captured log. Some tests go
 * through StageManager and NetworkEvent instead of opening the dialog directly, to cover the way
 * into the screen and back to login.
 */
using System.Text;

namespace Client.Tests.Role;

/// <summary>The create screen, headless and without a network: opening, choices, rolls, enter checks, zoom, outcome, return.</summary>
public sealed class DialogCreateOrSelectTests : IDisposable
{
    /// <summary>
    /// A field initialiser runs before the constructor body, so the engine host exists before
    /// tables are loaded and dialogs are made.
    /// </summary>
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly LogCapture _log = new();

    public DialogCreateOrSelectTests()
    {
        LanguageTableManager.Instance.Load("client_tishi_data", File.ReadAllBytes(Path.Combine(ShippedAssets.CsvData, "client_tishi_data.csv")));
        // One voice name per sex and job; the ids match those listed in the theory for
        // VoiceConstId, so a test can tell from CurrentCv which constant was looked up.
        ConstTableManager.Instance.Load("sys_const_data", Encoding.UTF8.GetBytes("""
            编号,常量英文名,常量中文名,常量类型,常量值
            11056,a,,S,cv_m_yulin
            11057,b,,S,cv_m_hanlin
            11058,c,,S,cv_m_xinglin
            11059,d,,S,cv_f_yulin
            11060,e,,S,cv_f_hanlin
            11061,f,,S,cv_f_xinglin
            """));
        // Row 3 joins to seven characters, one over the limit for a rolled name; row 4 is the one
        // male row.
        RoleTestTables.Names("编号,前,后,性别\n1,沈,婉如,2\n2,慕容,清歌,2\n3,上官,清歌若雪儿,2\n4,李,云飞,1\n");
        // The upper end of a range is not drawn: "1,2" yields row 1 and "4,5" yields row 4. A roll
        // therefore has one possible result per sex, 沈婉如 or 李云飞, and tests can compare names
        // exactly.
        RoleTestTables.Ranges("性别,前范围,后范围\n1,\"4,5\",\"4,5\"\n2,\"1,2\",\"1,2\"\n");
        RoleTestTables.Taboo("管理员");
    }

    public void Dispose() => _log.Dispose();

    private static DialogCreateOrSelect Open()
    {
        var dialog = ZRUIHelper.Instance.GetInstance<DialogCreateOrSelect>();
        dialog.ShowDlg(true);
        return dialog;
    }

    /// <summary>
    /// The cast fails the test at once if the control has another type than the one asked for.
    /// </summary>
    private static T Control<T>(ZRUIDialogBase dialog, string name) where T : ZRUICtrlBase => (T)dialog[name]!;

    private static Toggle Tgl(ZRUIDialogBase d, string name) => Control<ZRUICheckBox>(d, name).checkBox;

    private static void Press(ZRUIDialogBase d, string name) => Control<ZRUIButton>(d, name).button.Press();

    private static string Text(uint id) => LanguageTableManager.Instance.GetContent(id);

    [Fact]
    public void Opening_shows_female_hanlin_its_words_and_voice_a_rolled_name_and_the_model()
    {
        // The tests rely on these opening values: female, hanlin and the rolled name are the
        // starting point of the later steps, and no control may fail to bind.
        var dialog = Open();
        Assert.Empty(dialog.BindProblems);
        Assert.Equal(emSexType.Female, dialog.sexType);
        Assert.Equal(emJobType.HANLIN_JOB, dialog.jobType);
        Assert.Equal("cv_f_hanlin", dialog.CurrentCv);
        Assert.Equal("沈婉如", dialog.NameInputField.Text);
        Assert.Equal(Text(11428), Control<ZRUIText>(dialog, "NamePlaceholderTxt").text.Content);
        Assert.Equal("翰林", Control<ZRUIText>(dialog, "JobOneTxt").text.Content);
        Assert.Equal(Text(10924), Control<ZRUIText>(dialog, "LoadingTxt").text.Content);
        Assert.True(Tgl(dialog, "FemaleTgl").IsOn);
        Assert.True(Tgl(dialog, "HanLinTgl").IsOn);
        Assert.NotNull(dialog.roleSkin);
        // The model must hang under the character panel, since its scale of 80 is a local one and
        // depends on that parent.
        Assert.Same(Control<ZRUIImage>(dialog, "CharacterPanel").Transform, dialog.roleSkin!.Transform.Parent);
        Assert.Equal(new System.Numerics.Vector3(80, 80, 80), dialog.roleSkin.Transform.LocalScale);
        Assert.False(ZRDataSubjectManager.Instance.GetData<DialogCreateOrSelectData>().IsCreate);
    }

    [Fact]
    public void Jobs_switch_words_markers_and_voice_and_a_repeated_voice_is_not_restarted()
    {
        var dialog = Open();
        // Setting IsOn stands in for a tap: the toggle's change is what moves the job, the words,
        // the markers and the voice.
        Tgl(dialog, "XingLinTgl").IsOn = true;
        Assert.Equal(emJobType.XINLIN_JOB, dialog.jobType);
        Assert.Equal("cv_f_xinglin", dialog.CurrentCv);
        Assert.Equal("杏林", Control<ZRUIText>(dialog, "JobOneTxt").text.Content);
        // The marker of the new job goes on and that of the old one goes off; checking one alone
        // would miss two markers lit together.
        Assert.True(Control<ZRUIImage>(dialog, "SelectXingLin").GameObject.ActiveSelf);
        Assert.False(Control<ZRUIImage>(dialog, "SelectHanLin").GameObject.ActiveSelf);
        Tgl(dialog, "HanLinTgl").IsOn = true;
        Assert.Equal("cv_f_hanlin", dialog.CurrentCv);
        Tgl(dialog, "YuLinTgl").IsOn = true;
        Assert.Equal("cv_f_yulin", dialog.CurrentCv);
        Assert.Equal("御林", Control<ZRUIText>(dialog, "JobOneTxt").text.Content);
    }

    [Theory]
    [InlineData(emSexType.Male, emJobType.HABAYASHI_JOB, 11056u)]
    [InlineData(emSexType.Male, emJobType.HANLIN_JOB, 11057u)]
    [InlineData(emSexType.Male, emJobType.XINLIN_JOB, 11058u)]
    [InlineData(emSexType.Female, emJobType.HABAYASHI_JOB, 11059u)]
    [InlineData(emSexType.Female, emJobType.HANLIN_JOB, 11060u)]
    [InlineData(emSexType.Female, emJobType.XINLIN_JOB, 11061u)]
    public void Voice_constants_by_sex_and_job(emSexType sex, emJobType job, uint id) =>
        Assert.Equal(id, DialogCreateOrSelect.VoiceConstId(sex, job));

    [Fact]
    public void The_closed_male_option_shows_its_tips_and_enter_is_refused_while_it_is_chosen()
    {
        var dialog = Open();
        // The button over the closed option and the toggle itself give different tips, so both
        // ways are tried.
        Press(dialog, "MaleBtn");
        Assert.Equal(DialogCreateOrSelect.MaleClosedTip, TipManager.Instance.Last);
        Tgl(dialog, "MaleTgl").IsOn = true;
        Assert.Equal(emSexType.Male, dialog.sexType);
        Assert.Equal(DialogCreateOrSelect.NotOpenTip, TipManager.Instance.Last);
        // The sex does change despite the tip, and with it the name is rolled again from the male
        // range, where row 4 is the one choice.
        Assert.Equal("李云飞", dialog.NameInputField.Text);
        // The name is valid at this point, so the refusal comes from the chosen sex; the tip
        // changes back from NotOpenTip, and the loading cover stays away.
        Press(dialog, "EnterBtn");
        Assert.Equal(DialogCreateOrSelect.MaleClosedTip, TipManager.Instance.Last);
        Assert.False(dialog.IsLoadingShown);
    }

    /// <summary>
    /// One name per check: seven characters is too long, "ab" and the name with a space share a tip
    /// for their form, and the last is the word put in the taboo table.
    /// </summary>
    [Theory]
    [InlineData("慕容清歌若雪儿", 10139u)]
    [InlineData("ab", 10375u)]
    [InlineData("沈 如", 10375u)]
    [InlineData("管理员", 10003u)]
    public void Enter_with_a_bad_name_shows_its_tip_and_sends_nothing(string name, uint tip)
    {
        var dialog = Open();
        dialog.NameInputField.Text = name;
        Press(dialog, "EnterBtn");
        Assert.Equal(Text(tip), TipManager.Instance.Last);
        Assert.False(dialog.IsLoadingShown);
        // The stay time is written on a successful enter, so zero shows that the refusal came
        // before that step.
        Assert.Equal(TimeSpan.Zero, UserInfo.Instance.CreateOrSelectStayTime);
    }

    [Fact]
    public void A_valid_enter_shows_the_cover_and_a_second_tap_within_two_seconds_is_shielded()
    {
        var dialog = Open();
        var enter = Control<ZRUIButton>(dialog, "EnterBtn").button;
        _host.StepSeconds(1);
        enter.Press();
        Assert.True(dialog.IsLoadingShown);
        // The button itself is switched off after the tap, which is how a second tap is kept from
        // sending again.
        Assert.False(enter.Enabled);
        Assert.True(UserInfo.Instance.CreateOrSelectStayTime >= TimeSpan.Zero);
        Assert.DoesNotContain(_log.Errors, e => e == DialogCreateOrSelect.NoLoadingFramesError);
        // Slightly more than the two seconds of the shield, so frame rounding cannot leave the
        // button off.
        _host.StepSeconds(2.2f);
        Assert.True(enter.Enabled);
    }

    [Fact]
    public void A_refused_creation_hides_the_cover_only_while_the_screen_is_shown()
    {
        var dialog = Open();
        var data = ZRDataSubjectManager.Instance.GetData<DialogCreateOrSelectData>();
        dialog.ShowLoadingPanel(true);
        // Hidden but not destroyed: the dialog still exists while the refusal arrives, yet it must
        // neither touch the cover nor tip.
        dialog.ShowDlg(false);
        data.SetCreateOrSelectState(false);
        Assert.True(dialog.IsLoadingShown);
        Assert.NotEqual(Text(10002), TipManager.Instance.Last);

        dialog.ShowDlg(true);
        // A success leaves the cover up; the refusal after it is what takes the cover down and
        // shows text 10002.
        data.SetCreateOrSelectState(true);
        Assert.True(dialog.IsLoadingShown);
        data.SetCreateOrSelectState(false);
        Assert.False(dialog.IsLoadingShown);
        Assert.Equal(Text(10002), TipManager.Instance.Last);
        Assert.Equal("沈婉如", dialog.NameInputField.Text);
    }

    [Fact]
    public void Rolls_longer_than_six_are_drawn_again_and_give_up_after_the_bound()
    {
        // Range "3,4" leaves row 3 alone, so each draw is too long and the roll must stop at
        // MaxNameDraws instead of looping for ever.
        RoleTestTables.Ranges("性别,前范围,后范围\n2,\"3,4\",\"3,4\"\n"); // 上官清歌若雪儿: seven characters
        var dialog = Open();
        // With no usable draw the field stays empty, and the log tells why.
        Assert.Equal("", dialog.NameInputField.Text);
        Assert.Contains(_log.Errors, e => e.Contains("no valid random name in " + DialogCreateOrSelect.MaxNameDraws));

        dialog.NameInputField.Text = "沈婉如";
        // The front part can be found but the back part points at row 9, which does not exist. The
        // failed roll must leave the name already in the field.
        RoleTestTables.Ranges("性别,前范围,后范围\n2,\"1,2\",\"9,10\"\n");
        dialog.OnClickDice(true);
        Assert.Equal("沈婉如", dialog.NameInputField.Text);
        Assert.Contains(_log.Errors, e => e.Contains("name_data has no row 9 for sex 2"));
    }

    [Fact]
    public void Zoom_moves_between_the_two_views_stops_on_release_and_does_nothing_at_its_end()
    {
        var dialog = Open();
        var cam = dialog.roleCamera!;
        Assert.Equal(29.8f, cam.FieldOfView, 3);
        // The camera opens at the wide end, so narrowing has nowhere to go and must not start a
        // tween.
        dialog.NarrowCamera();
        Assert.False(dialog.narrowTweener.IsActive);

        dialog.EnlargeCamera();
        // Half a second is part of the way, so the view must lie strictly between the ends 29.8
        // and 15.7.
        _host.StepSeconds(0.5f);
        dialog.StopEnlarge();
        float held = cam.FieldOfView;
        Assert.InRange(held, 15.8f, 29.7f);
        // Another second without a change proves that the tween was stopped and not just slow.
        _host.StepSeconds(1);
        Assert.Equal(held, cam.FieldOfView);

        // Zooming goes on from the held view and reaches the near end within 1.2 seconds, in
        // position as well as in field of view.
        dialog.EnlargeCamera();
        _host.StepSeconds(1.2f);
        Assert.Equal(15.7f, cam.FieldOfView, 3);
        Assert.Equal(dialog.cameraMaxPosition, cam.Transform.LocalPosition);
        dialog.EnlargeCamera();
        Assert.False(dialog.enlargeTweener.IsActive);
    }

    [Fact]
    public void Return_closes_the_game_session_marks_the_loss_and_goes_to_the_login_stage()
    {
        // A stage change takes several frames, so the host is stepped until it ends before the
        // dialog is looked for.
        StageManager.Instance.ChangeStage<CreateOrSelectStage>(null);
        Assert.True(_host.StepUntil(() => !StageManager.Instance.IsChanging));
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogCreateOrSelect>());
        // Cleared first, so that the true expected below can only come from the return button.
        UserInfo.Instance.IsOnCloseByRemote = false;
        Press(ZRUIHelper.Instance.GetInstance<DialogCreateOrSelect>(), "ReturnBtn");
        Assert.True(UserInfo.Instance.IsBrokenWireReconnection);
        Assert.True(UserInfo.Instance.IsOnCloseByRemote);
        // Both conditions are needed: the current stage alone does not tell that the change has
        // finished, and the dialog is checked for removal after it.
        Assert.True(_host.StepUntil(() => StageManager.Instance.CurStage is LoginStage && !StageManager.Instance.IsChanging));
        Assert.False(ZRUIHelper.Instance.ContainInstance<DialogCreateOrSelect>());
        Assert.False(ZRDataSubjectManager.Instance.HasObserver(ZRDataType.CREATEORSELECT, new DialogCreateOrSelect()));
    }

    [Fact]
    public void An_empty_role_list_opens_creation_only_when_the_server_allows_it()
    {
        StageManager.Instance.ChangeStage<LoginStage>(null);
        Assert.True(_host.StepUntil(() => !StageManager.Instance.IsChanging));
        // A refusal stays on the login stage: it adds the closed text to the login notices, starts
        // no stage change and marks the connection as closed.
        NetworkEvent.Instance.PlayerServiceOnRoleListEmpty(null!, false);
        Assert.Equal(Text(CreateOrSelectStage.CreationClosedTextId), LoginNotices.Tips[^1]);
        Assert.False(StageManager.Instance.IsChanging);
        Assert.True(UserInfo.Instance.IsOnCloseByRemote);

        // The same event with true, from the same login stage, leads to the creation stage.
        NetworkEvent.Instance.PlayerServiceOnRoleListEmpty(null!, true);
        Assert.True(_host.StepUntil(() => StageManager.Instance.CurStage is CreateOrSelectStage && !StageManager.Instance.IsChanging));
    }

    [Fact]
    public void A_role_list_of_no_names_opens_creation()
    {
        StageManager.Instance.ChangeStage<LoginStage>(null);
        Assert.True(_host.StepUntil(() => !StageManager.Instance.IsChanging));
        // An empty list through the ordinary role list event must end in the same place as the
        // event for an empty one.
        NetworkEvent.Instance.PlayerServiceOnRoleList(null!, []);
        Assert.True(_host.StepUntil(() => StageManager.Instance.CurStage is CreateOrSelectStage && !StageManager.Instance.IsChanging));
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogCreateOrSelect>());
    }

    [Fact]
    public void The_model_wears_the_jobs_outfit_a_job_change_re_dresses_it_and_a_drag_over_it_spins_it()
    {
        // This test needs the shipped clothes, dress, animation and shop tables, because the
        // outfit is looked up through real rows.
        foreach (var (table, file) in new (IConfigTable, string)[]
        {
            (SkinTableManager.Instance, "clothes_table_data"), (ChangeSkinTableManager.Instance, "dress_data"),
            (SkeletonAnimTableManager.Instance, "skeleton_anim_data_table"), (ClotheStoreTableManager.Instance, "dress_mall_data"),
        })
            table.Load(file, Resources.LoadBytes("csvData/" + file + ".csv")!);
        // The outfit constant lists three ids, and the three jobs take their dress from it.
        ConstTableManager.Instance.Load("sys_const_data", Encoding.UTF8.GetBytes("编号,常量英文名,常量中文名,常量类型,常量值\n10083,o,,E,\"40001,40002,40003\"\n"));
        var dialog = Open();
        var host = _host;
        // The skins arrive over some frames, so the test waits for the full set of three before
        // comparing.
        Assert.True(host.StepUntil(() => dialog.roleSkin!.SkinList.Count == 3));
        Assert.Equal(new uint[] { 30001, 30007, 30002 }, dialog.roleSkin!.SkinList);
        Tgl(dialog, "YuLinTgl").IsOn = true;
        // Changing from hanlin to yulin replaces the last skin, 30002 by 30005; the first two are
        // shared by both jobs.
        Assert.Equal(new uint[] { 30001, 30007, 30005 }, dialog.roleSkin.SkinList);

        var model = dialog.roleSkin.Transform;
        var panel = UITest.CenterOf(Control<ZRUIImage>(dialog, "CharacterPanel").GameObject);
        // Dragging 60 to the left in three steps must turn the model by more than 20 degrees about
        // its Y axis.
        UITest.Drag(host, panel, panel + new System.Numerics.Vector2(-60, 0), steps: 3);
        Assert.True(model.LocalEulerAngles.Y > 20, "turned by " + model.LocalEulerAngles.Y);
        dialog.ShowDlg(false);
        // Hiding the dialog puts the turn back to zero, so the next opening starts with the model
        // facing front.
        Assert.Equal(0f, model.LocalEulerAngles.Y);
    }
}
