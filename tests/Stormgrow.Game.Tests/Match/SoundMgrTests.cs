/*
 * Checks the sound manager, the sound catalog and the sound proxy against a host whose audio
 * requests can be read back. A test plays a sound or flips a setting, then either inspects the
 * music source or calls OneShots, which drains the audio queue and keeps the one-shot requests.
 * Draining removes what it returns, so tests that compare exact lists call Drain first to discard
 * what boot queued. The managers are static instances reached after the host field has been built.
 */
using Stormgrow.Engine.Audio;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;
using Stormgrow.Game.Data;
using Stormgrow.Game.Match;
using Stormgrow.Game.Screens;

namespace Stormgrow.Game.Tests.Match;

public sealed class SoundMgrTests : IDisposable
{
    private readonly GameTestHost game = new();
    private readonly List<AudioRequest> requests = new();

    public SoundMgrTests() => game.Host.Audio.IsDeviceAvailable = true;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Returns the shared list, which the next call clears. A caller that needs the result for
    /// longer must copy it, as OneShots does with ToList.
    /// </summary>
    private List<AudioRequest> Drain()
    {
        requests.Clear();
        game.Host.Audio.DrainRequests(requests);
        return requests;
    }

    private List<(string Clip, float Volume)> OneShots() =>
        Drain().Where(r => r.Kind == AudioRequestKind.OneShot).Select(r => (r.Clip!.Name, r.Volume)).ToList();

    [Fact]
    public void BootAddsTheSoundManagerToTheBootObjectAndStartsTheMusicLoop()
    {
        var sound = SoundMgr.Instance;
        Assert.Same(Launch.Instance.GameObject, sound.GameObject);
        Assert.Equal("music_game", sound.bgSource!.Clip!.Name);
        Assert.True(sound.bgSource.Loop);
        Assert.True(sound.bgSource.IsPlaying);
        Assert.Equal("musicBg", sound.bgSource.GameObject.Name);
        Assert.Equal("soundGo", sound.soundSource!.GameObject.Name);
    }

    [Fact]
    public void TheMusicFollowsTheMusicSwitch()
    {
        var settings = SettingsMgr.Instance;
        settings.OpenMusic = false;
        Assert.Equal(0f, SoundMgr.Instance.bgSource!.Volume);
        settings.OpenMusic = true;
        Assert.Equal(1f, SoundMgr.Instance.bgSource.Volume);
        Assert.True(SoundMgr.Instance.bgSource.IsPlaying);
    }

    [Fact]
    public void TheSameSoundStartsAtMostOnceATenthOfASecond_DifferentSoundsBothPlay()
    {
        Drain();
        var sound = SoundMgr.Instance;
        sound.PlaySound(SoundCatalog.Task, 1f);
        // Only 0.05 s after the first start, so the repeated Task is refused, while Collect has a
        // guard of its own and plays.
        game.Wait(0.05f);
        sound.PlaySound(SoundCatalog.Task, 1f);
        sound.PlaySound(SoundCatalog.Collect, 0.5f);
        Assert.Equal(new[] { ("pop", 1f), ("coin", 0.5f) }, OneShots());

        // Now 0.11 s after the start that played but only 0.06 s after the refused request. The
        // sound plays, so a refused request does not restart the guard time.
        game.Wait(0.06f);
        sound.PlaySound(SoundCatalog.Task, 1f);
        Assert.Equal(new[] { ("pop", 1f) }, OneShots());
    }

    [Fact]
    public void ASoundAskedForWhileSoundsAreOffIsSilentButStillCountsForTheGuard()
    {
        Drain();
        SettingsMgr.Instance.OpenSound = false;
        SoundMgr.Instance.PlaySound(SoundCatalog.ButtonClick, 1f);
        // With sounds off the request is still queued, at volume 0, and it starts the guard. That
        // is why the same sound is refused right after the switch is turned on again.
        Assert.Equal(new[] { ("button", 0f) }, OneShots());

        SettingsMgr.Instance.OpenSound = true;
        SoundMgr.Instance.PlaySound(SoundCatalog.ButtonClick, 1f);
        Assert.Empty(OneShots());
    }

    [Fact]
    public void AnUnknownNameIsReportedAndStillGuarded()
    {
        SoundMgr.Instance.PlaySound("Nope", 1f);
        // No time passes between the two calls, so the guard stops the second one before it can
        // log the error again.
        SoundMgr.Instance.PlaySound("Nope", 1f);
        Assert.Single(game.Errors, "SoundMgr: no sound named Nope");
    }

    [Fact]
    public void GameSoundRequestsReachTheSoundManager()
    {
        Drain();
        GameSound.Play(SoundCatalog.LvUp, 1f);
        Assert.Equal(new[] { ("levelup", 1f) }, OneShots());
    }

    [Fact]
    public void TheLoadingTransitionStopsTheMusicPlaysItsWhooshAndStartsTheMusicAgainAfter()
    {
        Drain();
        LoadingWindow.OpenWin(null);
        var bg = SoundMgr.Instance.bgSource!;
        Assert.False(bg.IsPlaying);
        Assert.Equal(new[] { ("whoosh", 1f) }, OneShots());

        // Long enough for the transition to end and hand back to the music.
        game.Wait(2.1f);
        Assert.True(bg.IsPlaying);
    }

    [Fact]
    public void EverySoundTheGamePlaysMapsToARecipe()
    {
        string[] names = ["Button_Click", "Button_Close", "Collect", "Task", "TaskOver", "LvUp", "lightning", "Explosion", "Chest", "Transition", "Positive"];
        Assert.All(names, n => Assert.NotNull(SoundCatalog.RecipeOf(n)));
        // "button" is the clip name that Button_Click leads to, not a name the catalog accepts.
        Assert.Null(SoundCatalog.RecipeOf("button"));
    }

    [Fact]
    public void ASoundProxyKeepsItsSourceOnTheMusicSwitchAtItsOwnVolume()
    {
        var go = new GameObject("Ambience");
        var source = go.AddComponent<AudioSource>();
        // A volume other than 1 shows that switching the music back on restores the source's own
        // volume rather than full volume.
        source.Volume = 0.4f;
        var proxy = go.AddComponent<SoundProxy>();
        game.Step();

        SettingsMgr.Instance.OpenMusic = false;
        Assert.Equal(0f, source.Volume);
        SettingsMgr.Instance.OpenMusic = true;
        Assert.Equal(0.4f, source.Volume);

        // Other objects may listen to this message too, so the test checks for one listener fewer
        // instead of zero.
        int listeners = Send.ListenerCount(SendType.OpenMusicChange);
        EngineObject.Destroy(go);
        game.Step();
        Assert.Equal(listeners - 1, Send.ListenerCount(SendType.OpenMusicChange));
        Assert.False(proxy.IsAlive());
    }
}
