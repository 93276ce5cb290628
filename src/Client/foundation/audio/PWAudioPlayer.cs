namespace Client;

/// <summary>
/// The game's sound front on the engine's sound manager: UI sounds by their UI-audio id, voices
/// and effects by name (folder from the audio table), and the music of a dialog slot, switched
/// 100 ms after the last request so that a burst of dialog changes plays only the last one.
/// Every failure is logged and the request dropped. With no audio device it is silent and
/// behaves the same.
/// </summary>
public sealed class PWAudioPlayer : SingletonTemplate<PWAudioPlayer>
{
    public const string UIEffectAudioFolder = "UIEffectAudio";
    public const string BGMFolder = "BGM";
    public const float BGMSwitchDelay = 100f;

    private string currentAudioName = string.Empty;
    private Timer? currentBGMTimer;
    private (string Name, string Path, bool Loop) _pendingBGM;

    /// <summary>The last effect started without a target object.</summary>
    public string CurrentAudioName => currentAudioName;

    /// <summary>True while a music switch waits for its delay.</summary>
    public bool IsBGMSwitchPending => currentBGMTimer != null;

    // ---- UI sounds ----

    public void PlayUIAudio(UISoundEnum soundType) => PlayAudioWithAudioNameAndAudioFolderPath((uint)soundType, null);
    public void PlayUIAudio(int tableId) => PlayAudioWithAudioNameAndAudioFolderPath((uint)tableId, null);
    public void PlayUIAudio(UISoundEnum soundType, Action? runOnEndFunction) => PlayAudioWithAudioNameAndAudioFolderPath((uint)soundType, runOnEndFunction);
    public void PlayUIAudio(int tableId, Action? runOnEndFunction) => PlayAudioWithAudioNameAndAudioFolderPath((uint)tableId, runOnEndFunction);

    public void PlayAudioWithAudioNameAndAudioFolderPath(uint audioID, Action? runOnEndFunction)
    {
        var table = UIAudioTableManager.Instance;
        if (!table.TryGetAudioNameByAudioID(audioID))
        {
            GameDebugLog.LogErrorOnce("ui sound " + audioID, "UI_Audio_Tabledata can't contain this ID:" + audioID.ToString(System.Globalization.CultureInfo.InvariantCulture), true);
            return;
        }
        var name = table[audioID].AudioId;
        var folder = AudioTableManager.Instance.GetSoundFolderNameBySoundName(name);
        if (string.IsNullOrEmpty(folder))
        {
            GameDebugLog.LogErrorOnce("sound folder " + name, "Error,can't find folderName,please check AudioTableManager：" + name, true);
            return;
        }
        CommonPlayerSFX(name, folder, runOnEndFunction, null, true, false);
    }

    public void PlayUIEffectAudio(string? audioIDName, Action? runOnEndFunction)
    {
        if (string.IsNullOrEmpty(audioIDName))
        {
            GameDebugLog.LogError("Error,the audioIDName is not Valid,the audioIDName is:" + audioIDName, true);
            return;
        }
        CommonPlayerSFX(audioIDName, UIEffectAudioFolder, runOnEndFunction, null, true, false);
    }

    // ---- voices and effects by name ----

    private readonly HashSet<string> _noFolder = new(StringComparer.Ordinal);

    public void PlayAudio(string? audioName, Action? runOnEndFunction, RectTransform? effTrm, bool is3D, bool isLoop)
    {
        if (SpecialAudioCheck(audioName)) return;
        var folder = AudioTableManager.Instance.GetSoundFolderNameBySoundName(audioName ?? string.Empty);
        if (string.IsNullOrEmpty(folder))
        {
            // the message is made only for a name not reported yet
            if (_noFolder.Add(audioName ?? string.Empty))
                GameDebugLog.LogErrorOnce("sound folder " + audioName, "Error,can't find folderName,please check AudioTableManager。The audioName is:" + audioName, true);
            return;
        }
        CommonPlayerSFX(audioName, folder, runOnEndFunction, effTrm, is3D, isLoop);
    }

    /// <summary>Looks a named effect's clip up ahead as <see cref="PlayAudio"/> would find it, so that its first play makes nothing (a name without a folder is left for the play to report).</summary>
    public void PrepareAudio(string? audioName)
    {
        if (string.IsNullOrEmpty(audioName) || NeverPlayed(audioName)) return;
        var folder = AudioTableManager.Instance.GetSoundFolderNameBySoundName(audioName);
        if (!string.IsNullOrEmpty(folder)) Audio.Prepare(audioName, folder);
    }

    /// <summary>
    /// Plays a clip. Without a target it is a free effect (loop flag and end callback used) and
    /// becomes the current one; on a target it is a one-shot without callback. The engine has no
    /// positional sound, so a 3D effect on a target plays flat.
    /// </summary>
    public void CommonPlayerSFX(string? audioName, string clipFolderPath, Action? runOnEndFunction, RectTransform? effTrm, bool is3D, bool isLoop)
    {
        if (string.IsNullOrEmpty(audioName))
        {
            GameDebugLog.LogError("Audio name is null,please check", true);
            return;
        }
        if (effTrm == null)
        {
            Audio.PlayEffect(audioName, clipFolderPath, isLoop, runOnEndFunction);
            currentAudioName = audioName;
            return;
        }
        Audio.PlayEffect(audioName, clipFolderPath, false, null);
    }

