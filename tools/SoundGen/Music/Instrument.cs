namespace YardSiege.SoundGen.Music;

/// <summary>Renders one note: frequency in Hz, how long the key is held, velocity 0..1. The result includes the release tail.</summary>
public delegate float[] Instrument(double freq, double gateSeconds, float velocity);
