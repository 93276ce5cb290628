/*
 * An ordered script that takes the client from the login dialog through registering, signing in,
 * creating a character and entering the main scene to the options dialogs. Each entry holds a
 * readiness test, an optional action, a frame count and an optional shot name. Order matters:
 * later entries press controls in dialogs and stages that earlier ones opened.
 */
using Client;

namespace Desktop.Tests;

public static class ProbeSteps
{
    /// <summary>
    /// Looked up at each use, so nothing asks for the dialog before a step runs.
    /// </summary>
    static DialogLogin L => ZRUIHelper.Instance.GetInstance<DialogLogin>();
    static void Press(ZRUIDialogBase d, string c) => ((ZRUIButton)d[c]!).button.Press();
    static InputField F(ZRUIDialogBase d, string c) => ((ZRUIInputField)d[c]!).inputField;
    /// <summary>
    /// The remainder is taken before the joining: a tick count of 1234567 gives "probe34567". Set
    /// once, so the name stays the same however often the list is built.
    /// </summary>
    static readonly string Acc = "probe" + Environment.TickCount % 100000;

    /// <summary>
    /// Entries whose test is plain true wait on no state; the stage entries also require that no
    /// stage change is under way.
    /// </summary>
    public static List<(Func<bool> Ready, Action? Act, int Frames, string? Shot)> All => new()
    {
        (() => ZRUIHelper.Instance.DialogVisible<DialogLogin>() && ZRDataSubjectManager.Instance.GetData<DialogLoginData>().Prop_CurLoginServerSetting != null, null, 20, "notice"),
        (() => true, () => { if (ZRUIHelper.Instance.DialogVisible<DialogPublicNotice>()) ZRUIHelper.Instance.GetInstance<DialogPublicNotice>().OnClicReturnBtn(); }, 30, null),
        (() => true, () => Press(L, "NormalRegisterBtn"), 20, "login"),
        (() => true, () => { F(L, "RegisterAccountInputField").Text = Acc; F(L, "RegisterPasswordInputField").Text = "pw123456"; }, 5, "register"),
        (() => true, () => Press(L, "RegisterBtn"), 10, null),
        (() => PlayerPreference.Instance.IsLogin, null, 20, "signedin"),
        (() => true, () => Press(L, "EnterGameBtn"), 10, null),
        (() => StageManager.Instance.CurStage is CreateOrSelectStage && !StageManager.Instance.IsChanging, null, 40, "create"),
        (() => true, () => { var c = ZRUIHelper.Instance.GetInstance<DialogCreateOrSelect>(); F(c, "NameInputField").Text = "婉清"; Press(c, "EnterBtn"); }, 10, null),
        (() => StageManager.Instance.CurStage is MainSceneStage && !StageManager.Instance.IsChanging, null, 30, "main"),
        (() => true, () => Press(ZRUIHelper.Instance.GetInstance<DialogMain>(), "SettingBtn"), 40, null),
        (() => true, () => { var d = ZRUIHelper.Instance.GetInstance<DialogGameOptions>(); d.ProblemBtnOnclick(); }, 30, "options"),
        (() => true, () => { var d = ZRUIHelper.Instance.GetInstance<DialogGameOptions>(); d.ReturnBtnOnclick(); d.OpenPushInterFaceBtnOnClick(); }, 30, "feedback"),
        (() => true, null, 0, "push"),
    };
}
