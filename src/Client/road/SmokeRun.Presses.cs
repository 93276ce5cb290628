using System.Numerics;

namespace Client;

public static partial class SmokeRun
{
    private sealed partial class Runner
    {
        private readonly RoadHands _hands = new();
        private string? _blockedControl, _blockedWhy;
        private int _blockedFrames;

        /// <summary>How long a wanted control may stay out of reach before its step fails (frames).</summary>
        private int PressPatience => (int)(options.PressPatience.TotalSeconds * Time.TargetFrameRate);

        private static string NameOf<T>() => typeof(T).Name;

        /// <summary>The object at <paramref name="path"/> in the shown dialog <typeparamref name="T"/>; null while it is not shown.</summary>
        private static GameObject? Control<T>(string path) where T : ZRUIDialogBase, new() =>
            ZRUIHelper.Instance.DialogVisible<T>() ? RoadControl.Find(ZRUIHelper.Instance.GetInstance<T>().GameObject, path) : null;

        /// <summary>
        /// Presses the control at <paramref name="path"/> of the shown dialog <typeparamref name="T"/>
        /// once a player could; false while the hands are busy or the control is out of reach (a
        /// control out of reach for longer than the patience fails the step with its reason).
        /// </summary>
        private bool Tap<T>(string path) where T : ZRUIDialogBase, new()
        {
            string what = NameOf<T>() + "/" + path;
            if (_hands.Busy) return false;
            if (!ZRUIHelper.Instance.DialogVisible<T>()) return OutOfReach(what, NameOf<T>() + " is not shown");
            var control = RoadControl.Find(ZRUIHelper.Instance.GetInstance<T>().GameObject, path);
            return control == null ? OutOfReach(what, "not in the dialog") : Tap(control, what);
        }

        /// <summary>Presses a control found on the screen (a row's button); <paramref name="what"/> names it in a failure.</summary>
        private bool Tap(GameObject? control, string what)
        {
            if (_hands.Busy) return false;
            if (control == null) return OutOfReach(what, "not shown");
            string? why = RoadControl.Blocked(control, out var centre);
            if (why != null) return OutOfReach(what, why);
            _blockedControl = null;
            _blockedFrames = 0;
            _hands.Tap(centre);
            return true;
        }

        /// <summary>Drags from the centre of one control to the centre of another (or by an offset when <paramref name="to"/> is null).</summary>
        private bool Drag(GameObject? from, string what, GameObject? to, Vector2 offset = default)
        {
            if (_hands.Busy) return false;
            if (from == null) return OutOfReach(what, "not shown");
            string? why = RoadControl.Blocked(from, out var start);
            if (why != null) return OutOfReach(what, why);
            var end = to == null ? start + offset : RoadControl.CentreOf(to);
            if (end.X < 0 || end.X > RoadControl.ScreenWidth || end.Y < 0 || end.Y > RoadControl.ScreenHeight)
                return OutOfReach(what, $"its drag ends outside the screen at ({end.X:0}, {end.Y:0})");
            _blockedControl = null;
            _blockedFrames = 0;
            _hands.Drag(start, end);
            return true;
        }

        /// <summary>Presses an input field of the shown dialog and types <paramref name="text"/> into it.</summary>
        private bool TypeInto<T>(string path, string text) where T : ZRUIDialogBase, new()
        {
            if (!Tap<T>(path)) return false;
            _hands.Type(text);
            return true;
        }

        private bool OutOfReach(string what, string why)
        {
            if (_blockedControl != what) { _blockedControl = what; _blockedFrames = 0; }
            _blockedWhy = why;
            if (++_blockedFrames > PressPatience) _failure ??= $"could not press {what}: {why}";
            return false;
        }

        /// <summary>Presses once (waiting for the control to come within reach), then lets the hands finish.</summary>
        private IEnumerable<int> Press(Func<bool> tap)
        {
            while (!tap())
            {
                if (_failure != null) yield break;
                yield return 0;
            }
            while (_hands.Busy) yield return 0;
        }

        private IEnumerable<int> Press<T>(string path) where T : ZRUIDialogBase, new() => Press(() => Tap<T>(path));

        /// <summary>Frames until the condition holds (the step's time-out bounds it).</summary>
        private static IEnumerable<int> Until(Func<bool> condition)
        {
            while (!condition()) yield return 0;
        }

        /// <summary>Acts in sequence: each part's frames, one after the other.</summary>
        private static IEnumerable<int> Then(params IEnumerable<int>[] parts)
        {
            foreach (var part in parts)
                foreach (int frame in part) yield return frame;
        }
    }
}
