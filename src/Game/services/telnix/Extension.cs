/*
 * Recognizes List types for the decoder; classes derived from List do not match.
 */
namespace YardSiege.Game.Services.Telnix;

public static class Extension
{
    public static bool IsGenericList(this Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);
}
