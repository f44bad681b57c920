using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;

namespace TitanEscape.Content.Rigs;

/// <summary>The body of a figure the animation and the navigation move: a kinematic, upright rigid body and a standing capsule.</summary>
public static class KinematicBody
{
    public static CapsuleCollider Add(GameObject root, float radius, float height)
    {
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.FreezeRotation = true;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = height;
        capsule.Center = new Vector3(0f, height / 2f, 0f);
        return capsule;
    }
}
