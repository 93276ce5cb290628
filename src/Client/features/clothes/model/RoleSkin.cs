using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// A dressed role model: 21 layer objects ("Layer 0" … "Layer 20", later ones drawn over earlier
/// ones) under the model's object, and per slot the parts of the skin it wears, each on the layer
/// its skeletal-part row names. Slots are dressed at once or as their parts' data arrive; of the
/// re-dresses that wait for their parts one single and one list re-dress run at a time and one
/// more of each kind waits. Whatever the order in which re-dresses run and parts arrive, the
/// request made last for a slot is the one it shows: a waiting request whose slot was asked for
/// again meanwhile is passed over, and parts that arrive for a slot dressed again meanwhile are
/// destroyed. Only the change-skin system creates, initialises and clears a model.
/// </summary>
[FeatureFace]
public sealed class RoleSkin : Component
{
    /// <summary>Called when a re-dress is complete.</summary>
    public delegate void ChangeSkinsCallBack();

    /// <summary>A stored single re-dress of this model.</summary>
    public delegate void CallBack(ChangeSkinTableData changeSkin, ChangeSkinsCallBack? callBack);

    /// <summary>A stored list re-dress of this model.</summary>
    public delegate void CallListBack(List<ChangeSkinTableData> changeSkinList, ChangeSkinsCallBack? callBack);

    public const int LayerCount = 21;
    public const string LayerNamePrefix = "Layer ";
    /// <summary>The drawing layer of models, their layers and parts: the user interface's.</summary>
    public const int UILayer = 5;
    /// <summary>The storage kind every part is built and released with.</summary>
    public const emSkeletonAnimType PartStorage = emSkeletonAnimType.FEMALE;

    /// <summary>The player only-id the model is registered under; null for a model registered by number only.</summary>
    public string? OnlyId { get; set; }
    /// <summary>The model number the change-skin system registered the model under.</summary>
    public uint Id { get; set; }
    /// <summary>The skin ids the model wears, in the order they were put on.</summary>
    public List<uint> SkinList { get; set; } = new();

    /// <summary>The parts of each dressed slot, in arrival order.</summary>
    public readonly Dictionary<SkinType, List<Skin>> skinDict = new();
    /// <summary>The layer objects by layer number.</summary>
    public readonly Dictionary<int, GameObject> layerDict = new();
    /// <summary>The skin id each dressed slot wears.</summary>
    public readonly Dictionary<SkinType, uint> changeSkinDict = new();

    public CallBack? SetSkinCallBack;
    public ChangeSkinTableData? setSkinCallBackChangeSkinTable;
    public ChangeSkinsCallBack? setSkinCallBackChangeSkinsCall;
    public CallListBack? SetSkinListCallBack;
    public List<ChangeSkinTableData>? setSkinListCallBackChangeSkinTable;
    public ChangeSkinsCallBack? setSkinListCallBackChangeSkinsCall;
    /// <summary>A single re-dress is running.</summary>
    public bool startChangeSkin;
    /// <summary>A list re-dress is running.</summary>
    public bool startListChangeSkin;
    /// <summary>A waiting single re-dress is being replayed.</summary>
    public bool startChangeSkinCallBack;
    /// <summary>A waiting list re-dress is being replayed.</summary>
    public bool startListChangeSkinCallBack;

    // The newest request per slot, and the part list that parts still arriving may join.
    private readonly Dictionary<SkinType, long> _requested = new();
    private readonly Dictionary<SkinType, List<Skin>> _filling = new();
    private long _lastTicket;

    /// <summary>Registers the only-id and number and builds the layers.</summary>
    public void Init(string onlyId, uint id)
    {
        OnlyId = onlyId;
        Init(id);
    }

    /// <summary>Registers the number (no only-id) and builds the layers.</summary>
    public void Init(uint id)
    {
        Id = id;
        SkinList = new List<uint>();
        if (layerDict.Count > 0) return;
        for (int n = 0; n < LayerCount; n++)
        {
            var layer = new GameObject(LayerNamePrefix + n.ToString(CultureInfo.InvariantCulture), Transform) { Layer = UILayer };
            layer.Transform.LocalPosition = Vector3.Zero;
            layer.Transform.LocalScale = Vector3.One;
            layerDict[n] = layer;
        }
    }

    // ---- dressing at once ----

