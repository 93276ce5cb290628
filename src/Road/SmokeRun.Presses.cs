using System.Numerics;

namespace Smoke;

public static partial class SmokeRun
{
    private abstract partial class Leg
    {
        protected string? _blockedControl, _blockedWhy;
        protected int _blockedFrames;

        /// <summary>How long a wanted control may stay out of reach before its step fails (frames).</summary>
        protected int PressPatience => (int)(options.PressPatience.TotalSeconds * Time.TargetFrameRate);

        protected static string NameOf<T>() => typeof(T).Name;

        /// <summary>The object at <paramref name="path"/> in the shown dialog
        /// <typeparamref name="T"/>; null while it is not shown.</summary>
        protected static GameObject? Control<T>(string path) where T : ZRUIDialogBase, new()
        {
            if (!Shown<T>()) return null;
            var (root, rest) = RootOf(Dialog<T>(), path);
            return RoadControl.Find(root, rest);
        }

        /// <summary>
        /// Where a template path starts: the dialog's root, or for the top bar the panel it lent to
        /// the screen it serves (its tabs and its top row are moved under that screen).
        /// </summary>
        protected static (GameObject Root, string Path) RootOf(ZRUIDialogBase dialog, string path)
        {
            if (dialog is DialogPublicUI bar)
            {
                int slash = path.IndexOf('/', StringComparison.Ordinal);
                string first = slash < 0 ? path : path[..slash], rest = slash < 0 ? string.Empty : path[(slash + 1)..];
                var panel = first switch
                {
                    "ToggleList" => bar.toggleList,
                    "TopUI" => bar.topUI,
                    "Describe" => bar.describe,
                    "ChildDescribe" => bar.childDescribe,
                    _ => null,
                };
                if (panel != null) return (panel.GameObject, rest);
            }
            return (dialog.GameObject, path);
        }

        /// <summary>
        /// Presses the control at <paramref name="path"/> of the shown dialog <typeparamref name="T"/>
        /// once a player could; false while the hands are busy or the control is out of reach (a
        /// control out of reach for longer than the patience fails the step with its reason).
        /// </summary>
        protected bool Tap<T>(string path) where T : ZRUIDialogBase, new()
        {
            string what = NameOf<T>() + "/" + path;
            if (_hands.Busy) return false;
            if (!Shown<T>()) return OutOfReach(what, NameOf<T>() + " is not shown");
            var (root, rest) = RootOf(Dialog<T>(), path);
            var control = RoadControl.Find(root, rest);
            return control == null ? OutOfReach(what, RoadControl.WhyMissing(root, rest)) : Tap(control, what);
        }

        /// <summary>Presses a control found on the screen (a row's button); <paramref name="what"/> names it in a failure.</summary>
        protected bool Tap(GameObject? control, string what) => TapAt(control, what, null);

        /// <summary>
        /// Presses a full-screen mask where nothing lies over it, as a player taps beside a pop-up's
        /// panel: the point is a fraction of the mask's rectangle (near its left edge, half-way up).
        /// </summary>
        protected bool TapMask<T>(string path) where T : ZRUIDialogBase, new()
        {
            string what = NameOf<T>() + "/" + path;
            if (_hands.Busy) return false;
            return TapAt(Control<T>(path), what, new System.Numerics.Vector2(0.05f, 0.5f));
        }

        protected bool TapAt(GameObject? control, string what, Vector2? fraction)
        {
            if (_hands.Busy) return false;
            if (control == null) return OutOfReach(what, "not shown");
            string? why = RoadControl.Blocked(control, out var centre, fraction);
            if (why != null) return OutOfReach(what, why);
            // a player waits for a sliding control to come to rest before pressing it
            if (_stillAt != centre || _stillOf != control)
            {
                _stillAt = centre;
                _stillOf = control;
                _stillFrames = 0;
            }
            if (++_stillFrames < StillFrames) return OutOfReach(what, "still moving");
            _blockedControl = null;
            _blockedFrames = 0;
            _stillOf = null;
            _hands.Tap(centre);
            return true;
        }

        /// <summary>Frames a control must stay at one place before it is pressed.</summary>
        protected const int StillFrames = 4;

        protected Vector2 _stillAt;
        protected GameObject? _stillOf;
        protected int _stillFrames;

        /// <summary>Drags from the centre of one control to the centre of another
        /// (or by an offset when <paramref name="to"/> is null).</summary>
        protected bool Drag(GameObject? from, string what, GameObject? to, Vector2 offset = default)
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

        /// <summary>
        /// True once <paramref name="control"/> lies well inside the screen's width; before that the
        /// map it is drawn on is dragged sideways (from a free spot near its bottom edge) to bring it in.
        /// </summary>
        protected bool DragIntoView(GameObject control, GameObject? map, string what)
        {
            if (_hands.Busy) return false;
            if (!control.ActiveInHierarchy || map == null) return true;
            const float margin = 160, longest = 800;
            float x = RoadControl.CentreOf(control).X;
            if (x >= margin && x <= RoadControl.ScreenWidth - margin) return true;
            float dx = Math.Clamp(RoadControl.ScreenWidth / 2 - x, -longest, longest);
            string? why = RoadControl.Blocked(map, out var from, new Vector2(0.5f, 0.04f));
            if (why != null) return OutOfReach(what, why);
            _hands.Drag(from, from + new Vector2(dx, 0));
            return false;
        }

