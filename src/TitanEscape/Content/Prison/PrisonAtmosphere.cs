using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.Scenes;

namespace TitanEscape.Content.Prison;

/// <summary>The prison's light: dusk (a low warm sun, blue-grey shade, haze), or a moonlit night for the invader waves.</summary>
public static class PrisonAtmosphere
{
    public static void Apply(Scene scene, bool night)
    {
        var settings = RenderSettings.For(scene);
        if (night)
        {
            settings.SkyTopColor = Color.FromHex("#0C1424");
            settings.SkyHorizonColor = Color.FromHex("#2A3550");
            settings.SkyGroundColor = Color.FromHex("#14161C");
            settings.FogColor = Color.FromHex("#1C2436");
            settings.FogDensity = 0.018f;
            settings.AmbientSkyColor = Color.FromHex("#33405C");
            settings.AmbientGroundColor = Color.FromHex("#1A1A22");
            settings.AddSun("Moon", Color.FromHex("#9FB4E0"), 0.45f, new Vector3(55f, 140f, 0f));
        }
        else
        {
            settings.SkyTopColor = Color.FromHex("#3F5A86");
            settings.SkyHorizonColor = Color.FromHex("#F0A872");
            settings.SkyGroundColor = Color.FromHex("#54504C");
            settings.FogColor = Color.FromHex("#B89C8E");
            settings.FogDensity = 0.011f;
            settings.AmbientSkyColor = Color.FromHex("#7488A8");
            settings.AmbientGroundColor = Color.FromHex("#5A4E48");
            settings.AddSun("Sun", Color.FromHex("#FFC08A"), 1.0f, new Vector3(28f, -55f, 0f));
        }
        // The fights happen close by; a shorter shadow reach keeps the sun's pass small over the wide yard.
        settings.ShadowDistance = 32f;
    }
}
