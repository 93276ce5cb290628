namespace Client;

public sealed partial class PanelTweenManager
{
    /// <summary>One big panel ever opened: the frame that scales and the inner panels that fade.</summary>
    public sealed class BigPanelClass
    {
        /// <summary>The frame that scales; the record's identity.</summary>
        public GameObject? OuterPanel;
        /// <summary>The inner panels that fade, each with a canvas group.</summary>
        public List<GameObject?> ListInnerPanel = new();
        public bool IsBigPanelPlayOnce;
        /// <summary>The dialog passed at the first opening.</summary>
        public ZRUIDialogBase? DialogBase;
        public Tween BigPanelScaleTween;
        /// <summary>Run once when the opening ends, then cleared.</summary>
        public ZRTweener.ZRTweenCallBack? BigPanelCallBack;
        /// <summary>One slot per inner panel, in the same order.</summary>
        public List<Tween> ListBigPanelFadeTween = new();
        public bool IsOpenPlaying;
    }
}
