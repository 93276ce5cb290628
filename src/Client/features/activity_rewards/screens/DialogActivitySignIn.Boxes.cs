/*
 * Fills and runs the four treasure boxes of the sign-in page. InitBoxCtrl collects each box's
 * controls into the shared list and InitBoxListener then wires the taps, so the controls must come
 * first. UpdateTreasureBox redraws the boxes from the list record the other half of the class
 * passes in. A tap goes through OnOpenTreasureBoxClick, which shows a reward tip or sends a
 * request, and SignInTreasureBoxBack handles the answer. Boxes are numbered from 1 in the enum,
 * the table's Sort and Claimed, but from 0 in the list.
 */
using System.Collections.Immutable;
using System.Globalization;

namespace Client;

/// <summary>The sign-in page's four boxes: their days, first rewards, ready and claimed looks, taps and the open answer.</summary>
public sealed partial class DialogActivitySignIn
{
    public const uint ReadyAtlas = 999995, OpenedAtlas = 1000001;
    public const string DayUnit = "天", OpenFailedTip = "领取失败";
    public static readonly ImmutableArray<string> BoxNames = ["One", "Two", "Three", "Four"];

    /// <summary>One box's controls.</summary>
    public sealed record Box(Text DayTxt, Image CloseImg, Image OpenImg, Button Btn, Image Frame, Image FrameEffect, Image Icon, Image Piece,
        Image NumberImg, Text Number, Image Get);

    /// <summary>
    /// Filled in BoxNames order, so index i holds box i + 1; the drawing, tap and answer code all
    /// rely on that offset.
    /// </summary>
    public readonly List<Box> boxes = new();

    private static string FramePath => CommonVariable.BundlePath("Texture/UI/DialogSchedule/");

    private void InitBoxCtrl()
    {
        foreach (string n in BoxNames)
        {
            // Control names are built from this prefix, so "One" gives "TreasureBoxOneBtn"; a new
            // name in BoxNames needs a full set of such controls in the layout.
            string k = "TreasureBox" + n;
            boxes.Add(new Box(Ctrl<ZRUIText>(k + "Txt").text, Img(k + "CloseImg"), Img(k + "OpenImg"), Ctrl<ZRUIButton>(k + "Btn").button,
                Img(k + "FrameImg"), Img(k + "FrameEffectImg"), Img(k + "IconImg"), Img(k + "PieceImg"), Img(k + "NumberImg"),
                Ctrl<ZRUIText>(k + "NumberTxt").text, Img(k + "Get")));
        }
    }

    private void InitBoxListener()
    {
        for (int i = 0; i < boxes.Count; i++)
        {
            // Declared inside the loop so that each listener captures its own box number;
            // capturing i would leave every tap with the loop's final value.
            var type = (OpenTreasureBoxType)(i + 1);
            boxes[i].Btn.OnClick.AddListener(() => OnOpenTreasureBoxClick(type));
        }
    }

    /// <summary>
    /// Takes the box number from 1; a number outside 1 to 4 counts as not claimed.
    /// </summary>
    private static bool Claimed(SignInListData record, int box) => box switch
    {
        1 => record.TreasureBoxOne,
        2 => record.TreasureBoxTwo,
        3 => record.TreasureBoxThree,
        4 => record.TreasureBoxFour,
        _ => false,
    };

    /// <summary>The month row's box rows (none when the month row or the rows are missing).</summary>
    private bool TryGetMonthBoxes(out OrderedDictionary<byte, SignInDayTableData> rows)
    {
        // Assigned first because the chain below can stop before the last lookup fills it; callers
        // then get an empty set with false.
        rows = new OrderedDictionary<byte, SignInDayTableData>();
        return activityTableData != null
            && ActivitySignInTableManager.Instance.TryGetSignInValue((uint)ServerToday().Month, out var month)
            && SignInTableManager.Instance.TryGetSignInMonth(activityTableData.Id, month.SignInType, SignInRewardType.TREASURE_BOX, out rows);
    }

