/*
 * Ties a control wrapper to an InputField through BindWidget, which passes addMissing on to Bind
 * and keeps the old reference on null.
 */
namespace Client;

public class ZRUIInputField : ZRUICtrlBase
{
    public InputField inputField = null!;

    public override ZRUICtrlType ctrlType => ZRUICtrlType.INPUTFIELD;
    public override Type? WidgetType => typeof(InputField);

    public override bool BindWidget(bool addMissing)
    {
        var w = Bind<InputField>(addMissing);
        if (w == null) return false;
        inputField = w;
        return true;
    }
}
