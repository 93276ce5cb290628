/*
 * Checks the player's feedback from the form to the posted body. The first tests call FeedbackForm
 * directly and compare the exact text it builds, with its escapes and length limits. The later
 * ones fill the dialog's own fields through OptionsFixture, press send and look at two results:
 * the tips shown and the requests that reached the fake HTTP handler. A refused form must leave
 * only a tip, while an accepted one must leave a POST and then a tip that depends on the answer's
 * status.
 */
namespace Client.Tests.Options;

public class FeedbackTests : IDisposable
{
    private readonly OptionsFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// In the fourth row the description imitates further fields: its comma, colon and line break
    /// come out as %2C, %3A and %0A, so it stays one value. The percent sign is escaped too, as
    /// %25, so "50%" becomes "50%25" and cannot be taken for an escape.
    /// </summary>
    public static TheoryData<bool, bool, bool, string, string, string, string> Bodies => new()
    {
        // suggestion, bug, report, mail, qq, description, body after the server name
        { true, true, true, "a@b.c", "", "卡住了", "QuestionType:意见建议,ConnactionWayMail:a@b.c,ConnactionWayQQ: ,ProblemDescribition:卡住了," },
        { false, true, true, "", "12345", " ", "QuestionType:Bug错误,ConnactionWayMail: ,ConnactionWayQQ:12345,ProblemDescribition: ," },
        { false, false, true, "x", "y", "z", "QuestionType:举报,ConnactionWayMail:x,ConnactionWayQQ:y,ProblemDescribition:z," },
        { true, false, false, "m", "q", "a,QuestionType:举报\nUserId:9",
            "QuestionType:意见建议,ConnactionWayMail:m,ConnactionWayQQ:q,ProblemDescribition:a%2CQuestionType%3A举报%0AUserId%3A9," },
        { true, false, false, "50%", "q", "d", "QuestionType:意见建议,ConnactionWayMail:50%25,ConnactionWayQQ:q,ProblemDescribition:d," },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void The_body_names_the_first_chosen_kind_and_escapes_what_the_player_wrote(bool s, bool b, bool r, string mail, string qq,
        string desc, string tail)
    {
        string body = FeedbackForm.BuildBody("r42", "栖霞3区", FeedbackForm.KindOf(s, b, r), mail, qq, desc);
        Assert.Equal("UserId:r42,ServerName:栖霞3区," + tail, body);
        Assert.DoesNotContain('\n', body);
    }

    [Fact]
    public void Long_fields_are_cut_and_a_surrogate_pair_stays_whole()
    {
        // The plain characters stop one short of the limit and each emoji takes two chars, so the
        // limit falls inside the first pair. The cut drops that pair whole instead of keeping half
        // of it.
        string body = FeedbackForm.BuildBody("r", "s", FeedbackKind.Bug, new string('m', 300), new string('9', 40),
            new string('字', FeedbackForm.MaxDescriptionLength - 1) + "😀😀");
        Assert.Contains("ConnactionWayMail:" + new string('m', FeedbackForm.MaxMailLength) + ",", body);
        Assert.Contains("ConnactionWayQQ:" + new string('9', FeedbackForm.MaxQqLength) + ",", body);
        Assert.EndsWith(new string('字', FeedbackForm.MaxDescriptionLength - 1) + ",", body);
    }

    [Theory]
    [InlineData("serviceMailText", 10631u)]
    [InlineData("questionPlaceholder", 10636u)]
    [InlineData("sendBtnText", 10205u)]
    public void The_feedback_page_labels_show_their_language_rows(string label, uint id)
    {
        _f.Show();
        Assert.NotEqual("", OptionsFixture.Text(id));
        Assert.Equal(OptionsFixture.Text(id), _f.Find<Text>(label).Content);
    }

    private void Fill(bool kind, string mail, string qq, string desc)
    {
        _f.Find<Toggle>("ServiceBugToggle").IsOn = kind;
        _f.Find<InputField>("ServiceMailInputField").Text = mail;
        _f.Find<InputField>("ServiceQQInputField").Text = qq;
        _f.Find<InputField>("SericeQuestionInputField").Text = desc;
    }

    /// <summary>
    /// The third row gets past the contact check with a mail alone, so one of the two contact
    /// fields is enough.
    /// </summary>
    [Theory]
    [InlineData(false, "a", "b", "c", DialogGameOptions.NoKindTipId)]
    [InlineData(true, "", "", "c", DialogGameOptions.NoContactTipId)]
    [InlineData(true, "a", "", "", DialogGameOptions.NoDescriptionTipId)]
    public void Send_refuses_a_form_missing_kind_contact_or_description_in_that_order(bool kind, string mail, string qq, string desc, uint tipId)
    {
        _f.Show();
        Fill(kind, mail, qq, desc);
        // Showing the dialog already makes the flag requests, so the count is taken after it; an
        // equal count later means that nothing was posted.
        int before = _f.Http.Requests.Count;
        _f.Find<Button>("SendBtn").OnClick.Invoke();
        _f.Host.StepSeconds(0.3f);
        Assert.Equal(new[] { OptionsFixture.Text(tipId) }, _f.Tips);
        Assert.NotEqual("", OptionsFixture.Text(tipId));
        Assert.Equal(before, _f.Http.Requests.Count);
    }

    [Theory]
    [InlineData(System.Net.HttpStatusCode.OK, DialogGameOptions.PostSucceededTip)]
    [InlineData(System.Net.HttpStatusCode.BadGateway, DialogGameOptions.PostFailedTip)]
    public void Send_posts_the_raw_body_and_tells_the_player_how_it_went(System.Net.HttpStatusCode status, string tip)
    {
        _f.PostStatus = status;
        UserInfo.Instance.dwUserOnlyId = "r42";
        _f.Show();
        _f.Dialog.ProblemBtnOnclick();
        _f.Host.StepSeconds(0.3f);
        Fill(true, "", "778899", "闪退");
        _f.Dialog.SendBtnOnClick();
        _f.StepUntil(() => _f.Tips.Count == 1);

        var post = _f.Http.Requests.Single(r => r.Method == "POST");
        Assert.EndsWith("/BMS/data/online_order.php", post.Url.AbsolutePath);
        Assert.Null(post.ContentType); // a raw body: no content type and no form encoding
        Assert.Equal("UserId:r42,ServerName:栖霞3区,QuestionType:Bug错误,ConnactionWayMail: ,ConnactionWayQQ:778899,ProblemDescribition:闪退,",
            post.BodyText);
        Assert.Equal(new[] { tip }, _f.Tips);
        // Both outcomes lead back to the settings page, and the typed contact stays in its field.
        Assert.True(_f.Object("SettingInterface").ActiveSelf);
        Assert.Equal("778899", _f.Find<InputField>("ServiceQQInputField").Text);
    }
}
