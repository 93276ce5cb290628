using System.Numerics;

namespace Client;

/// <summary>
/// The falling-flower reveal: waves of copies of one flower picture cross the layer on straight
/// lines, in a direction, at sizes, speeds and spins that a flower-table row gives; the layer hides
/// once the last flower of the last wave is gone.
/// </summary>
public sealed class DialogFlowerAnimation : ZRUIDialogBase
{
    public const uint OpeningReveal = 131000, CompanionReveal = 999999;

    private const float DegToRad = 0.017453292f;

    private FlowerChahuaTableData? tableData;
    private float radian, length;
    private Vector3 start, end;
    private float waitTime;
    private Timer? timer;
    private uint count;
    private int flowerCount;
    private float angle;
    private readonly List<GameObject> flowerList = new();
    private readonly Dictionary<GameObject, (ZRTweener Move, ZRTweener? Spin)> tweens = new();
    private uint flowerNumber;
    private Image flowerImg = null!;
    private Button closeBtn = null!;
    private Vector2 rectTransformSizeData;

    /// <summary>The draws of the reveal (a seeded one in tests).</summary>
    public Random Random { get; set; } = new();

    public uint WavesStarted => count;
    public int Waves => flowerCount;
    public uint FlowersAlive => flowerNumber;
    public float Angle => angle;
    public (Vector3 Start, Vector3 End) Line => (start, end);
    public bool WaveTimerRunning => timer is { IsRunning: true };
    public IReadOnlyList<GameObject> Flowers => flowerList;
    public Image Template => flowerImg;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        flowerImg = Ctrl<ZRUIImage>("FlowerImg").image;
        rectTransformSizeData = flowerImg.RectTransform.SizeDelta;
        closeBtn = Child<Button>("CloseBtn");
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (bShow) Transform.SetAsLastSibling();
    }

    /// <summary>Starts the reveal of a table row; an unknown id, or a row without a direction, changes nothing.</summary>
    public void Play(uint id)
    {
        if (!FlowerChahuaTableManager.Instance.TryGetValue(id, out var row)) return;
        if (row.Angle.Count == 0)
        {
            GameDebugLog.LogError("DialogFlowerAnimation: reveal " + id + " has no direction");
            return;
        }
        tableData = row;
        ShowDlg(false);
        Dispose();
        flowerNumber = 0;
        ShowDlg(true);

        ImageExtend.SetRes(flowerImg, UtilityConfig.Icon_FlowerSpritePath, "Icon_Flower", id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        flowerImg.RectTransform.LocalEulerAngles = Vector3.Zero;
        if (id == OpeningReveal)
        {
            flowerImg.SetNativeSize();
            flowerImg.RectTransform.LocalEulerAngles = new Vector3(0, 0, row.ImageRotateAngle);
        }
        else if (id == CompanionReveal)
        {
            ImageExtend.SetRes(flowerImg, CommonVariable.BundlePath("Texture/UI/DialogCompanion/DialogCompanion_1"), "DialogCompanion_1", "icon_accompany_2");
            flowerImg.SetNativeSize();
        }
        else flowerImg.RectTransform.SizeDelta = rectTransformSizeData;

        angle = row.Angle[WholeIn(0, row.Angle.Count)];
        radian = angle * DegToRad;
        length = row.Length;
        var centre = Dir(radian) * length;
        start = centre + Dir((angle + 90) * DegToRad) * (row.Range * 0.5f);
        end = centre + Dir((angle - 90) * DegToRad) * (row.Range * 0.5f);
        count = 0;
        // fewer than one wave would never end: one wave is played
        flowerCount = Math.Max(1, WholeIn(row.FlowerAnimationCountMin, row.FlowerAnimationCountMax));
        TimeEvent(this, null);
    }

    private static Vector3 Dir(float rad) => new(MathF.Cos(rad), MathF.Sin(rad), 0);

    /// <summary>A whole number in [min, max); min when the bounds are equal (or crossed).</summary>
    private int WholeIn(int min, int max) => max > min ? Random.Next(min, max) : min;

    /// <summary>A float in [a, b].</summary>
    private float Between(float a, float b) => a + (float)Random.NextDouble() * (b - a);

    /// <summary>One wave: the next one's pause drawn (unless this is the last), then its flowers.</summary>
    public void TimeEvent(object? sender, ZREventArgs? eventArgs)
    {
        if (tableData is not { } row) return;
        count++;
        timer?.Dispose();
        timer = null;
        if (count < flowerCount)
        {
            waitTime = Between(row.WaitTimeMin, row.WaitTimeMax);
            timer = new Timer(waitTime * 1000f, int.MaxValue);
            timer.addEventListener(ZREventDispatchType.EVENT_TIMER, TimeEvent);
            timer.Start();
        }
        int n = WholeIn(row.NumberMin, row.NumberMax);
        for (int i = 0; i < n; i++) Spawn(row);
    }

    private void Spawn(FlowerChahuaTableData row)
    {
        var p = start + (end - start) * (float)Random.NextDouble();
        var flower = GameObject.Instantiate(flowerImg.GameObject, Transform);
        flower.SetActive(true);
        flowerList.Add(flower);
        flowerNumber++;
        float s = Between(row.SizeMin, row.SizeMax);
        var rect = flower.Transform;
        rect.LocalScale = new Vector3(s, s, s);
        ZRTweener? spin = null;
        if (row.Rotation)
            spin = ZRTweenAction.Instance.DoRotate(rect, new Vector3(0, 0, 270), Between(row.RotationSpeedMin, row.RotationSpeedMax), RotateMode.FastBeyond360, Ease.Linear)
                .SetLoop(-1, LoopType.Incremental);
        var target = p + Dir((angle + 180) * DegToRad) * (2 * length);
        var move = ZRTweenAction.Instance.DOLocalMove(rect, p, target, Between(row.SpeedMin, row.SpeedMax), Ease.Linear);
        move.OnComplete(() => DestroyFlower(flower));
        tweens[flower] = (move, spin);
    }

    /// <summary>Ends one flower (once): its tweens stopped, the flower destroyed; the layer hides when it was the last of the last wave.</summary>
    public void DestroyFlower(GameObject flower)
    {
        if (!tweens.Remove(flower, out var t)) return;
        if (flowerNumber > 0) flowerNumber--;
        t.Spin?.Recycle();
        t.Move.Recycle();
        if (!flower.IsDestroyed) GameObject.DestroyImmediate(flower);
        if (flowerNumber == 0 && count == flowerCount) ShowDlg(false);
    }

    /// <summary>Stops the waves and removes every flower still alive.</summary>
    public void Dispose()
    {
        timer?.Dispose();
        timer = null;
        foreach (var flower in flowerList.ToList()) DestroyFlower(flower);
        flowerList.Clear();
    }

    public override void OnDestory()
    {
        Dispose();
        ZRUIHelper.Instance.RemoveInstance<DialogFlowerAnimation>();
        GameObject.Destroy(GameObject);
    }
}
