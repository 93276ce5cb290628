/*
 * Wraps the Button on its own object; the button field is null until BindWidget finds one, or adds
 * it when addMissing is true.
 */
namespace Client;

public class ZRUIButton : ZRUICtrlBase
{
    public Button button = null!;

    public override ZRUICtrlType ctrlType => ZRUICtrlType.BUTTON;
    public override Type? WidgetType => typeof(Button);

    public override bool BindWidget(bool addMissing)
    {
        var w = Bind<Button>(addMissing);
        if (w == null) return false;
        button = w;
        return true;
    }
}
