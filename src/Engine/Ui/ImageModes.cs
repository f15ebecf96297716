namespace YardSiege.Engine;

public enum UiImageType : byte
{
    Simple,
    /// <summary>Nine-slice stretch using the sprite's borders.</summary>
    Sliced,
}

/// <summary>Which way an image's fill amount cuts it.</summary>
public enum FillDirection : byte { None, Horizontal, Vertical }

/// <summary>The end the fill grows from: Start is the left or bottom edge, End the right or top.</summary>
public enum FillFrom : byte { Start, End }
