namespace Client;

/// <summary>Stand-in of the main screen's data model: what the framework asks of it.</summary>
public sealed class DialogMainData : ZRBaseData
{
    /// <summary>The main dialog's scene-object name.</summary>
    public static string Pub_DialogMainName = "DialogMain(Clone)";

    static DialogMainData() => EngineStatics.Register(static () => Pub_DialogMainName = "DialogMain(Clone)");

    public override ZRDataType dataType => ZRDataType.MAIN;

    /// <summary>The main red dots by function id (on or off).</summary>
    public readonly Dictionary<uint, bool> DicMainRedDot = new();

    /// <summary>Stores the state of a red dot the map holds, then always notifies change code 2 with the response.</summary>
    public void NotifyUpdateSingleRedDot(CmdSingleMainRedDotResponseData data)
    {
        if (data == null) return;
        if (DicMainRedDot.ContainsKey(data.Id)) DicMainRedDot[data.Id] = data.State;
        ZRDataSubjectManager.Instance.Notify(this, 2, data);
    }

    /// <summary>Asks the server to switch one main red dot on or off.</summary>
    public void UpdateSingleMainRedDot(uint id, bool state) =>
        NetworkEngine.Instance.Send(CmdSingleMainRedDotRequestData.Instance.Writer(id, state));

    /// <summary>Forgets the last role's main-screen state (its red dots); no notification.</summary>
    public void Reset() => DicMainRedDot.Clear();

    /// <summary>Whether the development server drop-down is shown.</summary>
    public bool IsShowIPDorpdown;
    public bool IsShowGM;
    public bool IsShowOpenFunction;
    public bool IsShowNov;

    /// <summary>"版本号:   " and the app version.</summary>
    public string Version => "版本号:   " + PlatformSDKManager.Instance.CurrentVersion;

    /// <summary>The main screen's debug switches; the development web type keeps its start values.</summary>
    public void Package(bool isPackage)
    {
        var webType = PlatformSDKManager.Instance.CurrentPlatformWebType;
        if (webType == PlatformWebType.DEVELOPMENT) return;
        IsShowIPDorpdown = !isPackage;
        IsShowGM = webType == PlatformWebType.DEVELOPMENTSHOW ? isPackage : !isPackage;
        IsShowOpenFunction = isPackage;
        IsShowNov = isPackage;
    }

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
