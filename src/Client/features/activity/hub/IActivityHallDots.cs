namespace Client;

/// <summary>The red-dot rules of one activity hall: a row's own dot, and the dot a row lends its tag.</summary>
public interface IActivityHallDots
{
    /// <summary>The dot of a listed row.</summary>
    static abstract bool RowUpgrade(DialogActivityData data, ActivityTableData row);

    /// <summary>Whether a shown row lights the tags that list it.</summary>
    static abstract bool TagUpgrade(DialogActivityData data, ActivityTableData row);
}
