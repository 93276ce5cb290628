/*
 * Tests sprite animation from its data to its effects: action type text becomes frame events, XML
 * becomes sets of animations, playback shows frames on an Image, and a battle handler turns events
 * into casts, sounds and shadows. Playback tests give frames to a SpriteAnimation, call Play, then
 * move time on with the headless EngineHost, so frame changes depend on the stepped seconds and
 * not on real time. The config manager and audio tables are shared singletons, so tests clear them
 * before filling them or when they end.
 */
using System.Text;
using Client;
using Engine;

namespace Client.Tests.SpriteAnim;

public class SpriteAnimationFileTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each row starts with its own headless
    /// host.
    /// </summary>
    public SpriteAnimationFileTests() => EngineHost.CreateHeadless();

    /// <summary>
    /// Entries are split at "|", the kind from its parameters at "+", and the parameters at "~". An
    /// entry is dropped when its kind is no number or lies outside the range, as 256 and -1 do,
    /// while its neighbours survive: "256+1|-1+2|1+x" leaves just the cast. A number with no named
    /// kind is kept, and text after a second "+" is ignored, so "1+a+b" has the one parameter a.
    /// </summary>
    public static TheoryData<string?, string> ActionTypes => new()
    {
        // actionType text, events as kind:params
        { null, "" },
        { "", "" },
        { "2+77|1+", "PlayAudio:77;Cast:" },
        { "101+shadow_02", "ShadowChange:shadow_02" },
        { "abc+1|2", "" },
        { "2+5~6~7", "PlayAudio:5,6,7" },
        { "1+a+b", "Cast:a" },
        { "256+1|-1+2|1+x", "Cast:x" },
        { "7+", "7:" },
    };

    [Theory]
    [MemberData(nameof(ActionTypes))]
    public void Frame_events_are_read_from_action_type(string? text, string expected)
    {
        var events = AnimationEvent.ParseList(text);
        // An enum value without a name prints as its number, which is why the row "7+" expects
        // "7:".
        Assert.Equal(expected, string.Join(";", events.Select(e => e.eventOwner + ":" + string.Join(",", e.arrPar))));
    }

    /// <summary>
    /// Replacement is whole, not a merge. The second set 7 keeps neither "Old" nor layer 3, and the
    /// second "Open" leaves one frame with sq 5 in place of the earlier two. The layer comes from
    /// the Set, so the 9 on the Animation has no effect and renderQue is 2. Missing attributes read
    /// as an empty string or 0, and a missing action type as an empty event list.
    /// </summary>
    [Fact]
    public void Sets_animations_and_frames_are_read_with_later_ids_replacing_earlier()
    {
        var m = SpriteAnimationConfigManager.Instance;
        // The manager is a singleton; sets left from another test would break the count of two
        // below.
        m.ClearTable();
        m.Parse("""
            <?xml version="1.0" encoding="utf-8"?>
            <SequenceFrameAnimation>
              <Set id="7" layerIndex="3"><Animation animationName="Old"><Frame sq="1" atlasName="a" spriteName="s" /></Animation></Set>
              <Set id="1000001" layerIndex="2">
                <Animation animationName="Open" layerIndex="9">
                  <Frame sq="2" atlasName="chest" spriteName="open_2" actionType="1+" />
                  <Frame sq="1" atlasName="chest" spriteName="open_1" />
                </Animation>
                <Animation animationName="Open"><Frame sq="5" atlasName="chest" spriteName="again" /></Animation>
                <Animation><Frame /></Animation>
              </Set>
              <Set id="7"><Animation animationName="New" /></Set>
            </SequenceFrameAnimation>
            """);
        Assert.Equal(2, m.Count);
        Assert.True(m.TryGetValue(7, out var seven));
        Assert.Equal(new[] { "New" }, seven.dicAnimationInfo.Keys);
        Assert.Equal(0, seven.dicAnimationInfo["New"].renderQue);

        var set = m[1000001];
        var open = set.dicAnimationInfo["Open"];
        Assert.Equal(2, open.renderQue);
        Assert.Equal(new uint[] { 5 }, open.lstConfig.Select(f => f.sq));
        var unnamed = set.dicAnimationInfo[""];
        Assert.Equal(0u, unnamed.lstConfig[0].sq);
        Assert.Equal("", unnamed.lstConfig[0].spriteName);
        Assert.Empty(unnamed.lstConfig[0].lstEvent);
    }

    [Fact]
    public void The_shipped_file_loads_and_reports_to_the_loader()
    {
        var m = SpriteAnimationConfigManager.Instance;
        m.ClearTable();
        // ReadAllText drops a byte order mark and GetBytes adds none, so the loader gets plain
        // UTF-8 bytes.
        m.Load("SpriteAnimationConfig", Encoding.UTF8.GetBytes(File.ReadAllText(Path.Combine(ShippedAssets.XmlData, "SpriteAnimationConfig.xml"))));
        Assert.True(m.Count > 0);
        using var log = new LogCapture();
        // Empty input is not valid XML. The load must log the error and not throw, and the capture
        // starts after the good load so that it sees this one.
        m.Load("SpriteAnimationConfig", Array.Empty<byte>());
        Assert.Contains(log.Lines, l => l.Message.Contains("xml加载错误"));
    }
}

