namespace Smoke;

public static partial class SmokeRun
{
    private abstract partial class Leg
    {
        private bool _closingPopUp;

        /// <summary>
        /// A level-up pop-up or the gift offer that the experience of play brought up over the control
        /// the road wants is closed, as a player closes what is in the way; true when it was pressed.
        /// </summary>
        private bool ClosedPlayPopUp(string why)
        {
            if (_closingPopUp || _hands.Busy || !why.StartsWith("covered by ", StringComparison.Ordinal)) return false;
            _closingPopUp = true;
            try
            {
                if (why.Contains("/DialogUpgrade(Clone)", StringComparison.Ordinal))
                    return ZRUIHelper.Instance.GetInstance<DialogUpgrade>().CloseShown && Tap<DialogUpgrade>("Panel/CloseBtn");
                if (why.Contains("/DialogPreferentialGifts(Clone)", StringComparison.Ordinal))
                    return Tap<DialogPreferentialGifts>("CloseBtn");
                return false;
            }
            finally { _closingPopUp = false; }
        }
    }
}
