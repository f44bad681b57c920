using TitanEscape.Engine.Core;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.Timing;

namespace TitanEscape.Missions;

/// <summary>Once destroyed, the object's colour creeps toward <see cref="DestroyedColor"/>.</summary>
public sealed class Change_Color : Behaviour
{
    /// <summary>Kept for scenes that name one; our renderers carry one material.</summary>
    public int materialIndex;
    public Color DestroyedColor = Color.FromHex("#2A2420");
    public bool isDestroy;

    public void Set_Destroyed_Color() => isDestroy = true;

    protected override void Update()
    {
        if (!isDestroy || GetComponent<MeshRenderer>()?.Material is not { } material) return;
        float share = MovementToY.PingPong(Time.TimeSinceStart, 1f) * 0.125f;
        material.Color = Color.Lerp(material.Color, DestroyedColor, share);
    }
}
