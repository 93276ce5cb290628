/*
 * Uses the object's own transform as its widget, so BindWidget always succeeds and RectTrans works
 * before binding.
 */
namespace Client;

public class ZRUIPanel : ZRUICtrlBase
{
    public RectTransform rectTrans = null!;

    public override ZRUICtrlType ctrlType => ZRUICtrlType.PANEL;

    public RectTransform RectTrans => rectTrans ??= Transform;

    public override bool BindWidget(bool addMissing)
    {
        rectTrans = Transform;
        return true;
    }
}
