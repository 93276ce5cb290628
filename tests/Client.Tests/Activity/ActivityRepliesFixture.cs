using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Activity;

/// <summary>A headless engine for replies fed as bytes to the activity data, with its log and the data's notices collected.</summary>
public abstract class ActivityRepliesFixture : IDisposable
{
    protected ActivityRepliesFixture()
    {
        EngineHost.CreateHeadless();
        Log = new LogCapture();
        Notices = new DataNotices(ZRDataType.ACTIVITY);
    }

    protected LogCapture Log { get; }

    protected DataNotices Notices { get; }

    public void Dispose()
    {
        Notices.Dispose();
        Log.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static DialogActivityData Data => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();

}
