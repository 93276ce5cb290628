using System.Collections;
using System.Text;

namespace Client;

/// <summary>GETs a page as UTF-8 text; a failed request is logged and delivers nothing.</summary>
public static class WebPageFetch
{
    public static IEnumerator GetText(string url, Action<string> onText)
    {
        var request = Http.Get(url);
        yield return request;
        GameDebugLog.Log("接受数据完毕");
        if (request.Error != null)
        {
            GameDebugLog.LogError(request.Error);
            GameDebugLog.LogError("网络错误");
            GameDebugLog.LogError(url);
            GameDebugLog.LogError("下载结束");
            yield break;
        }
        onText(Encoding.UTF8.GetString(request.Bytes));
    }
}
