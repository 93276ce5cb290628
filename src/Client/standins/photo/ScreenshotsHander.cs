using System.Buffers.Binary;
using System.Collections;
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The screenshot panel: at the end of its first frame it captures the screen into
/// "Pebblewick_dd-MM-yy.png" in the data folder and shows it on its "Preview" picture, then slides
/// from where it was placed into view. There is no sharing service on the desktop: the "CloseBtn"
/// button ends the share, runs the action kept by <see cref="ShareEnd"/> once and removes the panel.
/// </summary>
public sealed class ScreenshotsHander : Component
{
    public const string FilePrefix = "Pebblewick_";
    public const string PreviewName = "Preview";
    public const string CloseName = "CloseBtn";
    public const float SlideSeconds = 0.4f;

    private Action? _endAction;
    private Button? _close;

    /// <summary>The file written (a name in the data folder), or null when nothing was captured.</summary>
    public string? FileName { get; private set; }

    /// <summary>True once the share has ended.</summary>
    public bool IsShareEnded { get; private set; }

    /// <summary>The image file name for a day, with a fixed culture.</summary>
    public static string FileNameFor(DateTime day) =>
        FilePrefix + day.ToString("dd-MM-yy", CultureInfo.InvariantCulture) + ".png";

    /// <summary>Keeps the action that runs when the share ends or is cancelled.</summary>
    public void ShareEnd(Action? endAction) => _endAction = endAction;

    public override void Start()
    {
        _close = Transform.FindDeep(CloseName)?.GameObject.GetComponent<Button>();
        _close?.OnClick.AddListener(EndShare);
        StartCoroutine(CaptureAndShow());
    }

    public override void OnDestroy()
    {
        _close?.OnClick.RemoveListener(EndShare);
    }

    /// <summary>Ends the share: the kept action runs once and the panel goes.</summary>
    public void EndShare()
    {
        if (IsShareEnded) return;
        IsShareEnded = true;
        var action = _endAction;
        _endAction = null;
        try { action?.Invoke(); }
        finally { if (!IsDestroyed) GameObject.Destroy(GameObject); }
    }

    private IEnumerator CaptureAndShow()
    {
        yield return new WaitForEndOfFrame();
        var png = Platform.ScreenCapture.CapturePng();
        if (png != null && png.Length > 0)
        {
            Save(png);
            ShowPreview(png);
        }
        var from = Transform.LocalPosition;
        ZRTweenAction.Instance.DOLocalMove(Transform, from, new Vector3(0, 0, from.Z), SlideSeconds, Ease.OutQuad);
    }

    private void Save(byte[] png)
    {
        var name = FileNameFor(ClientContext.Current.Clock.Now());
        if (!FileHelper.Resolve(name, out var full)) return;
        try
        {
            AtomicFile.WriteAllBytes(full, png);
            FileName = name;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameDebugLog.LogError("ScreenshotsHander: 截图保存失败 " + name + ": " + e.Message);
        }
    }

    private void ShowPreview(byte[] png)
    {
        var preview = Transform.FindDeep(PreviewName)?.GameObject.GetComponent<RawImage>();
        if (preview == null) return;
        // Width and height sit in the header chunk that follows the 8-byte signature.
        int width = 0, height = 0;
        if (png.Length >= 24)
        {
            width = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16, 4));
            height = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20, 4));
        }
        preview.Texture = new Texture2D("ScreenShot", Math.Max(width, 1), Math.Max(height, 1)) { EncodedData = png };
    }
}
