/*
 * Checks when music and effects really play. PlayBGM answers null if it starts nothing, either
 * because the track is already on or because NONE was asked for, and the current music goes on.
 * The effects that did play are read from the host's platform.
 */
namespace Skyvault.Game.Tests;

public sealed class SoundTests : FrameworkTest
{
    [Fact]
    public void MusicPlaysOnWhenItOrNothingIsAskedFor()
    {
        var sound = Spawn(new SoundManager());
        Assert.NotNull(sound.PlayBGM(SoundBGM.em_bgm_boss_loop));
        Assert.Null(sound.PlayBGM(SoundBGM.em_bgm_boss_loop));
        Assert.Null(sound.PlayBGM(SoundBGM.NONE));
        Assert.Equal("em_bgm_boss_loop", Audio.CurrentMusic);
    }

    [Fact]
    public void StoredVolumesApplyAfterARestartAndZeroPlaysNothing()
    {
        // The volumes are stored before the application starts again, so that they have to be read
        // back from the preferences.
        Preference.SavePreference(Pref.BGM_V, 0.3f);
        Preference.SavePreference(Pref.SFX_V, 0f);
        App.Start(Host.Platform);
        var sound = Spawn(new SoundManager());
        // At volume 0 the click must not reach the platform, which is why the final list holds
        // only the later sound.
        sound.PlayButtonClick();
        Assert.Equal(0.3f, Audio.GetCategoryVolume("BGM"));

        sound.SetSFXVolumn(0.8f);
        sound.PlaySFX(SoundFX.em_sfx_fail);
        sound.PlaySFX(SoundFX.NONE);
        Assert.Equal(["em_sfx_fail"], Host.Platform.PlayedSounds);
    }
}
