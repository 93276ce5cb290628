/*
 * Sets up a headless client for the task tests: the constructor creates the host, starts the log
 * capture, installs the recording sender, loads the small task and item tables and subscribes to
 * the task store. A test then feeds server messages through Receive, lets frames pass with Step,
 * and reads the outcome from Events, Requests and the log. The store and the task main are
 * singletons reached through static properties, so the fixture must be built before a test touches
 * them.
 */
using System.Text;
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Tasks;

/// <summary>A headless client with a small task table, a recording sender and the task events seen.</summary>
internal sealed class TaskFixture : IDisposable
{
    /// <summary>
    /// Names the seven columns that each line of Rows fills in this order; the closing line break
    /// lets the rows be appended directly.
    /// </summary>
    public const string Header = "任务编号,任务名称,任务类型,任务目标描述,任务达成条件,奖励物品,后置任务id\n";

    /// <summary>
    /// The third cell is the task type and decides the list a quest is filed in, as 2001 with type
    /// 2 goes to EVERYDAY. In the completion cell "co" is the count needed, 3 for 2001. Doubled
    /// quotes are the CSV form of one quote.
    /// </summary>
    public const string Rows =
        "1001,初入宫闱,4,打开任务界面+5|68,\"<j><i id=\"\"0\"\" co=\"\"1\"\"/></j>\",\"<j><i id=\"\"500001\"\" co=\"\"100\"\"/></j>\",1002\n" +
        "1002,拜见嬷嬷,4,拜见嬷嬷+2|20001,\"<j><i id=\"\"20001\"\" co=\"\"3\"\"/></j>\",,0\n" +
        "2001,每日请安,2,请安+5|83,\"<j><i id=\"\"0\"\" co=\"\"3\"\"/></j>\",\"<j><i id=\"\"500001\"\" co=\"\"30\"\"/></j>\",0\n" +
        "3001,帮派事务,3,帮派+5|69,,,0\n" +
        "5001,散心,5,散心,,,0\n" +
        "7001,日程,7,日程+5|55,,,0\n" +
        "10101,结缘,10,结缘+5|68,,,0\n" +
        "11001,签到%s次,11,签到+5|86,,,0\n";

    public readonly EngineHost Host;
    public readonly LogCapture Log;
    public readonly RecordingSender Sent;
    public readonly List<(ZREventDispatchType Type, object? Payload)> Events = new();

    public TaskFixture()
    {
        Host = EngineHost.CreateHeadless();
        Log = new LogCapture();
        Sent = RecordingSender.Install();
        TaskDataManager.Instance.Load("mission_data", Encoding.UTF8.GetBytes(Header + Rows));
        ItemTableManager.Instance.Load("item_data", Encoding.UTF8.GetBytes("物品编号,名称\n500001,银两\n"));
        // Some events carry their value bare and others inside an object array, so one level is
        // unwrapped and tests compare the quest or type itself.
        Store.RegistEvent((_, e) => Events.Add((e.eventType, e.data[0] is object[] payload ? payload[0] : e.data[0])));
    }

    public static TaskDataHander Store => ZRTaskMain.Instance.Data;

    /// <summary>A dialog's curtains: their places, each checked to hang under <paramref name="parent"/>.</summary>
    public static List<GameObject> Curtains(ZRUIDialogBase dialog, string parent, params (float X, float Y)[] places)
    {
        var panel = dialog.Transform.FindDeep(parent)!;
        var curtains = ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>().DicUISkeletonAnim[dialog.GameObject.InstanceId];
        Assert.Equal(places, curtains.Select(c => (c.Transform.LocalPosition.X, c.Transform.LocalPosition.Y)));
        Assert.All(curtains, c => Assert.Same(panel, c.Transform.Parent));
        return curtains;
    }

    public static ZRTaskMain Main => ZRTaskMain.Instance;

    public void Dispose() => Log.Dispose();

    /// <summary>Hands a server message to its response class, as the network would.</summary>
    public static void Receive<T>(ResponseToLs response, T body) where T : IMessageBody<T> =>
        response.DoLogic(null!, BinaryMsgReader.FromFrame(MessageBody.Frame(body).Data));

    /// <summary>
    /// Fill takes the type from the loaded row of this id, so 2001 lands in the daily list without
    /// the caller naming it.
    /// </summary>
    public static stQuestInfo Quest(uint id, emTaskState state = emTaskState.QUESTDOING, int progress = 0) =>
        new stQuestInfo().Fill(id, state, progress);

    /// <summary>The requests sent, as "module/command" with the body's readable fields for quest submits and action records.</summary>
    public List<string> Requests()
    {
        var list = new List<string>();
        foreach (var r in Sent.Readers)
        {
            string text = $"{r.BigId}/{r.SmallId}";
            // Only a quest submit has its body read here, which gives for example "15/2:4,1001".
            if ((r.BigId, r.SmallId) == (15, 2))
            {
                var b = SubmitTaskMessage.Body.Read(r);
                text += $":{b.QuestType},{b.Answer}";
            }
            else if (r.BigId == 0)
            {
                // An action record replaces the module/command text; the byte must be read before
                // the string, as in "action 5:0+107".
                text = $"action {r.ReadUint8()}:{r.ReadString()}";
            }
            list.Add(text);
        }
        return list;
    }

    public void Step(float seconds)
    {
        // Runs whole frames until the time is covered, so a positive time gives at least one frame
        // and zero gives none.
        for (float t = 0; t < seconds; t += Time.FrameInterval) Host.Step();
    }
}
