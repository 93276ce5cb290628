/*
 * Registers the floor's click and drag handlers with its Operation part in Start, and passes each
 * drag to the battle camera with the floor's parent rectangle. SetSceneSize stores that parent;
 * while it is null, drags are dropped.
 */
using System.Numerics;

namespace Client;

/// <summary>The battle map's floor: its picture, its size, and drags on it passed to the battle camera.</summary>
public sealed class SceneSizeComponment : Component
{
    public Operation? operationComponment;
    private ZRCameraDrag? cameraDrag;
    public RectTransform? parentRectTransform;
    [Authored] public RectTransform? rectTransform;
    [Authored] public Image? SceneComponmentImage;

    public override void Awake() => SceneComponmentImage ??= GetComponent<Image>();

    public override void Start()
    {
        SceneComponmentImage ??= GetComponent<Image>();
        operationComponment = GameObject.GetOrAddComponent<Operation>();
        operationComponment.RegisterEvent(OnPointerClick, OnDrag);
    }

    /// <summary>The battle camera's drag part, looked up once.</summary>
    public ZRCameraDrag? CameraDrag => cameraDrag ??= UITools.HasInstance ? UITools.Instance.CameraCtrl2D?.CameraDrag : null;

    public void SetSceneSize(Vector2 size)
    {
        if (rectTransform == null)
        {
            Engine.Debug.LogError("场景尺寸设置出错，没有把地板指认给变量");
            return;
        }
        rectTransform.SizeDelta = size;
        // Read only here, so a floor moved under another parent needs this call again before drags
        // use the new one.
        parentRectTransform = rectTransform.Parent;
    }

    private void OnPointerClick(PointerEventData? eventData) { }

    private void OnDrag(PointerEventData? eventData)
    {
        if (eventData == null || parentRectTransform == null) return;
        // With no UITools instance or camera yet, the lookup gives null and this drag is lost; the
        // next one looks again.
        CameraDrag?.OnDrag(eventData, parentRectTransform);
    }
}
