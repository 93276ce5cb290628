/*
 * Shows one stack of the bag as a list row and turns taps and holds into calls on the owning
 * screen. Init finds the controls and registers the press events, Bind supplies the screen, and
 * UpdateInfo fills the row from an item and its table row. A tap then calls ShowItemInfo and a
 * long hold calls UseADebris on the screen. Two similar names differ: Count is the stack size,
 * count the steps of the current hold.
 */
using System.Globalization;

namespace Client;

public sealed partial class DialogServantAccomplishment
{
    /// <summary>Seconds between two steps of holding a fragment row.</summary>
    public const float HoldInterval = 0.2f;

    /// <summary>Steps of holding that pass before fragments are used.</summary>
    public const uint HoldSteps = 2;

    /// <summary>A fragment stack of the bag: a tap picks it, holding it down uses it one at a time.</summary>
    public sealed class Debris : ZRUIListViewItem
    {
        public static readonly Color SelectedColor = Color.FromBytes(37, 135, 135), NormalColor = Color.FromBytes(143, 95, 107);

        private Button itemBtn = null!;
        private Text nameTxt = null!, numberTxt = null!;
        private Image frameImg = null!, iconImg = null!, selecteImg = null!, numberImg = null!, pieceImg = null!;
        /// <summary>
        /// Null until Bind; taps and holds tolerate that and do nothing on the screen.
        /// </summary>
        private DialogServantAccomplishment? owner;

        public ItemTableData? TableData { get; private set; }

        /// <summary>
        /// Stack size as of the last UpdateInfo. UpdateCountInfo changes only the label, so
        /// CountText can differ from it.
        /// </summary>
        public uint Count { get; private set; }

        public string OnlyId { get; private set; } = string.Empty;

        /// <summary>The steps of the hold now running.</summary>
        public uint count;

        /// <summary>
        /// The highlight image itself is the state; no separate flag has to be kept in step with
        /// it.
        /// </summary>
        public bool Selected => selecteImg.GameObject.ActiveSelf;

        public string CountText => numberTxt.Content;

        public Color NameColor => nameTxt.Color;

        public Operation Press { get; private set; } = null!;

        public override void Init()
        {
            base.Init();
            itemBtn = Child<Button>("ItemBtn");
            nameTxt = Child<Text>(itemBtn, "NameTxt");
            frameImg = Child<Image>(itemBtn, "FrameImg");
            iconImg = Child<Image>(frameImg, "IconImg");
            selecteImg = Child<Image>(itemBtn, "SelecteImg");
            numberImg = Child<Image>(frameImg, "NumberImg");
            numberTxt = Child<Text>(numberImg, "NumberTxt");
            pieceImg = Child<Image>(frameImg, "PieceImg");
            itemBtn.OnClick.AddListener(OnClick);
            // The press component sits on the frame's first child, or on the icon if the frame has
            // no children.
            var first = frameImg.Transform.ChildCount > 0 ? frameImg.Transform.GetChild(0).GameObject : iconImg.GameObject;
            Press = first.GetOrAddComponent<Operation>();
            // Both callbacks zero the step counter, so steps of an earlier hold do not count
            // towards the next one.
            Press.RegisterClickEvent(_ => count = 0, _ => count = 0, null);
            Press.RegisterLongPressEvent(OnHold, HoldInterval);
            GameObject.SetActive(true);
        }

        internal void Bind(DialogServantAccomplishment screen) => owner = screen;

        /// <summary>
        /// Can be called again to show another stack; it leaves the highlight and the hold counter
        /// as they are.
        /// </summary>
        public void UpdateInfo(ItemData item, ItemTableData row)
        {
            itemBtn.GameObject.SetActive(true);
            Count = item.Count;
            OnlyId = item.OnlyId;
            TableData = row;
            nameTxt.Content = row.Name;
            numberTxt.Content = Count.ToString(CultureInfo.InvariantCulture);
            iconImg.GameObject.Name = row.Icon;
            CommonVariable.SetItemNumBg(numberImg, numberTxt, row, false);
            CommonVariable.SetItemIconBg(frameImg, row, true, false, 1f);
            CommonVariable.SetItemIcon(iconImg, row, true, 1.8f, nameShown: true);
            CommonVariable.SetItemPieceFlag(pieceImg, row, true);
            // Items other than pieces keep the use type they already have.
            if (row.Type != ItemType.PIECE) return;
            // Owned means the piece is OwnPiece, or the merge table maps it to a servant the
            // player has. A piece without a merge entry therefore counts as not owned.
            bool owned = row.Id == OwnPiece
                || (MergeCardTableManager.Instance.TryGetRoleId(row.Id, out uint servant) && ZRDataSubjectManager.Instance.GetData<DialogServantData>().GetContainsServant(servant));
            // Writes into the table row passed in, not into this list row, so other holders of
            // that object see the change. It reflects ownership at this call and is not updated
            // until the next one.
            row.ChildUseType = owned ? ServantBreakUse : FragmentSynthesisUse;
        }

        public void OnSlecte(bool value)
        {
            selecteImg.GameObject.SetActive(value);
            nameTxt.Color = value ? SelectedColor : NormalColor;
        }

        /// <summary>
        /// Changes only the displayed number and its background, which is skipped while no table
        /// row has been set.
        /// </summary>
        public void UpdateCountInfo(uint shown)
        {
            numberTxt.Content = shown.ToString(CultureInfo.InvariantCulture);
            if (TableData != null) CommonVariable.SetItemNumBg(numberImg, numberTxt, TableData, false);
        }

        public void OnClick()
        {
            owner?.ShowItemInfo(this);
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Bag_ListView);
        }

        /// <summary>One step of the hold: from the third on, one fragment is used.</summary>
        public void OnHold(PointerEventData? eventData)
        {
            count++;
            // The counter rises before this test: steps 1 and 2 return, and step 3 passes since 3
            // > 2. At 0.2 s a step, the first use comes 0.4 s after the first step, then one
            // follows per step.
            if (count <= HoldSteps || owner == null || TableData == null) return;
            // The row does not lower Count itself; it passes itself along so that the screen can
            // work on it.
            owner.UseADebris(TableData.Id, this);
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Shop_Plus);
        }
    }
}