public class SpriteAnimationPlayTests
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();

    /// <summary>
    /// Each frame gets its own sprite, so Assert.Same can tell which one is showing. Without an
    /// events function each frame has an empty event list.
    /// </summary>
    private static List<Gui.SpriteInfo> Frames(int n, Func<int, List<AnimationEvent>>? events = null) =>
        Enumerable.Range(0, n).Select(i =>
        {
            return new Gui.SpriteInfo(Sprite.FromTexture(new Texture2D("f" + i, 8, 8)), events?.Invoke(i) ?? new());
        }).ToList();

    private static SpriteAnimation Animation()
    {
        var go = new GameObject("Anim", UITools.Instance.UIDialog) { Layer = 5 };
        go.AddComponent<Image>();
        return go.AddComponent<SpriteAnimation>();
    }

    /// <summary>
    /// At 10 frames a second each frame lasts 0.1 s. Play shows frame 0 before any step, 0.11 s
    /// reaches frame 1, and 0.41 s in all is past the end at 0.3 s. The callback then has run once
    /// and the last frame stays on the Image.
    /// </summary>
    [Fact]
    public void A_play_once_shows_each_frame_at_the_rate_and_then_calls_back()
    {
        var anim = Animation();
        var frames = Frames(3);
        int ended = 0;
        anim.InitSpriteInfo(new SequenceInfo { lstSprite = frames, callBack = () => ended++ });
        anim.framesPerSecond = 10;
        anim.loop = false;
        anim.Play();
        var image = anim.GameObject.GetComponent<Image>()!;
        Assert.Same(frames[0].sprite, image.Sprite);
        Assert.True(anim.isPlaying);
        _host.StepSeconds(0.11f);
        Assert.Same(frames[1].sprite, image.Sprite);
        _host.StepSeconds(0.3f);
        Assert.False(anim.isPlaying);
        Assert.Equal(1, ended);
        Assert.Same(frames[2].sprite, image.Sprite);
    }

    [Fact]
    public void A_looping_play_wraps_and_pause_holds_the_frame()
    {
        var anim = Animation();
        anim.InitSpriteInfo(Frames(2));
        anim.framesPerSecond = 10;
        anim.loop = true;
        anim.Play();
        // 0.51 s covers five frame changes, more than two frames can give without wrapping.
        _host.StepSeconds(0.51f);
        Assert.True(anim.isPlaying);
        anim.Pause();
        int at = anim.index;
        _host.StepSeconds(0.5f);
        Assert.Equal(at, anim.index);
        anim.Play();
        // The step must cover just one change: with two frames, a second change would return to
        // the held index and fail the next assertion.
        _host.StepSeconds(0.11f);
        Assert.NotEqual(at, anim.index);
        anim.ResetToBeagin();
        Assert.Equal(0, anim.index);
    }

    /// <summary>
    /// With hidesMissingFrames on and no raycast target, the Image is disabled both for a null
    /// sprite and for one made from a placeholder texture. At 0.21 s the third frame has a real
    /// picture, so the Image must be enabled again.
    /// </summary>
    [Fact]
    public void A_decorations_frame_whose_picture_is_missing_draws_nothing_and_the_next_picture_shows_again()
    {
        var anim = Animation();
        anim.hidesMissingFrames = true;
        anim.GameObject.GetComponent<Image>()!.RaycastTarget = false;
        var frames = Frames(3);
        frames[0] = new Gui.SpriteInfo(null, new());
        frames[1] = new Gui.SpriteInfo(Sprite.FromTexture(Texture2D.Placeholder("butterfly_2", 8, 8)), new());
        anim.InitSpriteInfo(frames);
        anim.framesPerSecond = 10;
        anim.Play();
        var image = anim.GameObject.GetComponent<Image>()!;
        Assert.False(image.Enabled);
        _host.StepSeconds(0.11f);
        Assert.False(image.Enabled);
        _host.StepSeconds(0.1f);
        Assert.Same(frames[2].sprite, image.Sprite);
        Assert.True(image.Enabled);
    }

    [Fact]
    public void A_frame_whose_picture_is_missing_shows_the_missing_art_look_and_a_found_one_its_picture()
    {
        var anim = Animation();
        var frames = Frames(2);
        // The third argument names the picture that was not found; the Image reports it as
        // MissingSprite. Since hidesMissingFrames is not set here, the Image stays enabled with
        // the missing look until a real frame replaces it.
        frames[0] = new Gui.SpriteInfo(null, new(), "hit_01");
        anim.InitSpriteInfo(frames);
        anim.framesPerSecond = 10;
        anim.Play();
        var image = anim.GameObject.GetComponent<Image>()!;
        Assert.True(image.Enabled);
        Assert.True(MissingArtLook.IsMissing(image));
        Assert.Equal("hit_01", image.MissingSprite);
        _host.StepSeconds(0.11f);
        Assert.Same(frames[1].sprite, image.Sprite);
        Assert.False(MissingArtLook.IsMissing(image));
    }

    /// <summary>
    /// Unlike the decoration test, this one leaves RaycastTarget alone, and that keeps the Image
    /// enabled although hidesMissingFrames is on and the sprite is null.
    /// </summary>
    [Fact]
    public void A_pressable_picture_with_a_missing_frame_stays_pressable()
    {
        var anim = Animation();
        anim.hidesMissingFrames = true;
        anim.InitSpriteInfo(new List<Gui.SpriteInfo> { new(null, new()) });
        anim.Play();
        Assert.True(anim.GameObject.GetComponent<Image>()!.Enabled);
    }

    [Fact]
    public void Frame_events_are_raised_on_the_animation_dispatcher()
    {
        var anim = Animation();
        var seen = new List<(ZREventDispatchType Type, object Data)>();
        // Only the first data item is kept, and its shape depends on the kind: audio wraps a
        // second ZREventArgs holding the animation and the parameters, while shadow passes the
        // parameter array itself.
        void OnEvent(object sender, ZREventArgs args) => seen.Add((args.eventType, args.data[0]));
        anim.RegistEvent(OnEvent);
        anim.InitSpriteInfo(Frames(2, i => i == 1 ? AnimationEvent.ParseList("1+|2+77|101+shadow_02") : new()));
        anim.framesPerSecond = 30;
        anim.Play();
        _host.StepFrames(2);
        Assert.Equal(new[] { ZREventDispatchType.EVENT_ANIMATION_CAST, ZREventDispatchType.EVENT_ANIMATION_PLAYAUDIO, ZREventDispatchType.EVENT_ANIMATION_SHADOW },
            seen.Select(s => s.Type));
        var inner = Assert.IsType<ZREventArgs>(seen[1].Data);
        Assert.Same(anim, inner.data[0]);
        Assert.Equal(new[] { "77" }, inner.data[1]);
        Assert.Equal(new[] { "shadow_02" }, seen[2].Data);
    }

    /// <summary>
    /// The lambda is static and gets the test as an argument, so it captures nothing.
    /// </summary>
    [Fact]
    public void Frame_events_raised_again_allocate_nothing() => LeastBytes.AtMost(0, this, static t => t.EventsAgainBytes());

    private long EventsAgainBytes()
    {
        var anim = Animation();
        int seen = 0;
        anim.RegistEvent((_, args) => seen += args.data.Length);
        anim.InitSpriteInfo(Frames(2, i => i == 1 ? AnimationEvent.ParseList("1+|2+77|101+shadow_02") : new()));
        anim.framesPerSecond = 30;
        anim.loop = true;
        anim.Play();
        // These steps run the event frame twice before measuring, so that first-use allocations
        // are not counted. With the eight measured steps that makes twelve, and every second one
        // raises three events with one data item each: 6 * 3 = 18.
        _host.StepFrames(4);

        long before = GC.GetAllocatedBytesForCurrentThread();
        _host.StepFrames(8);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        // three events every second frame
        Assert.Equal(3 * 6, seen);
        return bytes;
    }
}

