namespace Smoke;

public static partial class SmokeRun
{
    private abstract partial class Leg
    {
        private bool _closingPopUp;

        /// <summary>
        /// A level-up pop-up or the gift offer that the experience of play brought up over the control
        /// the road wants is closed, as a player closes what is in the way; true when it was pressed. The offer over the
        /// reward pop-up is a fault.
        /// </summary>
        private bool ClosedPlayPopUp(string what, string why)
        {
            if (_closingPopUp || _hands.Busy || !why.StartsWith("covered by ", StringComparison.Ordinal)) return false;
            // the offer waits for the reward pop-up's close: over it, a press on the reward's confirm lands on the offer
            if (what.StartsWith("DialogReward/", StringComparison.Ordinal)
                && why.Contains("/DialogPreferentialGifts(Clone)", StringComparison.Ordinal))
                return !Failed("the gift offer popped up over the reward pop-up: " + what + " " + why);
            _closingPopUp = true;
            try
            {
                if (why.Contains("/DialogUpgrade(Clone)", StringComparison.Ordinal))
                    return Dialog<DialogUpgrade>().CloseShown && Tap<DialogUpgrade>("Panel/CloseBtn");
                if (why.Contains("/DialogPreferentialGifts(Clone)", StringComparison.Ordinal))
                    return Tap<DialogPreferentialGifts>("CloseBtn");
                return false;
            }
            finally { _closingPopUp = false; }
        }

        /// <summary>
        /// The pictures of a dialog drawn part-way transparent, its dim (<paramref name="dim"/>) and its texts aside: boxes that let
        /// what lies beneath show through them (a pop-up's art drawn without its picture).
        /// </summary>
        protected static List<string> SeeThrough(ZRUIDialogBase dialog, string? dim = null)
        {
            UISystem.UpdateNow();
            var list = RenderList.Current;
            list.EnsureUpToDate();
            var boxes = new List<string>();
            foreach (var item in list.Items)
                if (item.Visible && item.TextLayout == null && item.Graphic?.GameObject is { } g && g.Name != dim
                    && g.Transform.IsChildOf(dialog.Transform) && item.Color.a is > 0.01f and < 0.99f) boxes.Add(RoadControl.PathOf(g));
            return boxes;
        }

        /// <summary>The notice of the server's daily quest reset (a day's turn met on the way), shown in the common confirm
        /// dialog.</summary>
        protected static bool DayResetNoticeShown() => Shown<DialogCommonConfirm>()
            && Dialog<DialogCommonConfirm>() is { MsgText.Content: TaskDataHander.ResetDoneText, confirmBtn.GameObject.ActiveSelf: false };

        /// <summary>
        /// While the day's reset notice shows, the walk holds and the notice is answered by its one button, as a player
        /// who meets it does; true while it shows (its step's time-out still bounds the hold). A notice that a screen
        /// opened after it covers is out of the player's sight: the walk goes on until it shows again.
        /// </summary>
        private bool AnsweringDayResetNotice()
        {
            if (!DayResetNoticeShown()) { _noticeAnsweredFrames = -1; return false; }
            var box = Dialog<DialogCommonConfirm>();
            if (RoadControl.Blocked(box.cancelBtn.GameObject, out _) is { } why
                && why.StartsWith("covered by ", StringComparison.Ordinal)) return false;
            // the notice closes by its tween after the press: pressed again only if it is still up two seconds on
            if (_hands.Busy || _noticeAnsweredFrames >= 0 && ++_noticeAnsweredFrames < NoticeRepressFrames) return true;
            if (!Tap<DialogCommonConfirm>("Panel/CancelBtn")) return true;
            if (_noticeAnsweredFrames < 0) options.Print($"smoke: the day turned: \"{box.titleText.Content}: {box.MsgText.Content}\" "
                + $"answered by {box.m_CancelTxt.Content}");
            _noticeAnsweredFrames = 0;
            return true;
        }

        private int _noticeAnsweredFrames = -1;

        private const int NoticeRepressFrames = 60;
    }
}
