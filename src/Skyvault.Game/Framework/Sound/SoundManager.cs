/*
 * Turns enum members into audio names and hands them to Audio, after checking whether music or
 * effects are switched on. Those switches follow the volumes: setting a volume of 0 turns its
 * group off, and anything above turns it on. OnCreate applies the stored volumes, so the switches
 * are right before the first request. Silence is separate and only lowers effects.
 */
namespace Skyvault.Game;

/// <summary>Plays the music and the effects, at the volumes the player chose.</summary>
public sealed class SoundManager : GameObjectSingleton<SoundManager>
{
    private const string MusicCategory = "BGM";
    private const float SilencedVolume = 0.2f;

    private static readonly string[] EffectCategories = ["FX", "FX_CARD", "FX_INGAME"];

    /// <summary>
    /// Read when an effect starts, so changing it leaves effects already playing as they are.
    /// </summary>
    private bool isSilence;
    private bool onBGM = true;
    private bool onSFX = true;

    /// <summary><see cref="SoundBGM.NONE"/> asks for no change: whatever is playing plays on.</summary>
    public PlayingSound? PlayBGM(SoundBGM bgm) => bgm == SoundBGM.NONE ? null : PlayBGM(EnumNames.Of(bgm));

    /// <summary>Asking for the music that is playing never restarts it.</summary>
    public PlayingSound? PlayBGM(string audioID) => onBGM && Audio.CurrentMusic != audioID ? Audio.PlayMusic(audioID) : null;

    public PlayingSound? PlaySFX(SoundFX sfx, bool forceInSilence = false)
    {
        // NONE is PlaySound's default, so it must end here and not be looked up as an audio name.
        if (sfx == SoundFX.NONE)
            return null;
        var audioID = EnumNames.Of(sfx);
        return forceInSilence ? PlaySFXWithoutSilence(audioID) : PlaySFX(audioID);
    }

    /// <summary>
    /// During silence an effect still plays, at 0.2 instead of 1; null means that effects are off.
    /// </summary>
    public PlayingSound? PlaySFX(string audioID) => onSFX ? Audio.Play(audioID, isSilence ? SilencedVolume : 1) : null;

    /// <summary>
    /// Skips the silence but not the player's choice: at an effects volume of 0 this gives null
    /// too.
    /// </summary>
    public PlayingSound? PlaySFXWithoutSilence(string audioID) => onSFX ? Audio.Play(audioID) : null;

    public void PlayButtonClick() => PlaySFX(SoundFX.em_sfx_click);

    /// <summary>Closing and cancelling are silent.</summary>
    public void PlayCancel() { }

    public bool StopSFX(SoundFX sfx) => StopSFX(EnumNames.Of(sfx));

    public bool StopSFX(string audioID) => Audio.Stop(audioID);

    public void StopBGM() => Audio.StopMusic();

    public void PauseBGM() => Audio.PauseMusic();

    public void UnPauseBGM() => Audio.ResumeMusic();

    public void Silence(bool isSilence) => this.isSilence = isSilence;

    public void SetBGMVolumn(float f)
    {
        Audio.SetCategoryVolume(MusicCategory, f);
        // Music refused while this is false is not remembered, so raising the volume later does
        // not start it; PlayBGM has to be called again.
        onBGM = f > 0;
    }

    public void SetSFXVolumn(float f)
    {
        foreach (var category in EffectCategories)
            Audio.SetCategoryVolume(category, f);
        onSFX = f > 0;
    }

    /// <summary>Applies the stored volumes.</summary>
    public void UpdateOption()
    {
        SetBGMVolumn(Preference.LoadPreference(Pref.BGM_V, 1f));
        SetSFXVolumn(Preference.LoadPreference(Pref.SFX_V, 1f));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UpdateOption();
    }
}
