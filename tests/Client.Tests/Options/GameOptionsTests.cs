/*
 * Exercises the options dialog through OptionsFixture: its switches, its push and service pages,
 * the account change and the web flags that open or block a page. Most tests show the dialog,
 * change a control or call its handler, step some frames and then compare up to four places: the
 * preference store, the UserInfo record, the objects on screen and the tips. UserInfo, the stage
 * manager and the table managers are shared singletons, so a test sets the values it depends on
 * before it shows the dialog or presses anything.
 */
namespace Client.Tests.Options;

public class GameOptionsTests : IDisposable
{
    private readonly OptionsFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The last column tells the switches apart at a second showing: the first three take their
    /// state from the store again, while EffectsToggle keeps the state its control has.
    /// </summary>
    public static TheoryData<string, string, string, bool> Switches => new()
    {
        // toggle, background image, stored key, set again from the store at each showing
        { "BackgroundMusicToggle", "backgroundMusicBackground", "MusicOnOff", true },
        { "SoundEffectToggle", "soundEffectsBackground", "MusicEffectOnOff", true },
        { "DrawCardAnimationToggle", "DrawCardAnimationBackground", "DrawCardAnimationOnOff", true },
        { "EffectsToggle", "effectdBackground", "UIEffectOnOff", false },
    };

