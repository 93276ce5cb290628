/*
 * Fills and drives the login dialog's server panel and the header that shows the chosen district.
 * UpdateRegionList builds the region rows and then runs the click handler of one of them; that
 * handler finds the dialog through ZRUIHelper and calls UpdateServerList, which lights the row and
 * rebuilds the server rows from DistrictsOf. A click on a server row goes to SelectServer, which
 * stores the choice in m_LoginData and, for another district, signs out and in again.
 * FindServerPanelControls must run before listeners are added or rows are built, because it fills
 * the control fields.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

public sealed partial class DialogLogin
{
    /// <summary>One region of the server panel: PostIndex 0 recent, 1 newest; a page covers positions PreIndex to PostIndex.</summary>
    public sealed class RegionSetting
    {
        /// <summary>
        /// One-based and inclusive. The recent and newest rows leave it at 0, and DistrictsOf does
        /// not read it for them.
        /// </summary>
        public int PreIndex;
        /// <summary>
        /// Inclusive end of the page, and also the mark of the row's kind. PageRegions gives 10 or
        /// more, so a page can never be taken for the marks 0 and 1.
        /// </summary>
        public int PostIndex;
    }

    /// <summary>A region row: its button and text.</summary>
    public sealed class RegionItem : ZRUIListViewItem
    {
        /// <summary>
        /// Null until Init has run, so SetRegionItem and SetLit need Init first; AddRow calls it as
        /// soon as the row exists.
        /// </summary>
        private Button m_RegionBtn = null!;
        private Text m_RegionTxt = null!;

        public RegionSetting? Prop_RegionSetting { get; private set; }

        public string Caption => m_RegionTxt.Content;

        public override void Init()
        {
            m_RegionBtn = Child<Button>("RegionBtn");
            m_RegionTxt = Child<Text>("RegionBtn/RegionTxt");
            m_RegionBtn.OnClick.AddListener(OnRegionClick);
        }

        /// <summary>
        /// A null setting leaves the earlier setting and caption in place, so the two always belong
        /// together.
        /// </summary>
        public void SetRegionItem(RegionSetting? regionSetting, string caption)
        {
            if (regionSetting == null) return;
            Prop_RegionSetting = regionSetting;
            m_RegionTxt.Content = caption;
        }

        /// <summary>The region whose servers are listed is drawn lit.</summary>
        public static readonly Color LitColor = Color.FromBytes(184, 120, 48), PlainColor = Color.FromBytes(122, 46, 58);

        public bool IsLit { get; private set; }

        public void SetLit(bool lit)
        {
            IsLit = lit;
            // A button without a target graphic is coloured through the Image on its own object;
            // if that is missing too, only IsLit changes.
            if ((m_RegionBtn.TargetGraphic ?? m_RegionBtn.GameObject.GetComponent<Image>()) is { } graphic) graphic.Color = lit ? LitColor : PlainColor;
        }

        public void OnRegionClick()
        {
            // The row holds no reference to its dialog and looks it up at each click; while no
            // DialogLogin is registered the click does nothing.
            if (ZRUIHelper.Instance.ContainInstance<DialogLogin>()) ZRUIHelper.Instance.GetInstance<DialogLogin>().UpdateServerList(this);
        }
    }

    /// <summary>A server row: state group (state image, maintenance image, state text) and the button with the district's name.</summary>
    public sealed class ServerItem : ZRUIListViewItem
    {
        private Image m_ServerStateImg = null!;
        private Image m_MaintainStateImg = null!;
        private Text m_ServerStateTxt = null!;
        private Button m_ServerBtn = null!;
        private Text m_ServerTxt = null!;

        /// <summary>
        /// The district last given to SetServerItem, null before that. SelectServer reads it to
        /// learn which district the clicked row stands for.
        /// </summary>
        public LoginServerSetting? Prop_LoginServerSetting { get; private set; }

        public string NameText => m_ServerTxt.Content;
        public string StateText => m_ServerStateTxt.Content;
        public Color StateColor => m_ServerStateTxt.Color;
        public bool MaintainShown => m_MaintainStateImg.GameObject.ActiveSelf;

        public override void Init()
        {
            m_ServerStateImg = Child<Image>("ServerState/ServerStateImg");
            m_MaintainStateImg = Child<Image>("ServerState/MaintainStateImg");
            m_ServerStateTxt = Child<Text>("ServerState/ServerStateTxt");
            m_ServerBtn = Child<Button>("ServerBtn");
            m_ServerTxt = Child<Text>("ServerBtn/ServerTxt");
            m_ServerBtn.OnClick.AddListener(OnServerClick);
        }

        /// <summary>
        /// Needs Init first. The name is set for every state, while the picture, text and colour
        /// depend on the state; null leaves the row untouched.
        /// </summary>
        public void SetServerItem(LoginServerSetting? setting)
        {
            if (setting == null) return;
            Prop_LoginServerSetting = setting;
            m_ServerTxt.Content = setting.Name;
            // Puts back the ordinary pair of images first, so that a row dressed earlier as
            // Maintain shows its state image again; only the Maintain case swaps them.
            m_MaintainStateImg.GameObject.SetActive(false);
            m_ServerStateImg.GameObject.SetActive(true);
            // ReadSetting casts any integer to ServerState, so a value outside these four cases
            // matches none and the state text and colour stay as they were.
            switch (setting.State)
            {
                case ServerState.Flow: Dress("plus_green_icon1", 80019, 0, 203, 67); break;
                case ServerState.Full: Dress("plus_Red_icon", 80021, 254, 78, 78); break;
                case ServerState.Maintain:
                    m_MaintainStateImg.GameObject.SetActive(true);
                    m_ServerStateImg.GameObject.SetActive(false);
                    m_ServerStateTxt.Content = Lang(80033);
                    CommonFunc.SetColorWithRGB(m_ServerStateTxt, 98, 98, 98);
                    break;
                case ServerState.Appoint: Dress("plus_bules_icon1", 80020, 0, 131, 242); break;
            }
        }

        /// <summary>
        /// Serves the states that differ only in sprite, text and colour. Maintain does not come
        /// here because it has an image of its own. The colour parts run from 0 to 255.
        /// </summary>
        private void Dress(string sprite, uint textId, int r, int g, int b)
        {
            ImageExtend.SetRes(m_ServerStateImg, UtilityConfig.LoginSpritePath, LoginAtlas, sprite, true);
            m_ServerStateTxt.Content = Lang(textId);
            CommonFunc.SetColorWithRGB(m_ServerStateTxt, r, g, b);
        }

        public void OnServerClick()
        {
            ShieldSelectableTools.ShieldSelectable(m_ServerBtn, 0.5f, ShieldSelectableType.ENABLE);
            if (!ZRUIHelper.Instance.ContainInstance<DialogLogin>()) return;
            var login = ZRUIHelper.Instance.GetInstance<DialogLogin>();
            login.SelectServer(this);
            // The panel closes even when the clicked district is already the current one, a case
            // in which SelectServer leaves the session alone.
            login.ShowServerPanel(false);
        }
    }

    public const string LoginAtlas = "Login";

    private GameObject m_ServerPanel = null!;
    private Button m_MaskBtn = null!;
    private RectTransform m_RegionContent = null!;
    private GameObject m_RegionTemplate = null!;
    private RectTransform m_ServerContent = null!;
    private GameObject m_ServerTemplate = null!;
    private GridLayoutGroup m_ServerGrid = null!;
    private Button m_ServerPanelCloseBtn = null!;
    /// <summary>
    /// Kept in display order from top to bottom: LayoutRows stacks the rows in this order, and
    /// UpdateRegionList opens the first one that matches.
    /// </summary>
    private readonly List<RegionItem> m_RegionItems = new();
    private readonly List<ServerItem> m_ServerItems = new();

    public IReadOnlyList<RegionItem> RegionItems => m_RegionItems;
    public IReadOnlyList<ServerItem> ServerItems => m_ServerItems;
    public RectTransform ServerContent => m_ServerContent;

    /// <summary>
    /// Each template lies beside the Viewport/Content that receives its copies. RemoveRows destroys
    /// only listed copies, so the templates remain for the next rebuild.
    /// </summary>
    private void FindServerPanelControls()
    {
        m_ServerPanel = Ctrl<ZRUIPanel>("ServerPanel").GameObject;
        m_MaskBtn = Ctrl<ZRUIButton>("MaskBtn").button;
        var regionList = Ctrl<ZRUIPanel>("RegionList");
        m_RegionTemplate = Child(regionList, "RegionItem").GameObject;
        m_RegionContent = Child(regionList, "Viewport/Content");
        var serverList = Ctrl<ZRUIPanel>("ServerList");
        m_ServerTemplate = Child(serverList, "ServerItem").GameObject;
        m_ServerContent = Child(serverList, "Viewport/Content");
        m_ServerGrid = Child<GridLayoutGroup>(serverList, "Viewport/Content");
        m_ServerPanelCloseBtn = Ctrl<ZRUIButton>("ServerPanelCloseBtn").button;
    }

    private void AddServerPanelListener()
    {
        m_MaskBtn.OnClick.AddListener(OnServerPanelCloseClick);
        m_ServerPanelCloseBtn.OnClick.AddListener(OnServerPanelCloseClick);
    }

    public void ShowServerPanel(bool isShow) => m_ServerPanel.SetActive(isShow);

    public void OnServerPanelCloseClick()
    {
        ShowServerPanel(false);
        PWAudioPlayer.Instance.PlayUIAudio(31002);
    }

    /// <summary>Chooses the default district after a download: the recent one, else the newest (last).</summary>
    public bool InitServer()
    {
        // GetRecentLoginServer looks the newest record up in the downloaded list, so the result
        // carries today's name and state; it is null when there is no record or none is still
        // listed.
        var setting = m_LoginData.GetRecentLoginServer();
        if (setting == null)
        {
            var list = m_LoginData.GetServerList();
            // False means that the current channel has no district; the current choice and the
            // header then stay as they were.
            if (list == null || list.Count == 0) return false;
            setting = list[^1];
        }
        m_LoginData.SelectCurLoginServer(setting);
        UpdateServer(setting);
        return true;
    }

    /// <summary>Shows a district in the main page's header.</summary>
    public void UpdateServer(LoginServerSetting? setting)
    {
        if (setting == null) return;
        m_ServerName.Content = setting.Name;
        switch (setting.State)
        {
            case ServerState.Flow: DressHeader("plus_green_icon1_2", 80019, (243, 241, 225), (40, 125, 72)); break;
            case ServerState.Full: DressHeader("plus_Red_icon_2", 80021, (255, 244, 244), (165, 42, 19)); break;
            case ServerState.Maintain: DressHeader("plus_HUI_icon1_2", 80033, (243, 241, 225), (60, 57, 57)); break;
            case ServerState.Appoint: DressHeader("plus_bules_icon1_2", 80020, (243, 241, 225), (18, 74, 123)); break;
        }
    }

    /// <summary>
    /// Both colours are given in parts from 0 to 255. The text takes them as they are, the outline
    /// needs the conversion below.
    /// </summary>
    private void DressHeader(string sprite, uint textId, (int R, int G, int B) text, (int R, int G, int B) outline)
    {
        ImageExtend.SetRes(m_ServerStateImg, UtilityConfig.LoginSpritePath, LoginAtlas, sprite, true);
        m_ServerStateTxt.Content = Lang(textId);
        CommonFunc.SetColorWithRGB(m_ServerStateTxt, text.R, text.G, text.B);
        // Color takes parts from 0 to 1, so (40, 125, 72) becomes about (0.157, 0.490, 0.282),
        // fully opaque.
        var color = new Color(outline.R / 255f, outline.G / 255f, outline.B / 255f, 1f);
        foreach (var o in m_ServerStateOutlines) o.EffectColor = color;
    }

    public string HeaderName => m_ServerName.Content;
    public string HeaderStateText => m_ServerStateTxt.Content;

    /// <summary>The page rows for n districts: 1–10, 11–20, … up to the page holding n, highest first.</summary>
    public static List<RegionSetting> PageRegions(int n)
    {
        var pages = new List<RegionSetting>();
        // A page is added while its first position is still within n: 10 districts give one page,
        // 11 give two, 0 gives none. PostIndex may pass n, as in 21 to 30 for 23 districts;
        // DistrictsOf stops at the end of the list.
        for (int k = 0; k * 10 < n; k++) pages.Add(new RegionSetting { PreIndex = 10 * k + 1, PostIndex = 10 * k + 10 });
        pages.Reverse();
        return pages;
    }

    /// <summary>Rebuilds the region rows (recent, newest, pages) and shows the recent servers.</summary>
    public void UpdateRegionList()
    {
        RemoveRows(m_RegionItems);
        // The order here is the order on screen. These two rows come first and are told from pages
        // by PostIndex 0 and 1.
        var regions = new List<(RegionSetting, string)>
        {
            (new RegionSetting { PreIndex = 0, PostIndex = 0 }, Lang(80031)),
            (new RegionSetting { PreIndex = 0, PostIndex = 1 }, Lang(80040)),
        };
        var list = m_LoginData.GetServerList();
        // Without a list the two special rows are still built, so there is always a row to open
        // below.
        if (list != null)
        {
            foreach (var page in PageRegions(list.Count))
                regions.Add((page, LanguageTableManager.Instance.ReplaceWords(Lang(80041), [page.PreIndex.ToString(CultureInfo.InvariantCulture), page.PostIndex.ToString(CultureInfo.InvariantCulture)])));
        }
        foreach (var (setting, caption) in regions)
        {
            var row = AddRow<RegionItem>(m_RegionTemplate, m_RegionContent);
            row.SetRegionItem(setting, caption);
            m_RegionItems.Add(row);
        }
        LayoutRows(m_RegionContent);
        // the list opens on the range that holds the current district (the recent ones first)
        var current = m_LoginData.Prop_CurLoginServerSetting;
        // Compares by Index because the current setting may be an object from an earlier download.
        // With 23 districts and the current one at position 15, neither recent nor newest, the row
        // 11 to 20 opens. With no current district or no match, the first row opens, which is the
        // recent one.
        var open = m_RegionItems.FirstOrDefault(r => current != null && r.Prop_RegionSetting != null && DistrictsOf(r.Prop_RegionSetting).Any(d => d.Index == current.Index))
            ?? m_RegionItems.FirstOrDefault();
        // Takes the same path as a real click, so lighting the row and listing its servers happen
        // in one place, UpdateServerList.
        open?.OnRegionClick();
    }

    /// <summary>The districts a region row lists: the recent ones, the newest one, or a page of the list.</summary>
    private List<LoginServerSetting> DistrictsOf(RegionSetting setting)
    {
        var list = m_LoginData.GetServerList();
        var shown = new List<LoginServerSetting>();
        // This call can also write: GetRecentLoginServerList removes records that are no longer
        // listed from the stored preference.
        if (setting.PostIndex == 0) shown.AddRange(m_LoginData.GetRecentLoginServerList());
        else if (setting.PostIndex == 1) { if (list is { Count: > 0 }) shown.Add(list[^1]); }
        else if (list != null)
        {
            // Positions count from 1 and the list from 0, hence p - 1. For 23 districts the page
            // 21 to 30 yields list[20] to list[22] and stops there.
            for (int p = setting.PreIndex; p <= setting.PostIndex && p <= list.Count; p++)
                if (p >= 1) shown.Add(list[p - 1]);
        }
        return shown;
    }

    /// <summary>Rebuilds the server rows of one region.</summary>
    public void UpdateServerList(RegionItem? region)
    {
        var setting = region?.Prop_RegionSetting;
        // Without a region or its setting, the rows and the lit mark stay as they are.
        if (setting == null) return;
        // Compares the row objects themselves, so at most one row is lit and the one lit before
        // goes plain.
        foreach (var r in m_RegionItems) r.SetLit(r == region);
        RemoveRows(m_ServerItems);
        foreach (var s in DistrictsOf(setting))
        {
            var row = AddRow<ServerItem>(m_ServerTemplate, m_ServerContent);
            row.SetServerItem(s);
            m_ServerItems.Add(row);
        }
        var size = m_ServerContent.SizeDelta;
        // Returns to the start of the list, so that a short region is not shown at the scroll
        // offset of a longer one.
        m_ServerContent.AnchoredPosition = Vector2.Zero;
        // Only the height follows the number of rows; the width is kept.
        m_ServerContent.SizeDelta = new Vector2(size.X, ServerContentHeight(m_ServerGrid, m_ServerItems.Count));
        LayoutRebuilder.ForceRebuildLayoutImmediate(m_ServerContent);
    }

    /// <summary>
    /// Height of the server rows' content for n rows: the paddings plus the rows of the grid
    /// (cells and the spacing between them), rows being filled two cells wide.
    /// </summary>
    public static float ServerContentHeight(GridLayoutGroup grid, int n)
    {
        // A grid without a fixed column count is taken as two columns. The lower bound of 1 keeps
        // the division below from dividing by zero.
        int columns = grid.Constraint == GridConstraint.FixedColumnCount ? Math.Max(1, grid.ConstraintCount) : 2;
        // Rounds up, so a part-filled row counts as a whole one: 5 items in 2 columns give (5 + 1)
        // / 2 = 3 rows, that is three cell heights and two spacings. No items give 0 rows.
        int rows = (n + columns - 1) / columns;
        // One spacing fewer than rows; the lower bound of 0 keeps an empty list from subtracting a
        // spacing, which leaves just the paddings.
        float cells = rows * grid.CellSize.Y + Math.Max(0, rows - 1) * grid.Spacing.Y;
        return grid.PaddingTop + grid.PaddingBottom + cells;
    }

    /// <summary>Chooses a district from a server row; another index signs out and signs in again.</summary>
    public void SelectServer(ServerItem? item)
    {
        var setting = item?.Prop_LoginServerSetting;
        var current = m_LoginData.Prop_CurLoginServerSetting;
        // A district must already be current, which InitServer sees to; before that a row click
        // changes nothing here.
        if (setting == null || current == null) return;
        bool other = setting.Index != current.Index;
        // Signing out runs while the old district is still the current one; the new one is stored
        // before PlatformLogin starts the next sign-in.
        if (other) StartLogOutAcs();
        m_LoginData.SelectCurLoginServer(setting);
        UpdateServer(setting);
        // The same Index still refreshes the stored setting and the header, as name or state may
        // have changed, but keeps the session.
        if (!other) return;
        PlatformSDKManager.Instance.PlatformLogin();
        OpenShieldMask(false);
    }

    /// <summary>
    /// Activates the copy, since a template may be inactive, and runs Init before returning, so
    /// callers can fill the row at once.
    /// </summary>
    private static T AddRow<T>(GameObject template, RectTransform content) where T : ZRUIListViewItem, new()
    {
        var copy = GameObject.Instantiate(template, content);
        copy.SetActive(true);
        var row = copy.GetOrAddComponent<T>();
        row.Init();
        return row;
    }

    /// <summary>
    /// Destroys at once rather than at the end of the frame, so old rows are gone before new ones
    /// are laid out in the same call. Rows already destroyed are skipped, and the list ends empty.
    /// </summary>
    private static void RemoveRows<T>(List<T> rows) where T : ZRUIListViewItem
    {
        foreach (var row in rows)
            if (!row.IsDestroyed) GameObject.DestroyImmediate(row.GameObject);
        rows.Clear();
    }

    /// <summary>
    /// Used above the first row, between rows and below the last.
    /// </summary>
    public const float RegionRowSpacing = 12f;

    /// <summary>Stacks the region rows from the top of the list's content and sizes the content to hold them.</summary>
    private void LayoutRows(RectTransform content)
    {
        // Running distance from the top of the content. Two rows 60 high land at -12 and -84, and
        // the content becomes 156 high.
        float y = RegionRowSpacing;
        foreach (var row in m_RegionItems)
        {
            var t = row.Transform;
            // Anchors and pivot at top centre make -y the distance of the row's upper edge below
            // the content's top, whatever the row's height.
            t.AnchorMin = new Vector2(0.5f, 1f);
            t.AnchorMax = new Vector2(0.5f, 1f);
            t.Pivot = new Vector2(0.5f, 1f);
            t.AnchoredPosition = new Vector2(0, -y);
            y += t.SizeDelta.Y + RegionRowSpacing;
        }
        content.SizeDelta = new Vector2(content.SizeDelta.X, y);
        content.AnchoredPosition = Vector2.Zero;
    }
}
