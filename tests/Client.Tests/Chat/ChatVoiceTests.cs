/*
 * Presses and releases the chat screen's talk button and checks which calls reach the voice engine
 * and what is sent to the server. The fixture's clock sets how long a press lasts, and Engine.Poll
 * delivers a pending answer such as the key or a finished upload. Each test sets the key flag
 * itself before pressing, because VoiceSdkManager is a shared instance. Entries in Engine.Codes
 * make a named engine call return that code, which is how a refused recording is played out.
 */
using System.Text;
using Client.Tests.Voice;

namespace Client.Tests.Chat;

/// <summary>The chat screen's talk button on a fake voice engine: no recording after the finger is up, and no upload of what was not recorded.</summary>
public sealed class ChatVoiceTests : IDisposable
{
    private readonly VoiceTalkFixture _voice;
    private readonly DialogChat _chat;

    public ChatVoiceTests()
    {
        // The name holds a slash on purpose, for the file name check further down. The callback
        // gives entry 10006 an opening level of 1 and the player level 30, so the level does not
        // hold the feature back.
        _voice = new VoiceTalkFixture("婉/如", static () =>
        {
            FunctionEntranceTableManager.Instance.Load("xt_open_data", Encoding.UTF8.GetBytes("编号,开放等级\n10006,1\n"));
            UserInfo.Instance.dwUserLevel = 30;
        });
        _chat = ZRUIHelper.Instance.GetInstance<DialogChat>();
        _chat.ShowDlg(true);
        // Creating and showing the screen may already call the engine, so counting starts from
        // here.
        _voice.Engine.Calls.Clear();
    }

    public void Dispose() => _voice.Dispose();

    private int Count(string call) => _voice.Count(call);

    private void Down() => _chat.OnSpeakBtnClickDown(null!);

    private void Up() => _chat.OnSpeakBtnClickUp(null!);

    [Fact]
    public void A_key_that_arrives_after_the_release_starts_no_recording()
    {
        VoiceSdkManager.Instantce._mIsObtainedKey = false;
        Down();
        Assert.Equal(0, Count("StartRecording"));
        // Two seconds is long enough to send, so the missing upload comes from the missing
        // recording and not from a short press.
        _voice.Clock.Advance(2000);
        Up();
        _voice.Engine.Poll(); // the key arrives now
        Assert.Equal(0, Count("StartRecording"));
        Assert.Equal(0, Count("UploadRecordedFile"));

        // The poll above delivered the key, so it is taken away again to make this press wait for
        // one too.
        VoiceSdkManager.Instantce._mIsObtainedKey = false;
        Down();
        _voice.Engine.Poll(); // the key arrives while the press is down: recorded under the role name, made safe
        Assert.Equal(1, Count("StartRecording"));
        // The role is 婉/如 and the file name has 婉_如: left as it was, the slash would split the
        // name into a folder and a file.
        Assert.Contains("/PublicChatVoice/婉_如_", _voice.Engine.Calls.Single(c => c.StartsWith("StartRecording", StringComparison.Ordinal)), StringComparison.Ordinal);
    }

    [Fact]
    public void Only_what_this_press_recorded_is_uploaded()
    {
        VoiceSdkManager.Instantce._mIsObtainedKey = true;
        _voice.Engine.Codes["StartRecording"] = 1; // the engine refuses to record
        Down();
        _voice.Clock.Advance(2000);
        Up();
        Assert.Equal(0, Count("UploadRecordedFile"));

        _voice.Engine.Codes.Remove("StartRecording");
        Down();
        _voice.Clock.Advance(2000);
        Up();
        Assert.Equal(1, Count("UploadRecordedFile"));

        _voice.Engine.Codes["StartRecording"] = 1; // the last recording's upload is not answered; this press records nothing
        Down();
        _voice.Clock.Advance(2000);
        Up();
        // Still 1: the recording of the press before is not uploaded a second time in place of the
        // one that failed.
        Assert.Equal(1, Count("UploadRecordedFile"));
    }

    [Fact]
    public void Hiding_the_screen_stops_a_running_recording()
    {
        VoiceSdkManager.Instantce._mIsObtainedKey = true;
        Down();
        // Counted after the press, so a stop call made by the press itself is not mistaken for the
        // one that hiding causes.
        int stops = Count("StopRecording");
        _chat.ShowDlg(false);
        Assert.True(Count("StopRecording") > stops);
    }

