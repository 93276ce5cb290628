namespace Smoke;

public static partial class ScreenCheck
{
    /// <summary>
    /// Watches what a person looks at across a request whose answer changes it: what it showed when the request
    /// left (<see cref="Fingerprint"/>) must be gone within <see cref="Frames"/> game frames of the answer.
    /// </summary>
    public sealed class AnswerWatch
    {
        /// <summary>Game frames a screen has after the answer to show its new state.</summary>
        public const int Frames = 30;

        private readonly Func<string> _print;
        private readonly string _name;
        private string _before;
        private string? _pressed;
        private int _since = -1;

        /// <summary>Takes what <paramref name="dialog"/> shows before the request.</summary>
        public AnswerWatch(GameObject dialog) : this(() => dialog, NameOf(dialog ?? throw new ArgumentNullException(nameof(dialog))))
        {
        }

        /// <summary>Takes what <paramref name="shown"/> finds now (nothing, while it
        /// finds nothing); <paramref name="name"/> names it in a finding.</summary>
        public AnswerWatch(Func<GameObject?> shown, string name) : this(() => shown() is { IsDestroyed: false } go
            ? Fingerprint(go) : "", name)
        {
            ArgumentNullException.ThrowIfNull(shown);
        }

        /// <summary>Takes <paramref name="print"/> (what is shown, as text) now; <paramref name="name"/> names it in a finding.</summary>
        public AnswerWatch(Func<string> print, string name)
        {
            _print = print ?? throw new ArgumentNullException(nameof(print));
            _name = name;
            _before = print();
        }

        /// <summary>The hands press now: what is shown is kept for a request the press may send.</summary>
        public void Pressed() => _pressed = _print();

        /// <summary>A request leaves now: its answer must change what is shown now,
        /// or with <paramref name="asPressed"/> what the last press found.</summary>
        public void Sent(bool asPressed = false) => _before = asPressed && _pressed != null ? _pressed : _print();

        /// <summary>The answer arrived: the frames start counting.</summary>
        public void Answered() => _since = _since < 0 ? 0 : _since;

        /// <summary>Whether it shows something else than before the request.</summary>
        public bool Changed => _print() != _before;

        /// <summary>
        /// One game frame after the answer: null while it may still change or once it changed;
        /// the finding when it still shows its old state <see cref="Frames"/> frames after the answer.
        /// </summary>
        public Finding? Frame()
        {
            if (_since < 0 || Changed) return null;
            if (++_since < Frames) return null;
            return new Finding(_name, "", $"still shows its old state {Frames} frames after the answer that changed it");
        }

        private static string NameOf(GameObject go) => go.Name.Replace("(Clone)", "", StringComparison.Ordinal);
    }
}
