/*
 * Gives a control wrapper typed access to its Image, which BindWidget assigns only when Bind
 * returns one, reporting success as a bool.
 */
namespace Client;

public class ZRUIImage : ZRUICtrlBase
{
    public Image image = null!;

    public override ZRUICtrlType ctrlType => ZRUICtrlType.IMAGE;
    public override Type? WidgetType => typeof(Image);

    public override bool BindWidget(bool addMissing)
    {
        var w = Bind<Image>(addMissing);
        if (w == null) return false;
        image = w;
        return true;
    }
}
