using System.Numerics;
using Motovex.Engine.Audio;
using Motovex.Engine.Graphics;
using Motovex.Engine.Physics;
using Motovex.Engine.Scenes;

namespace Motovex.Race.Effects;

/// <summary>
/// A car's contact feedback: sparks, smoke and a crash sound on a hard hit, and a spark trail that follows each point
/// where it grinds along a wall or another car's flank.
/// </summary>
public sealed class CarCollisionEffect : Component, ICollisionHandler
{
    /// <summary>Squared relative speed, m²/s², above which a contact sparks ...</summary>
    public const float SparkSpeedSquared = 20f;

    /// <summary>... and above which it also sounds.</summary>
    public const float SoundSpeedSquared = 40f;

    /// <summary>Metres from the camera within which crashes are heard, and over which they fade.</summary>
    public const float HearingDistance = 20f;

    public const float HearingFade = 15f;

    /// <summary>The flank of the car in its own space, metres: contacts with other cars count as grinding only here.</summary>
    public const float FlankHalfLength = 0.65f;

    public const float FlankHalfWidth = 0.6f;

    /// <summary>Metres within which a contact is taken to be the same grinding point as a stored one.</summary>
    public const float MatchRadius = 0.05f;

    public const string CarTag = "Car";

    /// <summary>The scrape's level at full grinding speed, the speed in m/s at which it reaches it, and how fast it follows.</summary>
    public const float ScrapeVolume = 0.55f;

    public const float FullScrapeSpeed = 25f;

    public const float ScrapeFollowPerSecond = 10f;

    /// <summary>Template addresses of the spark trail, the contact sparks with their smoke, and the crash sound.</summary>
    public string slidingSparkPrefab = CarEffectTemplates.SlidingSpark;

    public string contactSparklePrefab = CarEffectTemplates.ContactSparkle;

    public string collisionSFXPrefab = CarEffectTemplates.CollisionSound;

    public Transform? cameraTransform;

    public ParticleSystem? contactSparkVFX;

    public ParticleSystem? contactSmokeVFX;

    public SparkSlidingParticle? slidingSparkVFX;

    public MultiClipSFX? collisionSFX;

    public List<SlideContactPoint> slideCollisionPoints = [];

    public Rigidbody? m_Rigidbody;

    /// <summary>The grinding loop, heard while the car slides along something.</summary>
    public AudioSource? scrapeSFX;

    protected override void Awake()
    {
        m_Rigidbody = GetComponent<Rigidbody>();
        var assets = Engine.Assets;
        CarEffectTemplates.Register(assets);
        slidingSparkVFX = assets.Instantiate(slidingSparkPrefab, Transform).GetComponent<SparkSlidingParticle>();
        contactSparkVFX = assets.Instantiate(contactSparklePrefab, Transform).GetComponent<ParticleSystem>();
        contactSmokeVFX = contactSparkVFX?.Transform.ChildCount > 0 ? contactSparkVFX.Transform.GetChild(0).SceneObject.GetComponent<ParticleSystem>() : null;
        collisionSFX = assets.Instantiate(collisionSFXPrefab, Transform).GetComponent<MultiClipSFX>();
        if (collisionSFX?.audioSource is { } source)
            source.MaxDistance = HearingDistance * 2f;
        if (collisionSFX is not null)
            scrapeSFX = EffectSources.Add(collisionSFX.SceneObject, RaceSounds.Scrape, 0f, loop: true);
    }

    public static bool PositionShouldSpawnSparkOnCarCollision(float x, float z) =>
        z > -FlankHalfLength && z < FlankHalfLength && (x > FlankHalfWidth || x < -FlankHalfWidth);

    public void OnCollisionEnter(Collision collision)
    {
        var s = collision.RelativeVelocity.LengthSquared();
        if (s > SparkSpeedSquared && collision.Contacts.Count > 0)
        {
            var at = collision.Contacts[0].Point;
            contactSparkVFX!.Transform.Position = at;
            contactSparkVFX.Emit(15);
            contactSmokeVFX!.Emit(3);
            if (s > SoundSpeedSquared && cameraTransform is not null)
            {
                var distance = Vector3.Distance(Transform.Position, cameraTransform.Position);
                if (distance < HearingDistance)
                {
                    collisionSFX!.Transform.Position = at;
                    collisionSFX.PlayRandom(0.5f * Math.Clamp((HearingDistance - distance) / HearingFade, 0f, 1f));
                }
            }
        }
        var velocity = m_Rigidbody?.Velocity ?? Vector3.Zero;
        var step = Engine.Time.FixedDeltaTime;
        foreach (var contact in collision.Contacts)
        {
            var local = Transform.InverseTransformPoint(contact.Point);
            if (!Counts(collision, local))
                continue;
            slideCollisionPoints.Add(new SlideContactPoint(contact.Point, local, true));
            slidingSparkVFX!.SetPosition(contact.Point - velocity * step);
            slidingSparkVFX.EmitDistance(contact.Point);
        }
    }

    public void OnCollisionStay(Collision collision)
    {
        foreach (var contact in collision.Contacts)
        {
            var local = Transform.InverseTransformPoint(contact.Point);
            if (!Counts(collision, local))
                continue;
            var match = -1;
            for (var k = 0; k < slideCollisionPoints.Count; k++)
            {
                if (Vector3.DistanceSquared(slideCollisionPoints[k].localPosition, local) < MatchRadius * MatchRadius)
                {
                    match = k;
                    break;
                }
            }
            if (match < 0)
            {
                slideCollisionPoints.Add(new SlideContactPoint(contact.Point, local, true));
                continue;
            }
            slidingSparkVFX!.SetPosition(slideCollisionPoints[match].worldPosition);
            slidingSparkVFX.EmitDistance(contact.Point);
            slideCollisionPoints[match] = new SlideContactPoint(contact.Point, local, true);
        }
    }

    /// <summary>Forgets grinding points not refreshed during the last physics step.</summary>
    protected override void FixedUpdate()
    {
        if (slideCollisionPoints.Count == 0)
            return;
        slideCollisionPoints.RemoveAll(static point => !point.retain);
        for (var k = 0; k < slideCollisionPoints.Count; k++)
            slideCollisionPoints[k] = slideCollisionPoints[k] with { retain = false };
    }

    /// <summary>Brings the scrape in while any contact grinds, louder the faster the car slides, and out when it stops.</summary>
    protected override void Update()
    {
        if (scrapeSFX is null)
            return;
        var speed = m_Rigidbody?.Velocity.Length() ?? 0f;
        var target = slideCollisionPoints.Count > 0 ? ScrapeVolume * Math.Clamp(speed / FullScrapeSpeed, 0f, 1f) : 0f;
        var step = ScrapeFollowPerSecond * Engine.Time.FrameDeltaTime;
        scrapeSFX.Volume += Math.Clamp(target - scrapeSFX.Volume, -step, step);
        if (scrapeSFX.Volume > 0.01f && !scrapeSFX.IsPlaying)
            scrapeSFX.Play();
        else if (scrapeSFX.Volume <= 0.01f && scrapeSFX.IsPlaying)
            scrapeSFX.Stop();
    }

    /// <summary>Walls grind anywhere; another car only along this car's flank.</summary>
    private static bool Counts(Collision collision, Vector3 local) =>
        collision.Collider.SceneObject.Tag != CarTag || PositionShouldSpawnSparkOnCarCollision(local.X, local.Z);
}
