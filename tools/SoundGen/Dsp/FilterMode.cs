/*
 * Selects which response Svf.Process returns from its one shared filter state.
 */
namespace YardSiege.SoundGen.Dsp;

public enum FilterMode
{
    Low,
    Band,
    /// <summary>
    /// Svf.Process reaches this through its default arm.
    /// </summary>
    High,
}
