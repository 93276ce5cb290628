using System.Numerics;

namespace Client;

public sealed partial class PanelTweenManager
{
    /// <summary>One pop-up window ever opened.</summary>
    public sealed class PopUpClass
    {
        /// <summary>The window; the record's identity.</summary>
        public GameObject? ObjPopUp;
        /// <summary>The window's local position at its first opening: its resting position from then on.</summary>
        public Vector3 LocalPos;
        public ZRUIDialogBase? DialogBase;
        /// <summary>What runs when the current closing ends.</summary>
        public ZRTweener.ZRTweenCallBack? CallBack;
        public bool IsOpenPlaying;
        public bool IsClosePlaying;
        public Tween PopUpLocalMoveTween;
        public Tween PopUpScaleTween;
        public Tween PopUpFadeTween;
    }
}
