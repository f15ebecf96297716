namespace YardSiege.Engine;

/// <summary>Where children sit along an axis when they do not fill it.</summary>
public enum LayoutAlign : byte { Start, Center, End }
