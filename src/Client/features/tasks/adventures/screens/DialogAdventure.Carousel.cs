/*
 * Runs the adventure cards as a carousel: the card in front has full size, the others shrink and
 * shift in height. UpdateScroll must run first; it places the cards and, 0.1 seconds later, gives
 * each view the scroll position that moving and scaling rely on. The buttons and the end of a drag
 * go through Move, which raises the mask, tweens the scroll position and ends in Hide, where the
 * card is selected, the mask dropped and the buttons refreshed. View i and list card i are the
 * same card, so a changed list needs UpdateScroll again.
 */
using System.Numerics;

namespace Client;

public sealed partial class DialogAdventure
{
    public const float MeasureShift = 597.9f;
    public const uint LeftSound = 80000, RightSound = 80001;

    private ScrollRect? scrollRect;
    private readonly List<BiographyViewData> BiographyViewList = new();
    /// <summary>
    /// currentIndex names the target of a move from the moment it starts, not the card in front at
    /// that time.
    /// </summary>
    private int biographyCount, currentIndex;
    /// <summary>
    /// width is the scroll distance between neighbouring cards and StartPosition the first card's
    /// height; UpdateScroll sets both.
    /// </summary>
    private float targetNormalizedPosition, width, StartPosition;
    private Tween? m_Move, m_Measure;

    /// <summary>The size step between neighbouring cards.</summary>
    public float Scale = 0.2f;

    /// <summary>The height step between neighbouring cards.</summary>
    public float Range;

    public int CurrentIndex => currentIndex;
    public bool Moving => mask.GameObject.ActiveSelf;
    public IReadOnlyList<BiographyViewData> Views => BiographyViewList;

    /// <summary>
    /// Without a scroll rect this reads 0 and drops writes.
    /// </summary>
    private float P
    {
        get => scrollRect?.HorizontalNormalizedPosition ?? 0f;
        set { if (scrollRect != null) scrollRect.HorizontalNormalizedPosition = value; }
    }

    /// <summary>The card of a view, by its place.</summary>
    private RectTransform CardOf(int i) => listViewAdventureList[i].RectTrans;

    /// <summary>
    /// Builds a new array on each read, so the loops take it once beforehand.
    /// </summary>
    private float[] Positions => BiographyViewList.Select(v => v.Width).ToArray();

    /// <summary>
    /// A card's scale at position <paramref name="p"/>: it goes from its start value at the first
    /// card's position to its end value at the last card's. Fewer than two cards, or cards at one
    /// position, keep their size.
    /// </summary>
    public static float ScaleOf(int i, float p, IReadOnlyList<float> w, float s)
    {
        int n = w.Count;
        if (n < 2 || w[n - 1] == w[0] || w[1] == w[0]) return 1f;
        float step = Math.Abs(w[1] - w[0]);
        float t = Math.Abs((p - w[0]) / (w[n - 1] - w[0]));
        // a is the scale at the first card's position and b at the last's. The two middle cases
        // are chosen so that both lines pass through 1 at the card's own position, which needs
        // evenly spaced positions. With w = 0, 0.5, 1 and s = 0.2, card 1 heads from 0.8 towards
        // 1.2 while p <= 0.5, reaching 1 at t = 0.5; after that it follows the line from 1.2 to
        // 0.8 and ends at 0.8 for p = 1.
        float a, b;
        if (i == 0) (a, b) = (1f, 1f - s * (n - 1));
        else if (i == n - 1) (a, b) = (1f - s * (n - 1), 1f);
        else if (p <= w[i]) (a, b) = (1f - s * i, 1f + s * (w[n - 1] - w[0]) / step - s * i);
        else (a, b) = (1f + s * i, 1f + s * i - s * (n - 1));
        return a + (b - a) * t;
    }

    /// <summary>The seconds of a move: one second per card of distance; none without a step.</summary>
    public static float MoveSeconds(float from, float to, IReadOnlyList<float> w) =>
        w.Count < 2 || w[1] == w[0] ? 0f : Math.Abs(to - from) / Math.Abs(w[1] - w[0]);

