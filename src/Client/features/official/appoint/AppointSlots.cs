using System.Globalization;

namespace Client;

/// <summary>What the appointment screens share: a task's slot demands (leaders first), the slot sprites by quality, the job texts and the duration text.</summary>
public static class AppointSlots
{
    public const string AtlasPath = "ResourcesAB/Texture/UI/DialogAppoint/", Atlas = "DialogAppoint";
    public const string DefaultSlotSprite = "Servant_quality_lan";
    public const string FramePrefix = "frame_A_generic_avatar_box_";
    public const int SlotCount = 4;

    /// <summary>The job and quality each used slot asks for, slot 0 first: the leader slots, then the ordinary ones; at most four (a shorter ordinary list gives 0).</summary>
    public static List<(int Job, int Quality)> Needs(AppointTaskData task)
    {
        var needs = new List<(int, int)>();
        for (int i = 0; i < task.leaderNeedNum && needs.Count < SlotCount; i++) needs.Add((task.leaderServantJob, task.leaderQuality));
        for (int i = 0; i < task.CommonerNeedNum && needs.Count < SlotCount; i++)
            needs.Add((At(task.commonServantJob, i), At(task.CommonerQuality, i)));
        return needs;
    }

    private static int At(List<int> list, int i) => i < list.Count ? list[i] : 0;

    /// <summary>The slot sprite of a required quality; other qualities leave <see cref="DefaultSlotSprite"/>.</summary>
    public static string SlotSprite(int quality) => quality switch
    {
        3 => "Servant_quality_zi",
        4 => "Servant_quality_huang",
        5 => "Servant_quality_hong",
        _ => DefaultSlotSprite,
    };

    /// <summary>The job's text id: 1 → 10239, 2 → 10241, 3 → 10240; 0 for any other job (the text is left as it is).</summary>
    public static uint JobTextId(int job) => job switch
    {
        1 => 10239,
        2 => 10241,
        3 => 10240,
        _ => 0,
    };

    /// <summary>Shows the job's text on <paramref name="text"/>, leaving it unchanged for an unknown job.</summary>
    public static void ShowJob(Text text, int job)
    {
        uint id = JobTextId(job);
        if (id != 0) text.Content = LanguageTableManager.Instance.GetContent(id);
    }

    /// <summary>Seconds as hours, minutes and seconds joined by ":", each at least two digits (hours unbounded).</summary>
    public static string Duration(long seconds)
    {
        if (seconds < 0) seconds = 0;
        return (seconds / 3600).ToString("00", CultureInfo.InvariantCulture) + ":" + (seconds % 3600 / 60).ToString("00", CultureInfo.InvariantCulture)
            + ":" + (seconds % 60).ToString("00", CultureInfo.InvariantCulture);
    }
}
