using System.Reflection;

namespace YardSiege.Game.Core;

/// <summary>
/// The event bus. Subscribers are walked in the order they first registered for a key, and each
/// subscriber's handlers in their registration order. A failing or mismatched handler is logged as
/// "Exception : " plus its message and the walk goes on.
/// </summary>
public sealed class EventManage : Singleton<EventManage>
{
    /// <summary>Subscribers of one key in first-registration order, each with its handler list.</summary>
    public sealed class Subscribers
    {
        internal readonly List<object> order = new();
        internal readonly Dictionary<object, List<MethodInfo>> lists = new(ReferenceEqualityComparer.Instance);

        public IReadOnlyList<object> Order => order;
        public IReadOnlyList<MethodInfo> Of(object go) => lists.TryGetValue(go, out var l) ? l : Array.Empty<MethodInfo>();
    }

    public readonly Dictionary<EventAttribute.Key, Subscribers> dic = new();

    public void AddListen(EventAttribute.Key key, object go, MethodInfo m)
    {
        if (!dic.TryGetValue(key, out var subs)) dic[key] = subs = new Subscribers();
        if (!subs.lists.TryGetValue(go, out var list))
        {
            subs.lists[go] = list = new List<MethodInfo>();
            subs.order.Add(go);
        }
        list.Add(m);
    }

    public void RemoveListen(EventAttribute.Key key, object go, MethodInfo m)
    {
        if (dic.TryGetValue(key, out var subs) && subs.lists.TryGetValue(go, out var list)) list.Remove(m);
    }

    public void Execute(EventAttribute.Key key, params object?[] datas)
    {
        if (!dic.TryGetValue(key, out var subs)) return;
        // Walk a snapshot so a handler's own (un)registration cannot disturb this dispatch;
        // a handler removed meanwhile is skipped, one added meanwhile waits for the next dispatch.
        var order = subs.order.ToArray();
        foreach (var go in order)
        {
            var methods = subs.lists[go].ToArray();
            var seen = new Dictionary<MethodInfo, int>();
            foreach (var m in methods)
            {
                seen[m] = seen.TryGetValue(m, out var n) ? n + 1 : 1;
                if (CountOf(subs.lists[go], m) < seen[m]) continue;
                Invoke(go, m, datas);
            }
        }
    }

    private static int CountOf(List<MethodInfo> list, MethodInfo m)
    {
        var n = 0;
        foreach (var x in list) if (x == m) n++;
        return n;
    }

    private static void Invoke(object go, MethodInfo m, object?[] datas)
    {
        try
        {
            var ps = m.GetParameters();
            if (ps.Length != datas.Length) throw new TargetParameterCountException($"{m.DeclaringType?.Name}.{m.Name} takes {ps.Length} arguments, got {datas.Length}");
            m.Invoke(go, datas);
        }
        catch (TargetInvocationException ex) when (ex.InnerException != null)
        {
            GameLog.Error("Exception : " + ex.InnerException.Message);
        }
        catch (Exception ex)
        {
            GameLog.Error("Exception : " + ex.Message);
        }
    }
}