    /// <summary>The card nearest to <paramref name="p"/>, the lower one on a tie.</summary>
    public static int NearestOf(float p, IReadOnlyList<float> w)
    {
        // An empty list also yields 0, so a caller must check for cards before indexing with the
        // result.
        int pick = 0;
        float best = Math.Abs(p - (w.Count > 0 ? w[0] : 0));
        for (int i = 1; i < w.Count; i++)
        {
            float d = Math.Abs(p - w[i]);
            if (d < best) (pick, best) = (i, d);
        }
        return pick;
    }

    public void UpdateScroll()
    {
        BiographyViewList.Clear();
        float size = 1.1f;
        for (int i = 0; i < listViewAdventureList.Count; i++)
        {
            var rt = listViewAdventureList[i].RectTrans;
            // Subtracted before use: with the default step of 0.2 the first card starts at 0.9 and
            // the second at 0.7.
            size -= Scale;
            var view = new BiographyViewData { Index = i, Rect = rt.Rect, Direction = size == 1f ? BiographyDirectionType.CENTER : BiographyDirectionType.RIGHT };
            rt.Pivot = new Vector2(0.5f, 0.5f);
            rt.LocalScale = new Vector3(size);
            view.Scale = size;
            var pos = rt.LocalPosition;
            // Half the width right and half the height down leads from a top left corner to the
            // centre, where the pivot now is. The shift adds to the position found, so the cards
            // must be freshly laid out when this runs.
            rt.LocalPosition = new Vector3(pos.X + rt.Rect.width * 0.5f, pos.Y - rt.Rect.height * 0.5f, 0);
            if (i == 0) rt.LocalPosition -= new Vector3(0, Range, 0);
            else if (view.Direction == BiographyDirectionType.RIGHT)
                rt.LocalPosition = rt.LocalPosition with { Y = CardOf(i - 1).LocalPosition.Y - Range };
            BiographyViewList.Add(view);
        }
        biographyCount = BiographyViewList.Count;
        currentIndex = 0;
        if (biographyCount > 0)
        {
            float p0 = P;
            var content = adventureList.GetContent();
            var kept = content.LocalPosition;
            // The change in scroll position that this shift causes is taken as the distance
            // between neighbouring cards.
            content.LocalPosition = kept - new Vector3(MeasureShift, 0, 0);
            float p1 = P;
            width = Math.Abs(p0) - Math.Abs(p1);
            m_Measure?.Kill();
            // The views get their positions only on completion, after the content is put back,
            // because the first position is read from the unshifted content. A start of 0 and a
            // width of 0.25 give 0, 0.25, 0.5.
            m_Measure = Tweens.Float(0f, 1f, 0.1f, static _ => { }).OnComplete(() =>
            {
                content.LocalPosition = kept;
                float w = P;
                foreach (var v in BiographyViewList)
                {
                    v.Width = w;
                    w += width;
                }
            });
            // Read after the placing above, so it already includes the first card's Range offset.
            StartPosition = CardOf(0).LocalPosition.Y;
        }
        UpdateButtons();
    }

    private void ApplySize()
    {
        var w = Positions;
        float p = P;
        for (int i = 0; i < BiographyViewList.Count; i++) CardOf(i).LocalScale = new Vector3(ScaleOf(i, p, w, Scale));
    }

    private void ApplyHeight()
    {
        var w = Positions;
        int n = w.Length;
        if (n < 2 || w[n - 1] == w[0]) return;
        float step = Math.Abs(w[1] - w[0]);
        float p = P;
        float t = Math.Abs((p - w[0]) / (w[n - 1] - w[0]));
        for (int i = 0; i < n; i++)
        {
            var rt = CardOf(i);
            float target = i == 0 || i == n - 1 || p <= step * (i - 1) ? StartPosition - i * Range : StartPosition + i * Range;
            // Blends from the card's present height: at t = 0 it lands on the target, at t = 1 it
            // stays put, and at t = 0.5 a card 10 above the target goes to 5 above. The result
            // thus depends on earlier calls as well as on p.
            rt.LocalPosition = rt.LocalPosition with { Y = target + (rt.LocalPosition.Y - target) * t };
        }
    }

