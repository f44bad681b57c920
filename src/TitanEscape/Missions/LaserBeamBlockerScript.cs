using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Timing;

namespace TitanEscape.Missions;

/// <summary>A laser blocker sweeping between world x −4 and 4 along its own axes; a frame that turns it does not move it.</summary>
public sealed class LaserBeamBlockerScript : Behaviour
{
    public float BlockerMoveSpeed = 10f;
    public bool movingUp;
    public Vector3 moveUpDirection = new(-1f, 0f, 0f);
    public Vector3 moveDownDirection = new(1f, 0f, 0f);

    protected override void Update()
    {
        float x = Transform.Position.X;
        if (movingUp)
        {
            if (x > -4f) Transform.Translate(moveUpDirection * BlockerMoveSpeed * Time.DeltaTime);
            else movingUp = false;
        }
        else
        {
            if (x < 4f) Transform.Translate(moveDownDirection * BlockerMoveSpeed * Time.DeltaTime);
            else movingUp = true;
        }
    }
}
