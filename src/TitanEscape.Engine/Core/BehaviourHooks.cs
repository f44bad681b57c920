/*
 * Works out by reflection which frame and contact hooks a behaviour type overrides, keeping one
 * read-only set of flags per type that Behaviour.OnAttached fetches whenever a behaviour is
 * attached.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace TitanEscape.Engine.Core;

/// <summary>Which hooks a behaviour type overrides, found once per type so empty hooks cost nothing per frame.</summary>
internal sealed class BehaviourHooks
{
    private static readonly ConcurrentDictionary<Type, BehaviourHooks> Cache = new();

    public bool Update { get; private init; }
    public bool FixedUpdate { get; private init; }
    public bool LateUpdate { get; private init; }
    public bool Collision { get; private init; }
    public bool Trigger { get; private init; }

    public static BehaviourHooks For(Type type) => Cache.GetOrAdd(type, Build);

    private static BehaviourHooks Build(Type type) => new()
    {
        Update = Overrides(type, "Update"),
        FixedUpdate = Overrides(type, "FixedUpdate"),
        LateUpdate = Overrides(type, "LateUpdate"),
        Collision = Overrides(type, "OnCollisionEnter") || Overrides(type, "OnCollisionStay") || Overrides(type, "OnCollisionExit"),
        Trigger = Overrides(type, "OnTriggerEnter") || Overrides(type, "OnTriggerStay") || Overrides(type, "OnTriggerExit"),
    };

    /// <summary>
    /// GetMethods also returns inherited protected methods, so an override in an intermediate base
    /// class counts. The base definition must lie in Behaviour, which rules out a same-named
    /// overload or a method declared with new; the last test rejects Behaviour's own empty default.
    /// </summary>
    private static bool Overrides(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var m in type.GetMethods(flags))
            if (m.Name == name && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour))
                return true;
        return false;
    }
}
