/*
 * Turns a list of world positions into child objects and adds to a character's root the component
 * that walks him between them, wired to his agent and animator.
 */
using TitanEscape.Combat;
using TitanEscape.Content.Rigs;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Navigation;

namespace TitanEscape.Content.Prison;

/// <summary>A walker's patrol: the route's points under one object beside him, and the walker that takes him round them.</summary>
public static class PatrolRoute
{
    public static NavMeshMovementPoints Add(string name, Transform parent, CharacterRig rig, NavMeshAgent agent, IReadOnlyList<System.Numerics.Vector3> route)
    {
        var points = new GameObject(name + "Route").Transform;
        // The points hang under the given parent rather than under the rig, so they need not move
        // as he walks.
        points.SetParent(parent);
        for (int i = 0; i < route.Count; i++)
        {
            var point = new GameObject($"point{i}").Transform;
            point.SetParent(points);
            point.Position = route[i];
        }
        var reference = new GameObject(NavMeshMovementPoints.ReferencePointName).Transform;
        // Dropping the world position puts the marker at his root, from where it moves with him.
        reference.SetParent(rig.Root.Transform, worldPositionStays: false);
        var patrol = rig.Root.AddComponent<NavMeshMovementPoints>();
        patrol.agent = agent;
        patrol.MovingPoints = points;
        patrol.anim = rig.Animator;
        patrol.targetSwitchDistance = 1.5f;
        return patrol;
    }
}
