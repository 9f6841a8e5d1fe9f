/*
 * Checks what SimpleSound leaves playing after repeated, switched-off and stopped sounds. Each
 * scenario moves time on through the player, then reads the shared lists sfxAudios and bgmAudios.
 * Playing reduces a list to the clip names of its running players, so order and duplicates count.
 */
using System.Linq;

namespace Lumivale.Tests;

public class SoundTests
{
    [Fact]
    public void Effects_keep_their_interval_and_obey_the_switch() => Scenario.Engine(player =>
    {
        player.Wait(0.1);
        SimpleSound.Play("ticking_timer", loop: true);
        SimpleSound.Play("ticking_timer", loop: true);
        SimpleSound.Play("boost_stoptimer", loop: true);
        player.Step(1);
        SimpleSound.Play("ticking_timer", loop: true);
        player.Step(1);
        // Two steps after the first, this call starts a second ticking_timer. If one step were
        // enough, the call before would have started one too.
        SimpleSound.Play("ticking_timer", loop: true);
        Assert.Equal(["ticking_timer", "boost_stoptimer", "ticking_timer"], Playing(SimpleSound.sfxAudios));

        SimpleSound.Stop("ticking_timer");
        Setting.isSfxOn = false;
        SimpleSound.Play("button");
        Assert.Equal(["boost_stoptimer"], Playing(SimpleSound.sfxAudios));
    });

    [Fact]
    public void Music_is_off_at_first_plays_once_and_can_be_restarted_mid_fade() => Scenario.Engine(player =>
    {
        player.Launch();
        SimpleSound.Play("bgm", loop: true);
        Assert.Empty(SimpleSound.bgmAudios);

        Setting.isBgmOn = true;
        SimpleSound.Play("bgm", loop: true);
        SimpleSound.Play("bgm", loop: true);
        Assert.Equal(["bgm"], Playing(SimpleSound.bgmAudios));

        SimpleSound.StopBGM(0.5f);
        player.Wait(0.2);
        // Comes 0.2 s into a fade of 0.5 s, so the wait of 1 s shows that the old fade no longer
        // stops the music.
        SimpleSound.Play("bgm", loop: true);
        player.Wait(1);
        Assert.Equal(["bgm"], Playing(SimpleSound.bgmAudios));

        SimpleSound.StopBGM(-0.5f);
        player.Wait(0.6);
        Assert.Empty(Playing(SimpleSound.bgmAudios));
    });

    static IEnumerable<string?> Playing(IEnumerable<SoundPlayer> players) =>
        players.Where(player => player.IsPlaying).Select(player => player.ClipName);
}
