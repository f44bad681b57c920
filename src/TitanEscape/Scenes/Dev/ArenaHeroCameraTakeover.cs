using TitanEscape.Engine.Core;
using TitanEscape.Engine.Rendering;

namespace TitanEscape.Scenes.Dev;

/// <summary>
/// The hero brings his own orbit camera, which is the main camera; once the scene is built, any other camera
/// tagged "MainCamera" (the arena's follow camera) steps aside so scripts, sound and the view agree on one.
/// </summary>
public sealed class ArenaHeroCameraTakeover : Behaviour
{
    public Camera? heroCamera;

    protected override void Start()
    {
        if (heroCamera is null) return;
        foreach (var other in GameObject.FindGameObjectsWithTag("MainCamera"))
            if (other != heroCamera.GameObject && other.GetComponent<Camera>() is not null)
                other.SetActive(false);
    }
}
