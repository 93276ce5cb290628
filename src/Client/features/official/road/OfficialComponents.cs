namespace Client;

/// <summary>The controls of one post on a page of the power road: slots 0 to 5 the six post buttons, slot 6 the single last post (red dot and lock only).</summary>
public sealed class OfficialComponents
{
    public int sortLinked;
    public uint officialIdLinked;
    public Button? officialBtn;
    public Image? officialImage;
    public Image? redDotImg;
    public Image? selectedImg;
    public Text? officialText;
    public Image? lockImg;
    public Image? effectImg;
    public ClickEffect? m_ClickEffect;
    public ButtonReceiveStatus status;
}