    /// <summary>
    /// Draws in two passes: the first sets days and looks from the record's own SignInType, the
    /// second fills the reward pictures from the current month's rows. Without month rows the
    /// second pass is skipped and the looks already set remain.
    /// </summary>
    public void UpdateTreasureBox(SignInListData record)
    {
        if (activityTableData == null) return;
        // Both pictures are hidden first, so a box claimed since the last draw loses its closed
        // picture: the claimed branch below only shows Get and moves on.
        foreach (var box in boxes)
        {
            box.CloseImg.GameObject.SetActive(false);
            box.OpenImg.GameObject.SetActive(false);
        }
        for (int i = 0; i < boxes.Count; i++)
        {
            // The table counts boxes from 1, so index 0 asks for box 1.
            SignInTableManager.Instance.TryGetTreasure(activityTableData.Id, record.SignInType, SignInRewardType.TREASURE_BOX, (byte)(i + 1), out var row);
            var box = boxes[i];
            box.DayTxt.Content = row.Day.ToString(CultureInfo.InvariantCulture) + DayUnit;
            if (Claimed(record, i + 1))
            {
                box.Get.GameObject.SetActive(true);
                continue;
            }
            box.CloseImg.GameObject.SetActive(true);
            // The ready animation starts once the counted days reach the box's day: with a day of
            // 7, a count of 6 leaves the plain closed picture and 7 animates it.
            if (record.TreasureBoxSignInDay >= row.Day) CommonVariable.SetSpriteAnimation(box.CloseImg, FramePath, ReadyAtlas, N(ReadyAtlas), true, null);
        }
        if (!TryGetMonthBoxes(out var rows)) return;
        foreach (var row in rows.Values)
        {
            // Sort is the box number; a row outside the list's range is passed over, as the index
            // below would otherwise fall outside the list.
            if (row.Sort < 1 || row.Sort > boxes.Count) continue;
            var box = boxes[row.Sort - 1];
            // A box pictures just the first reward of its row; an empty id list gives id 0.
            ItemTableManager.Instance.TryGetValue(row.RewardItemIdList.FirstOrDefault(), out var item);
            CommonVariable.SetItemIconBg(box.Frame, item, true, false, 1f);
            CommonVariable.SetItemIconBg(box.FrameEffect, item, true, true, 1f);
            CommonVariable.SetItemIcon(box.Icon, item, true, 1.8f);
            CommonVariable.SetItemPieceFlag(box.Piece, item, true);
            box.Number.Content = row.RewardItemNumberList.FirstOrDefault().ToString(CultureInfo.InvariantCulture);
            CommonVariable.SetItemNumBg(box.NumberImg, box.Number, item, true);
        }
    }

    private static string N(uint value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A claimed box or one not reached by the sign-ins counted shows its reward's tip; else the box is asked for.</summary>
    public void OnOpenTreasureBoxClick(OpenTreasureBoxType box)
    {
        if (activityTableData == null || !TryGetMonthBoxes(out var rows)) return;
        // With no record held yet, record stays null and the tap below shows the tip.
        dialogActivityData.SignIn.TryGetValue(activityTableData.Id, out var record);
        foreach (var row in rows.Values)
        {
            if (row.Sort != (byte)box) continue;
            // This check counts the entries of DicSignIn: with a row day of 14, 13 entries show
            // the tip and 14 send the request.
            if (record == null || Claimed(record, (int)box) || record.DicSignIn.Count < row.Day)
            {
                ItemTips.Show(row.RewardItemIdList.FirstOrDefault(), false);
                return;
            }
            ClientContext.Send(SignInTreasureBoxWriter.Instance.Writer(activityTableData.Id, box));
        }
    }

    /// <summary>
    /// Nothing is marked as claimed here; the claimed look comes from a later list record through
    /// UpdateTreasureBox.
    /// </summary>
    public void SignInTreasureBoxBack(SignInTreasureBoxData record)
    {
        if (!record.Back)
        {
            TipManager.Instance.ShowTip(OpenFailedTip);
            return;
        }
        ShowRewards(record.ItemIdList, record.ItemNumberList);
        // Turns the box number back into a list index, so box 1 becomes 0; a number without a box
        // still shows its rewards but plays no animation.
        int at = (int)record.TreasureBoxType - 1;
        if (at < 0 || at >= boxes.Count) return;
        // Box four plays the opened animation on its CloseImg, the other boxes on their OpenImg.
        var image = record.TreasureBoxType == OpenTreasureBoxType.FOUR ? boxes[at].CloseImg : boxes[at].OpenImg;
        CommonVariable.SetSpriteAnimation(image, FramePath, OpenedAtlas, N(OpenedAtlas), false, null);
    }
}
