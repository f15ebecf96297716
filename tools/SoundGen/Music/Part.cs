namespace YardSiege.SoundGen.Music;

/// <summary>One voice of a song: an instrument, its notes, its level and an optional echo.</summary>
public sealed record Part(string Name, Instrument Instrument, IReadOnlyList<NoteEvent> Notes, double Gain, Echo? Echo = null);

public sealed record Echo(int DelaySteps, double Feedback, double Wet);
