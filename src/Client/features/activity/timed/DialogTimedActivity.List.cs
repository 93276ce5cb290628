using System.Collections;

namespace Client;

/// <summary>The timed-activity hub's list of running operation activities, fetched from the web.</summary>
public partial class DialogTimedActivity
{
    /// <summary>The operation activities of the last reply read, in reply order.</summary>
    public readonly List<ActivityTableData> operateActivityList = new();

    private Coroutine? _listFetch;

    /// <summary>Fetches the list; a failed request is only logged and keeps the list.</summary>
    public void UpdateHttpActivityList() =>
        _listFetch = StartCoroutine(Post(CommonVariable.HttpInternetActivityList, OperationActivityFetch.ActivityListFieldName, OperationActivityFetch.ActivityListFieldValue));

    private void StopListFetch() => _listFetch?.Stop();

    public IEnumerator Post(string url, string name, string data) =>
        OperationActivityFetch.PostWithDistrict(url, name, data, text => { if (data == OperationActivityFetch.ActivityListFieldValue) GetHttpActivityInfoList(text); });

    /// <summary>
    /// Reads a list reply: one operation record per listed activity, then the tags are built; a blank reply
    /// lists none and builds them too; a reply that does not read leaves the list empty and the rows shown as they were.
    /// </summary>
    public void GetHttpActivityInfoList(string? info)
    {
        if (ReadActivityList(info) && GameObject != null) UpdateActivityTagList();
    }

    private bool ReadActivityList(string? info)
    {
        GameDebugLog.Log(info ?? ""); // a read reply is no fault: it goes to the plain log
        operateActivityList.Clear();
        if (string.IsNullOrWhiteSpace(info)) return true;
        try
        {
            var list = ActivityJson.Read<ActivityListJsonInfo>(info);
            foreach (var e in list.date ?? new List<ActivityJsonInfo>())
            {
                if (e == null) continue;
                operateActivityList.Add(new ActivityTableData
                {
                    ActivityName = e.act_title ?? "", Id = e.act_Id, ActivityType = (ActivityType)e.act_number,
                    Operate = true, Show = true, ShowArea = ActivityShowArea.Activity,
                    TypeList = (e.act_show ?? new List<int>()).Select(static t => (ActivityTagType)t).ToList(),
                });
            }
            currentActivityType = ActivityType.NONE;
            return true;
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or NotSupportedException)
        {
            operateActivityList.Clear();
            GameDebugLog.LogError("活动列表读取失败:" + e.Message);
            return false;
        }
    }
}
