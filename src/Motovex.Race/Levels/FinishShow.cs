/*
 * Builds the finish celebration as children of one object set at the finish pose, so the parts are
 * laid out in the finish's own axes: X across the road, Y up, Z along it. The trigger box's link
 * receives the animator, the clip name and the lit strip. The clip shows and raises the banner,
 * and its timed events call the particle controller and the Trigger_Anim hook. The banner and
 * confetti start inactive and wait for the clip.
 */
using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Mathematics;
using Motovex.Engine.Physics;
using Motovex.Engine.Scenes;
using Motovex.Race.Props;

namespace Motovex.Race.Levels;

/// <summary>
/// The level's set piece at the finish: the first car over the line sets off its animation, which raises a banner on
/// the arch, bursts confetti from both posts and lights the strip of road past the line.
/// </summary>
internal static class FinishShow
{
    public const string ClipName = "Celebrate";

    /// <summary>
    /// Local height at which the banner comes to rest; it starts 6 m lower, at 5.5 m, both when
    /// built and in the clip's first key.
    /// </summary>
    private const float BannerHeight = 11.5f;

    public static void Add(SceneObject holder, Transform finish, float halfWidth)
    {
        var show = new SceneObject("Finish show", holder.Transform);
        show.Transform.SetPositionAndRotation(finish.Position, finish.Rotation);

        var banner = new SceneObject("Banner", show.Transform);
        banner.Transform.LocalPosition = new Vector3(0f, BannerHeight - 6f, 0f);
        var cloth = new BoxBatch("Banner", Color.FromHex("#28B8FF"));
        cloth.Add(Vector3.Zero, Quaternion.Identity, new Vector3(2f * halfWidth, 2.2f, 0.3f));
        cloth.AttachTo(banner);
        var trim = new BoxBatch("Banner trim", Color.FromHex("#FFFFFF"), glowing: true);
        // The cloth's edges lie at 1.1 m above and below its centre and each trim bar begins at
        // 1.075 m, so they overlap slightly and leave no gap.
        foreach (var y in (ReadOnlySpan<float>)[-1.2f, 1.2f])
            trim.Add(new Vector3(0f, y, 0f), Quaternion.Identity, new Vector3(2f * halfWidth + 0.4f, 0.25f, 0.4f));
        trim.AttachTo(banner);
        banner.SetActive(false);

        var confetti = new SceneObject("Confetti", show.Transform);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            Cannon(confetti, new Vector3(side * (halfWidth + 2.6f), 9.5f, 0f));
        confetti.SetActive(false);

        var lights = new SceneObject("Lit road", show.Transform);
        var strip = new BoxBatch("Lit road", Color.FromHex("#3DDC5A"), glowing: true);
        // Six pairs of 3 m bars centred every 6 m from the line, 6 to 36 m, leaving 3 m between
        // bars; a half-width of 7 puts them at 8.2 m either side.
        for (var k = 1; k <= 6; k++)
        {
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                strip.Add(new Vector3(side * (halfWidth + 1.2f), 0.1f, 6f * k), Quaternion.Identity, new Vector3(0.5f, 0.15f, 3f));
        }
        strip.AttachTo(lights);

        var particles = show.AddComponent<ParticleSystemControllerWindow>();
        // The controller gets the parent of both cannons, so one event switches the pair together.
        particles.particle = confetti;
        var hook = show.AddComponent<Trigger_Anim>();
        var animator = show.AddComponent<Animator>();
        // The track name must match the banner object's name. The Active key comes at time zero
        // because the banner is built hidden, and confetti runs from 0.1 to 4 s.
        animator.Add(new AnimationClip(ClipName)
            .Track("Banner", AnimatedProperty.Active, Keyframe.At(0f, true))
            .Track("Banner", AnimatedProperty.Position, Keyframe.At(0f, new Vector3(0f, BannerHeight - 6f, 0f)), Keyframe.At(0.8f, new Vector3(0f, BannerHeight, 0f)))
            .On(0.1f, particles.ActiveParticle, "Confetti on")
            .On(0.8f, hook.Active, "Light the road")
            .On(4f, particles.DeActiveParticle, "Confetti off"));

        var line = new SceneObject("Finish show trigger", show.Transform);
        line.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        var trigger = line.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(2f * halfWidth + 4f, 6f, 4f);
        var link = line.AddComponent<TriggerLinkToAnim>();
        link.anim = animator;
        // Must be the name the clip was added under, hence the shared constant.
        link.nameAnim = ClipName;
        link.Road_Active = lights;
    }

    private static void Cannon(SceneObject parent, Vector3 localPosition)
    {
        var cannon = new SceneObject("Confetti cannon", parent.Transform);
        cannon.Transform.LocalPosition = localPosition;
        cannon.Transform.LocalRotation = Rotations.AngleAxis(-80f, Vectors.Right);
        var burst = cannon.AddComponent<ParticleSystem>();
        burst.EmissionRate = 90f;
        // At 90 a second and at most 2.5 s of life, about 225 particles are alive at once, under
        // the cap of 400.
        burst.MaxParticles = 400;
        burst.StartLifetime = new FloatRange(1.5f, 2.5f);
        burst.StartSpeed = new FloatRange(8f, 14f);
        burst.StartSize = new FloatRange(0.25f, 0.4f);
        burst.StartColor = Color.FromHex("#FF4DD8");
        burst.StartColorAlternative = Color.FromHex("#3DE0FF");
        burst.EndColor = new Color(1f, 1f, 1f, 0.6f);
        burst.Gravity = new Vector3(0f, -7f, 0f);
        burst.Drag = 0.6f;
        burst.ConeAngle = 35f;
        burst.Space = SimulationSpace.World;
        burst.Material = ParticleMaterials.Covering();
    }
}
