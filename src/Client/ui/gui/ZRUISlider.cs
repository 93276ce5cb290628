/*
 * Wraps a Slider as a control: BindWidget fetches it through Bind and returns false, without
 * touching slider, when none comes back.
 */
namespace Client;

public class ZRUISlider : ZRUICtrlBase
{
    public Slider slider = null!;

    public override ZRUICtrlType ctrlType => ZRUICtrlType.SLIDER;
    public override Type? WidgetType => typeof(Slider);

    public override bool BindWidget(bool addMissing)
    {
        var w = Bind<Slider>(addMissing);
        if (w == null) return false;
        slider = w;
        return true;
    }
}
