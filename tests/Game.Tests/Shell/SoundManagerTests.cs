/*
 * Exercises the sound manager over time by stepping frames at 60 a second. Start returns a harness
 * together with a manager that has had its first frame. Tests then read either game.Audio.Played,
 * the running record of clips sent to the output, or the live state of the sources, such as the
 * volume and pitch of ingameBGMusic. Entries are taken from the end of the record, so the order of
 * the calls before an assertion matters.
 */
using YardSiege.Engine;
using YardSiege.Game.Shell.Sound;
using YardSiege.Game.Tests.Harness;

namespace YardSiege.Game.Tests.Shell;

/// <summary>The sound manager's channels over the shipped clips: merge pitch, the ambience, the last-wave fade and the zombie loops.</summary>
[Collection("world")]
public class SoundManagerTests
{
    /// <summary>
    /// The caller owns the returned harness and has to dispose it, which each test does with its
    /// "using var _".
    /// </summary>
    private static (GameHarness Game, SoundManager Sound) Start()
    {
        var game = new GameHarness(prefs: false);
        var sound = game.World.CreateEntity("Sound").AddComponent<SoundManager>();
        game.Frame();
        return (game, sound);
    }

    /// <summary>
    /// The pitch rises by 0.05 a rank from 0.9 at rank 1: rank 3 gives 0.9 + 2 × 0.05 = 1.0 and
    /// rank 5 gives 1.1.
    /// </summary>
    [Theory]
    [InlineData(1, 0.9f)]
    [InlineData(3, 1.0f)]
    [InlineData(5, 1.1f)]
    public void A_merge_plays_at_its_rank_pitch_and_the_next_effect_keeps_it(int rank, float pitch)
    {
        var (game, sound) = Start();
        using var _ = game;
        sound.PlayMergeSound(rank);
        sound.PlaySFX();
        Assert.Equal(("merge", pitch), (game.Audio.Played[^2].Clip, MathF.Round(game.Audio.Played[^2].Pitch, 3)));
        Assert.Equal(("click", pitch), (game.Audio.Played[^1].Clip, MathF.Round(game.Audio.Played[^1].Pitch, 3)));
    }

    [Fact]
    public void The_ambience_plays_an_idle_groan_every_six_to_eight_whole_seconds_at_a_pitch_near_one()
    {
        var (game, sound) = Start();
        using var _ = game;
        sound.StartIngameMusicBg();
        var times = new List<double>();
        var pitches = new List<float>();
        // 3600 frames at 60 a second make one minute of ambience.
        for (var i = 0; i < 60 * 60; i++)
        {
            var before = game.Audio.Played.Count;
            game.Frame();
            // Only frames in which something new was played go on, so the time and pitch noted
            // below belong to that groan.
            if (game.Audio.Played.Count == before) continue;
            Assert.Contains(game.Audio.Played[^1].Clip, new[] { "z_idle_2", "z_idle_3" });
            times.Add(game.World.Clock.Time);
            pitches.Add(sound.ingameBGMusic.Pitch);
        }
        // Integer division gives 7 as the lower bound, for gaps of 8 s; gaps of 6 s give 10, and
        // one more is allowed for where the first groan falls.
        Assert.InRange(times.Count, 60 / 8, 60 / 6 + 1);
        for (var i = 1; i < times.Count; i++)
        {
            var gap = times[i] - times[i - 1];
            // A gap may miss a whole second by just under two frames, since a groan can start only
            // on a frame.
            Assert.True(Math.Abs(gap - Math.Round(gap)) < 0.03 && gap is > 5.9 and < 8.1, $"gap {gap:0.000} s");
        }
        Assert.All(pitches, p => Assert.InRange(p, 0.9f, 1.1f));
        // The pitch and the choice of groan vary, so these two checks ask for variety and not for
        // particular values.
        Assert.True(pitches.Distinct().Count() > 1, "the pitch never changes");
        Assert.True(game.Audio.Played.Select(p => p.Clip).Distinct().Count() == 2, "only one of the two groans plays");
    }

    [Fact]
    public void The_last_wave_fade_lowers_the_ambience_evenly_over_two_seconds_then_starts_the_last_wave_music()
    {
        var (game, sound) = Start();
        using var _ = game;
        sound.StartIngameMusicBg();
        game.Run(30);
        sound.FadeToLastWaveSound();
        var volumes = new List<float> { sound.ingameBGMusic.Volume };
        // The cap of 300 samples ends the loop if the music never starts; Single below then throws
        // and the test fails.
        while (!game.Audio.Played.Any(p => p.Clip == "music_battle2") && volumes.Count < 300)
        {
            game.Frame();
            volumes.Add(sound.ingameBGMusic.Volume);
        }
        var last = game.Audio.Played.Single(p => p.Clip == "music_battle2");
        Assert.Equal((1f, 1f, true), (last.Volume, last.Pitch, last.Loop));
        // Two seconds are 120 frames, and the sample taken before the first frame makes about 121;
        // the range leaves a few frames of slack.
        Assert.InRange(volumes.Count, 118, 123);
        // Even steps of 1/120 each frame: half volume at one second, near silence just before the music.
        Assert.Equal(0.5f, volumes[59], 2);
        // The last sample is taken in the frame that starts the music, so the one before it shows
        // how far the fade got.
        Assert.True(volumes[^2] < 0.03f, $"the fade ended at {volumes[^2]}");
    }

    [Fact]
    public void Leaving_the_battle_during_the_fade_never_starts_the_last_wave_music()
    {
        var (game, sound) = Start();
        using var _ = game;
        sound.StartIngameMusicBg();
        sound.FadeToLastWaveSound();
        // 30 frames is a quarter of the fade, and the 200 after the stop run well past the point
        // where it would have ended.
        game.Run(30);
        sound.StopIngameMusicBg();
        game.Run(200);
        Assert.DoesNotContain(game.Audio.Played, p => p.Clip == "music_battle2");
    }

    [Fact]
    public void Zombie_loops_follow_the_effects_switch_at_once_and_the_pause_restarts_them_from_the_start()
    {
        var (game, sound) = Start();
        using var _ = game;
        var clip = sound.Clip(NameAudioClip.z_idle_2)!;
        var loops = Enumerable.Range(0, 2).Select(i =>
        {
            var s = game.World.CreateEntity("Walker" + i).AddComponent<AudioSource>();
            s.Clip = clip;
            // Playing a loop this way also enters its source in the manager's list, through which
            // the switches below reach it.
            SoundManager.PlayManagedLoop(s);
            return s;
        }).ToList();
        Assert.All(loops, s => Assert.True(s.IsPlaying));

        sound.ToggleSFX(false);
        // The effects switch reaches loops that are already playing by setting their volume, with
        // no need to start them again.
        Assert.All(loops, s => Assert.Equal(0f, s.Volume));
        sound.ToggleSFX(true);
        Assert.All(loops, s => Assert.Equal(1f, s.Volume));

        // True stops the listed loops and false plays them anew. Each restart is a fresh entry in
        // Played, so two loops add 2.
        var plays = game.Audio.Played.Count;
        sound.ToggleAudioFromManageList(true);
        Assert.All(loops, s => Assert.False(s.IsPlaying));
        sound.ToggleAudioFromManageList(false);
        Assert.All(loops, s => Assert.True(s.IsPlaying));
        Assert.Equal(plays + 2, game.Audio.Played.Count);

        SoundManager.StopManagedLoop(loops[0]);
        // Stopping one loop also takes it off the list, so a later pause and resume would not
        // bring it back.
        Assert.Equal(new[] { loops[1] }, sound.allSeperateActiveAudios);
    }
}
