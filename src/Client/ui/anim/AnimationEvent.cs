namespace Client;

/// <summary>One event of a frame: its kind and its parameters.</summary>
public sealed class AnimationEvent
{
    public SequenceEvent eventOwner;
    public string[] arrPar = Array.Empty<string>();

    public AnimationEvent() { }

    public AnimationEvent(SequenceEvent eventOwner, string[] arrPar)
    {
        this.eventOwner = eventOwner;
        this.arrPar = arrPar ?? Array.Empty<string>();
    }

    /// <summary>
    /// The events of a frame's "actionType" text: entries split at "|", each "kind+p1~p2"; an entry
    /// with fewer than two pieces or a kind that is not a number from 0 to 255 is skipped; pieces
    /// after a second "+" are ignored.
    /// </summary>
    public static List<AnimationEvent> ParseList(string? text)
    {
        var list = new List<AnimationEvent>();
        if (string.IsNullOrEmpty(text)) return list;
        foreach (var entry in text.Split('|'))
        {
            var pieces = entry.Split('+');
            if (pieces.Length < 2) continue;
            if (!byte.TryParse(pieces[0], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var kind)) continue;
            list.Add(new AnimationEvent((SequenceEvent)kind, pieces[1].Split('~')));
        }
        return list;
    }
}
