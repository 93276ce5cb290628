/*
 * Makes a Text available through a control wrapper once BindWidget succeeds; a null from Bind
 * leaves text as it was.
 */
namespace Client;

public class ZRUIText : ZRUICtrlBase
{
    public Text text = null!;

    public override ZRUICtrlType ctrlType => ZRUICtrlType.TEXT;
    public override Type? WidgetType => typeof(Text);

    public override bool BindWidget(bool addMissing)
    {
        var w = Bind<Text>(addMissing);
        if (w == null) return false;
        text = w;
        return true;
    }
}
