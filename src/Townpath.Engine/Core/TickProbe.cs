using System.Collections.Concurrent;
using System.Reflection;

namespace Townpath.Engine.Core;

/// <summary>Tells whether a behaviour type overrides a tick hook, so only those are ticked.</summary>
internal static class TickProbe
{
    private static readonly ConcurrentDictionary<(Type, string), bool> Cache = new();

    public static bool Overrides(Type type, string method) => Cache.GetOrAdd((type, method), static key =>
    {
        var m = key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m is not null && m.DeclaringType != typeof(Behaviour);
    });
}
