using TitanEscape.Combat;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;

namespace TitanEscape.Hazards;

/// <summary>
/// On the hero's kicking foot: a straight kick (kick mode, <see cref="BasicBehaviour.kick_mode"/>) into a traffic car
/// (the object tagged "TrafficCar" three parents above the collider touched) blows the car up and hides it two
/// seconds later. Every car kicked is hidden, however close the kicks come; a collider less deep is no car.
/// </summary>
public sealed class Kickcollidercontrols : Behaviour
{
    public const string CarTag = "TrafficCar";

    public GameObject? tempcar;

    private readonly Queue<GameObject> _toHide = new();

    protected override void OnTriggerEnter(Collider other)
    {
        var car = other.Transform.Parent?.Parent?.Parent?.GameObject;
        if (car is null || !car.CompareTag(CarTag) || !BasicBehaviour.kick_mode) return;
        var explosions = Explosion_G_Controllers.OfLevel();
        if (explosions is null || explosions.HasBlown(car)) return;
        explosions.onExplosionCar(GameObject, car);
        tempcar = car;
        _toHide.Enqueue(car);
        Invoke(nameof(off_thisgameobject), 2f);
    }

    /// <summary>Hides the car kicked longest ago that is still waiting.</summary>
    public void off_thisgameobject()
    {
        if (_toHide.TryDequeue(out var car) && car) car.SetActive(false);
    }
}
