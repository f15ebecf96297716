namespace YardSiege.Engine;

/// <summary>
/// The rig JSON format as written on disk (docs/rig-format.md). Field names are the JSON member
/// names; <see cref="RigData"/> is the compiled form the animator plays.
/// </summary>
public sealed class RigFile
{
    public string name = "";
    /// <summary>Atlas files holding the rig's sprites, relative to the rig file's folder.</summary>
    public List<string> atlases = new();
    public List<RigBoneFile> bones = new();
    public List<RigPartFile> parts = new();
    public List<RigSkinFile> skins = new();
    public List<RigAnimationFile> animations = new();
}

public sealed class RigBoneFile
{
    public string name = "";
    /// <summary>Parent bone name; null or empty for the root. Parents are listed before children.</summary>
    public string? parent;
    public float x, y, rotation;
    public float scaleX = 1, scaleY = 1;
}

public sealed class RigPartFile
{
    public string name = "";
    public string bone = "";
    /// <summary>Sprite name in the rig's atlases; empty for a part that only skins or keys fill.</summary>
    public string sprite = "";
    public float x, y, rotation;
    public float scaleX = 1, scaleY = 1;
    /// <summary>Draw order: lower is drawn first (behind); equal orders keep listing order.</summary>
    public int order;
    public string color = "#FFFFFFFF";
    public bool visible = true;
}

public sealed class RigSkinFile
{
    public string name = "";
    public List<RigSkinEntryFile> parts = new();
}

public sealed class RigSkinEntryFile
{
    public string part = "";
    /// <summary>Sprite shown by the part under this skin; empty hides the part.</summary>
    public string sprite = "";
}

public sealed class RigAnimationFile
{
    public string name = "";
    public float duration;
    /// <summary>How the kind is meant to play it; the caller's loop flag decides.</summary>
    public bool loop;
    public List<RigBoneTimelineFile> bones = new();
    public List<RigPartTimelineFile> parts = new();
    public List<RigEventFile> events = new();
}

public sealed class RigBoneTimelineFile
{
    public string bone = "";
    /// <summary>Degrees added to the set-up rotation (counter-clockwise).</summary>
    public List<RigKeyFile>? rotate;
    /// <summary>World units added to the set-up position (x, y).</summary>
    public List<RigKeyFile>? translate;
    /// <summary>Factors on the set-up scale (x, y).</summary>
    public List<RigKeyFile>? scale;
}

public sealed class RigPartTimelineFile
{
    public string part = "";
    public List<RigKeyFile>? visible;
    public List<RigKeyFile>? sprite;
    public List<RigKeyFile>? color;
}

/// <summary>One key: <c>time</c> plus the members its timeline reads; <c>ease</c> shapes the way to the next key.</summary>
public sealed class RigKeyFile
{
    public float time;
    public float angle;
    public float x, y;
    public bool? on;
    public string? sprite;
    public string? color;
    /// <summary>"linear" (default), "stepped", "in", "out", "inout".</summary>
    public string? ease;
}

public sealed class RigEventFile
{
    public float time;
    public string name = "";
}
