namespace Client;

/// <summary>Stand-in of the main screen's data model: what the framework asks of it.</summary>
public sealed class DialogMainData : ZRBaseData
{
    /// <summary>The main dialog's scene-object name.</summary>
    public static string Pub_DialogMainName = "DialogMain(Clone)";

    static DialogMainData() => EngineStatics.Register(static () => Pub_DialogMainName = "DialogMain(Clone)");

    public override ZRDataType dataType => ZRDataType.MAIN;

    /// <summary>Calls <c>OnDestory</c> of every registered dialog (a snapshot, so unregistering during the walk is safe).</summary>
    public void RemoveDialogInstance()
    {
        var helper = ZRUIHelper.Instance;
        foreach (var type in helper.RegisteredTypes)
        {
            if (!typeof(ZRUIDialogBase).IsAssignableFrom(type) || !helper.IsContainsDialog(type)) continue;
            var dialog = helper.GetInstance(type);
            try { dialog.OnDestory(); }
            catch (Exception e) { GameDebugLog.LogError("RemoveDialogInstance: " + type.Name + ".OnDestory failed: " + e); }
            helper.RemoveInstance(type);
        }
    }
}
