/*
 * Binds one share slot and turns a tap on it into a grab request. Initialize has to run first,
 * since it finds the parts that RefreshUI writes to and attaches the tap handler. RefreshUI then
 * stores the envelope and slot index, which OnItemBtnClick later sends.
 */
using System.Globalization;

namespace Client;

/// <summary>One of the grab screen's nine shares: grabbed ones show the grabber and the amount; a tap checks level and grade and grabs.</summary>
public sealed class GrabeRedEnvelopeItem : Component
{
    public const uint GrabbedCaption = 12020, LevelTip = 11659, GradeTip = 11660;
    public const float GrabShield = 0.2f;

    public Image envelopeImg = null!, grabedImg = null!;
    public Button envelopeBtn = null!;
    public GameObject beGrabedGo = null!;
    private Text amountText = null!, grabedNameText = null!, addpopular_text = null!;
    public bool isGrabed;
    public uint amount;
    public string grabedName = string.Empty;
    public uint grabeGradeLimit;
    public SendOutHongbaoData? hongbaoData;
    public EnvelopeData? redEnvelope;
    public int index;
    private bool initialized;

    public bool GrabbedShown => beGrabedGo.ActiveSelf;
    public string Shown => grabedNameText.Content + " " + amountText.Content;

    public void Initialize(uint gradeLimit)
    {
        // A repeated call returns here, so the listener is attached once and the grade limit of
        // the first call stays in force.
        if (initialized) return;
        initialized = true;
        envelopeImg = Find<Image>("EnvelopeImg");
        envelopeBtn = envelopeImg.GameObject.GetComponent<Button>() ?? envelopeImg.GameObject.AddComponent<Button>();
        // When the slot lacks this child, a fresh object that is not attached to the slot takes
        // its place, so SetActive and GrabbedShown work without null checks.
        beGrabedGo = GameObject.Transform.Find("BeGrabedGo")?.GameObject ?? new GameObject("BeGrabedGo");
        grabedImg = Find<Image>("BeGrabedGo/GrabedImg");
        amountText = Find<Text>("BeGrabedGo/Name_Frame/AmountText");
        grabedNameText = Find<Text>("BeGrabedGo/Name_Frame/GrabedNameText");
        addpopular_text = Find<Text>("BeGrabedGo/Name_Frame/addpopular_text");
        addpopular_text.Content = LanguageTableManager.Instance.GetContent(GrabbedCaption);
        grabeGradeLimit = gradeLimit;
        envelopeBtn.OnClick.AddListener(OnItemBtnClick);
    }

    /// <summary>The slot's part at <paramref name="path"/>; a slot without it logs and uses one of its own.</summary>
    private T Find<T>(string path) where T : Component, new()
    {
        if (GameObject.Transform.Find(path)?.GameObject.GetComponent<T>() is { } part) return part;
        GameDebugLog.LogError("red envelope share " + GameObject.Name + " lacks " + path);
        return GameObject.AddComponent<T>();
    }

    public void RefreshUI(EnvelopeData portion, SendOutHongbaoData? envelope, int slot)
    {
        hongbaoData = envelope;
        redEnvelope = portion;
        index = slot;
        isGrabed = portion.isGrabed;
        grabedName = portion.grabName ?? string.Empty;
        amount = portion.amount;
        beGrabedGo.SetActive(isGrabed);
        // For a free share the name and amount texts keep their old content, which is hidden along
        // with beGrabedGo.
        if (!isGrabed) return;
        grabedNameText.Content = grabedName;
        amountText.Content = amount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Level 0 or a grade below the limit: a tip; otherwise the grab (the server knows whether the share is free).</summary>
    public void OnItemBtnClick()
    {
        var lang = LanguageTableManager.Instance;
        // Level is tested before grade, so a level 0 player sees the level tip even when the grade
        // is too low as well.
        if (UserInfo.Instance.dwUserLevel == 0)
        {
            TipManager.Instance.ShowTip(lang.GetContent(LevelTip));
            return;
        }
        if (UserInfo.Instance.OfficialGrade < grabeGradeLimit)
        {
            TipManager.Instance.ShowTip(lang.GetContent(GradeTip));
            return;
        }
        // Until RefreshUI has supplied an envelope, a tap ends here without a request.
        if (hongbaoData == null) return;
        // The button is blocked for GrabShield seconds before the request goes out, so a quick
        // double tap does not send two. The share is named by its slot index within the envelope.
        ShieldSelectableTools.ShieldSelectable(envelopeBtn, GrabShield, ShieldSelectableType.INTERACTABLE);
        ClientContext.Send(CmdGrabeHongbaoRequest.Instance.Writer(hongbaoData, index));
    }
}
