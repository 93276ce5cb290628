/*
 * Holds the RawImage of a control wrapper, set by BindWidget from the result of Bind; a null
 * result yields false instead.
 */
namespace Client;

public class ZRUIRawImage : ZRUICtrlBase
{
    public RawImage rawImage = null!;

    public override ZRUICtrlType ctrlType => ZRUICtrlType.RAWIMAGE;
    public override Type? WidgetType => typeof(RawImage);

    public override bool BindWidget(bool addMissing)
    {
        var w = Bind<RawImage>(addMissing);
        if (w == null) return false;
        rawImage = w;
        return true;
    }
}
