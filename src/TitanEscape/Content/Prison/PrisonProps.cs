/*
 * Builds two props from simple meshes and hands both back switched off, so neither shows until a
 * caller activates it. Each root is parented and placed first, and its parts hang below it at
 * local offsets, so moving or turning the root carries them along.
 */
using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Rendering;

namespace TitanEscape.Content.Prison;

/// <summary>The weapon props the mission set-up shows or hides: the hammer by the inner gate and the knife on the guard room's table.</summary>
public static class PrisonProps
{
    public static (GameObject Hammer, GameObject Knife) Build(Transform parent, PrisonPalette palette)
    {
        var hammer = new GameObject("hammer");
        hammer.Transform.SetParent(parent);
        hammer.Transform.Position = new Vector3(4.5f, 0f, -6.5f);
        var handle = palette.Renderer("handle", MeshFactory.Cylinder(0.05f, 1.1f, 8), CompoundMaterial.Wood, hammer.Transform);
        // Half the handle's 1.1 length, so a cylinder centred on its origin has its foot at the
        // root and the hammer's tilt pivots there.
        handle.Transform.LocalPosition = new Vector3(0f, 0.55f, 0f);
        var head = palette.Renderer("head", MeshFactory.BevelledBox(new Vector3(0.5f, 0.22f, 0.22f), 0.03f), CompoundMaterial.Steel, hammer.Transform);
        head.Transform.LocalPosition = new Vector3(0f, 1.12f, 0f);
        hammer.Transform.LocalRotation = MathUtil.FromEuler(0f, 30f, 12f);
        hammer.SetActive(false);

        var knife = new GameObject("knife");
        knife.Transform.SetParent(parent);
        knife.Transform.Position = new Vector3(-0.5f, 0.82f, 37f);
        var blade = palette.Renderer("blade", MeshFactory.BevelledBox(new Vector3(0.05f, 0.02f, 0.3f), 0.005f), CompoundMaterial.Bars, knife.Transform);
        // Blade and grip meet without a gap: the blade spans z from 0.12 − 0.15 = −0.03 to 0.27,
        // the grip from −0.17 to −0.03.
        blade.Transform.LocalPosition = new Vector3(0f, 0f, 0.12f);
        var grip = palette.Renderer("grip", MeshFactory.BevelledBox(new Vector3(0.06f, 0.04f, 0.14f), 0.01f), CompoundMaterial.Trunk, knife.Transform);
        grip.Transform.LocalPosition = new Vector3(0f, 0f, -0.1f);
        knife.SetActive(false);
        return (hammer, knife);
    }
}