    [Fact]
    public void A_chat_room_starts_the_engine_and_asks_for_the_key_also_where_the_talk_button_is_hidden()
    {
        PlatformSDKManager.Instance.IsShowVoiceSdkEngine = false;
        VoiceSdkManager.Instantce.IsInited = false;
        VoiceSdkManager.Instantce._mIsObtainedKey = false;
        var room = ZRUIHelper.Instance.GetInstance<DialogChatRoom>();
        // The engine is started by creating the room, before it is shown; the key request is
        // checked only after ShowDlg.
        Assert.Equal((1, true), (Count("Init"), VoiceSdkManager.Instantce.IsInited));
        room.ShowDlg(true);
        Assert.Equal(1, Count("ApplyMessageKey"));
        Assert.False(room.Transform.FindDeep("SpeakBtn")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_press_under_a_second_sends_nothing_and_a_longer_one_sends_its_whole_seconds()
    {
        var sent = RecordingSender.Install();
        VoiceSdkManager.Instantce._mIsObtainedKey = true;
        Down();
        _voice.Clock.Advance(800);
        Up();
        _voice.Engine.Poll();
        Assert.Equal(0, Count("UploadRecordedFile"));

        Down();
        _voice.Clock.Advance(4900);
        Up();
        // The message needs the file id from the upload's answer, so nothing can be sent before
        // this poll.
        _voice.Engine.Poll();
        // 4900 ms is sent as 4 seconds. Assert.Single also shows that the 800 ms press sent no
        // 79/1 message of its own.
        var line = Protocol.Messages.WorldChatSendMessage.Request.Read(Assert.Single(sent.Readers, r => (r.BigId, r.SmallId) == (79, 1))).Fields;
        Assert.Equal((true, false, "", "fid123", 4u), (line.IsVoice, line.IsEmoji, line.Content, line.VoiceId, line.VoiceLength));
    }

    [Theory]
    [InlineData(999, 0)]
    [InlineData(1000, 1)]
    public void A_press_of_one_second_is_long_enough_to_send(int ms, int uploads)
    {
        VoiceSdkManager.Instantce._mIsObtainedKey = true;
        Down();
        // The limit is inclusive: 999 ms uploads nothing, 1000 ms uploads once.
        _voice.Clock.Advance(ms);
        Up();
        Assert.Equal(uploads, Count("UploadRecordedFile"));
    }

    [Fact]
    public void A_key_that_arrives_while_the_screen_is_hidden_starts_no_recording()
    {
        VoiceSdkManager.Instantce._mIsObtainedKey = false;
        Down();
        // No release comes before the poll, so hiding alone has to end the waiting press.
        _chat.ShowDlg(false);
        _voice.Engine.Poll();
        Assert.Equal(0, Count("StartRecording"));
    }

    [Fact]
    public void The_talk_button_gives_one_release_per_press_and_none_without_one()
    {
        var handle = new GameObject("SpeakBtn").AddComponent<SpeakBtnEventsHandle>();
        var calls = new List<string>();
        ButtonAction down = _ => calls.Add("down"), up = _ => calls.Add("up");
        handle.OnPointerUp(new PointerEventData()); // the press began elsewhere
        handle.OnPointerClick(new PointerEventData()); // nothing registered: only logged
        handle.RegisterClickEvent(null, down, up);
        // The handlers are registered now, but no press is open, so this release must not reach
        // them.
        handle.OnPointerUp(new PointerEventData());
        handle.OnPointerDown(new PointerEventData());
        handle.OnPointerUp(new PointerEventData());
        // The press was used up by the release before it, which is why the list ends at one "down"
        // and one "up".
        handle.OnPointerUp(new PointerEventData());
        Assert.Equal(["down", "up"], calls);
        handle.UnRegisterClickEvent(null, down, up);
        handle.OnPointerDown(new PointerEventData());
        handle.OnPointerUp(new PointerEventData());
        // The two calls from before are still the only ones, so a full press after unregistering
        // reaches neither handler.
        Assert.Equal(2, calls.Count);
    }
}
