/*
 * Connects a control wrapper to a ZRHyperLinkText; hyperLinkText is usable only after BindWidget
 * returns true, since a failed Bind assigns nothing.
 */
namespace Client;

public class ZRUIHyperLinkText : ZRUICtrlBase
{
    public ZRHyperLinkText hyperLinkText = null!;

    public override ZRUICtrlType ctrlType => ZRUICtrlType.HYPERLINKTEXT;
    public override Type? WidgetType => typeof(ZRHyperLinkText);

    public override bool BindWidget(bool addMissing)
    {
        var w = Bind<ZRHyperLinkText>(addMissing);
        if (w == null) return false;
        hyperLinkText = w;
        return true;
    }
}
