using System.Text;

namespace Client.Tests.Prologue;

/// <summary>
/// The shipped assets with the prologue's pictures and sound clips laid over them (songs and voices of
/// 30 s, interface sounds of 5 s), and a
/// details table of its own whose every step names a picture, a song, a voice and an interface sound.
/// </summary>
internal sealed class PrologueMedia : IDisposable
{
    private const string OnePixelPng = "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mNkYPhfDwAChwGA60e6kgAAAABJRU5ErkJggg==";
    private readonly Foundation.ShippedAssetOverlay _assets = new();

    /// <summary>Key step, song, voice, interface sound; every step's picture is "bg" and its number.</summary>
    private static readonly (uint Step, uint Song, uint Voice, uint Ui)[] Steps =
    [
        (10000, 20000, 30000, 40000), (10200, 20200, 30200, 40200), (10056, 20056, 30056, 40056),
        (10020, 20020, 30020, 40020), (10400, 0, 0, 40400), (10500, 20500, 30500, 40500),
        (10022, 20022, 30022, 40022), (10024, 20024, 30024, 40024), (10027, 20027, 30027, 40027),
        (10028, 20028, 30028, 40028), (10029, 20029, 30029, 40029), (10032, 20032, 30032, 40032),
    ];

    public PrologueMedia()
    {
        var voices = new StringBuilder("编号,资源名称,音效类型,音效描述,文件名称\n");
        var details = new StringBuilder("引导步骤,显示引导人物,引导人物坐标,对话框宽高,提示文字,引导类型,引导文字,人物ID,UI音效,配音ID,对话组ID,配乐ID,背景图,动画名称,对话类型,控件编号,手指坐标,图片坐标,图片人物方向\n");
        foreach (var (step, song, voice, ui) in Steps)
        {
            details.Append($"{step},0,,,,0,,,{ui},{voice},,{song},bg{step},,,,,,1\n");
            Add($"ResourcesAB/Texture/Public/OriginPaint/bg{step}.png", Convert.FromBase64String(OnePixelPng));
            Add($"UIEffectAudio/{ui}.wav", Wav(5));
            if (song == 0) continue;
            Add($"BGM/{song}.wav", Wav(30));
            Add($"Voice/{voice}.wav", Wav(30));
            voices.Append($"{voice},{voice},2,v,Voice\n");
        }
        Add("ResourcesAB/Texture/Public/ArtLargeImage/1010.png", Convert.FromBase64String(OnePixelPng));
        GuideStepDetailsTableManager.Instance.Load("ydbz_data", Encoding.UTF8.GetBytes(details.ToString()));
        AudioTableManager.Instance.Load("test", Encoding.UTF8.GetBytes(voices.ToString()));
        Engine.Audio.StopMusic();
        Engine.Audio.StopAllEffects();
    }

    private void Add(string relative, byte[] bytes) => _assets.Add(relative, bytes);

    private static byte[] Wav(int seconds) => Audio.AudioFixture.Wav(1000 * seconds);

    /// <summary>The sounds playing now, as "folder/name".</summary>
    public static string[] Playing() => Engine.Audio.Effects.Select(s => s.Folder + "/" + s.Name).ToArray();

    /// <summary>The picture an image shows: the name of its texture, or null.</summary>
    public static string? Picture(string control) =>
        PrologueFixture.Dialog.Transform.FindDeep(control)!.GameObject.GetComponent<Image>()!.Sprite?.Texture.Name;

    /// <summary>Steps the clock for <paramref name="seconds"/> and notes when each song and sound ("folder/name") first played.</summary>
    public static Dictionary<string, float> Listen(PrologueFixture f, float seconds)
    {
        var heard = new Dictionary<string, float>();
        for (int frame = 0; frame <= seconds * 30; frame++)
        {
            if (frame > 0) f.Host.Step();
            var playing = Engine.Audio.Effects.Select(s => s.Folder + "/" + s.Name);
            if (Engine.Audio.Music is { } music) playing = playing.Append("BGM/" + music.Name);
            foreach (var p in playing) heard.TryAdd(p, frame / 30f);
        }
        return heard;
    }

    public void Dispose() => _assets.Dispose();
}
