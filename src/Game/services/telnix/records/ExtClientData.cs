namespace YardSiege.Game.Services.Telnix;

/// <summary>A declared protocol record that nothing reads or writes yet.</summary>
[Serializable]
public sealed class ExtClientData
{
}
