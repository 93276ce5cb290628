/*
 * Exposes the Scrollbar behind a control wrapper; callers must check BindWidget's result, because
 * scrollbar stays unassigned when Bind returns null.
 */
namespace Client;

public class ZRUIScrollbar : ZRUICtrlBase
{
    public Scrollbar scrollbar = null!;

    public override ZRUICtrlType ctrlType => ZRUICtrlType.SCROLLBAR;
    public override Type? WidgetType => typeof(Scrollbar);

    public override bool BindWidget(bool addMissing)
    {
        var w = Bind<Scrollbar>(addMissing);
        if (w == null) return false;
        scrollbar = w;
        return true;
    }
}
