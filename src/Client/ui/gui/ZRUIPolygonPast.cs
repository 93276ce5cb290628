/*
 * Links a control wrapper to a ZRPolygonPast; until BindWidget has returned true, polygonPast is
 * still null despite its non-nullable type.
 */
namespace Client;

public class ZRUIPolygonPast : ZRUICtrlBase
{
    public ZRPolygonPast polygonPast = null!;

    public override ZRUICtrlType ctrlType => ZRUICtrlType.POLYGONPAST;
    public override Type? WidgetType => typeof(ZRPolygonPast);

    public override bool BindWidget(bool addMissing)
    {
        var w = Bind<ZRPolygonPast>(addMissing);
        if (w == null) return false;
        polygonPast = w;
        return true;
    }
}
