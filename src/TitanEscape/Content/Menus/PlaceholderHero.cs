/*
 * Builds a figure by hanging primitive meshes under one new root object. Create makes four
 * materials from the hero's colours, then calls Part once each for hips, chest, head and mask and
 * once per side for the limb pieces. Parts sit directly under the root rather than in a bone
 * chain, so moving an arm does not carry its hand along.
 */
using System.Numerics;
using TitanEscape.Content.Heroes;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Rendering;

namespace TitanEscape.Content.Menus;

/// <summary>
/// A neutral stand-in hero for the menus built from primitives (hips, torso, head, arms, legs), about
/// 1.8 m tall with its feet at the origin, in the hero's colours.
/// </summary>
public static class PlaceholderHero
{
    public static GameObject Create(string name, HeroDesign hero, Color? suitTint = null, Transform? parent = null)
    {
        var root = new GameObject(name);
        if (parent is not null) root.Transform.SetParent(parent, worldPositionStays: false);
        // A suitTint replaces only the suit colour, used on the chest, upper arms and legs; trim,
        // skin and accent still come from the hero.
        var body = new Material(name + " suit", suitTint ?? hero.Primary);
        var skin = new Material(name + " skin", hero.Skin);
        var dark = new Material(name + " trim", hero.Secondary);
        var accent = new Material(name + " accent", hero.Accent) { Emission = hero.Glow * 0.35f };

        Part("Hips", MeshFactory.BevelledBox(new Vector3(0.36f, 0.2f, 0.22f), 0.05f), dark, new Vector3(0, 0.98f, 0), root);
        Part("Chest", MeshFactory.BevelledBox(new Vector3(0.46f, 0.5f, 0.26f), 0.08f), body, new Vector3(0, 1.33f, 0), root);
        Part("Head", MeshFactory.Sphere(0.13f), skin, new Vector3(0, 1.72f, 0), root);
        // Mask and feet are offset towards -Z, which makes that the front of the figure.
        Part("Mask", MeshFactory.BevelledBox(new Vector3(0.24f, 0.07f, 0.05f), 0.02f), accent, new Vector3(0, 1.74f, -0.11f), root);
        // Side -1 builds the left parts and 1 the right ones, mirroring both X and roll: the upper
        // arm sits at -0.31 rolled by -8 degrees, then at 0.31 rolled by 8.
        foreach (float side in new[] { -1f, 1f })
        {
            Part(side < 0 ? "UpperArmL" : "UpperArmR", MeshFactory.Capsule(0.065f, 0.34f), body, new Vector3(0.31f * side, 1.38f, 0), root, 8f * side);
            Part(side < 0 ? "LowerArmL" : "LowerArmR", MeshFactory.Capsule(0.06f, 0.32f), skin, new Vector3(0.35f * side, 1.07f, 0), root, 4f * side);
            Part(side < 0 ? "HandL" : "HandR", MeshFactory.Sphere(0.07f), accent, new Vector3(0.36f * side, 0.88f, 0), root);
            Part(side < 0 ? "UpperLegL" : "UpperLegR", MeshFactory.Capsule(0.085f, 0.42f), body, new Vector3(0.11f * side, 0.7f, 0), root);
            Part(side < 0 ? "LowerLegL" : "LowerLegR", MeshFactory.Capsule(0.075f, 0.4f), body, new Vector3(0.11f * side, 0.3f, 0), root);
            Part(side < 0 ? "FootL" : "FootR", MeshFactory.BevelledBox(new Vector3(0.12f, 0.08f, 0.24f), 0.03f), dark, new Vector3(0.11f * side, 0.04f, -0.04f), root);
        }
        return root;
    }

    private static void Part(string name, Mesh mesh, Material material, Vector3 position, GameObject root, float roll = 0f)
    {
        var r = MeshRenderer.Create(name, mesh, material, root.Transform);
        r.Transform.LocalPosition = position;
        if (roll != 0f) r.Transform.LocalEulerAngles = new Vector3(0, 0, roll);
    }
}