    private static bool NeverPlayed(string audioName) => audioName is "10502" or "11011" or "10210" or "0";

    /// <summary>True for the names that are never played (each logs why).</summary>
    public bool SpecialAudioCheck(string? audioName)
    {
        switch (audioName)
        {
            case "10502": GameDebugLog.Log("猫发出叫声"); return true;
            case "11011": GameDebugLog.Log("CV。。。。。。(省略号)"); return true;
            case "10210": GameDebugLog.Log("Player said self name"); return true;
            case "0": GameDebugLog.Log("TalkTable AudioSound ID is 0,no need to play"); return true;
            default: return false;
        }
    }

    /// <summary>A skill sound through the skill-sound table, which no batch fills: silent.</summary>
    public void PlaySkill(uint soundId, RectTransform? effTrm)
    {
        if (!AudioInfoManager.Instance.TryGetValue(soundId, out var row)) return;
        GameDebugLog.LogError("播放技能音效：" + row.Name, true);
        PlayAudio(row.Name, null, effTrm, false, false);
    }

    /// <summary>A UI sound through the UI sound-info table, which no batch fills: logs and plays nothing.</summary>
    public void Play(UISoundEnum soundType)
    {
        var text = CommonFunc.GetStringValue(soundType);
        if (string.IsNullOrEmpty(text) || text == "0") return;
        if (UISoundInfoManager.Instance.TryGetValue(text, out _)) return;
        GameDebugLog.Log("未找到音频文件 soundID == " + text, true);
    }

    public void ToggleOneSFX(bool isPlay, string? audioName)
    {
        if (string.IsNullOrEmpty(audioName) || isPlay) return;
        Audio.StopEffects(audioName);
    }

    public void CloseCurrentSFX() => ToggleOneSFX(false, currentAudioName);

    // ---- music ----

    public void PlayBGM(DialogViewBGMType dialogViewBGMType, bool loop)
    {
        var name = SurfaceAudioTableManager.Instance.GetBGMName((uint)dialogViewBGMType);
        if (string.IsNullOrEmpty(name))
        {
            // before log-in the table is not loaded yet: the screens of the log-in keep their music
            if (SurfaceAudioTableManager.Instance.Count == 0) return;
            GameDebugLog.LogErrorOnce("music " + dialogViewBGMType, "audioClipName is null,the DialogViewBGMType is :" + dialogViewBGMType);
            return;
        }
        switch (name)
        {
            case "0":
                // Silence means silence: a switch still waiting would otherwise start music afterwards.
                CancelBGMSwitch();
                Audio.StopMusic();
                return;
            case "1":
                return;
            default:
                CheckBGM(name, BGMFolder, loop);
                return;
        }
    }

    public void PlayBGM(string? audioClipName, bool loop)
    {
        if (string.IsNullOrEmpty(audioClipName))
        {
            GameDebugLog.LogError("Error,audioClipName is:" + audioClipName, true);
            return;
        }
        CheckBGM(audioClipName, BGMFolder, loop);
    }

    /// <summary>Arms the music switch; a switch still waiting is dropped.</summary>
    public void CheckBGM(string audioClipName, string audioClipPath, bool loop)
    {
        CancelBGMSwitch();
        _pendingBGM = (audioClipName, audioClipPath, loop);
        var timer = new Timer(BGMSwitchDelay, int.MaxValue);
        timer.addEventListener(ZREventDispatchType.EVENT_TIMER, OnBGMTimer);
        currentBGMTimer = timer;
        timer.Start();
    }

    public void BGMTimerCourtDownAction(string audioClipName, string audioClipPath, bool loop)
    {
        CancelBGMSwitch();
        Audio.PlayMusic(audioClipName, audioClipPath, loop);
    }

    public void CloseBGM() => Audio.StopMusic();

    /// <summary>True lets the music play, false mutes it.</summary>
    public void ToggleBGM(bool isPlay) => Audio.MusicMuted = !isPlay;

    /// <summary>The sound manager's mute-all-effects switch, passed unchanged: true mutes the effects.</summary>
    public void ToggleSFX(bool isPlay) => Audio.EffectsMuted = isPlay;

    /// <summary>The master mute: true mutes everything.</summary>
    public void ToggleSound(bool value) => Audio.AllMuted = value;

    public void SetVolumeSFX(float value) => Audio.EffectVolume = value;
    public void SetVolumeBGM(float value) => Audio.MusicVolume = value;
    public float GetVolumeSFX() => Audio.EffectVolume;
    public float GetVolumeMusic() => Audio.MusicVolume;
    public float GetVolume() => Audio.MasterVolume;
    public string? GetCurrentSong() => Audio.CurrentSong;
    public AudioSource? GetCurrentAudioSource() => Audio.Music;

    private void OnBGMTimer(object sender, ZREventArgs args)
    {
        var (name, path, loop) = _pendingBGM;
        BGMTimerCourtDownAction(name, path, loop);
    }

    private void CancelBGMSwitch()
    {
        currentBGMTimer?.Dispose();
        currentBGMTimer = null;
    }
}
