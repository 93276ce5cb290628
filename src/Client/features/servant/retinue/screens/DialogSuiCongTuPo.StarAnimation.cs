namespace Client;

public sealed partial class DialogSuiCongTuPo
{
    public const uint StarAnimationId = 999996;
    public const string StarAnimationPath = "Texture/UI/DialogServant/";

    private GameObject xingDongHua = null!, xingYuZhiTi = null!;
    private RectTransform xingDongHuaMianBan = null!;
    private readonly List<GameObject> dangQianXingDongHuaList = new();

    /// <summary>The star-gain animation runs.</summary>
    public bool StarAnimationRunning => dangQianXingDongHuaList.Count > 0;

    private void FindStarAnimation()
    {
        xingDongHua = Ctrl<ZRUIImage>("StarAnimationImg").GameObject;
        xingDongHuaMianBan = Ctrl<ZRUIImage>("StarAnimationPanel").image.Transform;
        xingYuZhiTi = Ctrl<ZRUIImage>("TemplateImg").GameObject;
    }

    /// <summary>
    /// Place-holders along the star row with the animated star at <paramref name="level"/>, playing
    /// once; when its frames are not configured the animation ends at once (the star shows lit).
    /// </summary>
    private void PlayStarAnimation(uint servantId, uint level)
    {
        DestroyStarAnimation();
        bool configured = SpriteAnimationConfigManager.Instance.TryGetValue(StarAnimationId, out var info)
            && info.dicAnimationInfo.ContainsKey(StarAnimationId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (!configured)
        {
            XingDongHuaJieShu();
            return;
        }
        Image? animated = null;
        for (long i = 0; i < StarRows(servantId) - 1; i++)
        {
            var copy = GameObject.Instantiate(i == level ? xingDongHua : xingYuZhiTi, xingDongHuaMianBan);
            copy.SetActive(true);
            dangQianXingDongHuaList.Add(copy);
            if (i == level) animated = copy.GetComponent<Image>();
        }
        if (animated == null)
        {
            XingDongHuaJieShu();
            return;
        }
        CommonVariable.SetSpriteAnimation(animated, StarAnimationPath, StarAnimationId, StarAnimationId.ToString(System.Globalization.CultureInfo.InvariantCulture), false, XingDongHuaJieShu);
    }

    private void DestroyStarAnimation()
    {
        foreach (var o in dangQianXingDongHuaList)
            if (!o.IsDestroyed) GameObject.Destroy(o);
        dangQianXingDongHuaList.Clear();
    }

    /// <summary>The end of the star-gain animation: the gained star shows lit in the star-mode display.</summary>
    public void XingDongHuaJieShu()
    {
        DestroyStarAnimation();
        if (GetListViewServant(currentServantId) is { } row && StarMode) DianJiTuPoXing(row);
    }
}
