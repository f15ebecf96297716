using YardSiege.SoundGen.Dsp;

namespace YardSiege.SoundGen.Music;

/// <summary>
/// Renders a song. For a loop every part is summed into a circular buffer exactly the song's
/// length, so tails (and echoes) that cross the end come back in at the start: the loop point
/// is as smooth as any other moment of the music.
/// </summary>
public static class Sequencer
{
    public static float[] Render(Song song)
    {
        int stepSamples = song.SamplesPerStep;
        int length = song.Steps * stepSamples;
        var master = song.Loop ? Mixer.Looping(length) : Mixer.OneShot();
        foreach (var part in song.Parts)
        {
            var track = song.Loop ? Mixer.Looping(length) : Mixer.OneShot();
            var cache = new Dictionary<(int Midi, int Steps, float Vel), float[]>();
            foreach (var note in part.Notes)
            {
                if (song.Loop && (note.Step < 0 || note.Step >= song.Steps))
                    throw new InvalidOperationException($"{part.Name}: note at step {note.Step} is outside the {song.Steps}-step loop");
                var key = (note.Midi, note.Steps, note.Velocity);
                if (!cache.TryGetValue(key, out var samples))
                {
                    samples = part.Instrument(Audio.MidiToFreq(note.Midi), note.Steps * song.StepSeconds, note.Velocity);
                    cache[key] = samples;
                }
                track.Add(samples, note.Step * stepSamples);
            }
            var rendered = track.ToArray();
            if (part.Echo is { } echo)
                rendered = Fx.Echo(rendered, echo.DelaySteps * song.StepSeconds, echo.Feedback, echo.Wet, song.Loop);
            master.Add(rendered, 0, part.Gain);
        }
        if (!song.Loop)
        {
            // Make sure the one-shot keeps its full ring-out even if no note reaches that far.
            master.Add(new float[length + Audio.Samples(song.TailSeconds)], 0);
        }
        return master.ToArray();
    }
}
