/*
 * Pairs a control wrapper with its Dropdown: BindWidget stores what Bind finds, and on null
 * returns false, leaving dropdown unchanged.
 */
namespace Client;

public class ZRUIDropdown : ZRUICtrlBase
{
    public Dropdown dropdown = null!;

    public override ZRUICtrlType ctrlType => ZRUICtrlType.DROPDOWN;
    public override Type? WidgetType => typeof(Dropdown);

    public override bool BindWidget(bool addMissing)
    {
        var w = Bind<Dropdown>(addMissing);
        if (w == null) return false;
        dropdown = w;
        return true;
    }
}
