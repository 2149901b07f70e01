/*
 * Builds the visible sky once, then moves and colours it from the clock each frame. BuildSky must
 * run first, since it caches the materials, lights and starting values that the frame steps read.
 * In each frame ColourAir comes before the others: it sets the light colour that MoveSun applies
 * and the ambient light against which DecideLampQuality weighs shadows. The sun and moon discs
 * hang on their lights, so turning a light also carries its disc across the sky.
 */
namespace Quelbrand;

public sealed partial class MobileSkySystem
{
    /// <summary>How far out the sun and the moon stand, as a share of the sky's size.</summary>
    private const float BillboardDistance = 0.93f;

    /// <summary>From this quality level the moon shines beside the player's flashlight.</summary>
    private const int MoonAndFlashlightQuality = 4;

    /// <summary>Lamps cast shadows only while the ambient light is darker than this.</summary>
    private const float LampShadowDarkness = 0.5f;

    private Material? skyMaterial, cloudsMaterial;
    private Light? sunLight, moonLight, additionalLight;
    private Colour initialSkyColor;
    /// <summary>
    /// The additional light's own angles, kept because MoveSun adds to them afresh each frame;
    /// adding to the current angles would accumulate.
    /// </summary>
    private Vector3 origAdditionalRot;

    /// <summary>The day on which the clouds last changed.</summary>
    private int cloud;

    private Vector3 Centre => (clearSkyMesh.Exists() ? clearSkyMesh : Transform).Position;

    private static Material? MaterialOf(Transform? holder) => holder.Exists() ? holder.Get<Visual>()?.OwnMaterial : null;

    private static Light? LightOf(Transform? holder) => holder.Exists() ? holder.Get<Light>() : null;

    private void BuildSky()
    {
        skyMaterial = MaterialOf(clearSkyMesh);
        cloudsMaterial = MaterialOf(cloudsMesh);
        (sunLight, moonLight) = (LightOf(sunDirectLight), LightOf(moonDirectLight));
        additionalLight = LightOf(additionalDirectLight);
        if (skyMaterial.Exists())
            initialSkyColor = skyMaterial.colour;
        if (additionalLight.Exists())
            origAdditionalRot = additionalLight.Transform.LocalAngles;

        DrawClouds();
        Transform.LocalScale = new Vector3(scaleFactor);
        Hang(sunDirectLight, sunBillboard);
        Hang(moonDirectLight, moonBillboard);
    }

    /// <summary>
    /// Puts the light at the sky's centre and its disc on the side the light comes from, 930 metres
    /// out at the default scale of 1000. As a child of the light, the disc then orbits with it.
    /// </summary>
    private void Hang(Transform? light, Transform? billboard)
    {
        if (!light.Exists() || !billboard.Exists())
            return;
        light.Position = Centre;
        billboard.SetParent(light, keepWorldPose: true);
        billboard.SetPose(Centre - light.Forward * (BillboardDistance * scaleFactor), light.Rotation);
    }

    private void DrawClouds()
    {
        if (cloudsMaterial.Exists() && clouds.Length > 0)
            cloudsMaterial.picture = Dice.Pick(clouds);
    }

    /// <summary>
    /// Recording the day stops MoveClouds from drawing again until the day count rises.
    /// </summary>
    private void ChangeClouds()
    {
        DrawClouds();
        cloud = day;
    }

    /// <summary>
    /// Reads the gradient's middle row at the time of day. White for a missing one leaves the
    /// products it enters unchanged.
    /// </summary>
    private Colour Sample(Picture? gradient) => gradient.Exists() ? gradient.Sample(time, 0.5f) : Colour.White;

    private void ColourAir()
    {
        var ambient = Sample(GameStatus.enableLights ? customAmbientLight : noSunAmbientLight);
        currentLightColor = Sample(sunColorGradient);
        currentAmbientLight = caves ? cavesAmbientColor : ambient * ambientTint * ambientMult;
        currentFogColor = caves ? cavesFogColor : customFogColor * currentAmbientLight * clearSkyMult;

        var water = LevelStatus.underwaterScript;
        Atmosphere.Ambient = currentAmbientLight;
        // Under water only the applied fog changes; currentFogColor keeps the value for dry air.
        Atmosphere.FogColour = water.Exists() && water.belowWater ? currentAmbientLight * water.uColor : currentFogColor;
        // Starting from the initial colour keeps the tint from compounding frame by frame, and the
        // fixed alpha keeps the dome opaque when the factors are low.
        if (skyMaterial.Exists())
            skyMaterial.colour = (initialSkyColor * currentAmbientLight * clearSkyMult) with { A = 1 };
        if (affectTerrain && Landscape.Active.Exists())
            Landscape.Active.grassTint = currentAmbientLight;
    }

    private void MoveClouds()
    {
        if (cloudsMesh.Exists())
            cloudsMesh.TurnLocally(0, cloudsSpeed * Clock.Delta, 0);
        var tint = Sample(customCloudsTint);
        // The factor leaves alpha alone, because alpha decides below when the clouds are faint
        // enough to be swapped unseen.
        var currentCloudsTint = (tint * cloudsMult) with { A = tint.A };
        if (cloudsMaterial.Exists())
            cloudsMaterial.tint = currentCloudsTint;
        if (cloud < day && tint.A <= changeCloudsMinAlpha)
            ChangeClouds();
    }

    private void MoveSun()
    {
        if (!sunLight.Exists())
            return;
        // The turn has to precede Shines, which reads the height of the disc that this light
        // carries.
        Orbit(sunLight, sunStartAngles);
        sunLight.colour = currentLightColor;
        sunLight.Enabled = Shines(sunBillboard);
        if (!additionalLight.Exists())
            return;
        // Follows the sun's pitch but reverses its yaw: a sun yaw of 270 adds -270.
        additionalLight.Transform.LocalAngles = origAdditionalRot + sunLight.Transform.LocalAngles * new Vector3(1, -1, 1);
        additionalLight.colour = currentLightColor * additionalTint;
        additionalLight.Enabled = sunLight.Enabled;
    }

    private void MoveMoon()
    {
        if (!moonLight.Exists())
            return;
        Orbit(moonLight, moonStartAngles);
        var flashlightOn = LevelStatus.player.Exists() && LevelStatus.player.flashlight;
        moonLight.Enabled = Shines(moonBillboard) && (!flashlightOn || Quality.Level >= MoonAndFlashlightQuality);
    }

    /// <summary>
    /// One full turn a day about x: the sun's default start of -90 gives 0 at time 0.25 and 90 at
    /// noon.
    /// </summary>
    private void Orbit(Light light, Vector3 atMidnight) => light.Transform.LocalAngles = atMidnight with { X = atMidnight.X + 360 * time };

    private bool Shines(Transform? billboard) => !caves && GameStatus.enableLights && billboard.Exists() && billboard.Position.Y > Centre.Y;

    private void DecideLampQuality()
    {
        var game = GameStatus.instance;
        // Without game settings both flags keep the values they had.
        if (!game.Exists())
            return;
        moreLights = GameStatus.enableLights && Quality.Level >= game.minWaterQualityLevel;
        moreShadows = GameStatus.moreShadows && Quality.Level > game.minLightsQualityLevel
            && Atmosphere.Ambient.Greyscale < LampShadowDarkness;
    }
}
