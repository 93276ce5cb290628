/*
 * Hands dialogs the Toggle on its own object through checkBox, which is usable once BindWidget
 * returns true.
 */
namespace Client;

public class ZRUICheckBox : ZRUICtrlBase
{
    public Toggle checkBox = null!;

    public override ZRUICtrlType ctrlType => ZRUICtrlType.CHECKBOX;
    public override Type? WidgetType => typeof(Toggle);

    public override bool BindWidget(bool addMissing)
    {
        var w = Bind<Toggle>(addMissing);
        // Without addMissing, a missing Toggle leaves checkBox as it was.
        if (w == null) return false;
        checkBox = w;
        return true;
    }
}
