namespace YardSiege.Game.Shell.Effects;

/// <summary>One entry of art/effects/effects.json: a key, its frame sprites, speed and size in world units.</summary>
public sealed class EffectInfo
{
    public string key = "";
    public List<string> frames = new();
    public float fps = 12;
    public float size = 1;
    public bool loop;
}
