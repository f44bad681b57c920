/*
 * Cloning runs in passes over one shared map from each source object to its copy. A recursive walk
 * first builds the whole tree inactive, with shallow component copies that still refer to the
 * template; a second pass redirects those references through the map. Pose, child active flags,
 * clone callbacks and registration with the world follow, and activating the root comes last. The
 * order matters because a later pass relies on every copy having been through the earlier ones.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace TitanEscape.Engine.Core;

/// <summary>
/// Copies an object tree. Each component is copied field by field; fields that point at objects or
/// components inside the copied tree are pointed at their copies, arrays and lists are copied (with
/// such references mapped), and everything else is shared with the template (plain data, outside references).
/// The copy is built inside a wiring scope, so its hooks see a complete, wired tree: every creation hook of the
/// copy runs, then every enable hook.
/// </summary>
internal static class ObjectCloner
{
    private static readonly ConcurrentDictionary<(Type, Type), FieldInfo[]> Fields = new();
    /// <summary>
    /// The method is protected on object, so reflection is needed to call it on a component. It
    /// duplicates all instance fields without running a constructor.
    /// </summary>
    private static readonly MethodInfo CloneMethod = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static GameObject Clone(GameObject template, Vector3? position, Quaternion? rotation, Transform? parent) =>
        CloneWithMap(template, position, rotation, parent).Root;

    public static (GameObject Root, Dictionary<EngineObject, EngineObject> Map) CloneWithMap(GameObject template, Vector3? position, Quaternion? rotation, Transform? parent)
    {
        var engine = GameEngine.Require();
        // Disposed on return, after the root has been activated below, so the scope spans every
        // pass.
        using var wiring = engine.World.BeginWiring();
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var copies = new List<Component>();
        var objects = new List<(GameObject source, GameObject copy)>();
        var root = CopyTree(template, parent, map, copies, objects);

        // Waits for the full tree because a component on the root may refer to a child that is
        // copied later.
        foreach (var copy in copies) Remap(copy, map);
        // These are world values, converted through the parent attached in CopyTree: under an
        // unrotated, unscaled parent at x = 10, a position of x = 12 becomes local x = 2. Null
        // keeps the template's local value.
        if (position is { } p) root.Transform.Position = p;
        if (rotation is { } r) root.Transform.Rotation = r;
        foreach (var (source, copy) in objects)
            if (copy != root) copy.SetActive(source.ActiveSelf); // no hooks yet: the root is still inactive
        foreach (var copy in copies) copy.OnCloned();
        foreach (var copy in copies) engine.World.ComponentAdded(copy);
        // The copy of an inactive template stays inactive.
        if (template.ActiveSelf) root.SetActive(true);
        return (root, map);
    }

    /// <summary>
    /// Throws when the source has no entry, as with a component that was already destroyed when the
    /// tree was copied.
    /// </summary>
    public static Component FindMatching(Component source, Dictionary<EngineObject, EngineObject> map) => (Component)map[source];

    private static GameObject CopyTree(GameObject source, Transform? parent, Dictionary<EngineObject, EngineObject> map,
        List<Component> copies, List<(GameObject, GameObject)> objects)
    {
        // Transforms are constructed, not shallow-cloned, since a shallow clone would share the
        // template's child list and parent link.
        var copyTransform = (Transform)Activator.CreateInstance(source.Transform.GetType(), nonPublic: true)!;
        CopyDeclaredFields(source.Transform, copyTransform, typeof(Transform));
        var go = new GameObject(source.Name, copyTransform) { Tag = source.Tag, Layer = source.Layer };
        // Switched off before any component is attached, because new objects start out active.
        go.SetActive(false);
        map[source] = go;
        map[source.Transform] = go.Transform;
        objects.Add((source, go));
        if (parent is not null) go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.SetLocalPoseRaw(source.Transform.LocalPosition, source.Transform.LocalRotation, source.Transform.LocalScale);

        foreach (var c in source.Components)
        {
            // The transform was handled above. A destroyed component gets no map entry, so fields
            // that refer to it are left as they are.
            if (c is Transform || c.IsDestroyed) continue;
            var copy = (Component)CloneMethod.Invoke(c, null)!;
            copy.GameObject = go;
            copy.IsDestroyed = false;
            if (copy is Behaviour b)
            {
                // The shallow clone carried over the template's lifecycle state. Without this
                // reset the copy would count as already awoken, hold the template's update slots
                // and share its lists of pending calls and routines. The enabled flag is
                // deliberately kept.
                b.EngineAwoken = false; b.EngineStarted = false; b.EngineLive = false; b.WiringDormant = false;
                b.UpdateSlot = b.FixedSlot = b.LateSlot = -1;
                b.PendingCalls = null; b.Routines = null;
            }
            // Added directly instead of through AddComponent, which would announce the component
            // to the world before its references are remapped.
            go.Components.Add(copy);
            copy.OnAttached();
            map[c] = copy;
            copies.Add(copy);
        }
        foreach (var child in source.Transform.Children)
            CopyTree(child.GameObject, go.Transform, map, copies, objects);
        return go;
    }

    /// <summary>Copies the fields a transform subclass adds (a rect transform's layout) onto a fresh instance.</summary>
    private static void CopyDeclaredFields(Transform from, Transform to, Type stopAt)
    {
        foreach (var f in FieldsOf(from.GetType(), stopAt))
            f.SetValue(to, f.GetValue(from));
    }

    /// <summary>
    /// Stops below Behaviour or Component so the engine's own fields are untouched. Only a field's
    /// value and the direct elements of an array or List are looked up; references nested deeper,
    /// such as in a struct or dictionary, stay as cloned.
    /// </summary>
    private static void Remap(Component copy, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var f in FieldsOf(copy.GetType(), copy is Behaviour ? typeof(Behaviour) : typeof(Component)))
        {
            var value = f.GetValue(copy);
            switch (value)
            {
                case null: continue;
                case EngineObject eo:
                    if (map.TryGetValue(eo, out var mapped)) f.SetValue(copy, mapped);
                    break;
                case Array arr:
                    var newArr = (Array)arr.Clone();
                    if (!arr.GetType().GetElementType()!.IsValueType)
                        for (int i = 0; i < newArr.Length; i++)
                            if (newArr.GetValue(i) is EngineObject e && map.TryGetValue(e, out var m)) newArr.SetValue(m, i);
                    // Stored even if no element was mapped, so that writes to the copy's array do
                    // not reach the template's.
                    f.SetValue(copy, newArr);
                    break;
                case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                    var newList = (IList)Activator.CreateInstance(value.GetType(), list)!;
                    for (int i = 0; i < newList.Count; i++)
                        if (newList[i] is EngineObject e && map.TryGetValue(e, out var m)) newList[i] = m;
                    f.SetValue(copy, newList);
                    break;
            }
        }
    }

    /// <summary>
    /// Private fields of a base class are not returned for a derived type, so each level is queried
    /// separately, up to but excluding stopAt. For B : A : Behaviour, stopping at Behaviour gives
    /// B's fields, then A's; a plain Transform stopping at Transform gives none.
    /// </summary>
    private static FieldInfo[] FieldsOf(Type type, Type stopAt) => Fields.GetOrAdd((type, stopAt), static key =>
    {
        var list = new List<FieldInfo>();
        for (var x = key.Item1; x is not null && x != key.Item2 && x != typeof(object); x = x.BaseType)
            list.AddRange(x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        return list.ToArray();
    });
}
