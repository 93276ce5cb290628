namespace Smoke;

public static partial class SmokeRun
{
    private abstract partial class Leg
    {
        /// <summary>Puts away the bag's quick cards (a gift pack or title just
        /// gained) one press at a time; true once none covers the screen.</summary>
        protected bool QuickTipsAway()
        {
            if (!Shown<DialogQuickTip>()) return true;
            var card = Dialog<DialogQuickTip>().Cards.FirstOrDefault(c => c.GameObject.ActiveInHierarchy);
            if (card == null) return true;
            Tap(card.Transform.Find(card.IsGift ? "BagGiftItem/BackBtn" : "TitleItem/CloseBtn")?.GameObject,
                "DialogQuickTip/put the card away");
            return false;
        }
    }
}
