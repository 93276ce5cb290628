namespace Client;

/// <summary>One preview area of the main screen (the next function, or the system task) with its controls and fold state.</summary>
public sealed class MainPreviewArea
{
    public MainPreviewAreaType PreviewAreaType;
    public GameObject? AreaPreview;
    public Image? MaskPreview;
    public Button? BtnPreview;
    public Image? ImgPreviewIcon;
    public Text? TxtPreviewName;
    public Text? TxtPreviewContent;
    public Image? ImgPreviewFaBar;
    public Image? ImgPreviewButterfly;
    public Image? ImgPreviewStarLightPoint;
    public Image? ImgPreviewRedDot;
    public Image? ImgPreviewBarBg;
    public Image? ImgPreviewBar;
    public Button? BtnFlod;
    public bool IsFold;
}
