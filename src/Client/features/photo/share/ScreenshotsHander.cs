using System.Collections;
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The screenshot panel: at the end of its first frame it captures the screen (the overlay
/// "QACodeMask" drawn in, hidden again afterwards) as an RGB PNG "Pebblewick_dd-MM-yy.png" in the
/// data folder, shows it on <see cref="ImagePreview"/>, slides into view and opens the sharing
/// service's platform list. A tap on the preview runs the end action each time and, from 2 s
/// after the capture, also closes the panel.
/// </summary>
public sealed class ScreenshotsHander : Component
{
    public const string FilePrefix = "Pebblewick_";
    public const string PreviewName = "ImagePreview", ButtonName = "ButtonPreview";
    public const float SlideSeconds = 1f, SlideOvershoot = 0.5f, SwitchSeconds = 2f, StartY = -1000f;
    public const int ImageShare = 2;
    public static readonly Vector2 ListPoint = new(100, 100);

    public Action? ShareEndAction;

    /// <summary>The sharing platforms hidden from the list (the service's own numbering).</summary>
    public readonly string[] platfsList =
    [
        "37", "5", "2", "7", "8", "10", "11", "12", "13", "14", "15", "16", "17", "18", "19", "20", "21", "25", "26", "27", "30", "34",
        "35", "36", "38", "39", "40", "41", "42", "43", "44", "45", "46", "47", "48", "50", "51", "52", "53", "54", "55", "56", "57", "58",
    ];

    public Image? ImagePreview;
    public Button? ButtonPreview;
    public string photoNamePrefix = "Pebblewick";
    public string albumName = "Screenshots";
    public string filePath = string.Empty;
    public bool IsShareCancel;

    /// <summary>The file written (a name in the data folder), or null when nothing was captured.</summary>
    public string? FileName { get; private set; }

    /// <summary>The image file name for a day, with a fixed culture.</summary>
    public static string FileNameFor(DateTime day) =>
        FilePrefix + day.ToString("dd-MM-yy", CultureInfo.InvariantCulture) + ".png";

    /// <summary>Keeps the action that runs on each tap of the preview.</summary>
    public void ShareEnd(Action? endAction) => ShareEndAction = endAction;

    public override void Start()
    {
        ImagePreview ??= Transform.FindDeep(PreviewName)?.GameObject.GetComponent<Image>();
        ButtonPreview ??= Transform.FindDeep(ButtonName)?.GameObject.GetComponent<Button>();
        ButtonPreview?.OnClick.AddListener(ShareCancel);
        if (UITools.HasInstance) UITools.Instance.QACodeMask?.SetActive(true);
        StartCoroutine(Capture());
    }

    public override void OnDestroy() => ButtonPreview?.OnClick.RemoveListener(ShareCancel);

    private IEnumerator Capture()
    {
        yield return new WaitForEndOfFrame();
        try
        {
            var png = CapturePng();
            if (png != null) Save(png);
            if (png != null && ImagePreview != null) ShowPreview(png);
            var from = new Vector3(Transform.LocalPosition.X, StartY, 0);
            ZRTweenAction.Instance.DOLocalMove(Transform, from, Vector3.Zero, SlideSeconds, Ease.OutBack, SlideOvershoot, ShareSandbox);
            Invoke(nameof(ShareSwitch), SwitchSeconds);
        }
        finally
        {
            if (UITools.HasInstance) UITools.Instance.QACodeMask?.SetActive(false);
        }
    }

    /// <summary>The screen as an RGB PNG (from the captured pixels; a platform that only encodes gives its own PNG).</summary>
    private static byte[]? CapturePng()
    {
        var frame = Platform.ScreenCapture.Capture();
        if (frame?.Pixels is { } pixels && frame.Width > 0 && frame.Height > 0) return RgbPng.Encode(pixels, frame.Width, frame.Height);
        return Platform.ScreenCapture.CapturePng() is { Length: > 0 } png ? png : null;
    }

    private void Save(byte[] png)
    {
        var name = FileNameFor(ClientContext.Current.Clock.Now());
        if (!FileHelper.Resolve(name, out var full)) return;
        try
        {
            AtomicFile.WriteAllBytes(full, png);
            FileName = name;
            filePath = full;
            GameDebugLog.Log("截屏了一张图片: " + full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameDebugLog.LogError("ScreenshotsHander: 截图保存失败 " + name + ": " + e.Message);
        }
    }

    private void ShowPreview(byte[] png)
    {
        var (width, height) = PngSize(png);
        var texture = new Texture2D("ScreenShot", Math.Max(width, 1), Math.Max(height, 1)) { EncodedData = png };
        ImagePreview!.Sprite = Sprite.FromTexture(texture);
        ImagePreview.SetNativeSize();
        ImagePreview.GameObject.SetActive(true);
    }

    /// <summary>Width and height from the header chunk that follows the 8-byte signature.</summary>
    public static (int Width, int Height) PngSize(byte[] png) =>
        png.Length >= 24 ? (System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16, 4)), System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20, 4))) : (0, 0);

    /// <summary>From now on a tap on the preview closes it.</summary>
    public void ShareSwitch() => IsShareCancel = true;

    /// <summary>A tap on the preview: closes it once 2 s have passed; runs the end action in either case.</summary>
    public void ShareCancel()
    {
        if (IsShareCancel && !IsDestroyed) GameObject.Destroy(GameObject);
        ShareEndAction?.Invoke();
    }

    /// <summary>Opens the sharing service's platform list for the saved image.</summary>
    public void ShareSandbox()
    {
        Platform.Share.ShowPlatformList(null, new ShareContent(platfsList, filePath, ImageShare), ListPoint);
        GameDebugLog.Log("将要分享一张图片: " + filePath);
    }
}
