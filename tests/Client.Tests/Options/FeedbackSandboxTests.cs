/*
 * Takes a feedback body from the form's builder to the sandbox's parser: separators, line breaks
 * and percent signs typed by the player must come back unchanged, and a body with a repeated,
 * missing or unknown field must be refused.
 */
using Sandbox;

namespace Client.Tests.Options;

public class FeedbackSandboxTests
{
    [Fact]
    public void The_server_reads_back_exactly_what_the_player_wrote()
    {
        string body = FeedbackForm.BuildBody("r42", "本地1区", FeedbackKind.Report, "a,b@c", "", "x:y,\nQuestionType:意见建议 50%");
        Assert.True(SandboxFeedback.TryParse(body, out var fields));
        Assert.Equal("举报", fields["QuestionType"]);
        Assert.Equal("a,b@c", fields["ConnactionWayMail"]);
        // An empty contact travels as a single space, so that is what is read back.
        Assert.Equal(" ", fields["ConnactionWayQQ"]);
        Assert.Equal("x:y,\nQuestionType:意见建议 50%", fields["ProblemDescribition"]);
    }

    [Theory]
    [InlineData("UserId:1,ServerName:s,QuestionType:举报,ConnactionWayMail: ,ConnactionWayQQ: ,ProblemDescribition:d,QuestionType:x,")]
    [InlineData("UserId:1,ServerName:s,")]
    [InlineData("UserId:1,Injected:1,QuestionType:举报,ConnactionWayMail: ,ConnactionWayQQ: ,ProblemDescribition:d,")]
    [InlineData("")]
    public void A_forged_or_partial_body_is_refused(string body) => Assert.False(SandboxFeedback.TryParse(body, out _));
}