        /// <summary>
        /// True once <paramref name="control"/> can be pressed; before that, while it lies outside
        /// the list's view, the wheel is turned over the list one step towards it.
        /// </summary>
        protected bool WheelIntoView(GameObject control, GameObject? list)
        {
            if (_hands.Busy) return false;
            if (list == null || RoadControl.Blocked(control, out _) == null) return true;
            if (RoadControl.Blocked(list, out var at) != null) return true;
            // screen y grows upwards: a row below the view's centre comes up as the wheel turns towards the user
            _hands.Wheel(at, RoadControl.CentreOf(control).Y > at.Y ? 1 : -1);
            return false;
        }

        /// <summary>Presses an input field of the shown dialog and types <paramref name="text"/> over what it held.</summary>
        protected bool TypeInto<T>(string path, string text) where T : ZRUIDialogBase, new()
        {
            if (!Tap<T>(path)) return false;
            _hands.TypeOver(text);
            return true;
        }

        protected bool OutOfReach(string what, string why)
        {
            if (ClosedPlayPopUp(what, why)) return false;
            if (_blockedControl != what) { _blockedControl = what; _blockedFrames = 0; }
            _blockedWhy = why;
            if (++_blockedFrames > PressPatience) Failed($"could not press {what}: {why}");
            return false;
        }

        /// <summary>Presses once (waiting for the control to come within reach), then lets the hands finish.</summary>
        protected IEnumerable<int> Press(Func<bool> tap)
        {
            while (!tap())
            {
                yield return 0;
            }
            while (_hands.Busy) yield return 0;
        }

        protected IEnumerable<int> Press<T>(string path) where T : ZRUIDialogBase, new() => Press(() => Tap<T>(path));

        /// <summary>
        /// A person waiting for a time of the game (a countdown's end): frames of a second each of the one stepped clock
        /// (headless or in the window) until the condition holds, then frames of their own length again. The wait fails once
        /// <paramref name="longest"/> of the game has gone by (the step's time-out still bounds the machine's time it takes).
        /// </summary>
        protected IEnumerable<int> WaitOut(Func<bool> condition, TimeSpan longest, string what)
        {
            var until = _clock.Elapsed + longest;
            try
            {
                while (!condition())
                {
                    if (_clock.Elapsed > until)
                    {
                        Failed($"waited {longest.TotalMinutes:0} minutes of the game for {what}");
                        yield break;
                    }
                    _road.FrameSeconds = 1f;
                    yield return 0;
                }
            }
            finally { _road.FrameSeconds = Time.FrameInterval; }
        }

        /// <summary>Frames until the condition holds (the step's time-out bounds it).</summary>
        protected static IEnumerable<int> Until(Func<bool> condition)
        {
            while (!condition()) yield return 0;
        }

        /// <summary>Acts in sequence: each part's frames, one after the other.</summary>
        protected static IEnumerable<int> Then(params IEnumerable<int>[] parts)
        {
            foreach (var part in parts)
                foreach (int frame in part) yield return frame;
        }

        /// <summary>A part made when its turn comes, from what the frames before it left (a value read, a branch taken).</summary>
        protected static IEnumerable<int> Later(Func<IEnumerable<int>> part)
        {
            foreach (int frame in part()) yield return frame;
        }

        /// <summary>Each item's part in turn, each made when its turn comes.</summary>
        protected static IEnumerable<int> Each<T>(IEnumerable<T> items, Func<T, IEnumerable<int>> part)
        {
            foreach (var item in items)
                foreach (int frame in part(item)) yield return frame;
        }

        /// <summary>The part <paramref name="part"/> makes, again and again
        /// while <paramref name="condition"/> holds as its turn comes.</summary>
        protected static IEnumerable<int> While(Func<bool> condition, Func<IEnumerable<int>> part)
        {
            while (condition())
                foreach (int frame in part()) yield return frame;
        }

        /// <summary><paramref name="part"/>'s frames, <paramref name="look"/> run before each of them and once after the last.</summary>
        protected static IEnumerable<int> Watched(IEnumerable<int> part, Action look)
        {
            foreach (int frame in part)
            {
                look();
                yield return frame;
            }
            look();
        }

        /// <summary>One frame.</summary>
        protected static IEnumerable<int> Frame()
        {
            yield return 0;
        }

        /// <summary><paramref name="part"/>'s frames when <paramref name="condition"/> holds as its turn comes, else none.</summary>
        protected static IEnumerable<int> When(Func<bool> condition, IEnumerable<int> part) => Later(() => condition() ? part : []);

        /// <summary>No frame: <paramref name="action"/> runs when its turn comes (a value kept, a line printed).</summary>
        protected static IEnumerable<int> Do(Action action)
        {
            action();
            yield break;
        }

        /// <summary>No frame: the step fails for <paramref name="reason"/> when its turn comes.</summary>
        protected IEnumerable<int> Fails(string reason) => Do(() => Failed(reason));
    }
}