    public void Move(BiographyViewData view)
    {
        mask.GameObject.SetActive(true);
        currentIndex = view.Index;
        targetNormalizedPosition = view.Width;
        // Blocks the button that would lead past the end at once; Hide works out both again.
        if (currentIndex < 1) leftBtn.Interactable = false;
        else if (currentIndex == biographyCount - 1) rightBtn.Interactable = false;
        scrollRect?.StopMovement();
        // The callback keeps the index of its own move, so Hide can compare it with currentIndex.
        int index = currentIndex;
        m_Move?.Kill();
        float from = P;
        m_Move = Tweens.Float(from, targetNormalizedPosition, MoveSeconds(from, targetNormalizedPosition, Positions), v =>
        {
            P = v;
            ApplySize();
            ApplyHeight();
        }).OnComplete(() => Hide(index));
    }

    public void Hide(int index)
    {
        // Ignores the end of a move to a card that is no longer the target or has left the list;
        // the mask then stays as it is.
        if (index != currentIndex || index >= listViewAdventureList.Count) return;
        var card = listViewAdventureList[index];
        ShowCard(card);
        // Clearing every card first leaves just one selected.
        foreach (var c in listViewAdventureList) c.OnSlecte(false);
        card.OnSlecte(true);
        mask.GameObject.SetActive(false);
        UpdateButtons();
    }

    private void UpdateButtons()
    {
        // With 3 cards and index 0 the left button is off and LeftAdventure null, while
        // RightAdventure is card 1. An empty list turns both buttons off and makes all three cards
        // null.
        int n = listViewAdventureList.Count;
        leftBtn.Interactable = currentIndex > 0;
        rightBtn.Interactable = currentIndex < n - 1;
        LeftAdventure = currentIndex > 0 && currentIndex - 1 < n ? listViewAdventureList[currentIndex - 1] : null;
        RightAdventure = currentIndex + 1 < n ? listViewAdventureList[currentIndex + 1] : null;
        CurrentAdventure = currentIndex < n ? listViewAdventureList[currentIndex] : null;
    }

    public void Show()
    {
        foreach (var c in listViewAdventureList) c.GameObject.SetActive(true);
    }

    public void LastScroll()
    {
        if (currentIndex <= 0) return;
        // The opposite button is blocked during the move and comes back through UpdateButtons in
        // Hide.
        rightBtn.Interactable = false;
        foreach (var c in listViewAdventureList) c.OnSlecte(false);
        Move(BiographyViewList[currentIndex - 1]);
        Show();
        ApplySize();
        PWAudioPlayer.Instance.PlayUIAudio((int)LeftSound);
    }

    public void NextScroll()
    {
        // With no cards biographyCount - 1 is -1, so an empty list returns here too.
        if (currentIndex >= biographyCount - 1) return;
        leftBtn.Interactable = false;
        foreach (var c in listViewAdventureList) c.OnSlecte(false);
        Move(BiographyViewList[currentIndex + 1]);
        Show();
        ApplySize();
        PWAudioPlayer.Instance.PlayUIAudio((int)RightSound);
    }

    public void OnBeginDrag(PointerEventData? eventData)
    {
        foreach (var c in listViewAdventureList) c.OnSlecte(false);
        Show();
    }

    public void OnDrag(PointerEventData? eventData)
    {
        if (biographyCount == 0) return;
        var w = Positions;
        // Holds the position between the first and last card. An event that had to be pulled back
        // leaves the sizes alone; the next one within the range sets them.
        if (P < w[0]) P = w[0];
        else if (P > w[^1]) P = w[^1];
        else ApplySize();
    }

