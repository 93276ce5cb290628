/*
 * Moves, turns and resizes the model, and turns and resizes the selected figure. Pointer and
 * slider handlers change the transforms and copy the results into the model fields or into the
 * figure's record in selectBonesDic. OnSliderChanged picks its target by currentOnclickType, which
 * a press on the model sets to model, and measures movement from the shared sliderValue.
 */
using System.Numerics;

namespace Client;

public sealed partial class DialogPhotograph
{
    public static readonly Vector3 Turned = new(0, 180, 0);

    private void OnModelPointerUp(PointerEventData? e)
    {
        if (m_RoleSkin != null && !m_RoleSkin.IsDestroyed) ShowPanelAndChangeSlider(m_RoleSkin.Transform);
        // Set even when the skin is missing, so later slider moves are aimed at the model in that
        // case too.
        currentOnclickType = OnclickBonesOrModelType.model;
    }

    private void OnModelDrag(PointerEventData? e)
    {
        // Off-screen points are dropped, which leaves the model at its last on-screen position.
        if (e == null || !PhotoRules.OnScreen(e.Position)) return;
        if (RectTransformUtility.ScreenPointToWorldPointInRectangle(canvas, e.Position, e.PressEventCamera, out var world)) model.Transform.Position = world;
    }

    private void OnModelEndDrag(PointerEventData? e)
    {
        // Dragging writes a world position, but the stored values are local to the parent, so they
        // are read back once the drag ends.
        modelPosition_X = model.Transform.LocalPosition.X;
        modelPosition_Y = model.Transform.LocalPosition.Y;
    }

    /// <summary>
    /// Shows the adjust panel for the model or a figure; the turn pictures follow whether it is
    /// turned (for a figure, the turned child inside the panel pressed).
    /// </summary>
    public void ShowPanelAndChangeSlider(RectTransform rect)
    {
        clickPersonShow.GameObject.SetActive(true);
        // OnTurnTo rotates the child and not the panel around it, so reading the panel would miss
        // the turn. If the child is gone, the panel's own rotation is used.
        var turned = rect == selectBonesPanel && selectBones is { IsDestroyed: false } child ? child.Transform : rect;
        bool identity = PhotoRules.IsIdentity(turned.LocalEulerAngles);
        toggleBackground.GameObject.SetActive(identity);
        toggleCheckmark.GameObject.SetActive(!identity);
    }

    private void OnTurnTo(bool on, OnclickBonesOrModelType type)
    {
        toggleCheckmark.GameObject.SetActive(on);
        toggleBackground.GameObject.SetActive(!on);
        var angles = on ? Turned : Vector3.Zero;
        var q = PhotoRules.QuaternionOf(angles);
        if (type == OnclickBonesOrModelType.model)
        {
            // The pictures above have already switched by now; a missing skin stops just the
            // rotation and its stored copy.
            if (m_RoleSkin == null || m_RoleSkin.IsDestroyed) return;
            m_RoleSkin.Transform.LocalEulerAngles = angles;
            (modelRotation_X, modelRotation_Y, modelRotation_Z, modelRotation_W) = (q.X, q.Y, q.Z, q.W);
            return;
        }
        if (selectBones == null || selectBones.IsDestroyed) return;
        selectBones.Transform.LocalEulerAngles = angles;
        if (selectBonesDic.TryGetValue(selectBonesId, out var record))
            (record.bonesRotation_X, record.bonesRotation_Y, record.bonesRotation_Z, record.bonesRotation_W) = (q.X, q.Y, q.Z, q.W);
    }

    /// <summary>A slider move: one step of the model's or the selected figure's size in its direction (moves under 0.1 ignored).</summary>
    public void OnSliderChanged(float v)
    {
        // sliderValue is not updated here, so small moves add up: from 0.50 a move to 0.55 is
        // ignored, but a further move to 0.62 is measured as 0.12 and counts.
        if (MathF.Abs(v - sliderValue) < PhotoRules.SliderDeadZone) return;
        if (currentOnclickType == OnclickBonesOrModelType.model)
        {
            if (m_RoleSkin != null && !m_RoleSkin.IsDestroyed && PhotoRules.SliderStep(sliderValue, v, modelScale_X) is { } size)
            {
                var s = m_RoleSkin.Transform.LocalScale;
                float d = size - modelScale_X;
                // The change in size is added along vectorModel. With scale 1.0, a new size of 1.1
                // and a vector of (1, 1), X and Y both grow by 0.1 while Z stays.
                m_RoleSkin.Transform.LocalScale = new Vector3(s.X + d * vectorModel.X, s.Y + d * vectorModel.Y, s.Z);
                modelScale_X = m_RoleSkin.Transform.LocalScale.X;
                modelScale_Y = m_RoleSkin.Transform.LocalScale.Y;
            }
        }
        else if (selectBonesDic.TryGetValue(selectBonesId, out var record) && selectBones is { IsDestroyed: false } figure
                 && PhotoRules.SliderStep(sliderValue, v, record.bonesScale_X) is { } size)
        {
            var s = figure.Transform.LocalScale;
            float d = size - record.bonesScale_X;
            figure.Transform.LocalScale = new Vector3(s.X + d * vectorBones.X, s.Y + d * vectorBones.Y, s.Z);
            record.bonesScale_X = figure.Transform.LocalScale.X;
            record.bonesScale_Y = figure.Transform.LocalScale.Y;
        }
        // Advances even when no step was applied, so the next move is measured from here.
        sliderValue = v;
    }
}