    /// <summary>
    /// A name without its own arm falls through to effectdFlower, so a new row in Switches also
    /// needs an arm here or it would be checked against the wrong field.
    /// </summary>
    private static bool RecordField(string toggle) => toggle switch
    {
        "BackgroundMusicToggle" => UserInfo.Instance.BackGroundMusic,
        "SoundEffectToggle" => UserInfo.Instance.EffectMusic,
        "DrawCardAnimationToggle" => UserInfo.Instance.DrawCardAnimation,
        _ => UserInfo.Instance.effectdFlower,
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_switch_is_stored_at_once_mirrored_into_the_record_and_shown_again(string toggle, string background, string key, bool reread)
    {
        _f.Show();
        // Showing the dialog writes nothing: the switches stand at on without a stored value, and
        // a key appears only once a switch is changed.
        Assert.Empty(_f.Store.Keys);
        var t = _f.Find<Toggle>(toggle);
        Assert.True(t.IsOn);
        Assert.False(_f.Find<Image>(background).Enabled);

        t.IsOn = false;
        Assert.Equal(0, _f.Store.GetInt(key, -1));
        Assert.False(RecordField(toggle));
        Assert.True(_f.Find<Image>(background).Enabled);

        _f.Dialog.ShowDlg(false);
        _f.Host.StepSeconds(0.5f);
        // Puts the control out of step with the stored 0 without raising its change event. The
        // next showing then tells the two kinds apart: a switch read again from the store goes
        // back to off, and one that is not stays on.
        t.SetIsOnWithoutNotify(true);
        _f.Show();
        Assert.Equal(!reread, t.IsOn);
    }

    [Theory]
    [InlineData("BackgroundMusicToggle", "backgroundMusicBackground", "backgroundMusicCheckmark")]
    [InlineData("SoundEffectToggle", "soundEffectsBackground", "soundEffectsCheckmark")]
    [InlineData("DrawCardAnimationToggle", "DrawCardAnimationBackground", "DrawCardAnimationCheckmark")]
    [InlineData("EffectsToggle", "effectdBackground", "effectdCheckmark")]
    [InlineData("OffLineToggle", "offLineBackground", "offLineCheckmark")]
    [InlineData("SureBuyToggle", "sureBuyBackground", "sureBuyCheckmark")]
    public void A_switch_shows_its_track_and_one_knob_on_the_side_of_its_state(string toggle, string background, string checkmark)
    {
        _f.Show();
        var t = _f.Find<Toggle>(toggle);
        var track = _f.Find<Image>(toggle);
        var off = _f.Find<Image>(background);
        var on = _f.Find<Image>(checkmark);
        float middle = Centre(track).X;
        // For a switch that starts on, the first pass checks the picture as the dialog first shows
        // it, and the last pass checks that the way back from off hides the off knob again.
        foreach (bool state in new[] { true, false, true })
        {
            t.IsOn = state;
            Assert.True(Drawn(track), "the track is drawn");
            var knob = state ? on : off;
            Assert.True(Drawn(knob), "the knob of the state is drawn");
            Assert.False(Drawn(state ? off : on), "the other knob is not drawn");
            // The on knob must stand right of the track's middle and the off knob not right of it,
            // so two knobs drawn at the same place would fail in one of the states.
            Assert.Equal(state, Centre(knob).X > middle);
            var box = Box(knob);
            Assert.True(box.Z < Box(track).Z / 2, "a knob fills less than half its track");
        }
        Assert.NotEqual(on.Color, off.Color);
    }

    /// <summary>
    /// Being enabled and active is not enough, because a graphic can also be faded out by its tint.
    /// The two alphas are multiplied: 1 × 0 gives 0 and counts as not drawn, 1 × 1 counts as drawn.
    /// </summary>
    private static bool Drawn(Graphic g) => g.Enabled && g.GameObject.ActiveInHierarchy && g.Color.a * g.TransitionTint.a > 0.5f;

    private static System.Numerics.Vector2 Centre(Graphic g)
    {
        var b = Box(g);
        return new(b.X, b.Y);
    }

    /// <summary>The centre of a graphic's world box and its area.</summary>
    private static System.Numerics.Vector3 Box(Graphic g)
    {
        Span<System.Numerics.Vector2> c = stackalloc System.Numerics.Vector2[4];
        g.Transform.GetWorldCorners(c);
        // Corners 0 and 2 are diagonal opposites, so their differences give width and height and
        // their mean gives the centre; Abs keeps the area positive when a transform is mirrored.
        float w = MathF.Abs(c[2].X - c[0].X), h = MathF.Abs(c[2].Y - c[0].Y);
        return new((c[0].X + c[2].X) / 2, (c[0].Y + c[2].Y) / 2, w * h);
    }

    [Fact]
    public void Music_and_effects_switch_the_audio_and_effects_leave_the_music_alone()
    {
        _f.Show();
        _f.Find<Toggle>("SoundEffectToggle").IsOn = false;
        Assert.True(Engine.Audio.EffectsMuted);
        Assert.False(Engine.Audio.MusicMuted);
        Assert.False(UserInfo.Instance.EffectMusic);
        Assert.True(UserInfo.Instance.BackGroundMusic);

        _f.Find<Toggle>("BackgroundMusicToggle").IsOn = false;
        Assert.True(Engine.Audio.MusicMuted);
    }

    /// <summary>
    /// The role id is part of the stored key: roleA's choice lies under
    /// "DrawCardAnimationOnOffroleA". roleB has no entry of its own and therefore sees the switch
    /// on, while roleA's 0 stays in the store.
    /// </summary>
    [Fact]
    public void The_card_draw_switch_belongs_to_the_role()
    {
        UserInfo.Instance.dwUserOnlyId = "roleA";
        _f.Show();
        _f.Find<Toggle>("DrawCardAnimationToggle").IsOn = false;

        UserInfo.Instance.dwUserOnlyId = "roleB";
        _f.Show();
        Assert.True(_f.Find<Toggle>("DrawCardAnimationToggle").IsOn);
        Assert.Equal(0, _f.Store.GetInt("DrawCardAnimationOnOffroleA", -1));
    }

    [Fact]
    public void The_offline_switch_and_the_push_page_only_change_their_own_display()
    {
        SettingPushTableManager.Instance.Load("tuisong_type_data",
            System.Text.Encoding.UTF8.GetBytes("推送编号,排序,推送描述\n3,2,体力回复\n1,1,活动开启\n"));
        _f.Show();
        // Taken after the showing and compared at the end: neither the offline switch nor ticking,
        // saving or cancelling on the push page may add a key to the store.
        int stored = _f.Store.Keys.Count;
        _f.Find<Toggle>("OffLineToggle").IsOn = false;
        Assert.True(_f.Object("offLineBackground").ActiveSelf);
        Assert.False(_f.Object("offLineCheckmark").ActiveSelf);

        _f.Dialog.OpenPushInterFaceBtnOnClick();
        _f.Host.StepSeconds(0.3f);
        Assert.True(_f.Object("PushSettingInterFace").ActiveSelf);
        _f.Find<Toggle>("TickAllBtn").IsOn = false;
        // The table loaded above has two rows, and each gives one entry. Checking the count first
        // matters because Assert.All passes on an empty list.
        Assert.Equal(2, _f.Dialog.pushList.Count);
        Assert.All(_f.Dialog.pushList, row => Assert.False(row.m_SwBtn.IsOn));
        _f.Find<Toggle>("TickAllBtn").IsOn = true;
        Assert.All(_f.Dialog.pushList, row => Assert.True(row.m_SwBtn.IsOn));
        _f.Dialog.OnClickSaveBtnOnclick();
        Assert.False(_f.Object("PushSettingInterFace").ActiveSelf);
        // The page is made active by hand before each handler, so each of the two ways out has to
        // hide it by itself.
        foreach (Action close in new Action[] { _f.Dialog.OnClickCancelBtnOnclick, _f.Dialog.ClosePushInterFaceBtnOnClick })
        {
            _f.Object("PushSettingInterFace").SetActive(true);
            close();
            Assert.False(_f.Object("PushSettingInterFace").ActiveSelf);
        }
        Assert.Equal(stored, _f.Store.Keys.Count);
    }

    [Fact]
    public void Switch_account_logs_out_clears_the_record_and_opens_the_login_stage()
    {
        _f.Show();
        var info = UserInfo.Instance;
        info.strName = "沈婉如";
        // Both flags are put to false first, so that finding them true after the logout shows the
        // record's reset at work and not a value left from before.
        info.IsBrokenWireReconnection = false;
        info.IsOnCloseByRemote = false;
        _f.Find<Button>("HandoveBtn").OnClick.Invoke();
        Assert.Equal(("", true, true), (info.strName, info.IsBrokenWireReconnection, info.IsOnCloseByRemote));
        // The stage changes over several frames, so the test waits until the login stage is
        // current and the change itself has ended.
        Assert.True(_f.Host.StepUntil(() => StageManager.Instance.CurStage is LoginStage && !StageManager.Instance.IsChanging));
    }

    [Fact]
    public void Purchase_confirmation_is_stored_and_its_pictures_follow()
    {
        _f.Show();
        _f.Find<Toggle>("SureBuyToggle").IsOn = false;
        Assert.Equal(0, _f.Store.GetInt("IsRemindWhenBuy", -1));
        Assert.False(UserInfo.Instance.IsRemindWhenBuy);
        Assert.True(_f.Object("sureBuyBackground").ActiveSelf);
        Assert.False(_f.Object("sureBuyCheckmark").ActiveSelf);
    }

    /// <summary>
    /// The rows keep the order of the table's lines and are not sorted by their sort column: the
    /// line with sort 2 comes first in the text and first in the list, and the number is only
    /// carried along as m_SortId.
    /// </summary>
    [Fact]
    public void The_push_list_has_one_row_per_push_kind_in_table_order()
    {
        SettingPushTableManager.Instance.Load("tuisong_type_data",
            System.Text.Encoding.UTF8.GetBytes("推送编号,排序,推送描述\n3,2,体力回复\n1,1,活动开启\n"));
        // The dialog is not shown here, so the rows have to be there once its instance has been
        // fetched.
        var rows = _f.Dialog.pushList;
        Assert.Equal(new[] { "体力回复", "活动开启" }, rows.Select(r => r.m_Content.Content));
        Assert.Equal(new uint[] { 2, 1 }, rows.Select(r => r.m_SortId));
    }

    [Fact]
    public void Return_on_the_service_page_brings_the_settings_back_and_again_closes()
    {
        _f.Show();
        // the server's name stands on its heading's row, right of it, on the settings page only
        Assert.Equal("栖霞3区", _f.Find<Text>("serverName").Content);
        var (heading, name) = (RoadControl.CentreOf(_f.Object("serverText")), RoadControl.CentreOf(_f.Object("serverName")));
        // The centres may differ by less than 1 in height, and the name has to follow the heading
        // by less than 400, which rules out a name that is on the right row but far away from its
        // heading.
        Assert.True(Math.Abs(heading.Y - name.Y) < 1 && name.X > heading.X && name.X - heading.X < 400, $"heading at {heading}, name at {name}");
        _f.Dialog.ProblemBtnOnclick();
        _f.Host.StepSeconds(0.3f);
        Assert.True(_f.Object("ServiceInterface").ActiveSelf);
        Assert.False(_f.Object("SettingInterface").ActiveSelf);
        Assert.False(_f.Object("serverName").ActiveInHierarchy);

        _f.Dialog.ReturnBtnOnclick();
        Assert.True(_f.Object("SettingInterface").ActiveSelf);
        Assert.True(_f.Object("serverName").ActiveInHierarchy);
        Assert.False(_f.Object("ServiceInterface").ActiveSelf);
        Assert.Equal("设置", _f.Find<Text>("text_Setting").Content);
        Assert.True(_f.Dialog.GameObject.ActiveSelf);

        // The same handler acts by the page that is open: on the service page it goes back to the
        // settings, and here, with the settings showing, it closes the whole dialog, for which the
        // test steps half a second.
        _f.Dialog.ReturnBtnOnclick();
        _f.Host.StepSeconds(0.5f);
        Assert.False(_f.Dialog.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The page's text counts as true without regard to case or to the white space around it, so "
    /// TRUE \n" opens the page. Other texts, "1" and an empty answer among them, keep it shut.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData(" TRUE \n", true)]
    [InlineData("False", false)]
    [InlineData("1", false)]
    [InlineData("", false)]
    public void A_flag_page_opens_its_page_only_on_true(string body, bool opens)
    {
        // Set before the showing, because showing the dialog is what sends the request for the
        // flag.
        _f.ProblemFlag = body;
        _f.Show();
        Assert.Equal(opens, _f.Dialog.m_isProblemResponse);
        _f.Dialog.ProblemBtnOnclick();
        _f.Host.StepSeconds(0.3f);
        Assert.Equal(opens, _f.Object("ServiceInterface").ActiveSelf);
        Assert.Equal(opens ? Array.Empty<string>() : new[] { OptionsFixture.Text(DialogGameOptions.UnavailableTipId) }, _f.Tips);
    }

    [Fact]
    public void An_unreachable_flag_page_keeps_the_last_answer()
    {
        _f.Show();
        Assert.True(_f.Dialog.m_isServiceEffect);
        // From here both flag pages answer with status 500; the values taken at the first showing
        // must outlast that second round.
        _f.FlagStatus = System.Net.HttpStatusCode.InternalServerError;
        _f.Dialog.ShowDlg(false);
        _f.Host.StepSeconds(0.5f);
        _f.Show();
        Assert.True(_f.Dialog.m_isServiceEffect);
        Assert.True(_f.Dialog.m_isProblemResponse);
    }

    [Fact]
    public void The_customer_service_button_opens_the_publisher_page_when_allowed()
    {
        var opener = new RecordingUrlOpener();
        // Replaced before the click, so the address is recorded and no browser is started.
        Platform.UrlOpener = opener;
        _f.Show();
        _f.Dialog.PrivacyPolicyBtnOnclick();
        _f.Host.StepSeconds(0.5f);
        Assert.Equal(new[] { CommonVariable.HttpServiceVornelPath }, opener.Opened);
        Assert.False(_f.Dialog.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_privacy_pages_return_leads_back_to_the_options_dialog()
    {
        var page = ZRUIHelper.Instance.GetInstance<DialogPrivacyPolicy>();
        page.ShowDlg(true);
        page.ReturnOnclick();
        Assert.False(page.GameObject.ActiveSelf);
        // The options dialog was not shown earlier in this test, so the return handler itself must
        // have opened it.
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogGameOptions>());
    }

    /// <summary>
    /// Reports failure for every address, which sends the dialog down its path for a device without
    /// a browser.
    /// </summary>
    private sealed class FailingUrlOpener : IUrlOpener
    {
        public bool Open(string url) => false;
    }

    [Fact]
    public void Without_a_browser_the_customer_service_button_keeps_the_dialog_and_gives_the_address()
    {
        Platform.UrlOpener = new FailingUrlOpener();
        _f.Show();
        _f.Dialog.PrivacyPolicyBtnOnclick();
        _f.Host.StepSeconds(0.5f);
        Assert.True(_f.Dialog.GameObject.ActiveSelf);
        // The tip carries the address itself, so the player can still reach the page by other
        // means.
        Assert.Equal(new[] { DialogGameOptions.BrowserFailedTip + CommonVariable.HttpServiceVornelPath }, _f.Tips);
    }

    [Fact]
    public void The_feedback_page_buttons_that_are_not_available_say_so()
    {
        _f.Show();
        _f.Dialog.MyQuestionBtnOnClick();
        _f.Host.StepSeconds(0.6f);
        _f.Dialog.UpLoadPictureBtnOnClick();
        _f.Host.StepSeconds(0.6f);
        var unavailable = OptionsFixture.Text(DialogGameOptions.UnavailableTipId);
        // Both handlers use the same language row, so the text has to appear twice, once for each
        // press.
        Assert.Equal(new[] { unavailable, unavailable }, _f.Tips);
        Assert.DoesNotContain("注册", unavailable);
    }
}