    public void OnEndDrag(PointerEventData? eventData)
    {
        if (biographyCount == 0) return;
        // Runs even when the drag ends at the card it began on, because Hide gives back the
        // highlight that OnBeginDrag cleared.
        Move(BiographyViewList[NearestOf(P, Positions)]);
    }

    /// <summary>One adventure card.</summary>
    public sealed class ListViewAdventure : ZRUIListViewItem
    {
        public const uint EffectOne = 999979, EffectTwo = 999978;

        private Button AdventureBtn = null!;
        private Image slecteImg = null!, frameImg = null!, iconImg = null!, effectOneImg = null!, effectTwoImg = null!;
        private Text triggerTxt = null!;
        private DialogAdventure? screen;

        public AdventureTableData? TableData { get; private set; }
        public AdventureData? Adventure { get; private set; }
        public bool Trigger { get; private set; }
        public bool IsOnClick { get; private set; }
        public Button Button => AdventureBtn;
        public string StatusText => triggerTxt.Content;

        public override void Init()
        {
            base.Init();
            AdventureBtn = Child<Button>("AdventureBtn");
            slecteImg = Child<Image>("AdventureBtn/SelecteImg");
            frameImg = Child<Image>("AdventureBtn/FrameImg");
            iconImg = Child<Image>("AdventureBtn/IconImg");
            triggerTxt = Child<Text>("AdventureBtn/TriggerTxt");
            effectOneImg = Child<Image>("AdventureBtn/EffectOneImg");
            effectTwoImg = Child<Image>("AdventureBtn/EffectTwoImg");
            AdventureBtn.OnClick.AddListener(OnClick);
        }

        /// <summary>
        /// Until an owner is bound, a click on the card does nothing.
        /// </summary>
        internal void Bind(DialogAdventure owner) => screen = owner;

        public void UpdateInfo(AdventureTableData tableData, bool trigger, AdventureData? adventure)
        {
            // A null keeps the data of an earlier call, and the status text below is made from
            // what is kept.
            if (adventure != null) Adventure = adventure;
            TableData = tableData;
            Trigger = trigger;
            string picture = (UserInfo.Instance.Gender == emSexType.Female ? tableData.FemaleRewardIcon : tableData.MaleRewardIcon) ?? string.Empty;
            ImageExtend.SetRes(iconImg, DialogAdventureShow.PicturePath, "Icon_Adventure", picture);
            // The second source is tried only when the first left the image without a sprite.
            if (iconImg.Sprite == null) ImageExtend.SetRes(iconImg, DialogAdventureShow.PicturePath, "Icon_Adventure2", picture);
            slecteImg.GameObject.SetActive(false);
            effectOneImg.GameObject.SetActive(false);
            effectTwoImg.GameObject.SetActive(false);
            triggerTxt.Content = StatusOf(trigger, Adventure);
        }

        public void OnSlecte(bool selected)
        {
            if (selected)
            {
                CommonVariable.SetSpriteAnimation(effectOneImg, AnimationPath, EffectOne, EffectOne.ToString(System.Globalization.CultureInfo.InvariantCulture), true, null);
                CommonVariable.SetSpriteAnimation(effectTwoImg, AnimationPath, EffectTwo, EffectTwo.ToString(System.Globalization.CultureInfo.InvariantCulture), true, null);
                effectOneImg.GameObject.SetActive(true);
                effectTwoImg.GameObject.SetActive(true);
                effectOneImg.Transform.LocalScale = new Vector3(3.4f);
                effectTwoImg.Transform.LocalScale = new Vector3(4f);
            }
            else
            {
                // GetOrAddComponent lets this run on a card that was never selected and has no
                // animation component yet.
                effectOneImg.GameObject.GetOrAddComponent<SpriteAnimation>().Stop();
                effectTwoImg.GameObject.GetOrAddComponent<SpriteAnimation>().Stop();
                effectOneImg.GameObject.SetActive(false);
                effectTwoImg.GameObject.SetActive(false);
            }
            IsOnClick = selected;
            slecteImg.GameObject.SetActive(selected);
        }

        public void OnClick() => screen?.OnCardClick(this);
    }
}
