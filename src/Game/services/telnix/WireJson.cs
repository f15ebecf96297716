using System.Text.Json;

namespace YardSiege.Game.Services.Telnix;

/// <summary>JSON over public fields, exact member names, strict types, bounded depth.</summary>
public static class WireJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        MaxDepth = 16,
        PropertyNameCaseInsensitive = false,
    };
}