    /// <summary>Dresses the row's slot at once: the old parts go, each listed part is built before the call returns.</summary>
    public void SetSkin(ChangeSkinTableData changeSkinList)
    {
        if (changeSkinList == null) return;
        Take(changeSkinList.Type);
        var list = StartSlot(changeSkinList);
        foreach (uint id in changeSkinList.SkeletonAnimIdList)
        {
            var part = new Skin();
            part.SetInfo(id);
            var obj = new GameObject(part.Id.ToString(CultureInfo.InvariantCulture), Transform);
            part.Armature = SkeletonAnimExtend.BuildSkeletonAnimById(part.Id, obj, PartStorage, false, null, false);
            Attach(part, obj, list);
        }
    }

    /// <summary>Dresses each row at once, in list order.</summary>
    public void SetSkin(List<ChangeSkinTableData> changeSkinList)
    {
        if (changeSkinList == null) return;
        foreach (var row in changeSkinList) SetSkin(row);
    }

    /// <summary>Dresses at once in the skins of the ids that have a skin row, in list order.</summary>
    public void SetSkin(List<uint> idList) => SetSkin(Rows(idList));

    // ---- re-dressing as parts arrive ----

    /// <summary>
    /// Re-dresses the row's slot as its parts arrive and calls <paramref name="callBack"/> when they all
    /// have. While another single re-dress runs, the first one asked for waits and runs after it; a
    /// further one runs at once. A part that fails to build counts as arrived; a row without parts
    /// completes at once.
    /// </summary>
    public void SetSkin(ChangeSkinTableData changeSkinList, ChangeSkinsCallBack? callBack)
    {
        if (changeSkinList == null) { callBack?.Invoke(); return; }
        SetSkinRow(changeSkinList, callBack, Take(changeSkinList.Type));
    }

    /// <summary>
    /// Re-dresses every row as its parts arrive and calls <paramref name="callBack"/> when all rows are
    /// complete; an empty list completes at once. While another list re-dress runs, the first one asked
    /// for waits and runs after it; a further one runs at once.
    /// </summary>
    public void SetSkin(List<ChangeSkinTableData> changeSkinList, ChangeSkinsCallBack? callBack)
    {
        var rows = changeSkinList ?? new List<ChangeSkinTableData>();
        var tickets = rows.Select(r => Take(r.Type)).ToList();
        if (startListChangeSkin && SetSkinListCallBack == null)
        {
            setSkinListCallBackChangeSkinTable = rows;
            setSkinListCallBackChangeSkinsCall = callBack;
            SetSkinListCallBack = (r, c) => RunList(r, c, tickets);
            return;
        }
        RunList(rows, callBack, tickets);
    }

    /// <summary>The list re-dress of the skins of the ids that have a skin row.</summary>
    public void SetSkin(List<uint> idList, ChangeSkinsCallBack? callBack) => SetSkin(Rows(idList), callBack);

    private void SetSkinRow(ChangeSkinTableData row, ChangeSkinsCallBack? callBack, long ticket)
    {
        if (startChangeSkin && SetSkinCallBack == null)
        {
            setSkinCallBackChangeSkinTable = row;
            setSkinCallBackChangeSkinsCall = callBack;
            SetSkinCallBack = (r, c) => SetSkinRow(r, c, ticket);
            return;
        }
        if (!startListChangeSkin && !startChangeSkinCallBack) startChangeSkin = true;
        // the end of the parts runs also for a re-dress without a callback: it ends the running mark and frees the one
        // waiting, which would otherwise wait (and every later single re-dress run unmarked) for the model's life
        DressAsParts(row, () => SingleDone(callBack), ticket);
    }

    private void SingleDone(ChangeSkinsCallBack? callBack)
    {
        callBack?.Invoke();
        startChangeSkinCallBack = false;
        if (!startChangeSkin) return;
        startChangeSkin = false;
        if (SetSkinCallBack == null) return;
        var replay = SetSkinCallBack;
        var row = setSkinCallBackChangeSkinTable!;
        var done = setSkinCallBackChangeSkinsCall;
        SetSkinCallBack = null;
        setSkinCallBackChangeSkinTable = null;
        setSkinCallBackChangeSkinsCall = null;
        startChangeSkinCallBack = true;
        replay(row, done);
    }

    private void RunList(List<ChangeSkinTableData> rows, ChangeSkinsCallBack? callBack, List<long> tickets)
    {
        if (!startChangeSkin && !startListChangeSkinCallBack) startListChangeSkin = true;
        if (rows.Count == 0)
        {
            ListDone(callBack);
            return;
        }
        int done = 0;
        for (int i = 0; i < rows.Count; i++)
            SetSkinRow(rows[i], () => { if (++done == rows.Count) ListDone(callBack); }, tickets[i]);
    }

