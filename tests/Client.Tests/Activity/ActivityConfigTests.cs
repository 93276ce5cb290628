/*
 * Checks how activity code pairs parallel lists: welfare rewards read from JSON text, tier values
 * read through ActivityJson.At and upload items built by ActivityWriterHelper. In all three a list
 * too short for its partner throws instead of giving a partial result, with InvalidDataException
 * for welfare texts and uploads and JsonException for tiers.
 */
using System.Text.Json;

namespace Client.Tests.Activity;

/// <summary>The activity configuration texts and upload lists: what pairs, and what is refused as bad data.</summary>
public sealed class ActivityConfigTests
{
    [Fact]
    public void A_welfare_text_pairs_each_tasks_items_with_its_counts_and_a_task_without_its_count_list_is_refused()
    {
        ActivetyJsonConfigure.ConfigureToWelfareData(
            "{\"taskIdList\":[1,2],\"needCountList\":[3,5],\"allRewardList\":[{\"oneTaskRewardList\":[7]},{\"oneTaskRewardList\":[8,9]}],"
            + "\"allRewardCountList\":[{\"oneTaskRewardCountList\":[10]},{\"oneTaskRewardCountList\":[20,30]}]}", out var tasks);
        // The outer position is the task and the inner one the item: the second task pairs 8 with
        // 20 and 9 with 30.
        Assert.Equal([[(7u, 10)], [(8u, 20), (9u, 30)]], tasks.allTaskRewardList.Select(r => r.Select(p => (p.Key, p.Value)).ToArray()).ToArray());

        // Two reward lists face one count list, so the second task has no counts and the whole
        // text is refused.
        Assert.Throws<InvalidDataException>(() => ActivetyJsonConfigure.ConfigureToWelfareData(
            "{\"taskIdList\":[1,2],\"needCountList\":[3,5],\"allRewardList\":[{\"oneTaskRewardList\":[7]},{\"oneTaskRewardList\":[8]}],"
            + "\"allRewardCountList\":[{\"oneTaskRewardCountList\":[10]}]}", out _));
    }

    [Theory]
    [InlineData(null, 0, "\"tiers\" is absent")]
    [InlineData(new[] { 4, 5 }, 1, null)]
    [InlineData(new[] { 4, 5 }, 2, "\"tiers\" is shorter than the tiers")]
    public void A_tier_walk_reads_an_element_of_its_array_and_an_absent_or_short_array_fails(int[]? array, int i, string? error)
    {
        var list = array?.ToList();
        // Index 1 is the last of two elements and index 2 the first past the end; the name passed
        // in appears in the error message.
        if (error == null) Assert.Equal(5, ActivityJson.At(list, i, "tiers"));
        else Assert.Equal(error, Assert.Throws<JsonException>(() => ActivityJson.At(list, i, "tiers")).Message);
    }

    [Theory]
    [InlineData(new uint[] { 1, 2 }, new[] { 5 }, false)]
    [InlineData(new uint[] { 1, 2 }, new[] { 5, 6 }, true)]
    [InlineData(new uint[] { 1 }, new[] { 5, 6 }, true)]   // a longer count list: its extra counts are not sent
    public void Upload_items_pair_ids_with_counts_and_a_count_list_shorter_than_its_ids_is_refused(uint[] ids, int[] counts, bool sent)
    {
        // The expected pairs run over the ids, so ids [1] with counts [5, 6] must give only (1,
        // 5).
        if (!sent) Assert.Throws<InvalidDataException>(() => ActivityWriterHelper.Items(ids.ToList(), counts.ToList()));
        else Assert.Equal(ids.Select((id, i) => (id, counts[i])), ActivityWriterHelper.Items(ids.ToList(), counts.ToList()).Select(x => (x.Id, x.Count)));
    }
}
