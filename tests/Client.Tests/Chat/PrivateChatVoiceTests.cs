/*
 * Holds down the private chat's talk button on a clock the test moves itself, then reads the
 * outgoing messages back from a recording sender. The constructor prepares voice, key, sender and
 * dialog, and each test that expects a recording first feeds a contact list through the real
 * response handler. Engine results reach the dialog through Poll, so the tests poll before they
 * check what was sent. The last test skips the button and hands a speech-to-text result straight
 * to the dialog.
 */
using Client.Tests.Voice;
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Chat;

/// <summary>The private chat's talk button on a fake voice engine: a contact first, a second at least, and the whole seconds sent.</summary>
public sealed class PrivateChatVoiceTests : IDisposable
{
    private readonly VoiceTalkFixture _voice;
    private readonly RecordingSender _sent;
    private readonly DialogPrivateChat _chat;

    public PrivateChatVoiceTests()
    {
        _voice = new VoiceTalkFixture("婉如", static () =>
            LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!));
        VoiceSdkManager.Instantce._mIsObtainedKey = true;
        _sent = RecordingSender.Install();
        _chat = ZRUIHelper.Instance.GetInstance<DialogPrivateChat>();
        _chat.ShowDlg(true);
        // Calls made while the dialog was opening are dropped, so Count sees what the test itself
        // causes.
        _voice.Engine.Calls.Clear();
    }

    public void Dispose() => _voice.Dispose();

    private int Count(string call) => _voice.Count(call);

    /// <summary>
    /// Holds the button for the given milliseconds of test time, then polls so that the upload's
    /// result can lead to a send.
    /// </summary>
    private void Press(int ms)
    {
        _chat.OnSpeakBtnClickDown(null!);
        _voice.Clock.Advance(ms);
        _chat.OnSpeakBtnClickUp(null!);
        _voice.Engine.Poll();
    }

    /// <summary>
    /// Picks out private chat sends by their message number (23, 21) and parses them; other
    /// messages, such as requests the dialog makes, are passed over.
    /// </summary>
    private List<PrivateChatSendMessage.Request> Sends => _sent.Readers.Where(r => (r.BigId, r.SmallId) == (23, 21)).Select(r => PrivateChatSendMessage.Request.Read(r)).ToList();

    [Fact]
    public void Without_a_contact_a_press_records_nothing()
    {
        Press(3000);
        Assert.Equal(0, Count("StartRecording"));
        Assert.Empty(Sends);
    }

    [Fact]
    public void A_press_under_a_second_tips_and_sends_nothing_and_one_of_3_7_s_sends_3_seconds()
    {
        // The contact "a" must be there before the press, since without one nothing is recorded.
        new ReceivePrivateChatAllHeadInfoResponse().DoLogic(null!, BinaryMsgReader.FromFrame(MessageBody.Frame(new PrivateChatAllHeadsMessage.Response(
            PrivateChatAllHeadsMessage.Successed, new ValueList<PrivateHeadBlock>([new PrivateHeadBlock("a", "甲", 0, 0, 0, 1, true, 0, true)]))).Data));
        Press(500);
        Assert.Equal(LanguageTableManager.Instance.GetContent(DialogPrivateChat.TooShortTipId), TipManager.Instance.Last);
        Assert.Equal(0, Count("UploadRecordedFile"));

        // 3700 ms is cut down to whole seconds, so 3 is sent, not 4.
        Press(3700);
        // Last picks the recording of this second press, whatever the short one before it left in
        // the log.
        Assert.Contains("/PrivateChatVoice/婉如_", _voice.Engine.Calls.Last(c => c.StartsWith("StartRecording", StringComparison.Ordinal)), StringComparison.Ordinal);
        var sent = Assert.Single(Sends);
        Assert.Equal(("a", true, "fid123", 3u, ""), (sent.TargetId, sent.IsVoice, sent.VoiceId, sent.VoiceLength, sent.Content));
    }

    [Fact]
    public void A_press_without_the_key_records_from_the_keys_arrival_and_counts_from_then()
    {
        Feed(new ReceivePrivateChatAllHeadInfoResponse(), new PrivateChatAllHeadsMessage.Response(PrivateChatAllHeadsMessage.Successed,
            new ValueList<PrivateHeadBlock>([new PrivateHeadBlock("a", "甲", 0, 0, 0, 1, true, 0, true)])));
        // Undoes the constructor's setting, so the press has to ask for the key first.
        VoiceSdkManager.Instantce._mIsObtainedKey = false;
        _chat.OnSpeakBtnClickDown(null!);
        // The press asks for the key once and must not record yet.
        Assert.Equal((1, 0), (Count("ApplyMessageKey(10000)"), Count("StartRecording")));
        _voice.Clock.Advance(2000);
        _voice.Engine.Poll();
        Assert.Equal(1, Count("StartRecording"));
        Assert.Equal("开始录音 ", _chat.voiceStateText.Content);
        _voice.Clock.Advance(2500);
        _chat.OnSpeakBtnClickUp(null!);
        _voice.Engine.Poll();
        // The button was down for 2000 + 2500 = 4500 ms, but the count starts when the key
        // arrives, so 2500 ms gives 2 and not 4.
        Assert.Equal(2u, Assert.Single(Sends).VoiceLength);
    }

    [Theory]
    [InlineData("  ", false)]
    [InlineData("早安", true)]
    public void A_speech_to_text_of_only_white_space_is_a_failure(string result, bool shown)
    {
        // The data path is static, so it is saved here and pointed at a new folder of its own.
        string saved = JsonFileHelper.PersistentDataPath, root = Path.Combine(Path.GetTempPath(), "stt-" + Guid.NewGuid().ToString("N"));
        JsonFileHelper.PersistentDataPath = root;
        try
        {
            var head = new PrivateHeadBlock("a", "甲", 0, 0, 0, 1, true, 0, true);
            Feed(new ReceivePrivateChatAllHeadInfoResponse(), new PrivateChatAllHeadsMessage.Response(PrivateChatAllHeadsMessage.Successed, new ValueList<PrivateHeadBlock>([head])));
            Feed(new ReceivePrivateChatOneHeadInfoResponse(), new PrivateChatOneHeadMessage.Response(head));
            Feed(new ReceiveMsgFromOther(), new PrivateChatFromOtherMessage.Push(
                new PrivateLineBlock("a", "r42", "甲", "v1", false, 0, 0, 10000, 1, 5, true, false, "", new string('x', 100), 3, 0, 100, false, 0)));
            var row = Assert.Single(_chat.chatItemList);
            _chat.ShowVoiceToTextTipPanel(row);
            // Tips shown so far are counted, so that the check below can skip them and look at new
            // ones alone.
            int tips = TipManager.Instance.Shown.Count;
            _chat.SpeechToTextHandler(VoiceSdkCompleteCode.VOICE_ON_STT_SUCC, "f1", result);
            Assert.Equal(shown, row.isShowedText);
            Assert.Equal(shown ? [] : [LanguageTableManager.Instance.GetContent(11535)], TipManager.Instance.Shown.Skip(tips));
        }
        finally
        {
            // Put back even when an assertion fails, or later tests would use the deleted folder.
            JsonFileHelper.PersistentDataPath = saved;
            if (Directory.Exists(root)) Directory.Delete(root, true);
        }
    }

}