    private void ListDone(ChangeSkinsCallBack? callBack)
    {
        callBack?.Invoke();
        startListChangeSkinCallBack = false;
        if (!startListChangeSkin) return;
        startListChangeSkin = false;
        if (SetSkinListCallBack == null) return;
        var replay = SetSkinListCallBack;
        var rows = setSkinListCallBackChangeSkinTable!;
        var done = setSkinListCallBackChangeSkinsCall;
        SetSkinListCallBack = null;
        setSkinListCallBackChangeSkinTable = null;
        setSkinListCallBackChangeSkinsCall = null;
        startListChangeSkinCallBack = true;
        replay(rows, done);
    }

    /// <summary>Starts the row's parts; <paramref name="complete"/> runs when each has arrived (or at once when there is nothing to do).</summary>
    private void DressAsParts(ChangeSkinTableData row, Action complete, long ticket)
    {
        if (!_requested.TryGetValue(row.Type, out var newest) || newest != ticket)
        {
            complete(); // the slot was asked for again while this request waited
            return;
        }
        var list = StartSlot(row);
        int expected = row.SkeletonAnimIdList.Count, arrived = 0;
        if (expected == 0)
        {
            complete();
            return;
        }
        foreach (uint id in row.SkeletonAnimIdList.ToArray())
        {
            var part = new Skin();
            part.SetInfo(id);
            ChangeSkinSystem.Instance.ChangeSkins(part.Id, (obj, armature) =>
            {
                try
                {
                    if (IsDestroyed)
                    {
                        GameObject.Destroy(obj);
                        ChangeSkinSystem.Instance.Remove(Id);
                        return;
                    }
                    if (_filling.TryGetValue(row.Type, out var current) && ReferenceEquals(current, list))
                    {
                        part.Armature = armature;
                        Attach(part, obj, list);
                    }
                    else
                    {
                        GameObject.Destroy(obj); // the slot was dressed again meanwhile
                    }
                    if (++arrived == expected) complete();
                }
                catch (Exception e)
                {
                    GameDebugLog.LogError("RoleSkin " + Id + ": a part could not be put on: " + e.Message);
                    ChangeSkinSystem.Instance.Remove(Id);
                }
            });
        }
    }

    // ---- slots ----

    /// <summary>Empties a slot: its skin id leaves <see cref="SkinList"/> (first occurrence), its parts are destroyed and their data released.</summary>
    public void DestroySkin(SkinType skinType)
    {
        if (changeSkinDict.TryGetValue(skinType, out var worn))
        {
            SkinList.Remove(worn);
            changeSkinDict.Remove(skinType);
        }
        _filling.Remove(skinType);
        if (!skinDict.TryGetValue(skinType, out var parts)) return;
        foreach (var part in parts) Release(part);
        SkeletonAnimExtend.ClearSkeletonAnimBySkinList(parts, PartStorage);
        OneSilhouette();
    }

    /// <summary>Makes every arrived part play the state's animation with the animation's own repeat count.</summary>
    public void PlayerAnimatorState(AnimatorState animatorState)
    {
        string name = SkeletonAnimExtend.AnimationName(animatorState);
        foreach (var (_, parts) in skinDict)
            foreach (var part in parts)
                if (part.IsLive && part.Armature is { IsDestroyed: false } armature) armature.Play(name, -1);
    }

    /// <summary>Empties the model and destroys its object with its layers and parts; the parts' data stay loaded.</summary>
    public void Clear()
    {
        foreach (var (_, parts) in skinDict)
            foreach (var part in parts) Release(part);
        skinDict.Clear();
        layerDict.Clear();
        changeSkinDict.Clear();
        _filling.Clear();
        SkinList.Clear();
        GameObject.Destroy(GameObject);
    }

    /// <summary>The parts of a slot that are drawn (a slot emptied by <see cref="DestroySkin"/> keeps its list, released).</summary>
    public IEnumerable<Skin> LiveParts(SkinType skinType) =>
        skinDict.TryGetValue(skinType, out var parts) ? parts.Where(p => p.IsLive) : Enumerable.Empty<Skin>();

    private long Take(SkinType slot) => _requested[slot] = ++_lastTicket;

    private List<Skin> StartSlot(ChangeSkinTableData row)
    {
        DestroySkin(row.Type);
        SkinList.Add(row.Id);
        changeSkinDict[row.Type] = row.Id;
        var list = new List<Skin>();
        skinDict[row.Type] = list;
        _filling[row.Type] = list;
        return list;
    }