/// <summary>
/// Checks the handler from event to effect. Event parameter 77 leads to the name v1 in
/// AudioInfoManager, and the audio table row for v1 gives the folder Voice, so the effect played is
/// "Voice/v1".
/// </summary>
public class SpriteAnimationEventTests : IDisposable
{
    private readonly Audio.AudioFixture _f = new("Voice/v1");

    public SpriteAnimationEventTests()
    {
        Audio.AudioFixture.Fill(AudioTableManager.Instance, "编号,资源名称,音效类型,音效描述,文件名称\n1,v1,2,台词,Voice\n");
        AudioInfoManager.Instance.ObjectsSet[77] = new AudioData { Id = 77, Name = "v1" };
    }

    public void Dispose()
    {
        // The entry for id 77 sits in a shared singleton and would otherwise remain for later
        // tests.
        AudioInfoManager.Instance.ClearTable();
        _f.Dispose();
    }

    /// <summary>
    /// Each row expects one effect or none: a sound id that is empty or no number plays nothing,
    /// and a shadow event without a name leaves the shadow image untouched.
    /// </summary>
    [Theory]
    [InlineData("1+", "VisualBaseCom.CaseSkill()", false, null)]
    [InlineData("2+77", "", true, null)]
    [InlineData("2+abc", "", false, null)]
    [InlineData("2+", "", false, null)]
    [InlineData("101+shadow_02", "", false, "shadow_02")]
    [InlineData("101+", "", false, null)]
    public void The_battle_handler_acts_on_frame_events(string actionType, string expected, bool sound, string? shadow)
    {
        var go = new GameObject("Unit", UITools.Instance.UIDialog) { Layer = 5 };
        go.AddComponent<Image>();
        var shadowImage = new GameObject("Shadow", go.Transform).AddComponent<Image>();
        var anim = go.AddComponent<SpriteAnimation>();
        var visual = go.AddComponent<CastProbe>();
        visual.ActionAnimationState = go.AddComponent<UnitActionState>();
        visual.ActionAnimationState.Init(visual);
        // The handler has to be attached before Play, because Play raises the events of frame 0 at
        // once and no host step follows.
        new SpriteAnimationEvent().Init(anim, visual);
        anim.InitSpriteInfo(new List<Gui.SpriteInfo> { new(null, AnimationEvent.ParseList(actionType)) });
        anim.Play();
        Assert.Equal(expected, string.Join(",", visual.Calls));
        Assert.Equal(sound ? ["Voice/v1"] : Array.Empty<string>(), Engine.Audio.Effects.Select(e => e.Folder + "/" + e.Name));
        // The name is read from the sprite if it was found and from MissingSprite if not, so the
        // row passes with or without the shadow art. Rows without a shadow need both to be null.
        Assert.Equal(shadow, shadowImage.Sprite?.Name ?? shadowImage.MissingSprite);
    }
}

/// <summary>A unit that records its casts.</summary>
public sealed class CastProbe : PWActor
{
    public List<string> Calls { get; } = new();

    /// <summary>
    /// Records the call without running the base cast, so the test sees only that the handler asked
    /// for it.
    /// </summary>
    public override void CaseSkill() => Calls.Add("VisualBaseCom.CaseSkill()");
}
