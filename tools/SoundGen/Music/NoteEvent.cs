namespace YardSiege.SoundGen.Music;

/// <summary>A note on the sixteenth-note grid. Drums ignore <see cref="Midi"/>.</summary>
public readonly record struct NoteEvent(int Step, int Steps, int Midi, float Velocity);