    private void Attach(Skin part, GameObject obj, List<Skin> list)
    {
        var t = obj.Transform;
        t.SetParent(Transform, false);
        obj.Layer = UILayer;
        t.LocalPosition = Vector3.Zero;
        t.LocalScale = Vector3.One;
        part.Object = obj;
        t.SetParent(LayerOf(part).Transform, false);
        list.Add(part);
        SkeletonAnimExtend.RetainSkeletonAnim(part.Id);
        OneSilhouette();
    }

    private RectTransform? standInBox;

    /// <summary>
    /// The box a screen gives the model's figure: without its parts' pictures the one silhouette takes that box's
    /// size (as a figure without art does there) instead of its parts' frames; null gives it the frames' box.
    /// </summary>
    public RectTransform? StandInBox
    {
        get => standInBox;
        set
        {
            if (ReferenceEquals(standInBox, value)) return;
            standInBox = value;
            OneSilhouette();
        }
    }

    /// <summary>
    /// A model whose parts have no pictures shows one silhouette, the one every figure without art shows,
    /// not one per part: the first part without data (else the part drawn largest, the body) stands in for
    /// it; every other part draws nothing where its art is missing. Parts with pictures draw as they are.
    /// </summary>
    private void OneSilhouette()
    {
        var armatures = skinDict.Values.SelectMany(parts => parts)
            .Where(p => p.IsLive && p.Armature is { IsDestroyed: false }).Select(p => p.Armature!).ToList();
        var standIn = armatures.Any(a => a.HasPictures) ? null
            : armatures.FirstOrDefault(a => a.IsEmpty) ?? armatures.MaxBy(DrawnArea);
        foreach (var armature in armatures)
        {
            armature.HidesMissing = armature != standIn;
            armature.StandsIn = armature == standIn;
        }
        if (standIn == null) return;
        standIn.PlaceholderArea = FigureArea(armatures, standIn);
        standIn.PlaceholderBox = standInBox;
    }

    /// <summary>
    /// The box of every part's frame, in <paramref name="standIn"/>'s own units: the silhouette covers the
    /// figure at the size it is drawn, as any figure's frames do; null when no part has a frame.
    /// </summary>
    private Rect? FigureArea(List<Armature> armatures, Armature standIn)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var armature in armatures)
        {
            if (armature.IsEmpty) continue;
            var m = ToModel(armature.Transform);
            var r = armature.Transform.Rect;
            foreach (var corner in new[] { r.min, r.max, new Vector2(r.xMin, r.yMax), new Vector2(r.xMax, r.yMin) })
            {
                var p = Vector2.Transform(corner, m);
                x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y);
                x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
            }
        }
        if (x0 > x1 || !Matrix3x2.Invert(ToModel(standIn.Transform), out var back)) return null;
        var a = Vector2.Transform(new Vector2(x0, y0), back);
        var b = Vector2.Transform(new Vector2(x1, y1), back);
        return Rect.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    /// <summary>From a part's own units to the model's.</summary>
    private Matrix3x2 ToModel(RectTransform t)
    {
        var m = Matrix3x2.Identity;
        for (var at = t; at != null && at != Transform; at = at.Parent) m *= at.LocalMatrix;
        return m;
    }

    private static float DrawnArea(Armature a)
    {
        var size = a.Transform.SizeDelta;
        var scale = a.Transform.LocalScale;
        return MathF.Abs(size.X * scale.X * size.Y * scale.Y);
    }

    private GameObject LayerOf(Skin part)
    {
        if (layerDict.TryGetValue(part.Layer, out var layer)) return layer;
        // a row naming a layer outside 0..20 would leave the part without a layer object: it goes on the nearest one
        int n = Math.Clamp(part.Layer, 0, LayerCount - 1);
        GameDebugLog.LogError("RoleSkin: part " + part.Id + " names layer " + part.Layer + "; drawn on layer " + n);
        return layerDict.TryGetValue(n, out layer) ? layer : GameObject;
    }

    private static void Release(Skin part)
    {
        if (part.Released) return;
        part.Released = true;
        if (part.Object == null) return;
        SkeletonAnimExtend.ReleaseSkeletonAnim(part.Id);
        GameObject.Destroy(part.Object);
    }

    private static List<ChangeSkinTableData> Rows(List<uint>? idList)
    {
        var rows = new List<ChangeSkinTableData>();
        if (idList == null) return rows;
        foreach (uint id in idList)
            if (ChangeSkinTableManager.Instance.TryGetValue(id, out var row)) rows.Add(row);
        return rows;
    }
}
