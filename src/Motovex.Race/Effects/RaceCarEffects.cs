using System.Numerics;
using Motovex.Engine.Audio;
using Motovex.Engine.Scenes;
using Motovex.Race.Actors;
using Motovex.Race.Drivers;

namespace Motovex.Race.Effects;

/// <summary>
/// Fits a race car with its feedback: contact sparks and crash sounds, the explosion and an engine sound; the player's
/// car also gets the speed lines, the shield's bubble and the nitro's twin flames, each with its sound.
/// </summary>
public static class RaceCarEffects
{
    /// <summary>Metres of the exhausts from the car's origin: either side of the centre, low at the rear.</summary>
    public static readonly Vector3 Exhaust = new(0.42f, 0.45f, -2.05f);

    /// <summary>Surface speed in m/s above which the speed lines stream past.</summary>
    public const float SpeedLinesFrom = 45f;

    public static void Attach(CarActor car, Transform? camera)
    {
        var root = car.SceneObject;
        var contact = root.GetComponent<CarCollisionEffect>() ?? root.AddComponent<CarCollisionEffect>();
        contact.cameraTransform = camera;
        // The race is heard from where it is seen.
        if (camera is not null && camera.SceneObject.GetComponent<AudioListener>() is null)
            camera.SceneObject.AddComponent<AudioListener>();
        if (car.wheelVehicle.body is { } body)
        {
            if (body.particleExplosion is null || body.particleExplosion.Transform.ChildCount == 0)
            {
                SceneObject.Destroy(body.particleExplosion);
                body.particleExplosion = CarParticles.Explosion(body.Transform);
            }
            if (body.engineSound is null)
                body.engineSound = body.SceneObject.AddComponent<EngineSoundEffect>();
        }
        if (car is PlayerCarController player)
            AttachPlayer(player);
    }

    private static void AttachPlayer(PlayerCarController player)
    {
        var root = player.Transform;
        // Speed lines are the view's own: only the car the camera follows streams them past.
        if (player.GetComponent<WindEffect>() is null)
        {
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var wind = player.SceneObject.AddComponent<WindEffect>();
                wind.m_ParticleSystem = CarParticles.SpeedLines(root, side);
                wind.vehicleMovement = player.vehicleMovement;
                wind.speedThreshold = SpeedLinesFrom;
            }
        }
        if (player.shield is null)
        {
            player.shield = ShieldBubble.Build(root, new Vector3(0f, 0.85f, 0f));
            EffectSources.Add(player.shield, RaceSounds.ShieldUp, 0.6f, playWhenShown: true, inWorld: false);
        }
        if (player.Obj_nitro is null)
        {
            var nitro = new SceneObject("Nitro", root);
            CarParticles.NitroFlame(nitro.Transform, Exhaust);
            CarParticles.NitroFlame(nitro.Transform, Exhaust with { X = -Exhaust.X });
            nitro.SetActive(false);
            EffectSources.Add(nitro, RaceSounds.NitroIgnition, 0.75f, playWhenShown: true, inWorld: false);
            EffectSources.Add(nitro, RaceSounds.NitroBurn, 0.35f, loop: true, playWhenShown: true, inWorld: false);
            player.Obj_nitro = nitro;
        }
        if (root.SceneObject.GetComponent<PlayerSounds>() is null)
            root.SceneObject.Attach(new PlayerSounds { player = player });
    }
}
