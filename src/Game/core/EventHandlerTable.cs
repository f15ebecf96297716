using System.Collections.Concurrent;
using System.Reflection;

namespace YardSiege.Game.Core;

/// <summary>
/// Per class, the (key, handler) pairs of its instance methods and those of its bases, in the order they
/// register: the run-time class's own methods first in declared order, then each base's. An override
/// carries only its own marks; the overridden base method is not registered separately.
/// </summary>
internal static class EventHandlerTable
{
    private static readonly ConcurrentDictionary<Type, (EventAttribute.Key Key, MethodInfo Method)[]> cache = new();

    public static (EventAttribute.Key Key, MethodInfo Method)[] For(Type type) => cache.GetOrAdd(type, Build);

    private static (EventAttribute.Key, MethodInfo)[] Build(Type type)
    {
        var list = new List<(EventAttribute.Key, MethodInfo)>();
        var overridden = new HashSet<MethodInfo>();
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            var methods = t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .OrderBy(m => m.MetadataToken);
            foreach (var m in methods)
            {
                var root = m.GetBaseDefinition();
                if (m.IsVirtual && overridden.Contains(root)) continue;
                if (m.IsVirtual) overridden.Add(root);
                foreach (var mark in m.GetCustomAttributes<EventAttribute>(inherit: false))
                    list.Add((mark.key, m));
            }
        }
        return list.ToArray();
    }
}
