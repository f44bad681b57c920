using System.Numerics;
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.Timing;

namespace TitanEscape.Hazards;

/// <summary>
/// An invisible source of enemies: while fewer live objects are tagged "Enemy" than <see cref="ObjectCount"/>, it
/// drops a copy of <see cref="ObjectSpawn"/> from 20 m above itself (scattered by <see cref="Radiun"/>) every
/// <see cref="TimeSpawn"/> seconds of game time, each copy a random size.
/// </summary>
public sealed class Spawner : Behaviour
{
    /// <summary>How high above the spawner copies appear, metres.</summary>
    public const float DropHeight = 20f;

    public GameObject? ObjectSpawn;
    public float timeSpawnTemp;
    public float TimeSpawn = 20f;
    public float ObjectCount;
    public int Radiun;

    /// <summary>
    /// Metres of size per step of the random scale (5 … 19 steps): 1 leaves the steps as they are; a template
    /// built at full size takes a fraction, so the copies range around it.
    /// </summary>
    public float ScaleUnit = 1f;

    /// <summary>Copies dropped so far.</summary>
    public int spawned;

    /// <summary>Raised with each copy, once it is in the world.</summary>
    public event Action<GameObject>? Spawned;

    // Filled again each frame it counts: a new array a frame would be garbage.
    private readonly List<GameObject> _enemies = new();

    protected override void Start()
    {
        if (GetComponent<MeshRenderer>() is { } r) r.Enabled = false;
    }

    protected override void Update()
    {
        if (ObjectSpawn is null) return;
        if (Time.TimeSinceStart < timeSpawnTemp + TimeSpawn) return;
        GameObject.FindGameObjectsWithTag("Enemy", _enemies);
        if (!(ObjectCount > _enemies.Count)) return;
        var random = GameEngine.Require().Random;
        var at = Transform.Position + new Vector3(random.Range(-Radiun, Radiun), DropHeight, random.Range(-Radiun, Radiun));
        var copy = Instantiate(ObjectSpawn, at, Quaternion.Identity);
        float s = random.Range(5, 20);
        copy.Transform.LocalScale = new Vector3(s * ScaleUnit);
        if (!copy.ActiveSelf) copy.SetActive(true);
        timeSpawnTemp = Time.TimeSinceStart;
        spawned++;
        Spawned?.Invoke(copy);
    }
}
