namespace Smoke;

public static partial class ScreenCheck
{
    /// <summary>The figures of the record's values (<see cref="Values"/>) on the shown dialogs as the step's first request left.</summary>
    private static List<(Text Text, string Content, Func<bool> Holds)>? s_figuresAsked;

    /// <summary>Notes what each figure of <see cref="Values"/> on the shown dialogs shows as a request leaves.</summary>
    private static void NoteFiguresAsked()
    {
        var noted = new List<(Text, string, Func<bool>)>();
        foreach (var dialog in ShownDialogs())
            foreach (var value in Values)
                foreach (var at in value.Figures)
                {
                    if (at.Read != null || (at.Dialog.Length > 0 && Plain(dialog.Name) != at.Dialog)
                        || (at.When != null && !at.When(dialog))) continue;
                    // a top-bar slot holds the figure only while it counts that purse
                    if (Figure(dialog, at.Path) is { } f)
                        noted.Add((f.Text, f.Text.Content, at.When is { } when ? () => when(dialog) : static () => true));
                }
        s_figuresAsked = noted;
    }

    public sealed partial class Planting
    {
        /// <summary>A figure of the record on <paramref name="dialog"/> that the step's answer changed, put back to what it showed as the
        /// request left.</summary>
        private static (Plant? Plant, string? Skipped) PlantStaleFigure(GameObject dialog)
        {
            if (s_figuresAsked is not { } asked) return (null, "no request in the step");
            foreach (var (text, was, holds) in asked)
            {
                if (text.IsDestroyed || !RoadControl.IsWithin(text.GameObject, dialog) || !Shown(text) || text.Content == was
                    || !holds()) continue;
                string now = text.Content;
                text.Content = was;
                return (new Plant(RelativePath(dialog, text.GameObject), $"\"{now}\" put back to \"{was}\"", () => text.Content = now),
                    null);
            }
            return (null, "no figure of the record the answer changed");
        }
    }
}
